namespace HotelDesktop;

/// <summary>A rectangle of whole pixels on screen, from (<see cref="Left"/>, <see cref="Bottom"/>) up to but not including (<see cref="Right"/>, <see cref="Top"/>).</summary>
internal readonly record struct ScreenArea(int Left, int Bottom, int Right, int Top)
{
    public bool IsEmpty => Right <= Left || Top <= Bottom;

    public ScreenArea Union(ScreenArea other) =>
        new(Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right), Math.Max(Top, other.Top));

    /// <summary>Whether the two overlap or lie within <paramref name="gap"/> pixels of each other.</summary>
    public bool IsNear(ScreenArea other, int gap) =>
        Left <= other.Right + gap && other.Left <= Right + gap && Bottom <= other.Top + gap && other.Bottom <= Top + gap;
}
