using Kestrow.Systems.Audio;
using Kestrow.Systems.Utility;

/// <summary>
/// Brings a drink to a guest waving at its door, as a queued job: the worker walks to one unit in
/// front of the guest's door and, if it carries a drink and the guest still waits, serves it (20
/// points); otherwise it shrugs ("Talk") and keeps what it carries, and says why when the guest still waits.
/// </summary>
public sealed class WaiterRoomService : QueuedWorkerTask
{
    /// <summary>Said when the worker reaches a waiting guest with no drink in hand.</summary>
    public const string NoDrinkRemark = "Bring a drink first";

    internal HotelTask? _roomServiceTask;

    /// <summary>The serving sound.</summary>
    internal AudioData? _audioData;

    private Action? _arrive;

    protected override HotelTask? CalledTask => _roomServiceTask;

    protected override void OnCreated()
    {
        base.OnCreated();
        _arrive = Arrive;
    }

    /// <summary>A guest that is gone, or has no room and so no door, ends the job at once.</summary>
    private protected override void Walk(WorkerJob job)
    {
        var door = job.TargetExists ? job.Target.SceneObject.GetComponent<ClientRoomRent>()?.GetDoorTransform() : null;
        if (door is null || !door.SceneObject.IsAlive || _navMovement is null)
        {
            Log.Warning($"The drink for {job.Target.Name} has no door to be brought to.");
            job.Complete();
            return;
        }

        _navMovement.SetDestination(door.Position + WorkerStates.DoorOffset, door, _arrive ??= Arrive, null, true);
    }

    private void Arrive()
    {
        var job = Job;
        var drink = _waiterInventory?.HasDrinks();
        var service = job.TargetExists ? job.Target.SceneObject.GetComponent<ClientRoomService>() : null;
        if (drink is not null && service is { canInteract: true })
        {
            _audioData?.Play();
            Transform.Rotation = WorkerStates.FacingDoor;
            _roomServiceTask?.onExecute.Fire(job.Target, Transform);
            ReportScoredJob(job.Target);
            _waiterInventory!.RemoveItem(drink);
        }
        else
        {
            _animator?.CrossFadeInFixedTime(WorkerStates.Talk, WorkerStates.CrossFadeSeconds);
            if (drink is null && service is { canInteract: true })
            {
                _onWorkerRemark?.Invoke(NoDrinkRemark);
            }
        }

        job.Complete();
    }
}
