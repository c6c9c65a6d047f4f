using System.Collections;

namespace HotelEngine.Timing;

/// <summary>
/// The scheduler of timed routines. A routine is an <see cref="IEnumerator"/>; its first step runs at
/// once when it is started, and what it yields says when the next one runs:
/// <c>null</c> the next tick of its loop (the next frame, or the next low-rate tick),
/// <see cref="WaitSeconds"/> that long on its loop's clock, <see cref="WaitPhysicsStep"/> right
/// after the next physics step, a <see cref="RoutineHandle"/> or a nested <see cref="IEnumerator"/>
/// until that routine has ended. A routine tied to a scene object ends, without another step, once
/// the object is destroyed or about to be. A routine that throws ends alone and is logged as an
/// error; the frame goes on.
/// </summary>
public sealed class Routines
{
    /// <summary>The low-rate tick runs ten times a second: often enough for start-up passes and timers
    /// of a tenth of a second, rarely enough to cost nothing per frame.</summary>
    public const float LowRateInterval = 0.1f;

    private readonly Clock _clock;
    private readonly PlatformLog _log;
    private readonly List<RunningRoutine> _running = [];
    private double _lowRateTime;
    private long _lowRateTicks;
    private double _nextLowRateTick = LowRateInterval;

    internal Routines(Clock clock, PlatformLog log)
    {
        _clock = clock;
        _log = log;
    }

    public int Count => _running.Count;

    /// <summary>Starts a routine on the frame loop, optionally tied to <paramref name="owner"/>.</summary>
    public RoutineHandle Start(IEnumerator routine, SceneObject? owner = null) => Start(routine, owner, RoutineLoop.Frame);

    /// <summary>Starts a routine on the low-rate tick, optionally tied to <paramref name="owner"/>.</summary>
    public RoutineHandle StartLowRate(IEnumerator routine, SceneObject? owner = null) => Start(routine, owner, RoutineLoop.LowRate);

    public RoutineHandle Start(IEnumerator routine, SceneObject? owner, RoutineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var handle = new RoutineHandle(this, routine, null, owner, loop) { LastTick = TickOf(loop) };
        Track(handle);
        Step(handle);
        return handle;
    }

    /// <summary>
    /// Calls <paramref name="action"/> once, <paramref name="seconds"/> from now on the frame clock,
    /// unless <paramref name="owner"/> is gone by then or the handle was stopped.
    /// </summary>
    public RoutineHandle Delay(SceneObject? owner, float seconds, Action action) => Delay(owner, seconds, action, RoutineLoop.Frame);

    /// <summary>
    /// Calls <paramref name="action"/> once, <paramref name="seconds"/> from now on the clock of
    /// <paramref name="loop"/>, unless <paramref name="owner"/> is gone by then or the handle was stopped.
    /// </summary>
    public RoutineHandle Delay(SceneObject? owner, float seconds, Action action, RoutineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(action);
        var handle = new RoutineHandle(this, null, action, owner, loop)
        {
            Wait = RoutineWait.Seconds,
            WakeTime = TimeOf(loop) + seconds,
            LastTick = TickOf(loop),
        };
        Track(handle);
        return handle;
    }

    /// <summary>
    /// A delayed call of <paramref name="action"/> that its owner keeps and arms with
    /// <see cref="RoutineHandle.Restart(float)"/> whenever it is wanted, instead of making a new one each
    /// time; it is made stopped. Tied to <paramref name="owner"/> as <see cref="Delay(SceneObject?, float, Action)"/> is.
    /// </summary>
    public RoutineHandle DelayedCall(SceneObject? owner, Action action, RoutineLoop loop = RoutineLoop.Frame)
    {
        ArgumentNullException.ThrowIfNull(action);
        return new RoutineHandle(this, null, null, owner, loop) { Callback = action, IsRunning = false };
    }

