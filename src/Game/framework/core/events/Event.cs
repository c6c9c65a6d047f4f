using HotelEngine;

namespace Kestrow.Systems.Core.Events;

/// <summary>An event channel whose raise carries one value; see <see cref="SimpleEvent"/>.</summary>
public class Event<T> : Asset
{
    internal readonly DispatchList<Action<T>> eventHappen = new();

    internal readonly List<Action<T>> listeners = [];

    public void Subscribe(Action<T> callback)
    {
        listeners.Add(callback);
        eventHappen.Add(callback);
    }

    public void Unsubscribe(Action<T> callback)
    {
        listeners.Remove(callback);
        eventHappen.RemoveAll(callback);
    }

    public void Invoke(T value)
    {
        var snapshot = eventHappen.Snapshot();
        for (var i = 0; i < snapshot.Length; i++)
        {
            snapshot[i](value);
        }
    }
}
