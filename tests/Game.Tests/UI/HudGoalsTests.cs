/*
 * Checks that the star goals shown during play agree with the rule that awards the stars. The
 * first two tests call the static rules directly, the later ones load the hotel content, spawn
 * levels and play one until a guest is lost. Expected values there are computed from StarsRecord
 * and the level's own guest count, so they follow a change of content. The literal cases of the
 * first test are what pins the thresholds and the wording.
 */
using HotelTestSupport;

namespace HotelGame.Tests.UI;

public sealed class HudGoalsTests
{
    /// <summary>
    /// The two-star cases fit a quarter of the guests, rounded down: 8 allow 2 lost, 4 allow 1 and
    /// 3 allow none. With a single guest even one star allows no loss, so its text becomes "No
    /// guest lost".
    /// </summary>
    [Theory]
    [InlineData(3, 8, "No guest lost")]
    [InlineData(2, 8, "At most 2 lost")]
    [InlineData(1, 8, "A guest checked out")]
    [InlineData(2, 3, "No guest lost")]
    [InlineData(2, 4, "At most 1 lost")]
    [InlineData(1, 1, "No guest lost")]
    public void Each_goal_reads_its_rule_for_the_levels_guests(int stars, int guests, string rule) =>
        Assert.Equal(rule, UI_StarGoals.Rule(stars, guests));

    [Fact]
    public void The_goals_shown_are_the_rule_the_level_complete_screen_judges_by()
    {
        // Every split of 1 to 16 guests is tried, so the threshold must hold in both directions: a
        // star is earned exactly when the losses do not exceed MostLost.
        for (var guests = 1; guests <= 16; guests++)
        {
            for (var lost = 0; lost <= guests; lost++)
            {
                for (var stars = 1; stars <= StarsRecord.MaxStars; stars++)
                {
                    Assert.Equal(StarsRecord.Stars(guests - lost, lost) >= stars, lost <= StarsRecord.MostLost(stars, guests));
                }
            }
        }
    }

    [Fact]
    public void The_goals_read_the_rules_of_the_level_spawned_also_on_going_back_to_a_level_of_fewer_guests()
    {
        using var test = new TestWorld();
        var assets = HotelContent.Load(test.World);
        test.Run(1f);
        var (handler, goals) = (assets.Progress.LevelHandler, test.World.Find("Screens/Hud/Content/Goals")!.GetComponent<UI_StarGoals>()!);
        assets.Progress.CurrentLevel.Value = handler.GetLevels().Length - 1;

        // Last, first, then last again: text left over from the level before would show up in
        // either direction.
        foreach (var index in new[] { handler.GetLevels().Length - 1, 0, handler.GetLevels().Length - 1 })
        {
            handler.PlayLevel(index);
            var guests = handler.GetCurrentLevel().clients;
            // The lines run from the most stars down to one, hence MaxStars - i.
            Assert.Equal(
                [.. Enumerable.Range(0, StarsRecord.MaxStars).Select(i => UI_StarGoals.Rule(StarsRecord.MaxStars - i, guests))],
                goals._rules.Select(rule => rule.Text));
        }
    }

    [Fact]
    public void The_play_display_counts_the_guests_to_come_and_in_the_hotel_and_fades_a_goal_once_a_lost_guest_rules_it_out()
    {
        using var test = new TestWorld();
        var scene = HotelContent.Build(test.World);
        var assets = scene.Assets;
        test.Run(1f);
        var guests = assets.Progress.LevelHandler.GetCurrentLevel().clients;
        new TestPointer(test.World).Click(test.World.Find("Screens/StartScreen/Content/Card/PlayButton")!.GetComponent<RectTransform>()!.ScreenCenter);
        var counts = test.World.Find("Screens/Hud/Content/GuestsPill/GuestsText")!.GetComponent<ScreenText>()!;
        var lines = test.World.Find("Screens/Hud/Content/Goals")!.GetComponent<UI_StarGoals>()!._lines;

        test.Run(0.2f);
        Assert.Equal(UI_GuestCounts.Text(guests - 1, 1), counts.Text);
        Assert.All(lines, line => Assert.Equal(1f, line.Alpha));

        // Nobody serves the guests: the first one runs out of patience and leaves.
        var lost = 0;
        assets.Progress.OnClientLost.Subscribe(_ => lost++);
        // The time limit ends the loop if no guest ever leaves; the faded goals expected below
        // would then be missing and fail the test.
        while (lost == 0 && test.World.Clock.Time < 120f)
        {
            test.Tick();
        }

        test.Tick();
        // One is taken off the spawned guests because the lost one is no longer in the hotel.
        Assert.Equal(UI_GuestCounts.Text(guests - scene.Spawner!.SpawnedCount, scene.Spawner.SpawnedCount - 1), counts.Text);
        // Stars(guests - 1, 1) is the best result still possible, with the other guests all
        // checking out; goals above it are faded.
        Assert.Equal(
            [.. Enumerable.Range(0, StarsRecord.MaxStars).Select(i => StarsRecord.MaxStars - i <= StarsRecord.Stars(guests - 1, 1) ? 1f : UI_StarGoals.MissedAlpha)],
            lines.Select(line => line.Alpha));
        Assert.Equal(UI_StarGoals.MissedAlpha, lines[0].Alpha);
        Assert.Equal(1f, lines[^1].Alpha);
    }
}
