using System.Collections;

namespace HotelEngine;

/// <summary>A running routine or delayed call: stop, pause and resume it through this handle.</summary>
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

    internal double RemainingWhenPaused { get; set; }

    internal RoutineHandle? WaitingFor { get; set; }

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
    }

    public void Pause()
    {
        if (!IsRunning || IsPaused)
        {
            return;
        }

        IsPaused = true;
        RemainingWhenPaused = WakeTime - _scheduler.TimeOf(Loop);
    }

    /// <summary>Goes on from where it was paused; a wait keeps the time it had left.</summary>
    public void Resume()
    {
        if (!IsPaused)
        {
            return;
        }

        IsPaused = false;
        WakeTime = _scheduler.TimeOf(Loop) + RemainingWhenPaused;
    }
}
