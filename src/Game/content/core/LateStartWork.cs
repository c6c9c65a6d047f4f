namespace Hotel.Content.Core;

/// <summary>
/// Start-up work that no first frame needs (the music, the cleaning transition's logo), run on a
/// worker thread: at once, or once the task given to <see cref="HoldUntil"/> completes. A window's
/// host holds it until its first frame is shown, so that the window opens and draws without that
/// work taking processors and fresh memory beside it; nothing else ever holds it.
/// </summary>
public static class LateStartWork
{
    private static Task s_start = Task.CompletedTask;

    /// <summary>Work started from now on waits for <paramref name="start"/>; call before the hotel is built.</summary>
    public static void HoldUntil(Task start) => s_start = start;

    /// <summary><paramref name="work"/> on a worker thread, once the start is no longer held.</summary>
    public static Task<T> Run<T>(Func<T> work) =>
        s_start.ContinueWith(_ => work(), CancellationToken.None, TaskContinuationOptions.DenyChildAttach, TaskScheduler.Default);
}
