namespace HotelEngine.Navigation;

/// <summary>
/// The open set of the path search: a binary min-heap of cells keyed by their estimated total
/// cost, over arrays sized once for the grid. Each cell remembers its place in the heap, so a
/// cheaper route to a queued cell moves it up instead of queuing it twice.
/// </summary>
internal sealed class NavOpenSet
{
    private readonly int[] _cells;
    private readonly float[] _keys;
    private readonly int[] _placeOf;

    public NavOpenSet(int cellCount)
    {
        _cells = new int[cellCount];
        _keys = new float[cellCount];
        _placeOf = new int[cellCount];
    }

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Queues <paramref name="cell"/>, or lowers its key if it is queued already (<paramref name="queued"/>).</summary>
    public void Push(int cell, float key, bool queued)
    {
        int place;
        if (queued)
        {
            place = _placeOf[cell];
            if (key >= _keys[place])
            {
                return;
            }
        }
        else
        {
            place = Count++;
            _cells[place] = cell;
        }

        _keys[place] = key;
        _placeOf[cell] = place;
        SiftUp(place);
    }

    public int Pop()
    {
        var top = _cells[0];
        Count--;
        if (Count > 0)
        {
            Move(Count, 0);
            SiftDown(0);
        }

        return top;
    }

    private void SiftUp(int place)
    {
        var cell = _cells[place];
        var key = _keys[place];
        while (place > 0)
        {
            var parent = (place - 1) / 2;
            if (_keys[parent] <= key)
            {
                break;
            }

            Move(parent, place);
            place = parent;
        }

        Set(place, cell, key);
    }

    private void SiftDown(int place)
    {
        var cell = _cells[place];
        var key = _keys[place];
        while (true)
        {
            var child = (2 * place) + 1;
            if (child >= Count)
            {
                break;
            }

            if (child + 1 < Count && _keys[child + 1] < _keys[child])
            {
                child++;
            }

            if (_keys[child] >= key)
            {
                break;
            }

            Move(child, place);
            place = child;
        }

        Set(place, cell, key);
    }

    private void Move(int from, int to) => Set(to, _cells[from], _keys[from]);

    private void Set(int place, int cell, float key)
    {
        _cells[place] = cell;
        _keys[place] = key;
        _placeOf[cell] = place;
    }
}
