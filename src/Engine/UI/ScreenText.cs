using System.Numerics;

namespace HotelEngine.UI;

/// <summary>
/// A line of text drawn over the scene. <see cref="Anchor"/> is a point of the window in 0..1 from
/// the bottom-left; <see cref="Offset"/> moves the text from it in pixels of the 1920x1080 reference
/// canvas; <see cref="Pivot"/> is the point of the text (0..1 from its bottom-left) put there.
/// </summary>
public sealed class ScreenText : Component
{
    public string Text { get; set; } = "";

    public Vector2 Anchor { get; set; } = new(0f, 1f);

    public Vector2 Offset { get; set; }

    public Vector2 Pivot { get; set; } = new(0f, 1f);

    /// <summary>Height of the text in pixels of the reference canvas.</summary>
    public float FontSize { get; set; } = 36f;

    public Color Color { get; set; } = Color.White;

    public bool Bold { get; set; }

    public bool Shadow { get; set; } = true;
}
