namespace HotelEngine.Services;

/// <summary>What the game asks of the application; the host applies it.</summary>
public sealed class ApplicationSettings
{
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Seconds of no input before the screen may sleep; negative: never.</summary>
    public int SleepTimeout { get; set; } = -1;

    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Whether the window covers the whole screen; the host follows it.</summary>
    public bool FullScreen { get; set; }

    /// <summary>Whether the host draws the frame rate over the game.</summary>
    public bool ShowFrameRate { get; set; }

    /// <summary>Set once the game asked to end; the host then closes as if its window were closed.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the application to end at the end of this frame.</summary>
    public void RequestQuit() => QuitRequested = true;
}
