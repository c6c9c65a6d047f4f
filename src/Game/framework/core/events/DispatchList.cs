namespace Kestrow.Systems.Core.Events;

/// <summary>
/// The dispatch list of an event channel. A raise walks the entries as they stood when it began
/// (<see cref="BeginRaise"/> to <see cref="EndRaise"/>), so a subscribe or unsubscribe made during a
/// raise takes effect from the next raise. Subscribing, unsubscribing and raising allocate nothing
/// once the list has grown: a raise that begins inside another after a change copies the entries
/// into a kept spare, and the copies the outer raises walked become spares once the outermost ends.
/// </summary>
internal sealed class DispatchList<TCallback>
    where TCallback : Delegate
{
    private readonly List<TCallback> _entries = [];

    /// <summary>Snapshots replaced while a raise still walked them: spares once no raise is under way.</summary>
    private readonly List<TCallback[]> _walked = [];
    private readonly List<TCallback[]> _spares = [];
    private TCallback[] _snapshot = [];
    private int _snapshotCount;
    private int _raising;
    private bool _changed;

    /// <summary>Entries room was made for beyond those there were, over all reservations.</summary>
    private int _reserved;

    public int Count => _entries.Count;

    /// <summary>How many entries fit before the list grows.</summary>
    public int Capacity => _entries.Capacity;

    /// <summary>The entries as they stood after the last change, until the matching <see cref="EndRaise"/>.</summary>
    public ReadOnlySpan<TCallback> BeginRaise()
    {
        if (_changed)
        {
            TakeSnapshot();
        }

        _raising++;
        return _snapshot.AsSpan(0, _snapshotCount);
    }

    public void EndRaise()
    {
        _raising--;
        if (_raising > 0 || _walked.Count == 0)
        {
            return;
        }

        foreach (var walked in _walked)
        {
            // Emptied, so that a spare keeps no unsubscribed callback (and its target) alive.
            Array.Clear(walked);
            _spares.Add(walked);
        }

        _walked.Clear();
    }

    /// <summary>
    /// Makes room for <paramref name="extra"/> more entries on top of every earlier reservation, in the
    /// entries and their snapshot, so that subscribers kept ready, when they come, allocate nothing.
    /// </summary>
    public void Reserve(int extra)
    {
        _reserved += extra;
        _entries.EnsureCapacity(_entries.Count + _reserved);
        if (_raising == 0 && _snapshot.Length < _entries.Capacity)
        {
            var room = new TCallback[_entries.Capacity];
            Array.Copy(_snapshot, room, _snapshotCount);
            _snapshot = room;
        }
    }

    public void Add(TCallback callback)
    {
        _entries.Add(callback);
        _changed = true;
    }

    /// <summary>Removes every entry equal to <paramref name="callback"/> (same target and operation).</summary>
    public void RemoveAll(TCallback callback)
    {
        var kept = 0;
        for (var i = 0; i < _entries.Count; i++)
        {
            if (!_entries[i].Equals(callback))
            {
                _entries[kept++] = _entries[i];
            }
        }

        if (kept < _entries.Count)
        {
            _entries.RemoveRange(kept, _entries.Count - kept);
            _changed = true;
        }
    }

    /// <summary>Removes the most recent entry equal to <paramref name="callback"/>, as <c>-=</c> on a multicast delegate does.</summary>
    public void RemoveLast(TCallback callback)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            if (_entries[i].Equals(callback))
            {
                _entries.RemoveAt(i);
                _changed = true;
                return;
            }
        }
    }

    /// <summary>Copies the entries over the last snapshot, or into a spare while a raise still walks the last.</summary>
    private void TakeSnapshot()
    {
        if (_raising > 0)
        {
            _walked.Add(_snapshot);
            _snapshot = TakeSpare();
        }
        else if (_snapshot.Length < _entries.Count)
        {
            // As long as the entries' own store, so the snapshot grows only when the entries do.
            _snapshot = new TCallback[_entries.Capacity];
        }
        else
        {
            Array.Clear(_snapshot, _entries.Count, _snapshotCount > _entries.Count ? _snapshotCount - _entries.Count : 0);
        }

        _entries.CopyTo(_snapshot);
        _snapshotCount = _entries.Count;
        _changed = false;
    }

    /// <summary>An empty spare that holds the entries, or a new one the first time.</summary>
    private TCallback[] TakeSpare()
    {
        for (var i = 0; i < _spares.Count; i++)
        {
            var spare = _spares[i];
            if (spare.Length >= _entries.Count)
            {
                _spares[i] = _spares[^1];
                _spares.RemoveAt(_spares.Count - 1);
                return spare;
            }
        }

        return new TCallback[_entries.Capacity];
    }
}
