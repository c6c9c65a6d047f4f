namespace Kestrow.Systems.Utility;

/// <summary>A list of callbacks with two arguments that <c>+=</c> and <c>-=</c> change as they would an <see cref="Action{T1, T2}"/> field.</summary>
public sealed class CallbackList<T1, T2> : DelegateList<Action<T1, T2>>
{
    public static CallbackList<T1, T2> operator +(CallbackList<T1, T2> list, Action<T1, T2>? callback)
    {
        list.Add(callback);
        return list;
    }

    public static CallbackList<T1, T2> operator -(CallbackList<T1, T2> list, Action<T1, T2>? callback)
    {
        list.Remove(callback);
        return list;
    }

    /// <summary>Calls every callback in order; one added or removed meanwhile counts from the next call.</summary>
    public void Invoke(T1 first, T2 second)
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
                callback(first, second);
            }
        }
        finally
        {
            EndCall();
        }
    }
}
