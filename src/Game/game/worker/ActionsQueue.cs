using System.Numerics;
using Kestrow.Systems.Utility;

/// <summary>
/// The worker's job queue: jobs run one at a time in the order they were offered, a bounded number
/// wait, and over every target with jobs running or waiting a floating counter shows where they
/// stand in the worker's order. A level spawn drops every job and counter. As many counters as there
/// can be targets at once are made when the queue starts, with the labels they can show; a counter
/// whose jobs are all done is hidden and kept for the next target, so play makes none.
/// </summary>
public sealed class ActionsQueue : Component, IResetable
{
    /// <summary>How far above its target a counter floats.</summary>
    private static readonly Vector3 CounterOffset = new(0f, 1f, 0f);

    /// <summary>The most jobs that may wait; the one being carried out is not counted.</summary>
    internal int _maxActions;

    /// <summary>The template of the floating counter.</summary>
    internal Template? _counter;

    private readonly Dictionary<Transform, TaskCounter> _indicators = [];
    private readonly Stack<TaskCounter> _spareCounters = new();
    private readonly Queue<(WorkerJob Job, Transform Target, int Incarnation)> _actions = new();
    private JobCounterLabels? _labels;

    /// <summary>Counters made so far, shown or kept.</summary>
    private int _countersMade;
    private bool _executingAction;

    /// <summary>Jobs accepted and not yet completed, the running one included; also the number of the next accepted job.</summary>
    private int _currentTask;

    /// <summary>Counts the jobs started, so that every run has its own number.</summary>
    private int _runsStarted;

    /// <summary>The number of the run whose report is awaited; 0 once it reported, or after a reset dropped it.</summary>
    private int _awaitedRun;

    private Transform? _runningTarget;

    /// <summary>Jobs waiting to run.</summary>
    internal int WaitingCount => _actions.Count;

    internal bool IsBusy => _executingAction;

    /// <summary>The most targets with jobs at once: one per job, the one under way and those waiting.</summary>
    private int MostTargets => _maxActions + 1;

    /// <summary>The counter over <paramref name="target"/>, while it has jobs running or waiting.</summary>
    internal TaskCounter? CounterOf(Transform target) => _indicators.GetValueOrDefault(target);

    protected override void OnStarted()
    {
        while (_countersMade < MostTargets && MakeCounter(Vector3.Zero) is { } counter)
        {
            counter.SceneObject.SetActive(false);
            _spareCounters.Push(counter);
        }
    }

    /// <summary>
    /// Offers <paramref name="job"/> for target <paramref name="t"/>; returns whether it was accepted.
    /// When the queue is full it is refused.
    /// </summary>
    internal bool AddAction(WorkerJob job, Transform t)
    {
        if (_actions.Count >= _maxActions)
        {
            return false;
        }

        _currentTask++;
        TagAction(t);
        _actions.Enqueue((job, t, t.SceneObject.Incarnation));
        if (!_executingAction)
        {
            NextAction();
        }

        return true;
    }

    /// <summary>
    /// A job reports run <paramref name="run"/> done. Only the first report of the run awaited counts:
    /// a job reporting twice, or reporting after a level spawn dropped it, would otherwise start a
    /// second job while one runs.
    /// </summary>
    internal void CompleteAction(int run)
    {
        if (run == 0 || run != _awaitedRun || _runningTarget is not { } t)
        {
            return;
        }

        _awaitedRun = 0;
        _runningTarget = null;
        _currentTask--;
        foreach (var counter in _indicators.Values)
        {
            counter.UpdateText();
        }

        _executingAction = false;
        if (_indicators.TryGetValue(t, out var own) && own.RemoveItem())
        {
            _indicators.Remove(t);
            PutAway(own);
        }

        NextAction();
    }

    public void ResetComponent()
    {
        foreach (var counter in _indicators.Values)
        {
            PutAway(counter);
        }

        _indicators.Clear();
        _currentTask = 0;
        _executingAction = false;
        _actions.Clear();
        _awaitedRun = 0;
        _runningTarget = null;
    }

    private void TagAction(Transform t)
    {
        if (_indicators.TryGetValue(t, out var existing))
        {
            existing.Setup(_currentTask);
            return;
        }

        if (TakeCounter(t.Position + CounterOffset) is not { } counter)
        {
            return;
        }

        counter.Setup(_currentTask);
        _indicators.Add(t, counter);
    }

    /// <summary>A hidden counter shown again at <paramref name="position"/>, or a new one when none is spare.</summary>
    private TaskCounter? TakeCounter(Vector3 position)
    {
        while (_spareCounters.TryPop(out var spare))
        {
            if (spare.SceneObject.IsAlive)
            {
                spare.Transform.Position = position;
                spare.Transform.Rotation = Quaternion.Identity;
                spare.SceneObject.SetActive(true);
                return spare;
            }
        }

        return MakeCounter(position);
    }

    private TaskCounter? MakeCounter(Vector3 position)
    {
        if (_counter is null)
        {
            return null;
        }

        var counter = World.Instantiate<TaskCounter>(_counter, position, Quaternion.Identity);
        if (counter is null)
        {
            Log.Error($"The job counter template '{_counter.Name}' has no TaskCounter.");
            return null;
        }

        _countersMade++;
        counter._labels = _labels ??= new JobCounterLabels(MostTargets);
        return counter;
    }

    /// <summary>Hides a counter with no jobs left and keeps it for the next target.</summary>
    private void PutAway(TaskCounter counter)
    {
        if (!counter.SceneObject.IsAlive)
        {
            return;
        }

        counter.Clear();
        counter.SceneObject.SetActive(false);
        _spareCounters.Push(counter);
    }

    private void NextAction()
    {
        if (_actions.Count == 0)
        {
            return;
        }

        var (job, target, incarnation) = _actions.Dequeue();
        _executingAction = true;
        _awaitedRun = ++_runsStarted;
        _runningTarget = target;
        job.Start(this, target, incarnation, _awaitedRun);
    }
}
