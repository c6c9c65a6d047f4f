namespace Kestrow.Systems.Core.Events;

/// <summary>
/// Binds a handler to a source for as long as a component is enabled: subscribed after each of the
/// component's enables and unsubscribed before each disable, so the component writes no unsubscribe
/// of its own. Bind once, when the component is created; the binding is made once and reused at every
/// enable. A source that is not set binds nothing.
/// </summary>
public static class EnabledSubscriptions
{
    /// <summary>Subscribes <paramref name="handler"/> to <paramref name="channel"/> while <paramref name="owner"/> is enabled.</summary>
    public static void SubscribeWhileEnabled<TCallback>(this Component owner, EventChannel<TCallback>? channel, TCallback handler)
        where TCallback : Delegate =>
        owner.SubscribeWhileEnabled(channel, handler, static (c, h) => c.Subscribe(h), static (c, h) => c.Unsubscribe(h), static c => c.Reserve(1));

    /// <summary>Adds <paramref name="handler"/> to the variable's change callback while <paramref name="owner"/> is enabled.</summary>
    public static void SubscribeWhileEnabled(this Component owner, ReactiveVariables.Variable? variable, Action handler) =>
        owner.SubscribeWhileEnabled(variable, handler, static (v, h) => v.onValueChanged += h, static (v, h) => v.onValueChanged -= h, static v => v.onValueChanged.Reserve(1));

    /// <summary>
    /// Subscribes <paramref name="handler"/> to <paramref name="source"/> through
    /// <paramref name="subscribe"/> and <paramref name="unsubscribe"/> while <paramref name="owner"/>
    /// is enabled; pass static lambdas, so nothing is captured. <paramref name="reserve"/>, if given,
    /// makes room in the source for one more subscription (<see cref="Component.ReserveHolds"/>).
    /// </summary>
    public static void SubscribeWhileEnabled<TSource, THandler>(
        this Component owner,
        TSource? source,
        THandler handler,
        Action<TSource, THandler> subscribe,
        Action<TSource, THandler> unsubscribe,
        Action<TSource>? reserve = null)
        where TSource : class
    {
        if (source is not null)
        {
            owner.HoldWhileEnabled(new Binding<TSource, THandler>(source, handler, subscribe, unsubscribe, reserve));
        }
    }

    private sealed class Binding<TSource, THandler>(
        TSource source,
        THandler handler,
        Action<TSource, THandler> subscribe,
        Action<TSource, THandler> unsubscribe,
        Action<TSource>? reserve) : IEnabledHold
    {
        public void Take() => subscribe(source, handler);

        public void Release() => unsubscribe(source, handler);

        public void Reserve() => reserve?.Invoke(source);
    }
}
