using System.Numerics;

namespace HotelEngine.Rendering;

/// <summary>
/// A burst of small shapes flung out from its object: each particle flies off with its own speed,
/// falls, spins and shrinks away over its life. The particles are child objects made once when the
/// component is created, so playing allocates nothing. A burst let go of by its owner stays where
/// it was let go until its particles are gone, then goes back to its owner, ready to play again.
/// </summary>
public sealed class ParticleBurst : Component
{
    private readonly List<Particle> _particles = [];
    private float _age;

    /// <summary>How many particles one burst flings.</summary>
    public int Count { get; set; } = 12;

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    public ShapeKind Shape { get; set; } = ShapeKind.Sphere;

    /// <summary>The size of a particle at its birth; it shrinks to nothing over its life.</summary>
    public Vector3 Size { get; set; } = new(0.12f);

    /// <summary>The particles' colours, given out in turn.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>The slowest and fastest launch speed, in metres per second.</summary>
    public Vector2 SpeedRange { get; set; } = new(1.5f, 3f);

    /// <summary>How far from straight up a particle may fly off, in degrees.</summary>
    public float Spread { get; set; } = 40f;

    /// <summary>Downward pull in metres per second squared.</summary>
    public float Gravity { get; set; } = 6f;

    /// <summary>Degrees per second each particle turns about its own vertical axis.</summary>
    public float Spin { get; set; } = 360f;

    public bool IsPlaying { get; private set; }

    /// <summary>The owner the burst was let go of by, and where it sat under it, while it flies on its own.</summary>
    private Transform? _home;
    private Vector3 _homePosition;
    private Quaternion _homeRotation;

    /// <summary>Flings a new burst from where the object is now; a burst still flying starts again.</summary>
    public void Play()
    {
        if (SceneObject.World is null)
        {
            return;
        }

        _age = 0f;
        IsPlaying = true;
        var random = World.Random;
        foreach (var particle in _particles)
        {
            var angle = random.Range(0f, 360f) * (MathF.PI / 180f);
            var tilt = random.Range(0f, Spread) * (MathF.PI / 180f);
            var (sinTilt, cosTilt) = MathF.SinCos(tilt);
            var direction = new Vector3(MathF.Cos(angle) * sinTilt, cosTilt, MathF.Sin(angle) * sinTilt);
            particle.Velocity = direction * random.Range(SpeedRange.X, SpeedRange.Y);
            particle.Spin = random.Range(-Spin, Spin);
            particle.Object.Transform.Position = Transform.Position;
            particle.Object.Transform.LocalScale = Size;
            particle.Object.SetActive(true);
        }
    }

    /// <summary>
    /// Lets the running burst go from its parent: it stays where it is in the world while it plays and
    /// then goes back under the parent where it was; a parent gone by then takes the burst with it.
    /// A burst that is not playing, or already let go, stays as it is.
    /// </summary>
    public void Detach()
    {
        if (!IsPlaying || _home is not null || Transform.Parent is not { } parent)
        {
            return;
        }

        _home = parent;
        _homePosition = Transform.LocalPosition;
        _homeRotation = Transform.LocalRotation;
        Transform.SetParent(null, keepWorldPose: true);
    }

    protected internal override void OnCreated()
    {
        for (var i = 0; i < Count; i++)
        {
            var particle = new SceneObject($"Particle{i + 1}");
            particle.AddComponent(new ShapeRenderer { Shape = Shape, Color = Colors.Length > 0 ? Colors[i % Colors.Length] : Color.White });
            particle.SetActive(false);
            particle.Transform.SetParent(Transform);
            _particles.Add(new Particle(particle));
        }
    }

    protected internal override void OnUpdate()
    {
        if (!IsPlaying)
        {
            return;
        }

        var deltaTime = World.Clock.DeltaTime;
        _age += deltaTime;
        if (_age >= Lifetime)
        {
            Finish();
            return;
        }

        var left = 1f - (_age / Lifetime);
        var fall = new Vector3(0f, -Gravity * deltaTime, 0f);
        foreach (var particle in _particles)
        {
            var transform = particle.Object.Transform;
            particle.Velocity += fall;
            transform.Position += particle.Velocity * deltaTime;
            transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, particle.Spin * deltaTime * (MathF.PI / 180f));
            transform.LocalScale = Size * left;
        }
    }

    private void Finish()
    {
        IsPlaying = false;
        foreach (var particle in _particles)
        {
            particle.Object.SetActive(false);
        }

        if (_home is not { } home)
        {
            return;
        }

        _home = null;
        if (home.SceneObject.IsAlive)
        {
            Transform.SetParent(home);
            Transform.LocalPosition = _homePosition;
            Transform.LocalRotation = _homeRotation;
        }
        else
        {
            World.Destroy(SceneObject);
        }
    }

    private sealed class Particle(SceneObject particleObject)
    {
        public SceneObject Object { get; } = particleObject;

        public Vector3 Velocity { get; set; }

        public float Spin { get; set; }
    }
}
