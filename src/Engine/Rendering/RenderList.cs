using System.Numerics;
using System.Runtime.InteropServices;

namespace HotelEngine.Rendering;

/// <summary>
/// Everything the host draws in a frame, gathered from the live scene by <see cref="Fill"/>: the
/// camera, the light, the meshes of every active, enabled shape renderer (opaque ones nearest
/// first, see-through ones farthest first, so that each is drawn in that order) and, over them,
/// the <see cref="UiDrawList"/>: the texts placed in the scene, then the UI's images and texts back
/// to front. The world fills its own in the render stage of every frame
/// (<see cref="World.RenderList"/>); the host only drains it. Its lists are kept between frames, so filling a
/// steady scene allocates nothing.
/// <para>
/// A shape that has stayed as it is for <see cref="StaticAfterFills"/> fills in a row is static, and
/// <see cref="StaticVersion"/> changes whenever the set of static meshes does, so a host may draw
/// the static ones once and keep the picture while the camera and the light stay.
/// </para>
/// </summary>
public sealed class RenderList
{
    /// <summary>Fills in a row a shape must stay unchanged to count as static: half a second at 60 frames a second.</summary>
    public const int StaticAfterFills = 30;

    /// <summary>Below this alpha a mesh is see-through and drawn after the opaque ones.</summary>
    private const float OpaqueAlpha = 0.999f;

    /// <summary>The override of a shape's glow: the light it gives off, added to its colour.</summary>
    private const string EmissionColor = "_EmissionColor";

    private readonly List<MeshItem> _gathered = [];
    private readonly List<MeshItem> _opaque = [];
    private readonly List<MeshItem> _transparent = [];
    private readonly UiDrawList _ui = new();
    private long[] _opaqueKeys = new long[256];
    private long[] _transparentKeys = new long[64];
    private int _opaqueCount;
    private int _transparentCount;
    private int _fills;
    private int _staticCount;
    private int _previousStaticCount;
    private bool _staticSetChanged;

    /// <summary>The main camera, or null when the world has no live, active one (then nothing 3D is drawn).</summary>
    public CameraView? Camera { get; private set; }

    /// <summary>The first active, enabled <see cref="DirectionalLight"/>, or <see cref="LightView.Default"/>.</summary>
    public LightView Light { get; private set; } = LightView.Default;

    /// <summary>Opaque meshes, nearest the camera first.</summary>
    public ReadOnlySpan<MeshItem> Opaque => CollectionsMarshal.AsSpan(_opaque);

    /// <summary>See-through meshes, farthest from the camera first.</summary>
    public ReadOnlySpan<MeshItem> Transparent => CollectionsMarshal.AsSpan(_transparent);

    /// <summary>Changes whenever a mesh becomes static or stops being so, or a static one goes.</summary>
    public int StaticVersion { get; private set; }

    /// <summary>What is drawn over the meshes, back to front: the texts placed in the scene, then the UI's images and texts.</summary>
    public ReadOnlySpan<UiDrawItem> Ui => _ui.Items;

