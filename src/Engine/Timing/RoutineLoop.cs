namespace HotelEngine.Timing;

/// <summary>Which of the world's loops steps a routine.</summary>
public enum RoutineLoop
{
    /// <summary>Every frame, after the components' updates.</summary>
    Frame,

    /// <summary>On the low-rate tick, ten times a second (see <see cref="Routines.LowRateInterval"/>).</summary>
    LowRate,

    /// <summary>
    /// Every frame, right after the frame loop, with waits measured on unscaled time: the user
    /// interface's timing, which goes on while the time scale is 0 (a pause screen).
    /// </summary>
    UnscaledFrame,
}
