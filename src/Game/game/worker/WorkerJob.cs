using Kestrow.Systems.Utility;

/// <summary>
/// The kind of job one of the worker's handlers does, kept by that handler and offered again for
/// every call of its task, so asking the worker for a job allocates nothing. The queue holds each
/// offer's target and starts the job on it when its turn comes; a job runs on one target at a time,
/// the queue's order being one job at a time. The queue counts a report only for the run it started
/// last and only once, so a report from a run a level spawn dropped changes nothing.
/// </summary>
internal sealed class WorkerJob
{
    private readonly Action<WorkerJob> _run;
    private ActionsQueue? _queue;
    private Transform? _target;
    private int _runNumber;

    /// <summary>The use of the target the run was asked for: a guest reused since is another guest.</summary>
    private int _incarnation;

    /// <param name="run">Called with the job each time the queue starts it on a target.</param>
    public WorkerJob(Action<WorkerJob> run) => _run = run;

    /// <summary>The target of the run the queue started last.</summary>
    public Transform Target => _target ?? throw new InvalidOperationException("The job has not been started yet.");

    /// <summary>Whether the target's object is still in the scene, in the use the run was asked for.</summary>
    public bool TargetExists => Target.SceneObject.IsAlive && Target.SceneObject.Incarnation == _incarnation;

    /// <summary>Offers the job for <paramref name="target"/> to <paramref name="queue"/>; returns whether the queue took it.</summary>
    public bool Offer(ActionsQueue? queue, Transform target)
    {
        if (queue is null)
        {
            Log.Error($"The worker has no job queue for the job at {target.Name}.");
            return false;
        }

        return queue.AddAction(this, target);
    }

    /// <summary>Reports the run done; the queue goes on with the next job.</summary>
    public void Complete() => _queue?.CompleteAction(_runNumber);

    /// <summary>
    /// Starts run <paramref name="runNumber"/> of <paramref name="queue"/> on <paramref name="target"/>,
    /// in use <paramref name="incarnation"/> of its object when the job was offered.
    /// </summary>
    internal void Start(ActionsQueue queue, Transform target, int incarnation, int runNumber)
    {
        _queue = queue;
        _target = target;
        _incarnation = incarnation;
        _runNumber = runNumber;
        _run(this);
    }
}
