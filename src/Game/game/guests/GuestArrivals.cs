using System.Collections;

/// <summary>
/// The guest spawner's arrivals as a routine kept for every play: one guest, then the gap between
/// two, until the play's guests have all come in; while the hotel is full it looks again every
/// <see cref="FullHotelPollSeconds"/>. <see cref="Plan"/> sets the next play's arrivals, which
/// <see cref="Reset"/> (run when the routine starts again) takes up from the first guest.
/// </summary>
internal sealed class GuestArrivals(ClientsSpawner spawner) : IEnumerator
{
    /// <summary>How often a full hotel is looked at again for room for the next guest.</summary>
    internal const float FullHotelPollSeconds = 0.1f;

    private readonly WaitSeconds _fullHotelWait = new(FullHotelPollSeconds);
    private readonly WaitSeconds _gap = new(0f);
    private Level? _level;
    private int _planned;
    private int _left;

    public object? Current { get; private set; }

    /// <summary>The next play brings <paramref name="count"/> guests of <paramref name="level"/>, <paramref name="gapSeconds"/> apart.</summary>
    public void Plan(int count, Level level, float gapSeconds)
    {
        _planned = count;
        _level = level;
        _gap.Seconds = gapSeconds;
    }

    public bool MoveNext()
    {
        if (_left <= 0 || _level is null)
        {
            Current = null;
            return false;
        }

        if (spawner.CountActiveClients() >= spawner._maxClients)
        {
            Current = _fullHotelWait;
            return true;
        }

        spawner.SpawnClient(_level);
        _left--;
        Current = _gap;
        return true;
    }

    public void Reset()
    {
        _left = _planned;
        Current = null;
    }
}
