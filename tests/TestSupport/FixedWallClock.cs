
namespace HotelTestSupport;

/// <summary>A wall clock that shows one moment, in a chosen time zone, until a test moves it.</summary>
public sealed class FixedWallClock(DateTimeOffset now, TimeZoneInfo? zone = null) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override TimeZoneInfo LocalTimeZone { get; } = zone ?? TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();
}
