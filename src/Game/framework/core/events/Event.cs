namespace Kestrow.Systems.Core.Events;

/// <summary>An event channel whose raise carries one value; see <see cref="SimpleEvent"/>.</summary>
public class Event<T> : EventChannel<Action<T>>
{
    public void Invoke(T value)
    {
        var callbacks = eventHappen.BeginRaise();
        try
        {
            foreach (var callback in callbacks)
            {
                callback(value);
            }
        }
        finally
        {
            eventHappen.EndRaise();
        }
    }
}
