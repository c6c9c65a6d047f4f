using System.Numerics;
using HotelEngine.Rendering;
using HotelEngine.Scene;
using HotelEngine.UI;

namespace HotelDesktop;

/// <summary>
/// Walks the live scene once a frame and gathers what the host draws: the meshes of every active,
/// enabled shape renderer (opaque and see-through apart), the first light, and the texts placed in
/// the scene, in scene order (the UI's images and texts come from the engine's UI draw list). Its lists are kept between frames, so a steady scene allocates nothing.
/// </summary>
internal sealed class SceneCollector
{
    private const float Opaque = 0.999f;

    private static readonly Matrix4x4 s_cylinderToUnit = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);

    private readonly List<DrawItem> _opaque = [];
    private readonly List<DrawItem> _transparent = [];
    private readonly List<WorldText> _worldTexts = [];

    public IReadOnlyList<DrawItem> OpaqueItems => _opaque;

    public IReadOnlyList<DrawItem> TransparentItems => _transparent;

    /// <summary>The texts placed in the scene, in scene order.</summary>
    public IReadOnlyList<WorldText> WorldTexts => _worldTexts;

    /// <summary>The light of this frame, or null when the scene has none.</summary>
    public DirectionalLight? Light { get; private set; }

    /// <summary>The direction the light travels in, in the engine's world.</summary>
    public Vector3 LightDirection { get; private set; }

    public void Collect(World world)
    {
        _opaque.Clear();
        _transparent.Clear();
        _worldTexts.Clear();
        Light = null;

        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], Matrix4x4.Identity);
        }
    }

    private void Visit(SceneObject target, in Matrix4x4 parentToWorld)
    {
        if (!target.ActiveSelf || target.IsDestroyed)
        {
            return;
        }

        var transform = target.Transform;
        var placement = Matrix4x4.CreateFromQuaternion(transform.LocalRotation)
            * Matrix4x4.CreateTranslation(transform.LocalPosition)
            * parentToWorld;
        var localToWorld = Matrix4x4.CreateScale(transform.LocalScale) * placement;

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case ShapeRenderer shape when shape.Enabled:
                    AddShape(shape, transform.LocalScale, placement, localToWorld);
                    break;
                case DirectionalLight light when light.Enabled && Light is null:
                    Light = light;
                    LightDirection = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, placement));
                    break;
                case WorldText text when text.Enabled:
                    _worldTexts.Add(text);
                    break;
            }
        }

        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i].SceneObject, localToWorld);
        }
    }

    private void AddShape(ShapeRenderer shape, Vector3 scale, in Matrix4x4 placement, in Matrix4x4 localToWorld)
    {
        var color = shape.Color;
        if (color.A <= 0f)
        {
            return;
        }

        var offset = Matrix4x4.CreateTranslation(shape.Offset);
        switch (shape.Shape)
        {
            case ShapeKind.Cube:
                Add(MeshKind.Cube, offset * localToWorld, color);
                break;
            case ShapeKind.Sphere:
                Add(MeshKind.Sphere, offset * localToWorld, color);
                break;
            case ShapeKind.Plane:
                Add(MeshKind.Plane, offset * localToWorld, color);
                break;
            case ShapeKind.Cylinder:
                Add(MeshKind.Cylinder, s_cylinderToUnit * offset * localToWorld, color);
                break;
            case ShapeKind.Capsule:
                AddCapsule(shape.Offset, scale, placement, color);
                break;
        }
    }

    /// <summary>
    /// A capsule as a cylinder between two spheres, built without the object's own scale so that
    /// the caps stay round: its width and depth are the scale's x and z, its full height the y.
    /// </summary>
    private void AddCapsule(Vector3 offset, Vector3 scale, in Matrix4x4 placement, Color color)
    {
        var height = MathF.Abs(scale.Y);
        var cap = MathF.Min(MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)), height);
        var body = height - cap;
        var centre = Matrix4x4.CreateTranslation(offset * scale) * placement;
        var capScale = Matrix4x4.CreateScale(scale.X, cap, scale.Z);
        if (body > 1e-4f)
        {
            Add(MeshKind.Cylinder, s_cylinderToUnit * Matrix4x4.CreateScale(scale.X, body, scale.Z) * centre, color);
        }

        Add(MeshKind.Sphere, capScale * Matrix4x4.CreateTranslation(0f, body * 0.5f, 0f) * centre, color);
        Add(MeshKind.Sphere, capScale * Matrix4x4.CreateTranslation(0f, -body * 0.5f, 0f) * centre, color);
    }

    private void Add(MeshKind mesh, in Matrix4x4 matrix, Color color)
    {
        var list = color.A < Opaque ? _transparent : _opaque;
        list.Add(new DrawItem(mesh, matrix, color));
    }
}
