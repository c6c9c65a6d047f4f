using Kestrow.Systems.Core.Events;

namespace Kestrow.Systems.Utility;

/// <summary>
/// The callbacks of a <see cref="CallbackList"/> and its kin: kept in the order they were added, the
/// most recent equal one removed first, and walked as they stood when a call began, as a multicast
/// delegate is. Unlike one, adding, removing and calling allocate nothing once the list has grown,
/// so objects that join and leave over and over, as reused guests do, cost nothing per frame. They
/// are kept as an event channel keeps its subscribers (<see cref="DispatchList{TCallback}"/>).
/// </summary>
public abstract class DelegateList<TCallback>
    where TCallback : Delegate
{
    private readonly DispatchList<TCallback> _callbacks = new();

    public int Count => _callbacks.Count;

    /// <summary>Makes room for <paramref name="extra"/> more callbacks, on top of earlier reservations.</summary>
    internal void Reserve(int extra) => _callbacks.Reserve(extra);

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
        if (callback is not null)
        {
            _callbacks.RemoveLast(callback);
        }
    }

    /// <summary>The callbacks as they stand, until the matching <see cref="EndCall"/>.</summary>
    private protected ReadOnlySpan<TCallback> BeginCall() => _callbacks.BeginRaise();

    private protected void EndCall() => _callbacks.EndRaise();
}
