namespace Kestrow.Systems.Utility;

/// <summary>A list of callbacks without an argument that <c>+=</c> and <c>-=</c> change as they would an <see cref="Action"/> field.</summary>
public sealed class CallbackList : DelegateList<Action>
{
    public static CallbackList operator +(CallbackList list, Action? callback)
    {
        list.Add(callback);
        return list;
    }

    public static CallbackList operator -(CallbackList list, Action? callback)
    {
        list.Remove(callback);
        return list;
    }

    /// <summary>Calls every callback in order; one added or removed meanwhile counts from the next call.</summary>
    public void Invoke()
    {
        if (Count == 0)
        {
            return;
        }

        var callbacks = BeginCall();
        try
        {
            foreach (var callback in callbacks)
            {
                callback();
            }
        }
        finally
        {
            EndCall();
        }
    }
}
