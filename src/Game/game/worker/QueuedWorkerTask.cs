using Kestrow.Systems.Core.Events;

/// <summary>
/// A scored worker job handler whose work waits in the worker's queue: it finds the worker's
/// animator, walker, hands and queue on its own object, and offers a job each time its task is called.
/// </summary>
public abstract class QueuedWorkerTask : WorkerTask
{
    protected Animator? _animator;
    protected NavMovement? _navMovement;
    protected WaiterInventory? _waiterInventory;
    protected ActionsQueue? _actionsQueue;

    /// <summary>The worker's lines, on which a handler says why it could not do a job.</summary>
    internal StringEvent? _onWorkerRemark;
    private WorkerJob? _job;

    /// <summary>The task whose calls become this handler's jobs.</summary>
    protected abstract HotelTask? CalledTask { get; }

    /// <summary>This handler's job, offered again for every call of its task.</summary>
    private protected WorkerJob Job => _job ??= new WorkerJob(Walk);

    public void Move(Transform requester) => Job.Offer(_actionsQueue, requester);

    protected override void OnCreated()
    {
        _animator = GetComponent<Animator>();
        _navMovement = GetComponent<NavMovement>();
        _waiterInventory = GetComponent<WaiterInventory>();
        _actionsQueue = GetComponent<ActionsQueue>();
        this.OnTaskCalledWhileEnabled(CalledTask, Move);
        _job = new WorkerJob(Walk);
    }

    /// <summary>Starts the walk of a job the queue runs.</summary>
    private protected abstract void Walk(WorkerJob job);
}
