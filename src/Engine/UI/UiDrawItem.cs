using System.Numerics;

namespace HotelEngine.UI;

/// <summary>
/// One thing the host draws over the 3D view: an image or a text, in screen pixels from the
/// bottom-left, with its final colour (the alphas of its canvas groups applied) and its final size
/// (the scales of its object and its ancestors applied about their pivots). A text placed in the
/// scene is a text item laid out on the point where the camera sees it.
/// </summary>
public readonly record struct UiDrawItem
{
    public UiDrawItemKind Kind { get; init; }

    /// <summary>The rectangle drawn in, or laid out in for a text; a rectangle of no size is a point.</summary>
    public Rect ScreenRect { get; init; }

    public Color Color { get; init; }

    /// <summary>The image's sprite; none for a rounded rectangle.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>An image's corner radius, in screen pixels.</summary>
    public float CornerRadius { get; init; }

    public ImageFill Fill { get; init; }

    public float FillAmount { get; init; }

    public float RingThickness { get; init; }

    /// <summary>A text's characters; none for an image.</summary>
    public ReadOnlyMemory<char> Text { get; init; }

    /// <summary>
    /// How often the text's label had changed its characters, so that a text changed in place in the
    /// label's kept buffer does not equal the item drawn from it before the change.
    /// </summary>
    public int TextVersion { get; init; }

    /// <summary>The point of the text (0..1 from its bottom-left) put on the same point of the rectangle.</summary>
    public Vector2 Alignment { get; init; }

    /// <summary>A text's height in screen pixels.</summary>
    public float FontSize { get; init; }

    public bool Bold { get; init; }

    public bool Shadow { get; init; }

    /// <summary>Whether a text line longer than the rectangle is wide breaks at its last space that fits.</summary>
    public bool Wrap { get; init; }

    /// <summary>
    /// Compares field by field: the generated equality asks the runtime for a default comparer of
    /// each field's type, each built the first time the drawer compares a frame's items.
    /// </summary>
    public bool Equals(UiDrawItem other) =>
        Kind == other.Kind
        && ScreenRect.Equals(other.ScreenRect)
        && Color.Equals(other.Color)
        && ReferenceEquals(Sprite, other.Sprite)
        && CornerRadius.Equals(other.CornerRadius)
        && Fill == other.Fill
        && FillAmount.Equals(other.FillAmount)
        && RingThickness.Equals(other.RingThickness)
        && Text.Equals(other.Text)
        && TextVersion == other.TextVersion
        && Alignment.Equals(other.Alignment)
        && FontSize.Equals(other.FontSize)
        && Bold == other.Bold
        && Shadow == other.Shadow
        && Wrap == other.Wrap;

    public override int GetHashCode() => HashCode.Combine(Kind, ScreenRect, Color, Sprite, Text.Length, TextVersion, FontSize);

    /// <summary>Where the bottom-left corner of a block of text measured <paramref name="size"/> pixels goes.</summary>
    public Vector2 BottomLeft(Vector2 size) => ScreenRect.Min + (Alignment * (ScreenRect.Size - size));
}
