/*
 * Drives the progress channels by hand, without any guests or player, to check which level the
 * report credits with points. The constructor loads the content, attaches the report and lets the
 * world run briefly before the test raises anything.
 */
using HotelTestSupport;

namespace HotelGame.Tests.Autoplay;

public sealed class PlayReportTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly HotelAssets _assets;
    private readonly PlayReport _report;

    public PlayReportTests()
    {
        _assets = HotelContent.Load(_test.World);
        _report = new PlayReport(_test.World, _assets);
        _test.Run(0.5f);
    }

    public void Dispose()
    {
        // The report goes first, as it was built on the world.
        _report.Dispose();
        _test.Dispose();
    }

    [Fact]
    public void Points_earned_after_the_last_check_out_count_for_the_level_until_the_next_one_starts()
    {
        _assets.Progress.OnGameplayStart.Invoke();
        _assets.Progress.OnReceiveScore.Invoke(20);
        _assets.Progress.OnReceiveScore.Invoke(-10);
        _assets.Progress.OnLevelComplete.Invoke();
        _assets.Progress.OnReceiveScore.Invoke(20);
        _test.Tick();
        _assets.Progress.OnReceiveScore.Invoke(20);
        // 20 - 10 before completion, 20 right after it and 20 one tick later make 50.
        Assert.Equal(50, Assert.Single(_report.Levels).ScoreGained);

        _assets.Progress.OnGameplayStart.Invoke();
        _assets.Progress.OnReceiveScore.Invoke(20);
        // These 20 come after the next start, so the finished level stays at 50.
        Assert.Equal(50, Assert.Single(_report.Levels).ScoreGained);
    }
}
