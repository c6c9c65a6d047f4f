using Kestrow.Systems.Core.Events;

namespace Kestrow;

/// <summary>An event channel whose raise carries two values; see <see cref="SimpleEvent"/>.</summary>
public class Event_T2<T, U> : EventChannel<Action<T, U>>
{
    public void Invoke(T value, U value2)
    {
        var callbacks = eventHappen.BeginRaise();
        try
        {
            foreach (var callback in callbacks)
            {
                callback(value, value2);
            }
        }
        finally
        {
            eventHappen.EndRaise();
        }
    }
}
