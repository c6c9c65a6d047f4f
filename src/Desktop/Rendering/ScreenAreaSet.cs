namespace HotelDesktop;

/// <summary>
/// Areas of the screen to lay anew, near ones merged as they are added, and all of them made one
/// once there are too many: under a software GL each area laid is a pass of its own.
/// </summary>
internal sealed class ScreenAreaSet : IReadOnlyList<ScreenArea>
{
    /// <summary>Beyond this many areas, one area around them all costs less than laying each.</summary>
    private const int MostAreas = 24;

    /// <summary>Areas closer than this, in pixels, are laid as one.</summary>
    private const int MergeGap = 12;

    private readonly List<ScreenArea> _areas = new(MostAreas + 1);

    public int Count => _areas.Count;

    public ScreenArea this[int index] => _areas[index];

    public List<ScreenArea>.Enumerator GetEnumerator() => _areas.GetEnumerator();

    IEnumerator<ScreenArea> IEnumerable<ScreenArea>.GetEnumerator() => GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    public void Clear() => _areas.Clear();

    /// <summary>Adds <paramref name="area"/> (nothing when empty), joined with every area near it and those it then reaches.</summary>
    public void Add(ScreenArea area)
    {
        if (area.IsEmpty)
        {
            return;
        }

        for (var i = _areas.Count - 1; i >= 0; i--)
        {
            if (_areas[i].IsNear(area, MergeGap))
            {
                area = area.Union(_areas[i]);
                _areas.RemoveAt(i);
                i = _areas.Count;
            }
        }

        _areas.Add(area);
        if (_areas.Count > MostAreas)
        {
            var all = _areas[0];
            for (var i = 1; i < _areas.Count; i++)
            {
                all = all.Union(_areas[i]);
            }

            _areas.Clear();
            _areas.Add(all);
        }
    }

    /// <summary>Adds every area of <paramref name="other"/>.</summary>
    public void AddAll(ScreenAreaSet other)
    {
        for (var i = 0; i < other.Count; i++)
        {
            Add(other[i]);
        }
    }
}
