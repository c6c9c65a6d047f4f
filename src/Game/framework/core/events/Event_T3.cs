using Kestrow.Systems.Core.Events;

namespace Kestrow;

/// <summary>An event channel whose raise carries three values; see <see cref="SimpleEvent"/>.</summary>
public class Event_T3<T, U, V> : EventChannel<Action<T, U, V>>
{
    public void Invoke(T value, U value2, V value3)
    {
        var callbacks = eventHappen.BeginRaise();
        try
        {
            foreach (var callback in callbacks)
            {
                callback(value, value2, value3);
            }
        }
        finally
        {
            eventHappen.EndRaise();
        }
    }
}
