using Kestrow.Systems.Audio;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Utility;

/// <summary>
/// Cleans a vacated room with a cleaning tool, as a queued, timed job: the worker walks to one unit
/// in front of the room and, if it carries a tool and the room still waits for cleaning, cleans for
/// the room's clean duration with its hands empty; then the tool is used up and the room is free
/// (20 points). Otherwise it shrugs ("Talk"), and says why when the room still waits.
/// </summary>
public sealed class WaiterCleaningHandler : QueuedWorkerTask, IResetable
{
    /// <summary>Said when the worker reaches a room to clean with no cleaning tool in hand.</summary>
    public const string NoToolRemark = "Bring a cleaning tool first";

    internal HotelTask? _roomCleaningTask;

    internal SimpleEvent? _onRoomCleaned;

    /// <summary>The cleaning sound.</summary>
    internal AudioData? _audioData;

    private RoutineHandle? _cleaningWait;
    private Action? _arrive;
    private WaiterSlot? _tool;

    /// <summary>Whether the worker is in the middle of cleaning a room.</summary>
    internal bool IsCleaning => _cleaningWait is { IsRunning: true };

    protected override HotelTask? CalledTask => _roomCleaningTask;

    protected override void OnCreated()
    {
        base.OnCreated();
        _arrive = Arrive;
        _cleaningWait = World.Routines.DelayedCall(SceneObject, FinishCleaning);
    }

    /// <summary>An interrupted cleaning never reports its job: the queue's own reset drops it.</summary>
    public void ResetComponent()
    {
        _cleaningWait?.Stop();
        _tool = null;
        _animator?.CrossFadeInFixedTime(WorkerStates.Idle, 0f);
    }

    private protected override void Walk(WorkerJob job)
    {
        if (!job.TargetExists || _navMovement is null)
        {
            job.Complete();
            return;
        }

        _navMovement.SetDestination(job.Target.Position + WorkerStates.DoorOffset, job.Target, _arrive ??= Arrive, null, true);
    }

    private void Arrive()
    {
        var job = Job;
        var tool = _waiterInventory?.HasCleaningTool();
        var cleaning = job.TargetExists ? job.Target.SceneObject.GetComponent<RoomCleaning>() : null;
        if (tool is null || cleaning is not { canInteract: true })
        {
            _animator?.CrossFadeInFixedTime(WorkerStates.Talk, WorkerStates.CrossFadeSeconds);
            if (tool is null && cleaning is { canInteract: true })
            {
                _onWorkerRemark?.Invoke(NoToolRemark);
            }

            job.Complete();
            return;
        }

        _audioData?.Play();
        _animator?.CrossFadeInFixedTime(WorkerStates.Cleaning, WorkerStates.CrossFadeSeconds);
        _waiterInventory!.HideAll();
        Transform.Rotation = WorkerStates.FacingDoor;
        _tool = tool;
        _cleaningWait ??= World.Routines.DelayedCall(SceneObject, FinishCleaning);
        _cleaningWait.Restart(cleaning.GetCleanDuration());
    }

    private void FinishCleaning()
    {
        var job = Job;
        var tool = _tool!;
        _tool = null;
        _waiterInventory!.ShowAll();
        _waiterInventory.RemoveItem(tool);
        _roomCleaningTask?.onExecute.Fire(job.Target, Transform);
        ReportScoredJob(job.Target);
        _onRoomCleaned?.Invoke();
        job.Complete();
    }
}
