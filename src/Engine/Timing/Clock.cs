namespace HotelEngine.Timing;

/// <summary>
/// The world's time. Only <see cref="World.Tick"/> advances it, with the frame time it is given;
/// nothing in the engine or the game reads the wall clock.
/// </summary>
public sealed class Clock
{
    /// <summary>Length of one physics step: 60 steps a second, the rate the physics stays stable at.</summary>
    public const float DefaultFixedDeltaTime = 1f / 60f;

    /// <summary>
    /// At most this many physics steps run in one frame, so a slow frame cannot spiral into ever
    /// slower ones. The whole steps the frame's time holds beyond them are dropped (see
    /// <see cref="DroppedPhysicsSteps"/>); the physics slows down for that frame and does not lag after it.
    /// </summary>
    public const int MaxPhysicsStepsPerFrame = 5;

    /// <summary>
    /// The longest frame the world takes by default: exactly the time of the most physics steps a frame
    /// runs at the default step, so at normal speed a capped frame drops none. A longer one (a stall, a
    /// drag of the window, a debugger) advances the world by this much only.
    /// </summary>
    public const float DefaultMaxDeltaTime = MaxPhysicsStepsPerFrame * DefaultFixedDeltaTime;

    /// <summary>Comparisons of time allow this much rounding, so a wait of 0.1 s ends on the tick at 0.1 s.</summary>
    public const double Epsilon = 1e-6;

    private readonly List<object> _holds = [];
    private double _time;
    private double _unscaledTime;
    private double _fixedTime;

    /// <summary>Scaled seconds since the world began.</summary>
    public float Time => (float)_time;

    public double TimeExact => _time;

    public float UnscaledTime => (float)_unscaledTime;

    public double UnscaledTimeExact => _unscaledTime;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Multiplies the frame time while no hold stands (see <see cref="Hold"/>); 0 freezes everything scaled.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Whether some owner holds game time: scaled time then stands still, whatever <see cref="TimeScale"/> says.</summary>
    public bool IsHeld => _holds.Count > 0;

    /// <summary>How many owners hold game time.</summary>
    public int HoldCount => _holds.Count;

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>The frame time given to a tick is cut to this many unscaled seconds.</summary>
    public float MaxDeltaTime { get; set; } = DefaultMaxDeltaTime;

    /// <summary>Physics steps skipped so far because a frame held more than <see cref="MaxPhysicsStepsPerFrame"/>.</summary>
    public long DroppedPhysicsSteps { get; private set; }

    /// <summary>Scaled time at the current physics step.</summary>
    public float FixedTime => (float)_fixedTime;

    public int FrameCount { get; private set; }

    internal double Accumulator { get; private set; }

    /// <summary>
    /// Stops game time until <paramref name="owner"/> lets go with <see cref="Release"/>. Each owner
    /// holds once: holding again changes nothing. Time runs again when the last hold is released, so a
    /// pause menu, a pop-up and a lost window focus can each stop it without ending another's stop.
    /// </summary>
    /// <returns>Whether this is a new hold.</returns>
    public bool Hold(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (_holds.Contains(owner))
        {
            return false;
        }

        _holds.Add(owner);
        return true;
    }

    /// <summary>Ends the hold of <paramref name="owner"/>, if it has one; the holds of others stay.</summary>
    /// <returns>Whether <paramref name="owner"/> held game time.</returns>
    public bool Release(object owner) => _holds.Remove(owner);

    public bool IsHeldBy(object owner) => _holds.Contains(owner);

    internal void BeginFrame(float unscaledDeltaTime)
    {
        if (unscaledDeltaTime < 0 || float.IsNaN(unscaledDeltaTime))
        {
            unscaledDeltaTime = 0;
        }

        unscaledDeltaTime = Math.Min(unscaledDeltaTime, MaxDeltaTime);

        UnscaledDeltaTime = unscaledDeltaTime;
        DeltaTime = IsHeld ? 0f : unscaledDeltaTime * TimeScale;
        _unscaledTime += unscaledDeltaTime;
        _time += DeltaTime;
        Accumulator += DeltaTime;
        FrameCount++;
    }

    /// <summary>
    /// Takes one physics step out of the accumulated time, if it holds one. Less than a step left over
    /// waits for the next frame. Once a frame has run <see cref="MaxPhysicsStepsPerFrame"/>, the whole
    /// steps still held are dropped and counted, and the fixed time jumps to where they would have
    /// taken it, so it stays in step with the frame time.
    /// </summary>
    internal bool TryTakePhysicsStep(int stepsTaken)
    {
        if (Accumulator + Epsilon < FixedDeltaTime)
        {
            return false;
        }

        if (stepsTaken >= MaxPhysicsStepsPerFrame)
        {
            var dropped = (long)Math.Floor((Accumulator + Epsilon) / FixedDeltaTime);
            DroppedPhysicsSteps += dropped;
            Accumulator = Math.Max(0, Accumulator - (dropped * FixedDeltaTime));
            _fixedTime = _time - Accumulator;
            return false;
        }

        Accumulator -= FixedDeltaTime;
        if (Accumulator < 0)
        {
            Accumulator = 0;
        }

        _fixedTime += FixedDeltaTime;
        return true;
    }
}
