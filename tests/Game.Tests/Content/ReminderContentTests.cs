/*
 * Loads the hotel into a fresh world, runs it for a second and reads back what the in-memory
 * notification service was given.
 */
using HotelTestSupport;

namespace HotelGame.Tests.Content;

/// <summary>The hotel's reminders, scheduled by its start-up.</summary>
public sealed class ReminderContentTests
{
    [Fact]
    public void Starting_the_hotel_schedules_its_reminders_a_day_and_three_days_ahead()
    {
        using var test = new TestWorld();
        // Starting a second early changes the difference by about 0.0003 hours, which rounding to
        // whole hours removes.
        var before = DateTimeOffset.UtcNow.AddSeconds(-1);
        HotelContent.Load(test.World);

        test.Run(1f);

        var service = Assert.IsType<MemoryNotifications>(test.World.Services.Notifications);
        Assert.Equal([24.0, 72.0], service.Scheduled.Select(s => Math.Round((s.Notification.FireTime - before).TotalHours)));
        Assert.All(service.Scheduled, s => Assert.DoesNotContain("", new[] { s.Notification.Title.Trim(), s.Notification.Text.Trim() }));
        Assert.Contains(": Local notifications initialized", test.Log.Lines);
    }
}
