namespace Kestrow.Systems.Core.Events;

/// <summary>
/// The dispatch list of an event channel. A raise walks <see cref="Snapshot"/>: an array that a
/// change replaces instead of altering, so a subscribe or unsubscribe made during a raise takes
/// effect from the next raise, and a raise allocates nothing while the subscribers stay the same.
/// </summary>
internal sealed class DispatchList<TCallback>
    where TCallback : Delegate
{
    private readonly List<TCallback> _entries = [];
    private TCallback[] _snapshot = [];
    private bool _changed;

    public int Count => _entries.Count;

    /// <summary>The entries as they stood after the last change.</summary>
    public TCallback[] Snapshot()
    {
        if (_changed)
        {
            _snapshot = [.. _entries];
            _changed = false;
        }

        return _snapshot;
    }

    public void Add(TCallback callback)
    {
        _entries.Add(callback);
        _changed = true;
    }

    /// <summary>Removes every entry equal to <paramref name="callback"/> (same target and operation).</summary>
    public void RemoveAll(TCallback callback)
    {
        if (_entries.RemoveAll(entry => entry.Equals(callback)) > 0)
        {
            _changed = true;
        }
    }
}
