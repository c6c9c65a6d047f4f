namespace Kestrow.Systems.Utility;

/// <summary>A list of callbacks with one argument that <c>+=</c> and <c>-=</c> change as they would an <see cref="Action{T}"/> field.</summary>
public sealed class CallbackList<T> : DelegateList<Action<T>>
{
    public static CallbackList<T> operator +(CallbackList<T> list, Action<T>? callback)
    {
        list.Add(callback);
        return list;
    }

    public static CallbackList<T> operator -(CallbackList<T> list, Action<T>? callback)
    {
        list.Remove(callback);
        return list;
    }

    /// <summary>Calls every callback in order; one added or removed meanwhile counts from the next call.</summary>
    public void Invoke(T arg)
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
                callback(arg);
            }
        }
        finally
        {
            EndCall();
        }
    }
}
