namespace Hotel.Autoplay;

/// <summary>
/// Drives the pointer in place of a person's mouse: the host, or a test, asks it for the frame's raw
/// pointer sample before every tick and feeds that to the world.
/// </summary>
public interface IPointerDriver
{
    /// <summary>Pointer events sent so far: presses, releases and moves.</summary>
    long EventsSent { get; }

    /// <summary>The sample of the coming frame.</summary>
    PointerSample NextSample();
}
