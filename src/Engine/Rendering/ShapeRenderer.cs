using System.Numerics;

namespace HotelEngine.Rendering;

/// <summary>
/// Draws a primitive shape of one colour at its object, lit by the scene's directional light. The
/// host draws every active, enabled one each frame.
/// </summary>
public sealed class ShapeRenderer : Component
{
    public ShapeKind Shape { get; set; } = ShapeKind.Cube;

    /// <summary>The surface colour; an alpha below 1 makes it see-through.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Moves the shape from its object's origin, in units of the shape's own size: (0, 0.5, 0)
    /// stands a shape on its origin at any height.
    /// </summary>
    public Vector3 Offset { get; set; }

    /// <summary>Named values over the material's own, handed to the host with every mesh of the shape.</summary>
    public PropertyOverrides Overrides { get; } = new();

    /// <summary>How the render list last saw the shape, to tell a still one from a moving one.</summary>
    internal DrawnState Drawn;

    /// <summary>The pose and look of a shape when a render list last gathered it, and for how many fills in a row it stayed so.</summary>
    internal struct DrawnState
    {
        public Matrix4x4 LocalToWorld;
        public Color Color;
        public ShapeKind Shape;
        public Vector3 Offset;
        public int LastFill;
        public int StillFills;
    }
}
