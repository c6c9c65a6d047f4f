using HotelEngine.UI;

namespace HotelDesktop;

/// <summary>
/// The whole pixels of the screen that the UI paints over with a plain, fully opaque rectangle
/// (a panel's middle, which the UI drawer fills without texture): a moving mesh that would land
/// only there never shows, since the UI is drawn over the scene and such a rectangle replaces
/// what lay beneath it, so it need not be drawn nor the scene laid anew there.
/// </summary>
internal sealed class OpaqueUiCover
{
    /// <summary>Pixels kept clear of each rectangle's edge, for the rasteriser's rounding.</summary>
    private const int Margin = 1;

    private readonly List<ScreenArea> _areas = [];

    /// <summary>Finds the covered areas of <paramref name="items"/> on a screen of this size.</summary>
    public void Find(ReadOnlySpan<UiDrawItem> items, int width, int height)
    {
        _areas.Clear();
        foreach (ref readonly var item in items)
        {
            if (item.Kind != UiDrawItemKind.Image || item.Sprite is not null || item.Fill != ImageFill.Whole || ColorConversion.ToRaylib(item.Color).A != 255)
            {
                continue;
            }

            // A rounded panel's corners and edges are soft; its middle, inset by the radius, is plain.
            var rect = item.ScreenRect;
            var radius = Math.Clamp(item.CornerRadius, 0f, MathF.Min(rect.Width, rect.Height) * 0.5f);
            var inset = radius < 0.5f ? 0f : radius;
            var area = new ScreenArea(
                Math.Max(0, (int)MathF.Ceiling(rect.X + inset) + Margin),
                Math.Max(0, (int)MathF.Ceiling(rect.Y + inset) + Margin),
                Math.Min(width, (int)MathF.Floor(rect.X + rect.Width - inset) - Margin),
                Math.Min(height, (int)MathF.Floor(rect.Y + rect.Height - inset) - Margin));
            if (!area.IsEmpty)
            {
                _areas.Add(area);
            }
        }
    }

    /// <summary>Whether all of <paramref name="area"/> lies within one covered area.</summary>
    public bool Hides(ScreenArea area)
    {
        foreach (var cover in _areas)
        {
            if (cover.Left <= area.Left && cover.Bottom <= area.Bottom && cover.Right >= area.Right && cover.Top >= area.Top)
            {
                return true;
            }
        }

        return false;
    }
}
