namespace HotelEngine.Tweening;

/// <summary>
/// A value animated over time, made by <see cref="Tweens"/> (or the tween helpers of transforms and
/// rectangles) and configured with the fluent settings of <see cref="TweenSettings"/> before it starts.
/// <para>
/// Life of a tween: it waits out its delay, then takes its start value (the current value, read
/// through its getter) and runs its loops; at the end of the last loop it sets the exact end value,
/// becomes inactive and fires its completion callback once. <see cref="Kill"/> ends it early, with or
/// without completing. A tween linked to a scene object ends, without completing and without touching
/// its value again, once that object is destroyed or about to be.
/// </para>
/// <para>
/// A tween made during a frame starts counting on the next frame, so a tween of duration d made at
/// time t reaches its end on the first frame whose time reaches t + d.
/// </para>
/// <para>
/// Its owner may keep it and <see cref="Restart()"/> it for the next showing of the same animation, which
/// plays exactly as a new tween with the same settings would, without making one.
/// </para>
/// </summary>
public abstract class Tween
{
    private float _length;
    private Action? _onComplete;
    private double _delayLeft;
    private double _elapsed;
    private bool _started;

    private protected Tween(Tweens runner, float length)
    {
        Runner = runner;
        _length = length;
        Duration = length;
        Ease = runner.DefaultEase;
    }

    /// <summary>Not ended yet: neither finished nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => IsActive && !IsPaused;

    /// <summary>Ended by running to its end or by a kill that completed it.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>
    /// Seconds of one loop. For a speed-based tween it is worked out from the distance when the tween
    /// starts; a sequence reports 0.
    /// </summary>
    public float Duration { get; private set; }

    public float Delay { get; private set; }

    public Ease Ease { get; internal set; }

    /// <summary>How many times the tween plays: 1 by default, -1 for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>Loops played to their end so far.</summary>
    public int CompletedLoops { get; private set; }

    /// <summary>The scene object whose life this tween follows, if any.</summary>
    public SceneObject? Link { get; internal set; }

    /// <summary>Runs on the clock's unscaled time, so a time scale of 0 (a pause screen) does not stop it.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>The length given at creation is a speed (units, or degrees, per second), not a duration.</summary>
    public bool IsSpeedBased { get; internal set; }

    internal Tweens Runner { get; }

    /// <summary>Part of a <see cref="Sequence"/>, which runs it instead of the world's runner.</summary>
    internal bool IsNested { get; set; }

    internal bool HasStarted => _started;

    internal long AddedFrame { get; set; }

    /// <summary>Counts the starts and restarts, so the runner drops its entry of a run that was restarted.</summary>
    internal int RunNumber { get; set; }

    /// <summary>The part of the last step's time left over after the tween ended.</summary>
    internal double Leftover { get; private set; }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>
    /// Ends the tween. With <paramref name="complete"/> it first jumps to its end value (the end of its
    /// last loop; the end of the current loop when it loops for ever) and fires its completion
    /// callback; without, the value stays where it is and the callback never fires.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (!complete)
        {
            IsActive = false;
            return;
        }

        EnsureStarted();
        while (Loops > 1 && CompletedLoops + 1 < Loops)
        {
            CompletedLoops++;
            NextLoop();
        }

