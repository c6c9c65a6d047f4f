using System.Numerics;
using System.Runtime.InteropServices;

namespace HotelEngine.Rendering;

/// <summary>
/// Everything the host draws in a frame, gathered from the live scene by <see cref="Fill"/>: the
/// camera, the light, the meshes of every active, enabled shape renderer that the camera can see
/// (opaque ones nearest first, see-through ones farthest first, so that each is drawn in that order)
/// and, over them, the <see cref="UiDrawList"/>: the texts placed in the scene, then the UI's images
/// and texts back to front. The world fills its own in the render stage of every frame
/// (<see cref="World.RenderList"/>); the host only drains it. Its lists are kept between frames, so
/// filling a steady scene allocates nothing.
/// <para>
/// A mesh is left out when it lies wholly outside the camera's view (beside it, behind it or past
/// its far plane), so a second area of the world placed beyond the far plane is neither drawn nor,
/// since taps stop at the same plane, tapped, while everything in it keeps running.
/// </para>
/// <para>
/// A shape that has stayed as it is for <see cref="StaticAfterFills"/> fills in a row is static: its
/// meshes are kept and the fills skip it until it moves, changes or goes (see
/// <see cref="ShapeRegistry"/>). <see cref="StaticVersion"/> changes whenever the set of static
/// meshes does, so a host may draw the static ones once and keep the picture while the camera and
/// the light stay.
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

    private readonly MeshGathering _moving = new();
    private readonly MeshGathering _static = new();
    private readonly List<MeshItem> _opaque = new(MeshGathering.OpaqueRoom);
    private readonly List<MeshItem> _transparent = new(MeshGathering.TransparentRoom);
    private readonly List<ShapeRenderer> _settling = new(ShapeRegistry.Room);
    private readonly UiDrawList _ui = new();
    private ViewVolume _view;
    private int _fills;
    private int _staticBuiltFor = -1;
    private int _staticDoomVersion = -1;
    private CameraView? _staticCamera;
    private float _staticAspect;

    /// <summary>The main camera, or null when the world has no live, active one (then nothing 3D is drawn).</summary>
    public CameraView? Camera { get; private set; }

    /// <summary>The first enabled <see cref="DirectionalLight"/>, or <see cref="LightView.Default"/>.</summary>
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
        ArgumentNullException.ThrowIfNull(world);
        _fills++;
        var shapes = world.Shapes;
        var camera = world.MainCamera;
        Camera = camera is not null && camera.SceneObject.IsAlive && camera.IsActiveAndEnabled ? CameraView.Of(camera) : null;
        _view = Camera is { } view ? new ViewVolume(view, world.Screen.Aspect) : default;
        Light = shapes.Lights.Count > 0 ? LightOf(shapes.Lights[0]) : LightView.Default;

        if (world.DoomVersion != _staticDoomVersion)
        {
            // A still shape whose object is about to be destroyed is not drawn from now on.
            _staticDoomVersion = world.DoomVersion;
            WakeDoomed(shapes);
        }

        GatherMoving(shapes);
        var stillVersion = shapes.StillVersion;
        if (stillVersion != _staticBuiltFor || Camera != _staticCamera || world.Screen.Aspect != _staticAspect)
        {
            if (stillVersion != _staticBuiltFor)
            {
                StaticVersion++;
            }

            _staticBuiltFor = stillVersion;
            _staticCamera = Camera;
            _staticAspect = world.Screen.Aspect;
            GatherStatic(shapes);
        }

        MeshGathering.Merge(_static.Opaque, _moving.Opaque, _opaque, nearestFirst: true);
        MeshGathering.Merge(_static.Transparent, _moving.Transparent, _transparent, nearestFirst: false);
        _ui.Fill(world, Camera is null ? null : camera);
    }

    private static LightView LightOf(DirectionalLight light) =>
        new(Vector3.Normalize(light.Transform.Forward), new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity, light.AmbientColor);

    private static void WakeDoomed(ShapeRegistry shapes)
    {
        var still = shapes.Still;
        for (var i = still.Count - 1; i >= 0; i--)
        {
            if (still[i].SceneObject.IsDestroyRequested)
            {
                shapes.Wake(still[i]);
            }
        }
    }

    private void GatherMoving(ShapeRegistry shapes)
    {
        _moving.Clear();
        var moving = shapes.Moving;
        for (var i = 0; i < moving.Count; i++)
        {
            var shape = moving[i];
            if (shape.SceneObject.IsDestroyRequested || shape.Color.A <= 0f)
            {
                continue;
            }

            if (TrackStillness(shape, shape.Transform.LocalToWorld))
            {
                _settling.Add(shape);
                continue;
            }

            AddShape(_moving, shape, isStatic: false);
        }

        for (var i = 0; i < _settling.Count; i++)
        {
            shapes.Settle(_settling[i]);
        }

        _settling.Clear();
        _moving.Order();
    }

    private void GatherStatic(ShapeRegistry shapes)
    {
        _static.Clear();
        var still = shapes.Still;
        for (var i = 0; i < still.Count; i++)
        {
            AddShape(_static, still[i], isStatic: true);
        }

        _static.Order();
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

    private void AddShape(MeshGathering into, ShapeRenderer shape, bool isStatic)
    {
        var transform = shape.Transform;
        switch (shape.Shape)
        {
            case ShapeKind.Capsule:
                AddCapsule(into, shape, transform, isStatic);
                break;
            default:
                Add(into, MeshOf(shape.Shape), Matrix4x4.CreateTranslation(shape.Offset) * transform.LocalToWorld, shape, isStatic);
                break;
        }
    }

    /// <summary>Notes how a moving <paramref name="shape"/> looks now; returns whether it has stayed so long enough to be static.</summary>
    private bool TrackStillness(ShapeRenderer shape, in Matrix4x4 localToWorld)
    {
        ref var drawn = ref shape.Drawn;
        // A shape with property overrides may change them any frame without moving (a timer's arc),
        // so it is never taken as static.
        var unchanged = drawn.LastFill == _fills - 1
            && shape.Overrides.Count == 0
            && drawn.LocalToWorld == localToWorld
            && drawn.Color == shape.Color
            && drawn.Shape == shape.Shape
            && drawn.Offset == shape.Offset
            && drawn.BlendShare == shape.BlendShare;
        drawn.StillFills = unchanged ? drawn.StillFills + 1 : 0;
        drawn.LastFill = _fills;
        drawn.LocalToWorld = localToWorld;
        drawn.Color = shape.Color;
        drawn.Shape = shape.Shape;
        drawn.Offset = shape.Offset;
        drawn.BlendShare = shape.BlendShare;
        return drawn.StillFills >= StaticAfterFills;
    }

    private static MeshKind MeshOf(ShapeKind shape) => shape switch
    {
        ShapeKind.Sphere => MeshKind.Sphere,
        ShapeKind.Cylinder => MeshKind.Cylinder,
        ShapeKind.Plane => MeshKind.Plane,
        ShapeKind.Disc => MeshKind.Disc,
        ShapeKind.Blanket => MeshKind.Blanket,
        _ => MeshKind.Cube,
    };

    /// <summary>
    /// A capsule as a tube between two domes, built without the object's own scale so that the caps
    /// stay round: its width and depth are the scale's x and z, its full height the y.
    /// </summary>
    private void AddCapsule(MeshGathering into, ShapeRenderer shape, Transform transform, bool isStatic)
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
            Add(into, MeshKind.Tube, Matrix4x4.CreateScale(scale.X, body, scale.Z) * centre, shape, isStatic);
        }

        Add(into, MeshKind.Dome, capScale * Matrix4x4.CreateTranslation(0f, body * 0.5f, 0f) * centre, shape, isStatic);
        Add(into, MeshKind.Dome, capScale * Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0f, -body * 0.5f, 0f) * centre, shape, isStatic);
    }

    private void Add(MeshGathering into, MeshKind mesh, in Matrix4x4 localToWorld, ShapeRenderer shape, bool isStatic)
    {
        var color = shape.Color;
        if (color.A <= 0f)
        {
            return;
        }

        var depth = 0f;
        if (Camera is not null)
        {
            if (!_view.MayShow(localToWorld))
            {
                return;
            }

            depth = _view.DepthOf(localToWorld.Translation);
        }

        var rumple = mesh == MeshKind.Blanket ? shape.BlendShare : 0f;
        into.Add(new MeshItem(mesh, localToWorld, DrawnColor(shape), depth, shape.Overrides, isStatic, rumple), color.A < OpaqueAlpha);
    }
}
