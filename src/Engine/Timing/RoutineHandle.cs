using System.Collections;

namespace HotelEngine.Timing;

/// <summary>
/// A running routine or delayed call: stop, pause and resume it through this handle. A nested
/// routine that the routine yielded as an <see cref="IEnumerator"/> is part of it and is stopped,
/// paused and resumed with it; a routine it waits for through that routine's own handle is not.
/// A delayed call made with <see cref="Routines.DelayedCall"/> belongs to its owner, who arms it
/// again with <see cref="Restart(float)"/>, as a routine made with <see cref="Routines.KeptRoutine"/>
/// is started again with <see cref="Restart()"/>; handles are never pooled, so one kept by anyone else can only
/// ever stop or pause the call it was given.
/// </summary>
public sealed class RoutineHandle
{
    private readonly Routines _scheduler;

    internal RoutineHandle(Routines scheduler, IEnumerator? body, Action? delayedAction, SceneObject? owner, RoutineLoop loop)
    {
        _scheduler = scheduler;
        Body = body;
        DelayedAction = delayedAction;
        Owner = owner;
        Loop = loop;
    }

    internal IEnumerator? Body { get; set; }

    internal Action? DelayedAction { get; set; }

    /// <summary>The call of a delayed call that can be armed again; none for a routine or a one-off delay.</summary>
    internal Action? Callback { get; init; }

    /// <summary>The body of a routine that can be started again; none for any other routine or call.</summary>
    internal IEnumerator? KeptBody { get; init; }

    /// <summary>Counts the times it was tracked, so the scheduler drops its entry of a run that was re-armed.</summary>
    internal int RunNumber { get; set; }

    internal SceneObject? Owner { get; }

    internal RoutineLoop Loop { get; }

    internal RoutineWait Wait { get; set; }

    /// <summary>When a <see cref="RoutineWait.Seconds"/> wait ends, on the routine's clock.</summary>
    internal double WakeTime { get; set; }

    /// <summary>When it was paused, on its loop's clock.</summary>
    internal double PausedAt { get; set; }

    internal RoutineHandle? WaitingFor { get; set; }

    /// <summary>The nested routine it is running, if it yielded an <see cref="IEnumerator"/>.</summary>
    internal RoutineHandle? Nested { get; set; }

    internal bool IsStepping { get; set; }

    /// <summary>The tick of its loop (frame count or low-rate tick count) at which it last stepped or began.</summary>
    internal long LastTick { get; set; }

    public bool IsRunning { get; internal set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>Ends the routine; it never steps again. Stopping an ended routine does nothing.</summary>
    public void Stop()
    {
        IsRunning = false;
        Body = null;
        DelayedAction = null;
        Nested?.Stop();
        Nested = null;
    }

    /// <summary>
    /// Arms the call of a delayed call made with <see cref="Routines.DelayedCall"/> again, to run
    /// <paramref name="seconds"/> from now, as a new delay made now would; one still pending is
    /// replaced, and a pause is lifted.
    /// </summary>
    public void Restart(float seconds)
    {
        if (Callback is null)
        {
            throw new InvalidOperationException("Only a kept delayed call can be restarted.");
        }

        IsPaused = false;
        _scheduler.Rearm(this, seconds);
    }

    /// <summary>
    /// Starts the body of a routine made with <see cref="Routines.KeptRoutine"/> over from its
    /// beginning, its first step at once; a run still going is ended first, and a pause is lifted.
    /// </summary>
    public void Restart()
    {
        if (KeptBody is null)
        {
            throw new InvalidOperationException("Only a kept routine can be restarted.");
        }

        if (IsStepping)
        {
            throw new InvalidOperationException("A kept routine cannot restart itself.");
        }

        IsPaused = false;
        _scheduler.Restart(this);
    }

    public void Pause()
    {
        if (!IsRunning || IsPaused)
        {
            return;
        }

        IsPaused = true;
        PausedAt = _scheduler.TimeOf(Loop);
        Nested?.Pause();
    }

    /// <summary>
    /// Goes on from where it was paused; a wait keeps the time it had left, also one that began in the
    /// step that paused it.
    /// </summary>
    public void Resume()
    {
        if (!IsPaused)
        {
            return;
        }

        IsPaused = false;
        WakeTime += _scheduler.TimeOf(Loop) - PausedAt;
        Nested?.Resume();
    }
}
