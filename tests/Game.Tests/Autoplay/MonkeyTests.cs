/*
 * Lets a player of random taps loose on the hotel for a fixed number of frames, then hands the
 * same world to the scripted player, who must finish one more level. The report spans both phases,
 * so its guest totals cover levels completed in either.
 */
using HotelTestSupport;

namespace HotelGame.Tests.Autoplay;

public sealed class MonkeyTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void However_a_monkey_taps_flat_out_nothing_fails_and_the_level_can_still_be_played_to_its_end()
    {
        using var test = new TestWorld(seed: 4);
        var world = test.World;
        var scene = HotelContent.Build(world);
        var assets = scene.Assets;
        using var report = new PlayReport(world, assets);
        var monkey = new MonkeyPlayer(world, seed: 4, flatOut: true);
        // 14,400 frames, or 240 simulated seconds at 1/60 s.
        const int frames = 60 * 240;
        var cleaningFrames = 0;

        for (var i = 0; i < frames; i++)
        {
            world.Pointer.Feed(monkey.NextSample());
            world.Tick(Frame);
            cleaningFrames += assets.Cleaning.Handler.IsRunning ? 1 : 0;
        }

        // One event per frame shows that the monkey never idled.
        Assert.Equal(frames, monkey.EventsSent);
        Assert.True(cleaningFrames > 0, "The monkey never reached a cleaning room.");
        var player = new ScriptedPlayer(scene, seed: 4);
        var completedByTheMonkey = report.Levels.Count;
        // The limit counts from the start of the world, so about 960 s remain for the scripted
        // player.
        while (report.Levels.Count == completedByTheMonkey && world.Clock.UnscaledTime < 1200f)
        {
            world.Pointer.Feed(player.NextSample());
            world.Tick(Frame);
        }

        Assert.True(report.Levels.Count > completedByTheMonkey, "The level was not played to its end after the monkey.");
        Assert.All(report.Levels, level => Assert.Equal(level.Guests, level.CheckedOut + level.Lost));
        Assert.Empty(test.Log.Errors);
    }
}
