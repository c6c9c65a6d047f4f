using System.Numerics;

namespace HotelEngine.UI;

/// <summary>
/// A line of text drawn over the scene, inside the <see cref="UI.RectTransform"/> on its object
/// and at the scale of that rectangle's <see cref="Canvas"/>. <see cref="Alignment"/> is the point
/// of the text (0..1 from its bottom-left) put on the same point of the rectangle: (0, 1) sets it
/// in the top-left corner, (0.5, 0.5) centres it. A text without a rectangle is laid out on the
/// whole screen, one canvas unit to the pixel.
/// </summary>
public sealed class ScreenText : Component
{
    /// <summary>The text shown. After <see cref="SetText"/> it is made into a string when first read.</summary>
    public string Text
    {
        get => Content.String;
        set => Content.Set(value);
    }

    /// <summary>The characters shown and how often they changed, for the draw list.</summary>
    internal LabelText Content { get; } = new();

    public Vector2 Alignment { get; set; } = new(0f, 1f);

    /// <summary>Height of the text in canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    public Color Color { get; set; } = Color.White;

    public bool Bold { get; set; }

    public bool Shadow { get; set; } = true;

    /// <summary>Whether a line longer than the rectangle is wide breaks at its last space that fits; line breaks always break.</summary>
    public bool Wrap { get; set; }

    /// <summary>The rectangle the text is laid out in, if its object has one.</summary>
    public RectTransform? RectTransform => GetComponent<RectTransform>();

    /// <summary>The rectangle the text is laid out in, in screen pixels from the bottom-left.</summary>
    public Rect ScreenRect
    {
        get
        {
            if (RectTransform is { } rect)
            {
                return rect.ScreenRect;
            }

            var screen = Canvas.ScreenOf(this);
            return new Rect(0f, 0f, screen.Width, screen.Height);
        }
    }

    /// <summary>The height of the text in screen pixels.</summary>
    public float PixelFontSize => FontSize * (RectTransform?.ScaleFactor ?? 1f);

    /// <summary>
    /// Shows a copy of <paramref name="text"/>, kept in a buffer of the label's own, so that a text
    /// changed often (a score) makes no new string at each change. Shows the same as setting
    /// <see cref="Text"/> to a string of those characters.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text) => Content.Set(text);

    /// <summary>Where the bottom-left corner of a text of <paramref name="pixelSize"/> (measured in screen pixels) goes on the screen.</summary>
    public Vector2 ScreenPosition(Vector2 pixelSize)
    {
        var rect = ScreenRect;
        return rect.Min + (Alignment * (rect.Size - pixelSize));
    }
}
