/*
 * Plays two levels with a player that mixes random input into scripted play, then checks the guest
 * totals and the save. Each pass of the loop feeds one pointer sample before ticking the world,
 * while the report collects finished levels. Level and score are read before the first world
 * quits, and a second world on the same data path must load the same pair.
 */
using HotelTestSupport;

namespace HotelGame.Tests.Autoplay;

public sealed class MixedPlayerTests
{
    private const float Frame = 1f / 30f;

    private const int Levels = 2;

    private const float Chaos = 0.3f;

    /// <summary>Simulated seconds after which the run gives up: several times what two levels take.</summary>
    private const float GiveUpAfter = 1200f;

    [Fact]
    public void With_random_input_in_a_share_of_the_frames_levels_still_end_every_guest_is_counted_and_the_save_loads_back()
    {
        using var test = new TestWorld(seed: 11);
        var world = test.World;
        var scene = HotelContent.Build(world);
        using var report = new PlayReport(world, scene.Assets);
        using var player = new MixedPlayer(scene, seed: 11, Chaos);

        while (report.Levels.Count < Levels && world.Clock.UnscaledTime < GiveUpAfter)
        {
            world.Pointer.Feed(player.NextSample());
            world.Tick(Frame);
        }

        Assert.True(report.Levels.Count == Levels, $"{report.Levels.Count} levels played in {world.Clock.UnscaledTime:F0} s: {string.Join("; ", report.Levels)}");
        Assert.All(report.Levels, level => Assert.Equal(level.Guests, level.CheckedOut + level.Lost));
        // From 0.28 to 0.32 passes; the cast to double keeps the integer division from truncating
        // to 0.
        Assert.InRange(player.RandomFrames / (double)player.Frames, Chaos - 0.02, Chaos + 0.02);
        // Random frames that sent next to nothing would prove little: 100 of them need at least 51
        // events.
        Assert.True(player.EventsSent > player.RandomFrames / 2, $"{player.EventsSent} events in {player.RandomFrames} random frames");
        Assert.DoesNotContain(": Quit event invoked", test.Log.Lines);
        Assert.Empty(test.Log.Errors);

        // A replay's points are not kept: what the save keeps is the score the furthest level began with.
        var progress = scene.Assets.Progress;
        var (level, score) = (progress.CurrentLevel.Value, progress.LevelHandler.IsReplay ? progress.LevelStartScore.Value : progress.Score.Value);
        world.Quit();
        // The other seed shows that the matching values come from the shared data path.
        using var again = new TestWorld(seed: 2, dataPath: test.DataPath);
        var reloaded = HotelContent.Load(again.World);
        again.Tick();

        Assert.Equal((level, score), (reloaded.Progress.CurrentLevel.Value, reloaded.Progress.Score.Value));
        Assert.Empty(again.Log.Errors);
    }
}
