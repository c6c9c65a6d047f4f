using System.Numerics;
using Kestrow.Systems.Utility;

/// <summary>
/// The worker's job queue: jobs run one at a time in the order they were offered, a bounded number
/// wait, and over every target with jobs running or waiting a floating counter shows where they
/// stand in the worker's order. A level spawn drops every job and counter. A counter whose jobs are
/// all done is hidden and kept for the next target, so play makes no new ones once enough exist.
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
    private readonly Queue<(Action Action, Transform Target)> _actions = new();
    private bool _executingAction;

    /// <summary>Jobs accepted and not yet completed, the running one included; also the number of the next accepted job.</summary>
    private int _currentTask;

    /// <summary>Counts the resets, so a job accepted before one cannot complete a job accepted after it.</summary>
    private int _generation;

    /// <summary>Jobs waiting to run.</summary>
    internal int WaitingCount => _actions.Count;

    internal bool IsBusy => _executingAction;

    /// <summary>The counter over <paramref name="target"/>, while it has jobs running or waiting.</summary>
    internal TaskCounter? CounterOf(Transform target) => _indicators.GetValueOrDefault(target);

    /// <summary>
    /// Offers job <paramref name="a"/> for target <paramref name="t"/>. When it is accepted,
    /// <paramref name="onComplete"/> receives the callback the job calls when it is finished; when
    /// the queue is full it is refused and <paramref name="onComplete"/> is left as it was.
    /// </summary>
    public void AddAction(Transform t, Action a, ref Action? onComplete)
    {
        if (_actions.Count >= _maxActions)
        {
            return;
        }

        _currentTask++;
        TagAction(t);
        onComplete = CompletionOf(t);
        _actions.Enqueue((a, t));
        if (!_executingAction)
        {
            NextAction();
        }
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
        _generation++;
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

        if (_counter is null)
        {
            return null;
        }

        var counter = World.Instantiate<TaskCounter>(_counter, position, Quaternion.Identity);
        if (counter is null)
        {
            Log.Error($"The job counter template '{_counter.Name}' has no TaskCounter.");
        }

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

        var (action, _) = _actions.Dequeue();
        _executingAction = true;
        action.Fire();
    }

    /// <summary>
    /// The completion callback of a job for <paramref name="t"/>. Only its first call counts, and
    /// only if no reset came in between: a job reporting twice, or reporting after a level spawn
    /// dropped it, would otherwise start a second job while one runs.
    /// </summary>
    private Action CompletionOf(Transform t)
    {
        var generation = _generation;
        var reported = false;
        return () =>
        {
            if (reported || generation != _generation)
            {
                return;
            }

            reported = true;
            CompleteAction(t);
        };
    }

    private void CompleteAction(Transform t)
    {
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
}
