using System.Collections;

namespace Kestrow.Systems.Utility;

/// <summary>
/// Runs posted actions on the main thread, in posting order, during its next frame update. Posting
/// is safe from any thread: the queue's lock guards every access, and the main thread holds it for
/// the whole emptying pass, so actions posted meanwhile (from a posted action, or by a thread that
/// waits for the lock) run in the same update.
/// </summary>
public sealed class Dispatcher : Singleton<Dispatcher>
{
    private readonly Queue<Action> q = new();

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
        lock (q)
        {
            while (q.Count > 0)
            {
                q.Dequeue().Invoke();
            }
        }
    }

    private void Post(Action? action)
    {
        lock (q)
        {
            q.Enqueue(() => StartRoutine(RunOnce(action)));
        }
    }

    /// <summary>A failing action ends its own routine (the routines report it); the actions after it still run.</summary>
    private static IEnumerator RunOnce(Action? action)
    {
        action?.Invoke();
        yield return null;
    }
}
