namespace HotelEngine.Timing;

/// <summary>
/// Yielded by a routine to wait a number of seconds on its clock. It holds only the length, so a
/// routine can keep one in a field and yield it again, its length set anew if need be, without
/// allocating; the length is read when it is yielded.
/// </summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; set; }
}
