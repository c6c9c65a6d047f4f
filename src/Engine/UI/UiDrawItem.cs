namespace HotelEngine.UI;

/// <summary>
/// One thing the host draws over the 3D view: an image or a text, in screen pixels from the
/// bottom-left, with its final colour (the alphas of its canvas groups applied) and its final size
/// (the scales of its object and its ancestors applied about their pivots).
/// </summary>
public readonly record struct UiDrawItem
{
    public UiDrawItemKind Kind { get; init; }

    public Rect ScreenRect { get; init; }

    public Color Color { get; init; }

    /// <summary>The image's sprite; none for a rounded rectangle.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>An image's corner radius, in screen pixels.</summary>
    public float CornerRadius { get; init; }

    public ImageFill Fill { get; init; }

    public float FillAmount { get; init; }

    public float RingThickness { get; init; }

    /// <summary>The screen text drawn, for a text item; the host keeps what it makes of a text (its encoding, its size) per label.</summary>
    public ScreenText? Text { get; init; }

    /// <summary>A text's height in screen pixels.</summary>
    public float FontSize { get; init; }
}
