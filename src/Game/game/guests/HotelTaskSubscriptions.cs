using Kestrow.Systems.Core.Events;

/// <summary>A component's subscriptions to a hotel task, held for as long as the component is enabled.</summary>
public static class HotelTaskSubscriptions
{
    /// <summary>Adds <paramref name="handler"/> to the task's <see cref="HotelTask.onTaskCalled"/> while <paramref name="owner"/> is enabled.</summary>
    public static void OnTaskCalledWhileEnabled(this Component owner, HotelTask? task, Action<Transform> handler) =>
        owner.SubscribeWhileEnabled(task, handler, static (t, h) => t.onTaskCalled += h, static (t, h) => t.onTaskCalled -= h, static t => t.onTaskCalled.Reserve(1));

    /// <summary>Adds <paramref name="handler"/> to the task's <see cref="HotelTask.onExecute"/> while <paramref name="owner"/> is enabled.</summary>
    public static void OnExecuteWhileEnabled(this Component owner, HotelTask? task, Action<Transform, Transform?> handler) =>
        owner.SubscribeWhileEnabled(task, handler, static (t, h) => t.onExecute += h, static (t, h) => t.onExecute -= h, static t => t.onExecute.Reserve(1));
}