    /// <summary>Replaces the list's contents with what <paramref name="world"/> shows now.</summary>
    public void Fill(World world)
    {
        _gathered.Clear();
        _opaque.Clear();
        _transparent.Clear();
        _opaqueCount = 0;
        _transparentCount = 0;
        _fills++;
        _staticCount = 0;
        _staticSetChanged = false;
        Light = LightView.Default;
        var hasLight = false;

        var camera = world.MainCamera;
        Camera = camera is not null && camera.SceneObject.IsAlive && camera.IsActiveAndEnabled ? CameraView.Of(camera) : null;

        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], ref hasLight);
        }

        Order(_opaqueKeys, _opaqueCount, _opaque);
        Order(_transparentKeys, _transparentCount, _transparent);
        _ui.Fill(world, Camera is null ? null : camera);
        if (_staticSetChanged || _staticCount != _previousStaticCount)
        {
            StaticVersion++;
        }

        _previousStaticCount = _staticCount;
    }

    /// <summary>
    /// A key that sorts by <paramref name="depth"/> first and by the order of gathering second, so
    /// that meshes at the same depth keep their scene order from frame to frame.
    /// </summary>
    private static long SortKey(float depth, int index)
    {
        var bits = BitConverter.SingleToInt32Bits(depth);
        bits ^= (bits >> 31) & int.MaxValue;
        return ((long)bits << 32) | (uint)index;
    }

    private static void AddKey(ref long[] keys, ref int count, long key)
    {
        if (count == keys.Length)
        {
            Array.Resize(ref keys, keys.Length * 2);
        }

        keys[count++] = key;
    }

    private void Order(long[] keys, int count, List<MeshItem> into)
    {
        Array.Sort(keys, 0, count);
        for (var i = 0; i < count; i++)
        {
            into.Add(_gathered[(int)(uint)keys[i]]);
        }
    }

    private void Visit(SceneObject target, ref bool hasLight)
    {
        if (!target.ActiveSelf || target.IsDestroyRequested || target.IsDestroyed)
        {
            return;
        }

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case ShapeRenderer shape when shape.Enabled:
                    AddShape(shape);
                    break;
                case DirectionalLight light when light.Enabled && !hasLight:
                    hasLight = true;
                    Light = new LightView(Vector3.Normalize(light.Transform.Forward), new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity, light.AmbientColor);
                    break;
            }
        }

        var children = target.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i].SceneObject, ref hasLight);
        }
    }


    /// <summary>The colour a shape is drawn in: its own, with the light of its emission override added.</summary>
    private static Color DrawnColor(ShapeRenderer shape)
    {
        var color = shape.Color;
        if (shape.Overrides.Count == 0 || !shape.Overrides.TryGetColor(EmissionColor, out var glow))
        {
            return color;
        }

        return new Color(MathF.Min(1f, color.R + glow.R), MathF.Min(1f, color.G + glow.G), MathF.Min(1f, color.B + glow.B), color.A);
    }

    private void AddShape(ShapeRenderer shape)
    {
        var color = shape.Color;
        if (color.A <= 0f)
        {
            return;
        }

        var transform = shape.Transform;
        var isStatic = TrackStillness(shape, transform.LocalToWorld);
        switch (shape.Shape)
        {
            case ShapeKind.Capsule:
                AddCapsule(shape, transform, isStatic);
                break;
            default:
                Add(MeshOf(shape.Shape), Matrix4x4.CreateTranslation(shape.Offset) * transform.LocalToWorld, shape, isStatic);
                break;
        }
    }

    /// <summary>Notes how <paramref name="shape"/> looks now; returns whether it has stayed so long enough to be static.</summary>
    private bool TrackStillness(ShapeRenderer shape, in Matrix4x4 localToWorld)
    {
        ref var drawn = ref shape.Drawn;
        var wasStatic = drawn.LastFill == _fills - 1 && drawn.StillFills >= StaticAfterFills;
        // A shape with property overrides may change them any frame without moving (a timer's arc),
        // so it is never taken as static.
        var unchanged = drawn.LastFill == _fills - 1
            && shape.Overrides.Count == 0
            && drawn.LocalToWorld == localToWorld
            && drawn.Color == shape.Color
            && drawn.Shape == shape.Shape
            && drawn.Offset == shape.Offset;
        drawn.StillFills = unchanged ? drawn.StillFills + 1 : 0;
        drawn.LastFill = _fills;
        drawn.LocalToWorld = localToWorld;
        drawn.Color = shape.Color;
        drawn.Shape = shape.Shape;
        drawn.Offset = shape.Offset;

        var isStatic = drawn.StillFills >= StaticAfterFills;
        if (isStatic != wasStatic)
        {
            _staticSetChanged = true;
        }

        if (isStatic)
        {
            _staticCount++;
        }

        return isStatic;
    }

    private static MeshKind MeshOf(ShapeKind shape) => shape switch
    {
        ShapeKind.Sphere => MeshKind.Sphere,
        ShapeKind.Cylinder => MeshKind.Cylinder,
        ShapeKind.Plane => MeshKind.Plane,
        ShapeKind.Disc => MeshKind.Disc,
        _ => MeshKind.Cube,
    };

    /// <summary>
    /// A capsule as a tube between two domes, built without the object's own scale so that the caps
    /// stay round: its width and depth are the scale's x and z, its full height the y.
    /// </summary>
    private void AddCapsule(ShapeRenderer shape, Transform transform, bool isStatic)
    {
        var scale = transform.LocalScale;
        var placement = Matrix4x4.CreateFromQuaternion(transform.LocalRotation) * Matrix4x4.CreateTranslation(transform.LocalPosition);
        if (transform.Parent is { } parent)
        {
            placement *= parent.LocalToWorld;
        }

        var height = MathF.Abs(scale.Y);
        var cap = MathF.Min(MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)), height);
        var body = height - cap;
        var centre = Matrix4x4.CreateTranslation(shape.Offset * scale) * placement;
        var capScale = Matrix4x4.CreateScale(scale.X, cap, scale.Z);
        if (body > 1e-4f)
        {
            Add(MeshKind.Tube, Matrix4x4.CreateScale(scale.X, body, scale.Z) * centre, shape, isStatic);
        }

        Add(MeshKind.Dome, capScale * Matrix4x4.CreateTranslation(0f, body * 0.5f, 0f) * centre, shape, isStatic);
        Add(MeshKind.Dome, capScale * Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0f, -body * 0.5f, 0f) * centre, shape, isStatic);
    }

    private void Add(MeshKind mesh, in Matrix4x4 localToWorld, ShapeRenderer shape, bool isStatic)
    {
        var depth = Camera is { } camera ? camera.DepthOf(localToWorld.Translation) : 0f;
        var index = _gathered.Count;
        _gathered.Add(new MeshItem(mesh, localToWorld, DrawnColor(shape), depth, shape.Overrides, isStatic));
        if (shape.Color.A < OpaqueAlpha)
        {
            AddKey(ref _transparentKeys, ref _transparentCount, SortKey(-depth, index));
        }
        else
        {
            AddKey(ref _opaqueKeys, ref _opaqueCount, SortKey(depth, index));
        }
    }
}
