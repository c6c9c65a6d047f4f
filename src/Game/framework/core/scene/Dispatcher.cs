using System.Collections;

namespace Kestrow.Systems.Utility;

/// <summary>
/// Runs posted actions on the main thread, in posting order, during its next frame update. Posting
/// is safe from any thread. The lock is held only to take the queue: the update swaps it for an
/// empty one and runs what it took outside the lock, then takes again until nothing is left, so
/// actions posted meanwhile (from a posted action, or by another thread) run in the same update.
/// The two queues are reused from frame to frame.
/// </summary>
public sealed class Dispatcher : Singleton<Dispatcher>
{
    private readonly Lock _gate = new();
    private Queue<Action?> q = new();
    private Queue<Action?> _taken = new();

    /// <summary>Queues <paramref name="action"/> on the scene's dispatcher; each action runs in a routine of its own.</summary>
    public void RunOnMain(Action? action)
    {
        var target = Instance;
        if (target is null || (SceneObject.World is { } own && target.SceneObject.World != own))
        {
            // Another world's dispatcher (worlds side by side in tests): stay in this one. A
            // dispatcher already gone hands its posts on to the live one.
            target = this;
        }

        target.Post(action);
    }

    protected override void OnUpdate()
    {
        while (TakePosted())
        {
            while (_taken.Count > 0)
            {
                StartRoutine(RunOnce(_taken.Dequeue()));
            }
        }
    }

    /// <summary>Swaps the posted actions into <see cref="_taken"/>; false when none were posted.</summary>
    private bool TakePosted()
    {
        lock (_gate)
        {
            if (q.Count == 0)
            {
                return false;
            }

            (q, _taken) = (_taken, q);
            return true;
        }
    }

    private void Post(Action? action)
    {
        lock (_gate)
        {
            q.Enqueue(action);
        }
    }

    /// <summary>A failing action ends its own routine (the routines report it); the actions after it still run.</summary>
    private static IEnumerator RunOnce(Action? action)
    {
        action?.Invoke();
        yield return null;
    }
}
