using System.Collections;

namespace HotelEngine.Timing;

/// <summary>
/// A running routine or delayed call: stop, pause and resume it through this handle. A nested
/// routine that the routine yielded as an <see cref="IEnumerator"/> is part of it and is stopped,
/// paused and resumed with it; a routine it waits for through that routine's own handle is not.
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
