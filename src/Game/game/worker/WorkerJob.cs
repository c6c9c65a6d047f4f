using Kestrow.Systems.Utility;

/// <summary>
/// One job the worker was asked for: its target, and the completion callback that the job queue
/// fills in when it accepts the job. A refused job keeps an empty callback and never runs.
/// </summary>
internal sealed class WorkerJob
{
    private readonly Action<WorkerJob> _run;

    /// <summary>The use of the target the job was asked for: a guest reused since is another guest.</summary>
    private readonly int _incarnation;

    private WorkerJob(Transform target, Action<WorkerJob> run)
    {
        Target = target;
        _run = run;
        _incarnation = target.SceneObject.Incarnation;
    }

    public Transform Target { get; }

    /// <summary>Set by <see cref="ActionsQueue.AddAction"/> when the job is accepted.</summary>
    public Action? onComplete;

    /// <summary>Whether the target's object is still in the scene, in the use the job was asked for.</summary>
    public bool TargetExists => Target.SceneObject.IsAlive && Target.SceneObject.Incarnation == _incarnation;

    /// <summary>Offers a job for <paramref name="target"/> to <paramref name="queue"/>; when the queue runs it, <paramref name="run"/> is called with it.</summary>
    public static void Offer(ActionsQueue? queue, Transform target, Action<WorkerJob> run)
    {
        if (queue is null)
        {
            Log.Error($"The worker has no job queue for the job at {target.Name}.");
            return;
        }

        var job = new WorkerJob(target, run);
        queue.AddAction(target, job.Start, ref job.onComplete);
    }

    /// <summary>Reports the job done; the queue goes on with the next one.</summary>
    public void Complete() => onComplete.Fire();

    private void Start() => _run(this);
}
