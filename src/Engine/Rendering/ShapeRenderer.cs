using System.Numerics;

namespace HotelEngine.Rendering;

/// <summary>
/// Draws a primitive shape of one colour at its object, lit by the scene's directional light. The
/// host draws every active, enabled one each frame. A shape that stays as it is, in place and look,
/// is kept by the render list from frame to frame and costs nothing until it changes.
/// </summary>
public sealed class ShapeRenderer : Component, IPoseWatcher
{
    /// <summary>The weight of a blend shape that is fully applied; 0 leaves the mesh as it is.</summary>
    public const float FullBlendShapeWeight = 100f;

    private ShapeKind _shape = ShapeKind.Cube;
    private Color _color = Color.White;
    private Vector3 _offset;
    private float _blendShape0;

    public ShapeRenderer() => Overrides = new PropertyOverrides(this);

    public ShapeKind Shape
    {
        get => _shape;
        set
        {
            _shape = value;
            Changed();
        }
    }

    /// <summary>The surface colour; an alpha below 1 makes it see-through.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            Changed();
        }
    }

    /// <summary>
    /// Moves the shape from its object's origin, in units of the shape's own size: (0, 0.5, 0)
    /// stands a shape on its origin at any height.
    /// </summary>
    public Vector3 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            Changed();
        }
    }

    /// <summary>Named values over the material's own, handed to the host with every mesh of the shape.</summary>
    public PropertyOverrides Overrides { get; }

    /// <summary>How many blend shapes the shape has: one on a <see cref="ShapeKind.Blanket"/> (its rumples), none on the others.</summary>
    public int BlendShapeCount => _shape == ShapeKind.Blanket ? 1 : 0;

    /// <summary>The weight of blend shape <paramref name="index"/>, 0 to <see cref="FullBlendShapeWeight"/>; 0 for one the shape does not have.</summary>
    public float GetBlendShapeWeight(int index) => index == 0 && BlendShapeCount > 0 ? _blendShape0 : 0f;

    /// <summary>Sets the weight of blend shape <paramref name="index"/>, clamped to 0 to <see cref="FullBlendShapeWeight"/>; one the shape does not have is left alone.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (index != 0 || BlendShapeCount == 0)
        {
            return;
        }

        _blendShape0 = Math.Clamp(weight, 0f, FullBlendShapeWeight);
        Changed();
    }

    /// <summary>How the render list last saw the shape, to tell a still one from a moving one.</summary>
    internal DrawnState Drawn;

    /// <summary>Where the shape is in its world's <see cref="ShapeRegistry"/>, -1 while it is not drawn.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Whether the shape is among the still ones, whose meshes the render list keeps.</summary>
    internal bool IsStill { get; set; }

    /// <summary>The first blend shape's weight as a share, 0 to 1: what the host bends the mesh by.</summary>
    internal float BlendShare => GetBlendShapeWeight(0) / FullBlendShapeWeight;

    void IPoseWatcher.OnPoseChanged() => Changed();

    /// <summary>Something the drawing shows changed: a still shape is drawn anew.</summary>
    internal void Changed()
    {
        if (IsStill)
        {
            SceneObject.World?.Shapes.Wake(this);
        }
    }

    protected internal override void OnEnabled()
    {
        World.Shapes.Add(this);
        Transform.Watch(this);
    }

    protected internal override void OnDisabled()
    {
        World.Shapes.Remove(this);
        Transform.Unwatch(this);
    }

    /// <summary>The pose and look of a shape when a render list last gathered it, and for how many fills in a row it stayed so.</summary>
    internal struct DrawnState
    {
        public Matrix4x4 LocalToWorld;
        public Color Color;
        public ShapeKind Shape;
        public Vector3 Offset;
        public float BlendShare;
        public int LastFill;
        public int StillFills;
    }
}
