using HotelTestSupport;

namespace HotelGame.Tests.Autoplay;

/// <summary>
/// Seeds whose levels locked up for good before agents made room for each other: guests leaving and
/// guests arriving jammed between the entrance and the plant beside it, and the level waited forever
/// for the guests stuck there. Each seed is played by the scripted player, at the headless frame time,
/// up to and through the level that locked up, with no walk needing to be rescued. Which seeds jam
/// depends on how guests and levels are drawn: when that changes, find seeds that jam again with a
/// headless sweep against the navigation of before and put them here.
/// (A guest kept from its check-out place by the guest standing at the next one, the other lock-up
/// seen, is played out in the navigation tests.)
/// </summary>
public sealed class LockUpSeedsTests
{
    private const float Frame = 1f / 60f;

    /// <summary>Simulated seconds a level may take before the run counts as locked up: several times the longest level.</summary>
    private const float LevelGiveUpAfter = 600f;

    /// <summary>Each seed with the level that locked up (the levels played in a row from the first).</summary>
    private static readonly (int Seed, int Levels)[] Seeds = [(49, 15), (88, 16), (106, 16), (182, 19), (192, 19)];

    [Fact]
    public void Every_seed_that_locked_up_plays_its_levels_to_the_end_with_no_walk_needing_rescue()
    {
        var outcomes = new string?[Seeds.Length];
        Parallel.For(0, Seeds.Length, i => outcomes[i] = Play(Seeds[i].Seed, Seeds[i].Levels));
        var failures = outcomes.OfType<string>().ToArray();
        Assert.True(failures.Length == 0, string.Join("\n", failures));
    }

    /// <summary>Plays <paramref name="levels"/> levels of <paramref name="seed"/>; null when all went well, else what went wrong.</summary>
    private static string? Play(int seed, int levels)
    {
        using var test = new TestWorld(seed: seed);
        var world = test.World;
        var scene = HotelContent.Build(world);
        using var report = new PlayReport(world, scene.Assets);
        var player = new ScriptedPlayer(scene, seed);
        var levelStart = 0f;
        report.LevelCompleted += _ => levelStart = world.Clock.UnscaledTime;
        while (report.Levels.Count < levels && world.Clock.UnscaledTime - levelStart < LevelGiveUpAfter)
        {
            world.Pointer.Feed(player.NextSample());
            world.Tick(Frame);
        }

        var rescued = test.Log.Lines.Where(line => line.StartsWith("Navigation:", StringComparison.Ordinal)).ToArray();
        if (report.Levels.Count < levels || rescued.Length > 0 || test.Log.Errors.Any())
        {
            return $"seed {seed}: {report.Levels.Count} of {levels} levels; {string.Join("; ", rescued.Concat(test.Log.Errors))}";
        }

        return null;
    }
}
