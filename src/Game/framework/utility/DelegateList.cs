namespace Kestrow.Systems.Utility;

/// <summary>
/// The callbacks of a <see cref="CallbackList"/> and its kin: kept in the order they were added, the
/// most recent equal one removed first, and walked as they stood when a call began, as a multicast
/// delegate is. Unlike one, adding, removing and calling allocate nothing once the list has grown,
/// so objects that join and leave over and over, as reused guests do, cost nothing per frame.
/// </summary>
public abstract class DelegateList<TCallback>
    where TCallback : Delegate
{
    private readonly List<TCallback> _callbacks = [];
    private TCallback[]?[] _snapshots = [];
    private int _depth;

    public int Count => _callbacks.Count;

    private protected void Add(TCallback? callback)
    {
        if (callback is not null)
        {
            _callbacks.Add(callback);
        }
    }

    /// <summary>Removes the most recent callback equal to <paramref name="callback"/> (same target and method), if any.</summary>
    private protected void Remove(TCallback? callback)
    {
        if (callback is null)
        {
            return;
        }

        for (var i = _callbacks.Count - 1; i >= 0; i--)
        {
            if (_callbacks[i].Equals(callback))
            {
                _callbacks.RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>
    /// A copy of the callbacks as they stand, to give back with <see cref="Return"/>. Each depth of
    /// calls in progress (a callback that calls the same list again) keeps an array of its own, so
    /// the copies are made once; a shared pool would hand out new arrays whenever it was trimmed.
    /// </summary>
    private protected TCallback[] Rent(out int count)
    {
        count = _callbacks.Count;
        if (_depth == _snapshots.Length)
        {
            Array.Resize(ref _snapshots, Math.Max(2, _snapshots.Length * 2));
        }

        ref var snapshot = ref _snapshots[_depth];
        if (snapshot is null || snapshot.Length < count)
        {
            snapshot = new TCallback[Math.Max(count, _callbacks.Capacity)];
        }

        _depth++;
        _callbacks.CopyTo(snapshot);
        return snapshot;
    }

    private protected void Return(TCallback[] snapshot, int count)
    {
        Array.Clear(snapshot, 0, count);
        _depth--;
    }
}
