namespace HotelEngine.Rendering;

/// <summary>
/// The scene's sun: light along its object's forward, plus the ambient light that reaches every
/// surface. The host uses the active, enabled one that was enabled first; without one the scene is lit from above.
/// </summary>
public sealed class DirectionalLight : Component
{
    /// <summary>The ambient light of a new light, and of the scene when it has none.</summary>
    public static readonly Color DefaultAmbientColor = new(0.4f, 0.4f, 0.45f);

    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="Color"/>; 1 is full strength.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Light on every surface, from no direction: the shade of the sides away from the light.</summary>
    public Color AmbientColor { get; set; } = DefaultAmbientColor;

    protected internal override void OnEnabled() => World.Shapes.Lights.Add(this);

    protected internal override void OnDisabled() => World.Shapes.Lights.Remove(this);
}
