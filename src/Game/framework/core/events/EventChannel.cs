
namespace Kestrow.Systems.Core.Events;

/// <summary>
/// What every shape of event channel shares: the dispatch list a raise calls and the record of
/// subscriptions. Each shape adds only its raise, with its own arguments.
/// </summary>
public abstract class EventChannel<TCallback> : Asset
    where TCallback : Delegate
{
    /// <summary>The callbacks a raise calls.</summary>
    internal readonly DispatchList<TCallback> eventHappen = new();

    /// <summary>A record of the subscriptions in order; nothing reads it.</summary>
    internal readonly List<TCallback> listeners = [];

    /// <summary>Makes room for <paramref name="extra"/> more subscriptions, on top of earlier reservations.</summary>
    internal void Reserve(int extra)
    {
        eventHappen.Reserve(extra);
        listeners.EnsureCapacity(eventHappen.Capacity);
    }

    /// <summary>Appends the callback; subscribing it twice has it called twice per raise.</summary>
    public void Subscribe(TCallback callback)
    {
        listeners.Add(callback);
        eventHappen.Add(callback);
    }

    /// <summary>Removes the first record of the callback and every registration of it from the dispatch list.</summary>
    public void Unsubscribe(TCallback callback)
    {
        listeners.Remove(callback);
        eventHappen.RemoveAll(callback);
    }
}
