using System.Numerics;

namespace HotelEngine.Rendering;

/// <summary>
/// One line of text over the scene: the screen rectangle it is laid out in (pixels from the
/// bottom-left, y up; a rectangle of no size is a point), the point of the text (0..1 from its
/// bottom-left) put on the same point of the rectangle, its height in screen pixels and its look.
/// </summary>
public readonly record struct TextItem(string Text, Rect ScreenRect, Vector2 Alignment, float PixelSize, Color Color, bool Bold, bool Shadow)
{
    /// <summary>Where the bottom-left corner of the text goes, for a text measured <paramref name="size"/> pixels.</summary>
    public Vector2 BottomLeft(Vector2 size) => ScreenRect.Min + (Alignment * (ScreenRect.Size - size));
}
