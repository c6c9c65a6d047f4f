namespace Kestrow.Systems.Core.Events;

/// <summary>
/// The dispatch list of an event channel. A raise walks the entries as they stood when it began
/// (<see cref="BeginRaise"/> to <see cref="EndRaise"/>), so a subscribe or unsubscribe made during a
/// raise takes effect from the next raise. Subscribing, unsubscribing and raising allocate nothing
/// once the list has grown, except for a raise that begins inside another after a change.
/// </summary>
internal sealed class DispatchList<TCallback>
    where TCallback : Delegate
{
    private readonly List<TCallback> _entries = [];
    private TCallback[] _snapshot = [];
    private int _snapshotCount;
    private int _raising;
    private bool _changed;

    public int Count => _entries.Count;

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

    public void EndRaise() => _raising--;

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

    /// <summary>Copies the entries over the last snapshot, or into a new one while a raise still walks the last.</summary>
    private void TakeSnapshot()
    {
        if (_raising > 0 || _snapshot.Length < _entries.Count)
        {
            _snapshot = new TCallback[Math.Max(_entries.Count, _snapshot.Length)];
        }
        else
        {
            Array.Clear(_snapshot, _entries.Count, _snapshotCount > _entries.Count ? _snapshotCount - _entries.Count : 0);
        }

        _entries.CopyTo(_snapshot);
        _snapshotCount = _entries.Count;
        _changed = false;
    }
}
