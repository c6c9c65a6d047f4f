using Kestrow.Systems.Audio;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Utility;

/// <summary>
/// Fetches an item from a pick-up point as a queued job: the worker walks there and, if a hand is
/// free and the point has reloaded, takes the item; otherwise it takes nothing, shrugs and says why. Not scored.
/// </summary>
public sealed class WaiterPickupHandler : Component
{
    /// <summary>Said when the worker reaches a pick-up point that is still reloading.</summary>
    public const string ReloadingRemark = "Wait for the machine";

    /// <summary>Said when the worker reaches a pick-up point with both hands full.</summary>
    public const string HandsFullRemark = "Both hands are full";

    internal HotelTask? _itemPickupRequest;

    /// <summary>The worker's lines, on which it says why it took nothing.</summary>
    internal StringEvent? _onWorkerRemark;

    /// <summary>The pick-up sound.</summary>
    internal AudioData? _audio;

    private Animator? _animator;
    private NavMovement? _navMovement;
    private WaiterInventory? _waiterInventory;
    private ActionsQueue? _actionsQueue;
    private WorkerJob? _job;
    private Action? _arrive;

    protected override void OnCreated()
    {
        _animator = GetComponent<Animator>();
        _navMovement = GetComponent<NavMovement>();
        _waiterInventory = GetComponent<WaiterInventory>();
        _actionsQueue = GetComponent<ActionsQueue>();
        this.OnTaskCalledWhileEnabled(_itemPickupRequest, PickUp);
        _job = new WorkerJob(Walk);
        _arrive = Arrive;
    }

    public void PickUp(Transform dest) => (_job ??= new WorkerJob(Walk)).Offer(_actionsQueue, dest);

    private void Walk(WorkerJob job)
    {
        if (!job.TargetExists || _navMovement is null)
        {
            job.Complete();
            return;
        }

        _navMovement.SetDestination(job.Target, _arrive ??= Arrive);
    }

    private void Arrive()
    {
        var job = _job!;
        var point = job.TargetExists ? job.Target.SceneObject.GetComponent<ItemPickUp>() : null;
        if (point is not null && _waiterInventory is not null && _waiterInventory.EmptySlots() && point.IsLoaded())
        {
            var hand = _waiterInventory.GetItem();
            point.StartLoading();
            _audio?.Play();
            if (hand is not null)
            {
                _waiterInventory.CreateItem(hand, point);
            }

            _itemPickupRequest?.onExecute.Fire(job.Target, Transform);
        }
        else if (point is not null && _waiterInventory is not null)
        {
            _animator?.CrossFadeInFixedTime(WorkerStates.Talk, WorkerStates.CrossFadeSeconds);
            _onWorkerRemark?.Invoke(_waiterInventory.EmptySlots() ? ReloadingRemark : HandsFullRemark);
        }

        job.Complete();
    }
}
