/*
 * Plays level 1 twice with a scripted player and compares the highlights that came up. Both runs
 * use the same seed and data folder but separate worlds, so what the first leaves in the folder is
 * what silences the tutorial in the second. Each run feeds one pointer sample per tick until the
 * report lists a level or the time limit passes.
 */
using HotelTestSupport;

namespace HotelGame.Tests.Tutorial;

public sealed class TutorialPlaythroughTests
{
    private const float Frame = 1f / 30f;
    /// <summary>
    /// Seconds on the unscaled clock; at 1/30 s a tick this allows about 18000 ticks before a stuck
    /// run fails.
    /// </summary>
    private const float GiveUpAfter = 600f;

    /// <summary>A run whose level 1 has a guest asking for a drink, so that the walkthrough is played too.</summary>
    private const int Seed = 7;

    private static readonly string[] s_everyHighlight =
    [
        "TutorialCheckInHighlight", "TutorialRoomHighlight", "TutorialDrinkMachineHighlight", "RoomServiceHighlight", "TutorialCleaningSignHighlight",
        "TutorialBedHighlight", "TutorialTvHighlight", "TutorialAcHighlight", "TutorialAcDirtHighlight", "TutorialWcHighlight", "TutorialBroomHighlight",
    ];

    [Fact]
    public void A_first_time_player_sees_every_highlight_once_and_finishes_level_one_and_after_a_restart_sees_none()
    {
        // A new GUID keeps parallel or repeated runs from sharing saved progress.
        var dataPath = Path.Combine(Path.GetTempPath(), "hotel-tests", Guid.NewGuid().ToString("N"));
        try
        {
            var first = PlayFirstLevel(dataPath);
            // Sorting leaves the order of appearance unchecked, but a missing or surplus entry
            // still fails.
            Assert.Equal(s_everyHighlight.Order(), first.Order());

            Assert.Empty(PlayFirstLevel(dataPath));
        }
        finally
        {
            Directory.Delete(dataPath, recursive: true);
        }
    }

    /// <summary>Plays level 1 from what the data folder holds; returns the highlights shown, one entry per showing.</summary>
    private static List<string> PlayFirstLevel(string dataPath)
    {
        using var test = new TestWorld(seed: Seed, dataPath: dataPath);
        var world = test.World;
        var scene = HotelContent.Build(world);
        using var report = new PlayReport(world, scene.Assets);
        var player = new ScriptedPlayer(scene, seed: Seed);
        var shown = new List<string>();
        // Remembers overlay objects, so one that stays up for many ticks is listed once.
        var seen = new HashSet<SceneObject>();
        while (report.Levels.Count < 1 && world.Clock.UnscaledTime < GiveUpAfter)
        {
            world.Pointer.Feed(player.NextSample());
            world.Tick(Frame);
            foreach (var highlight in scene.Assets.Tutorial.Focus.Shown)
            {
                if (seen.Add(highlight.Overlay))
                {
                    shown.Add(highlight.Overlay.Name);
                }
            }
        }

        Assert.True(report.Levels.Count == 1, $"level 1 not completed in {world.Clock.Time:F0} s; highlights: {string.Join(", ", shown)}");
        Assert.Empty(test.Log.Errors);
        // Quits and ticks once more before the world is disposed, because the next run starts from
        // what this one saved.
        world.Quit();
        world.Tick(Frame);
        return shown;
    }
}
