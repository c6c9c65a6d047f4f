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
    /// At most this many physics steps run in one frame. A longer frame (a stall, a debugger) drops
    /// all the time left over after them: the simulation slows down for that frame instead of
    /// spiralling into ever longer frames.
    /// </summary>
    public const int MaxPhysicsStepsPerFrame = 5;

    /// <summary>Comparisons of time allow this much rounding, so a wait of 0.1 s ends on the tick at 0.1 s.</summary>
    public const double Epsilon = 1e-6;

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

    /// <summary>Multiplies the frame time; 0 freezes everything scaled (a pause menu).</summary>
    public float TimeScale { get; set; } = 1f;

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Scaled time at the current physics step.</summary>
    public float FixedTime => (float)_fixedTime;

    public int FrameCount { get; private set; }

    internal double Accumulator { get; private set; }

    internal void BeginFrame(float unscaledDeltaTime)
    {
        if (unscaledDeltaTime < 0 || float.IsNaN(unscaledDeltaTime))
        {
            unscaledDeltaTime = 0;
        }

        UnscaledDeltaTime = unscaledDeltaTime;
        DeltaTime = unscaledDeltaTime * TimeScale;
        _unscaledTime += unscaledDeltaTime;
        _time += DeltaTime;
        Accumulator += DeltaTime;
        FrameCount++;
    }

    /// <summary>Takes one physics step out of the accumulated time, if it holds one.</summary>
    internal bool TryTakePhysicsStep(int stepsTaken)
    {
        if (Accumulator + Epsilon < FixedDeltaTime)
        {
            return false;
        }

        if (stepsTaken >= MaxPhysicsStepsPerFrame)
        {
            Accumulator = 0;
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
