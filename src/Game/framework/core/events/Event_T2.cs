using HotelEngine;
using Kestrow.Systems.Core.Events;

namespace Kestrow;

/// <summary>An event channel whose raise carries two values; see <see cref="SimpleEvent"/>.</summary>
public class Event_T2<T, U> : Asset
{
    internal readonly DispatchList<Action<T, U>> eventHappen = new();

    internal readonly List<Action<T, U>> listeners = [];

    public void Subscribe(Action<T, U> callback)
    {
        listeners.Add(callback);
        eventHappen.Add(callback);
    }

    public void Unsubscribe(Action<T, U> callback)
    {
        listeners.Remove(callback);
        eventHappen.RemoveAll(callback);
    }

    public void Invoke(T value, U value2)
    {
        var snapshot = eventHappen.Snapshot();
        for (var i = 0; i < snapshot.Length; i++)
        {
            snapshot[i](value, value2);
        }
    }
}
