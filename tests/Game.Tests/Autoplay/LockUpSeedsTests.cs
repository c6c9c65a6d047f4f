using HotelTestSupport;

namespace HotelGame.Tests.Autoplay;

/// <summary>
/// Seeds whose levels once locked up for good: guests leaving and guests arriving jammed beside the
/// entrance plant (seeds 29, 99, 110 and 138), and a guest that could not get past the one at a
/// check-out place (seed 155). Each seed is played by the scripted player, at the headless frame
/// time, up to and through the level that locked up.
/// </summary>
public sealed class LockUpSeedsTests
{
    private const float Frame = 1f / 60f;

    /// <summary>Simulated seconds a level may take before the run counts as locked up: several times the longest level.</summary>
    private const float LevelGiveUpAfter = 600f;

    /// <summary>Each seed with the level that locked up (the levels played in a row from the first).</summary>
    private static readonly (int Seed, int Levels)[] Seeds = [(29, 20), (99, 10), (110, 29), (138, 25), (155, 18)];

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