    /// <summary>
    /// A routine its owner keeps and starts again with <see cref="RoutineHandle.Restart()"/> whenever
    /// it is wanted, instead of making a new one each time; it is made stopped. Each start sets
    /// <paramref name="routine"/> back to its beginning with <see cref="IEnumerator.Reset"/>. Tied to
    /// <paramref name="owner"/> as <see cref="Start(IEnumerator, SceneObject?)"/> is.
    /// </summary>
    public RoutineHandle KeptRoutine(IEnumerator routine, SceneObject? owner = null, RoutineLoop loop = RoutineLoop.Frame)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return new RoutineHandle(this, null, null, owner, loop) { KeptBody = routine, IsRunning = false };
    }

    /// <summary>Starts <paramref name="handle"/>'s kept routine over, its first step at once, as a routine started now would.</summary>
    internal void Restart(RoutineHandle handle)
    {
        handle.Stop();
        handle.KeptBody!.Reset();
        handle.IsRunning = true;
        handle.Body = handle.KeptBody;
        handle.LastTick = TickOf(handle.Loop);
        Track(handle);
        Step(handle);
    }

    /// <summary>Arms <paramref name="handle"/>'s call again <paramref name="seconds"/> from now, after the routines already running.</summary>
    internal void Rearm(RoutineHandle handle, float seconds)
    {
        handle.Stop();
        handle.IsRunning = true;
        handle.DelayedAction = handle.Callback;
        handle.Wait = RoutineWait.Seconds;
        handle.WakeTime = TimeOf(handle.Loop) + seconds;
        handle.LastTick = TickOf(handle.Loop);
        Track(handle);
    }

    /// <summary>Stops every routine and delayed call tied to <paramref name="owner"/>.</summary>
    public void StopAll(SceneObject owner)
    {
        if (owner.TiedRoutines is not { } tied)
        {
            return;
        }

        // Stopping one never starts another, so the list does not change on the way.
        foreach (var handle in tied)
        {
            handle.Stop();
        }

        tied.Clear();
    }

    /// <summary>Runs <paramref name="handle"/> from now on; an earlier run of a re-armed call is dropped.</summary>
    private void Track(RoutineHandle handle)
    {
        handle.RunNumber++;
        _running.Add(new RunningRoutine(handle, handle.RunNumber));
        if (handle.Owner is { } owner)
        {
            var tied = owner.TiedRoutines ??= [];
            if (handle.RunNumber == 1 || !tied.Contains(handle))
            {
                tied.Add(handle);
            }
        }
    }

    internal double TimeOf(RoutineLoop loop) => loop switch
    {
        RoutineLoop.LowRate => _lowRateTime,
        RoutineLoop.UnscaledFrame => _clock.UnscaledTimeExact,
        _ => _clock.TimeExact,
    };

    private long TickOf(RoutineLoop loop) => loop == RoutineLoop.LowRate ? _lowRateTicks : _clock.FrameCount;

    /// <summary>Steps the routines waiting for the physics step that just ran.</summary>
    internal void RunPhysicsStep()
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var (handle, run) = _running[i];
            if (run == handle.RunNumber && handle.Wait == RoutineWait.PhysicsStep && IsReady(handle))
            {
                Step(handle);
            }
        }
    }

    /// <summary>Steps the frame loop's routines, then the unscaled ones, then runs the low-rate tick when it is due.</summary>
    internal void RunFrame()
    {
        RunLoop(RoutineLoop.Frame, _clock.TimeExact);
        RunLoop(RoutineLoop.UnscaledFrame, _clock.UnscaledTimeExact);
        if (_clock.TimeExact + Clock.Epsilon >= _nextLowRateTick)
        {
            _lowRateTime = _clock.TimeExact;
            _lowRateTicks++;
            _nextLowRateTick += LowRateInterval;
            if (_nextLowRateTick <= _lowRateTime + Clock.Epsilon)
            {
                // After a long stall the tick does not try to catch up: one tick, then the usual rate.
                _nextLowRateTick = _lowRateTime + LowRateInterval;
            }

            RunLoop(RoutineLoop.LowRate, _lowRateTime);
        }

        RemoveEnded();
    }

    private void RunLoop(RoutineLoop loop, double now)
    {
        var tick = TickOf(loop);
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var (handle, run) = _running[i];
            if (run != handle.RunNumber || handle.Loop != loop || handle.LastTick >= tick || !IsReady(handle))
            {
                continue;
            }

            switch (handle.Wait)
            {
                case RoutineWait.NextTick:
                    Step(handle);
                    break;
                case RoutineWait.Seconds when now + Clock.Epsilon >= handle.WakeTime:
                    Step(handle);
                    break;
                case RoutineWait.OtherRoutine when handle.WaitingFor is not { IsRunning: true }:
                    Step(handle);
                    break;
            }
        }
    }

    private static bool IsReady(RoutineHandle handle)
    {
        if (!handle.IsRunning || handle.IsPaused || handle.IsStepping)
        {
            return false;
        }

        if (handle.Owner is not null && !handle.Owner.IsAlive)
        {
            handle.Stop();
            return false;
        }

        return true;
    }

    private void Step(RoutineHandle handle)
    {
        if (handle.DelayedAction is { } action)
        {
            handle.Stop();
            try
            {
                action();
            }
            catch (Exception exception)
            {
                _log.Error($"A delayed call failed: {exception}");
            }

            return;
        }

        var body = handle.Body;
        if (body is null)
        {
            handle.Stop();
            return;
        }

        handle.IsStepping = true;
        handle.LastTick = TickOf(handle.Loop);
        bool more;
        try
        {
            more = body.MoveNext();
        }
        catch (Exception exception)
        {
            _log.Error($"A routine failed: {exception}");
            more = false;
        }
        finally
        {
            handle.IsStepping = false;
        }

        if (!more || !handle.IsRunning)
        {
            handle.Stop();
            ResumeWaitersOf(handle);
            return;
        }

        Await(handle, body.Current);
    }

    /// <summary>A routine waiting for one that just ended goes on in the same frame, as if the two were one.</summary>
    private void ResumeWaitersOf(RoutineHandle ended)
    {
        for (var i = 0; i < _running.Count; i++)
        {
            var (waiter, run) = _running[i];
            if (run == waiter.RunNumber && waiter.Wait == RoutineWait.OtherRoutine && waiter.WaitingFor == ended && IsReady(waiter))
            {
                Step(waiter);
            }
        }
    }

    private void Await(RoutineHandle handle, object? yielded)
    {
        handle.WaitingFor = null;
        handle.Nested = null;
        switch (yielded)
        {
            case WaitSeconds wait:
                handle.Wait = RoutineWait.Seconds;
                handle.WakeTime = TimeOf(handle.Loop) + wait.Seconds;
                break;
            case WaitPhysicsStep:
                handle.Wait = RoutineWait.PhysicsStep;
                break;
            case RoutineHandle other:
                handle.Wait = RoutineWait.OtherRoutine;
                handle.WaitingFor = other;
                break;
            case IEnumerator nested:
                handle.Wait = RoutineWait.OtherRoutine;
                handle.WaitingFor = Start(nested, handle.Owner, handle.Loop);
                if (handle.WaitingFor.IsRunning)
                {
                    handle.Nested = handle.WaitingFor;
                    if (handle.IsPaused)
                    {
                        handle.Nested.Pause();
                    }
                }

                break;
            default:
                handle.Wait = RoutineWait.NextTick;
                break;
        }
    }

    private void RemoveEnded()
    {
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var entry = _running[i];
            var handle = entry.Handle;
            if (entry.Run != handle.RunNumber)
            {
                continue;
            }

            if (handle.IsRunning)
            {
                _running[kept++] = entry;
            }
            else
            {
                handle.Owner?.TiedRoutines?.Remove(handle);
            }
        }

        _running.RemoveRange(kept, _running.Count - kept);
    }

    /// <summary>A routine or delayed call the scheduler steps, with the run it was tracked for.</summary>
    private readonly record struct RunningRoutine(RoutineHandle Handle, int Run);
}
