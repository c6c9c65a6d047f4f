using HotelEngine.UI;

namespace HotelDesktop;

/// <summary>A rectangle of whole pixels on screen, from (<see cref="Left"/>, <see cref="Bottom"/>) up to but not including (<see cref="Right"/>, <see cref="Top"/>).</summary>
internal readonly record struct ScreenArea(int Left, int Bottom, int Right, int Top)
{
    /// <summary>The whole pixels that <paramref name="rect"/> (in the engine's screen terms, from the bottom-left) touches, <paramref name="margin"/> more on each side, within a screen of this size.</summary>
    public static ScreenArea Around(Rect rect, float margin, int width, int height) => new(
        Math.Max(0, (int)MathF.Floor(rect.X - margin)),
        Math.Max(0, (int)MathF.Floor(rect.Y - margin)),
        Math.Min(width, (int)MathF.Ceiling(rect.X + rect.Width + margin)),
        Math.Min(height, (int)MathF.Ceiling(rect.Y + rect.Height + margin)));

    public bool IsEmpty => Right <= Left || Top <= Bottom;

    public ScreenArea Union(ScreenArea other) =>
        new(Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right), Math.Max(Top, other.Top));

    /// <summary>Whether the two share a pixel.</summary>
    public bool Overlaps(ScreenArea other) => !IsEmpty && !other.IsEmpty && Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

    /// <summary>Whether the two overlap or lie within <paramref name="gap"/> pixels of each other.</summary>
    public bool IsNear(ScreenArea other, int gap) =>
        Left <= other.Right + gap && other.Left <= Right + gap && Bottom <= other.Top + gap && other.Bottom <= Top + gap;
}
