namespace Kestrow.Systems.Core.Events;

/// <summary>
/// An event channel without an argument: a shared asset that senders raise and listeners subscribe
/// to. A raise calls every subscribed callback at once, in subscription order.
/// </summary>
public sealed class SimpleEvent : EventChannel<Action>
{
    public void Invoke()
    {
        var callbacks = eventHappen.BeginRaise();
        try
        {
            foreach (var callback in callbacks)
            {
                callback();
            }
        }
        finally
        {
            eventHappen.EndRaise();
        }
    }
}