        CompleteNow();
        End();
    }

    /// <summary>Same as <see cref="Kill"/> with completion.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>
    /// Plays the tween again from the start, running, ended or killed: it waits out its delay again,
    /// takes its start value anew and keeps its ease, loops, callback and link. It counts from the next
    /// frame on and runs after the tweens already running, as a tween made now would. A tween that is
    /// part of a sequence is played by its sequence and cannot be restarted alone.
    /// </summary>
    public void Restart()
    {
        if (IsNested)
        {
            throw new InvalidOperationException("A tween in a sequence is restarted with its sequence.");
        }

        Reset();
        Runner.Track(this);
    }

    /// <summary>
    /// <see cref="Restart()"/> over a new length: <paramref name="length"/> seconds, or a speed for a
    /// speed-based tween, so a kept tween serves a changed duration without a new one being made.
    /// </summary>
    public void Restart(float length)
    {
        _length = length;
        Restart();
    }

    internal void ApplyOnComplete(Action? action) => _onComplete = action;

    internal void ApplyDelay(float seconds)
    {
        Delay = seconds;
        if (!_started)
        {
            _delayLeft = seconds;
        }
    }

    internal void ApplyLoops(int loops, LoopType loopType)
    {
        Loops = loops < 0 ? -1 : Math.Max(loops, 1);
        LoopType = loopType;
    }

    /// <summary>Advances by one frame on the runner's clock; returns false once the tween has ended.</summary>
    internal bool Advance(float deltaTime, float unscaledDeltaTime) => Step(IsUnscaled ? unscaledDeltaTime : deltaTime);

    /// <summary>Advances by <paramref name="deltaTime"/> seconds; returns false once the tween has ended.</summary>
    internal bool Step(double deltaTime)
    {
        if (!IsActive)
        {
            return false;
        }

        if (Link is { } link && (link.IsDestroyed || link.IsDestroyRequested))
        {
            IsActive = false;
            Leftover = deltaTime;
            return false;
        }

        if (IsPaused)
        {
            return true;
        }

        if (_delayLeft > 0)
        {
            _delayLeft -= deltaTime;
            if (_delayLeft > Clock.Epsilon)
            {
                return true;
            }

            deltaTime = Math.Max(0, -_delayLeft);
            _delayLeft = 0;
        }

        EnsureStarted();
        return Run(deltaTime);
    }

    /// <summary>Makes a finished part of a looping sequence ready to play again from its start values.</summary>
    internal virtual void Rewind()
    {
        IsActive = true;
        IsComplete = false;
        _elapsed = 0;
        CompletedLoops = 0;
        _delayLeft = Delay;
        RestoreStart();
    }

    /// <summary>A part of a restarted sequence goes back to the state it was made in.</summary>
    internal void ResetPart() => Reset();

    /// <summary>Back to the state of a tween just made with these settings: not started, active, not paused.</summary>
    private protected virtual void Reset()
    {
        IsActive = true;
        IsPaused = false;
        IsComplete = false;
        _started = false;
        _elapsed = 0;
        _delayLeft = Delay;
        CompletedLoops = 0;
        Duration = _length;
        Leftover = 0;
    }

    /// <summary>Takes the start values; the speed-based length becomes a duration here.</summary>
    private protected abstract void OnStart();

    /// <summary>Sets the value at eased progress <paramref name="eased"/> of the current loop.</summary>
    private protected abstract void Apply(float eased);

    /// <summary>Sets the exact end value of the current loop.</summary>
    private protected abstract void ApplyEnd();

    /// <summary>Moves on to the next loop (an incremental loop shifts its start and end).</summary>
    private protected virtual void NextLoop()
    {
    }

    /// <summary>Puts back the start and end taken when the tween first started.</summary>
    private protected virtual void RestoreStart()
    {
    }

    /// <summary>The distance from start to end, for a speed-based tween.</summary>
    private protected virtual float Distance() => 0f;

    /// <summary>Runs the tween's body for <paramref name="deltaTime"/> seconds after its delay.</summary>
    private protected virtual bool Run(double deltaTime)
    {
        _elapsed += deltaTime;
        while (_elapsed + Clock.Epsilon >= Duration)
        {
            if (Loops > 0 && CompletedLoops + 1 >= Loops)
            {
                Finish(Math.Max(0, _elapsed - Duration));
                return false;
            }

            CompletedLoops++;
            _elapsed = Math.Max(0, _elapsed - Duration);
            NextLoop();
            if (Duration <= 0)
            {
                // A zero-length loop played for ever: one loop a frame.
                break;
            }
        }

        Apply(Easing.Evaluate(Ease, Duration <= 0 ? 1f : (float)(_elapsed / Duration)));
        return true;
    }

    /// <summary>Jumps to the end of the current loop, for a kill that completes.</summary>
    private protected virtual void CompleteNow() => ApplyEnd();

    /// <summary>The last loop ended with <paramref name="leftover"/> seconds of the step unused.</summary>
    private protected void Finish(double leftover)
    {
        ApplyEnd();
        Leftover = leftover;
        End();
    }

    private protected void CompleteLoop() => CompletedLoops++;

    private void EnsureStarted()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        _delayLeft = 0;
        OnStart();
        if (IsSpeedBased)
        {
            Duration = _length > 0 ? Distance() / _length : 0f;
        }
    }

    private void End()
    {
        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        IsComplete = true;
        if (_onComplete is { } callback)
        {
            Runner.Invoke(callback);
        }
    }
}
