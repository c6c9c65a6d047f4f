using HotelEngine.UI;

namespace HotelDesktop;

/// <summary>
/// The UI items a frame drew and the pixels each may have touched, kept to tell whether the next
/// frame's UI is item for item the same. A text changed in its label's kept buffer is not the same:
/// its item carries the label's count of changes.
/// </summary>
internal sealed class DrawnUi
{
    /// <summary>Items there is room for from the start, as in the engine's draw list, so that a screen opening in play grows nothing.</summary>
    private const int Room = 256;

    private UiDrawItem[] _items = new UiDrawItem[Room];
    private ScreenArea[] _areas = new ScreenArea[Room];
    private int _count;

    public ReadOnlySpan<UiDrawItem> Items => _items.AsSpan(0, _count);

    /// <summary>The pixels each of <see cref="Items"/> may have touched, in the same order.</summary>
    public ReadOnlySpan<ScreenArea> Areas => _areas.AsSpan(0, _count);

    /// <summary>Whether <paramref name="items"/> are, item for item, the ones kept.</summary>
    public bool Matches(ReadOnlySpan<UiDrawItem> items) => items.SequenceEqual(Items);

    /// <summary>Keeps <paramref name="items"/>; returns where to write the pixels each touches.</summary>
    public Span<ScreenArea> Keep(ReadOnlySpan<UiDrawItem> items)
    {
        if (_items.Length < items.Length)
        {
            _items = new UiDrawItem[Math.Max(items.Length, _items.Length * 2)];
            _areas = new ScreenArea[_items.Length];
        }

        items.CopyTo(_items);
        _count = items.Length;
        return _areas.AsSpan(0, _count);
    }
}
