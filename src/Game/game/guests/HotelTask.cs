using Kestrow.Systems.Utility;

/// <summary>
/// A kind of job that guests, rooms and the worker meet on without knowing one another. Whoever
/// needs the job done raises <see cref="onTaskCalled"/> with its own transform; whoever carried it
/// out raises <see cref="onExecute"/> with the requester's transform and its own. Every subscriber of
/// one kind hears every call, so a subscriber that belongs to one requester first checks that the
/// call is about it.
/// </summary>
public sealed class HotelTask : Asset
{
    /// <summary>(requester, executor): the job for the requester has been done by the executor, if any.</summary>
    public CallbackList<Transform, Transform?> onExecute = new();

    /// <summary>(requester): the requester needs the job done.</summary>
    public CallbackList<Transform> onTaskCalled = new();
}
