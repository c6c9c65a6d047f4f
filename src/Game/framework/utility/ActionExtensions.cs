namespace Kestrow.Systems.Utility;

/// <summary>
/// The null-safe way every callback list is fired: a list with callbacks calls them all in order
/// with the given arguments; an empty list does nothing.
/// </summary>
public static class ActionExtensions
{
    public static void Fire(this Action? callbacks) => callbacks?.Invoke();

    public static void Fire<T1>(this Action<T1>? callbacks, T1 a) => callbacks?.Invoke(a);

    public static void Fire<T1, T2>(this Action<T1, T2>? callbacks, T1 a, T2 b) => callbacks?.Invoke(a, b);

    public static void Fire<T1, T2, T3>(this Action<T1, T2, T3>? callbacks, T1 a, T2 b, T3 c) => callbacks?.Invoke(a, b, c);

    public static void Fire<T1, T2, T3, T4>(this Action<T1, T2, T3, T4>? callbacks, T1 a, T2 b, T3 c, T4 d) => callbacks?.Invoke(a, b, c, d);

    public static void Fire(this CallbackList? callbacks) => callbacks?.Invoke();

    public static void Fire<T1>(this CallbackList<T1>? callbacks, T1 a) => callbacks?.Invoke(a);

    public static void Fire<T1, T2>(this CallbackList<T1, T2>? callbacks, T1 a, T2 b) => callbacks?.Invoke(a, b);
}
