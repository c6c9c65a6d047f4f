/*
 * Covers the sweep from its options to its table: parsing the skill and seed count, reading level
 * reports back from a run's output, and averaging them per skill and level. The tests call the
 * parser, the report reader and the table directly, so no game is run.
 */
using Hotel.Autoplay;

namespace HotelDesktop.Tests;

/// <summary>The balancing sweep's command line and the figures it draws from the runs' level reports.</summary>
public sealed class SweepTests
{
    private const string DefaultFolder = "/home/ann/.local/share/HotelGame";

    /// <summary>
    /// Without a skill option a single game uses fast but a sweep takes all three; naming one
    /// narrows both. The value may follow as its own argument or after an equals sign.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "fast", "fast,average,slow")]
    [InlineData(new[] { "--skill", "slow" }, "slow", "slow")]
    [InlineData(new[] { "--skill=average", "--sweep=200" }, "average", "average")]
    public void The_skill_defaults_to_the_practised_player_and_a_chosen_one_is_the_only_one_swept(string[] args, string skill, string swept)
    {
        Assert.True(HostOptions.TryParse(args, DefaultFolder, out var options, out _));

        Assert.Equal(skill, options!.Skill.Name);
        Assert.Equal(swept, string.Join(',', options.SweepSkills.Select(s => s.Name)));
    }

    [Fact]
    public void The_practised_player_keeps_the_reactions_the_tests_were_written_for()
    {
        Assert.Equal((0.35f, 0.9f), (PlayerSkill.Fast.QuickestReaction, PlayerSkill.Fast.SlowestReaction));
        // The reaction ranges must not overlap: average starts above the slowest fast reaction,
        // while slow may start just where average ends.
        Assert.True(PlayerSkill.Average.QuickestReaction > PlayerSkill.Fast.SlowestReaction);
        Assert.True(PlayerSkill.Slow.QuickestReaction >= PlayerSkill.Average.SlowestReaction);
    }

    /// <summary>
    /// Skill names are case-sensitive, so "Fast" is refused.
    /// </summary>
    [Theory]
    [InlineData("--skill", "Fast", "--skill needs fast, average or slow")]
    [InlineData("--skill", "", "--skill needs fast, average or slow")]
    [InlineData("--sweep", "0", "--sweep needs a whole number of seeds above 0")]
    [InlineData("--sweep", "ten", "--sweep needs a whole number of seeds above 0")]
    public void Bad_sweep_options_are_refused_with_the_reason(string name, string value, string reason)
    {
        Assert.False(HostOptions.TryParse([name, value], DefaultFolder, out var options, out var error));

        Assert.Null(options);
        Assert.StartsWith(reason, error);
    }

    [Fact]
    public void A_run_report_read_back_from_its_output_gives_the_same_levels()
    {
        LevelReport[] levels = [new(1, 3, 3, 0, 80, 48.6f), new(2, 12, 9, 3, -40, 171.26f)];
        var output = $"Headless: 10 frames\n{levels[0]}\nsome log line\n{levels[1]}\n2 levels completed";

        var read = SweepRunner.ReadReports(output);

        // Reports are printed with one decimal of seconds, so 171.26 comes back as 171.3 while
        // 48.6 survives unchanged. The lines between them are skipped.
        Assert.Equal([levels[0], levels[1] with { SimulatedSeconds = 171.3f }], read);
    }

    /// <summary>
    /// The rank is 0.95 times the count, rounded up, in sorted order: 5 values give 4.75, so the
    /// 5th and largest; 20 values give the 19th, so a single outlier of 0.5 is left out. No values
    /// give 0.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 0.3 }, 0.3)]
    [InlineData(new double[] { 0.5, 0.1, 0.2, 0.4, 0.3 }, 0.5)]
    [InlineData(new double[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0.5 }, 0)]
    [InlineData(new double[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0.25, 0.5 }, 0.25)]
    [InlineData(new double[0], 0)]
    public void The_95th_percentile_is_the_nearest_rank(double[] values, double expected)
    {
        Assert.Equal(expected, SweepTable.Percentile(values, 0.95));
    }

    [Fact]
    public void A_level_row_averages_the_runs_that_completed_it_and_counts_the_runs_that_hung_on_it()
    {
        var table = new SweepTable();
        table.Add("average", [new(1, 4, 4, 0, 100, 50f), new(2, 8, 6, 2, 40, 100f)], hung: false);
        // A hung run counts its hang on the level after its last completed one, here level 2; with
        // no level completed, as for slow below, on level 1.
        table.Add("average", [new(1, 4, 2, 2, 20, 70f)], hung: true);
        table.Add("slow", [], hung: true);

        var first = table.Row("average", 1);
        // Loss is lost guests over all guests, per run: 0 of 4 and 2 of 4 give a mean of 0.25 and
        // a 95th percentile of 0.5.
        Assert.Equal((2, 4.0, 0.25, 0.5, 60.0, 60.0, 0), (first.Runs, first.Guests, first.LossMean, first.LossP95, first.Score, first.Seconds, first.Hangs));
        Assert.Equal((3 + 1) / 2.0, first.Stars);
        Assert.Equal(1, first.LeastStars);

        var second = table.Row("average", 2);
        Assert.Equal((1, 0.25, 2.0, 1), (second.Runs, second.LossMean, second.Stars, second.Hangs));
        Assert.Equal((0, 1), (table.Row("slow", 1).Runs, table.Row("slow", 1).Hangs));

        var csv = table.ToCsv().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // A header, then two skills times two levels: slow gets a row for level 2 too, though none
        // of its runs reached it.
        Assert.Equal(1 + (2 * 2), csv.Length);
        Assert.Equal("average,1,2,4.00,0.2500,0.5000,60.0,2.000,1,60.0,0", csv[1]);
    }
}
