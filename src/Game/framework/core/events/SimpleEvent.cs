using HotelEngine;

namespace Kestrow.Systems.Core.Events;

/// <summary>
/// An event channel without an argument: a shared asset that senders raise and listeners subscribe
/// to. A raise calls every subscribed callback at once, in subscription order.
/// </summary>
public sealed class SimpleEvent : Asset
{
    /// <summary>The callbacks a raise calls.</summary>
    internal readonly DispatchList<Action> eventHappen = new();

    /// <summary>A record of the subscriptions in order; nothing reads it.</summary>
    internal readonly List<Action> listeners = [];

    /// <summary>Appends the callback; subscribing it twice has it called twice per raise.</summary>
    public void Subscribe(Action callback)
    {
        listeners.Add(callback);
        eventHappen.Add(callback);
    }

    /// <summary>Removes every registration of the callback from the dispatch list.</summary>
    public void Unsubscribe(Action callback)
    {
        listeners.Remove(callback);
        eventHappen.RemoveAll(callback);
    }

    public void Invoke()
    {
        var snapshot = eventHappen.Snapshot();
        for (var i = 0; i < snapshot.Length; i++)
        {
            snapshot[i]();
        }
    }
}
