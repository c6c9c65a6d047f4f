namespace HotelDesktop.Tests;

/// <summary>
/// A test that opens a real window. Where it cannot (no X display and no xvfb-run, or not Linux)
/// it is reported as skipped, with the reason, instead of passing without checking anything.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public const string NoWindowReason =
        "No window possible here: neither DISPLAY nor xvfb-run (Debian: apt-get install xvfb xauth) is available on this Linux machine.";

    public const string NoXdotoolReason = "No xdotool here to click in the window (Debian: apt-get install xdotool).";

    public WindowFactAttribute()
    {
        if (!WindowEnvironment.CanOpenWindow)
        {
            Skip = NoWindowReason;
        }
    }

    /// <summary>Whether the test clicks in the window with xdotool, and is skipped where there is none.</summary>
    public bool Clicks
    {
        get => Skip == NoXdotoolReason;
        init
        {
            if (value && Skip is null && WindowEnvironment.Xdotool is null)
            {
                Skip = NoXdotoolReason;
            }
        }
    }
}
