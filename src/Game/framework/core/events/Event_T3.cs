using HotelEngine;
using Kestrow.Systems.Core.Events;

namespace Kestrow;

/// <summary>An event channel whose raise carries three values; see <see cref="SimpleEvent"/>.</summary>
public class Event_T3<T, U, V> : Asset
{
    internal readonly DispatchList<Action<T, U, V>> eventHappen = new();

    internal readonly List<Action<T, U, V>> listeners = [];

    public void Subscribe(Action<T, U, V> callback)
    {
        listeners.Add(callback);
        eventHappen.Add(callback);
    }

    public void Unsubscribe(Action<T, U, V> callback)
    {
        listeners.Remove(callback);
        eventHappen.RemoveAll(callback);
    }

    public void Invoke(T value, U value2, V value3)
    {
        var snapshot = eventHappen.Snapshot();
        for (var i = 0; i < snapshot.Length; i++)
        {
            snapshot[i](value, value2, value3);
        }
    }
}
