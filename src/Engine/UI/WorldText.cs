namespace HotelEngine.UI;

/// <summary>A text label in the scene: centred on its object's position and always facing the viewer.</summary>
public sealed class WorldText : Component
{
    public string Text { get; set; } = "";

    /// <summary>Height of the text in world units.</summary>
    public float Size { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public bool Bold { get; set; } = true;

    public bool Shadow { get; set; } = true;
}
