
/*
 * Checks how the level handler picks a level from a stored index, counts its guests and moves on.
 * The index wraps around the fixture's three levels of 3, 4 and 5 guests, and a level completes
 * once enough guests have checked out or been lost. Tests set the index, raise events through Step
 * and read the fixture's counters. The later ones cover indexes at the ends of the integer range
 * and an empty list.
 */
namespace HotelGame.Tests.Levels;

public sealed class LevelProgressionTests : IDisposable
{
    private readonly LevelFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The index is taken modulo 3: 302 leaves 2 and plays the 5-guest level, and -1 wraps back to
    /// 2 as well. The list counts as exceeded from index 3 on, so a negative index does not exceed
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0, 3, false)]
    [InlineData(2, 5, false)]
    [InlineData(3, 3, true)]
    [InlineData(4, 4, true)]
    [InlineData(302, 5, true)]
    [InlineData(-1, 5, false)]
    public void The_level_played_cycles_through_the_list_and_the_list_is_exceeded_once_played_through(int index, int clients, bool exceeded)
    {
        _fixture.CurrentLevel.SetValEventless(index);

        Assert.Equal(clients, _fixture.Handler.GetCurrentLevel().clients);
        Assert.Equal(exceeded, _fixture.Handler.ExceededLevels());
        Assert.Equal(3, _fixture.Handler.GetLevels().Length);
    }

    [Theory]
    [InlineData("out out lost")]
    [InlineData("lost out out")]
    [InlineData("out lost out")]
    [InlineData("lost lost lost")]
    public void A_level_is_complete_exactly_once_on_the_step_that_counts_its_last_guest(string steps)
    {
        // Raising this event spawns the first level, which has three guests; no explicit
        // SpawnLevel is needed.
        _fixture.SystemsInitialized.Invoke();
        Assert.Equal(1, _fixture.Spawns);
        var completedAfter = new List<int>();

        var order = steps.Split(' ');
        for (var i = 0; i < order.Length; i++)
        {
            Step(order[i]);
            completedAfter.Add(_fixture.Completions);
        }

        Assert.Equal([0, 0, 1], completedAfter);
        // Departures after completion must not complete the level a second time.
        Step("out");
        Step("lost");
        Assert.Equal(1, _fixture.Completions);
    }

    [Fact]
    public void Next_level_writes_the_new_index_before_the_spawn_which_sees_its_guest_count()
    {
        var seen = new List<string>();
        _fixture.CurrentLevel.onValueChanged += () => seen.Add($"level {_fixture.CurrentLevel.Value}");
        _fixture.LevelSpawned.Subscribe(() => seen.Add($"spawned with {_fixture.Handler.GetCurrentLevel().clients}"));

        _fixture.Handler.NextLevel();

        Assert.Equal(1, _fixture.CurrentLevel.Value);
        Assert.Equal(["level 1", "spawned with 4"], seen);
        Assert.Equal(1, _fixture.Spawns);
        // Level 1 has four guests, so three check-outs leave it open and the loss that follows
        // completes it.
        for (var i = 0; i < 3; i++)
        {
            Step("out");
        }

        Assert.Equal(0, _fixture.Completions);
        Step("lost");
        Assert.Equal(1, _fixture.Completions);
    }

    [Fact]
    public void A_new_spawn_restarts_the_count_of_an_unfinished_level()
    {
        _fixture.Handler.SpawnLevel();
        Step("out");
        Step("out");

        // Forgets the two departures already counted. Without the restart, the next step would be
        // the third and would complete the level too early.
        _fixture.Handler.SpawnLevel();
        Step("out");
        Step("lost");
        Assert.Equal(0, _fixture.Completions);
        Step("out");

        Assert.Equal(1, _fixture.Completions);
    }

    /// <summary>
    /// Each index is replaced by its remainder modulo 3: int.MaxValue gives 1, -1 gives 2 and -3000
    /// gives 0. int.MaxValue has to be replaced although it is positive, because adding one would
    /// overflow.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 1, 4)]
    [InlineData(-1, 2, 5)]
    [InlineData(-3000, 0, 3)]
    public void A_level_index_that_cannot_be_shown_or_advanced_is_brought_into_the_list_on_the_level_it_plays_with_a_warning(int saved, int index, int clients)
    {
        _fixture.CurrentLevel.SetValEventless(saved);
        // Read before the spawn, to show that rewriting the index does not change which level is
        // played.
        var before = _fixture.Handler.GetCurrentLevel();

        _fixture.Handler.SpawnLevel();

        Assert.Equal(index, _fixture.CurrentLevel.Value);
        Assert.Same(before, _fixture.Handler.GetCurrentLevel());
        Assert.Equal(clients, before.clients);
        Assert.Equal(
            [$": Saved data of CurrentLevel rejected: level index {saved} is outside the level list; level index {index} is played"],
            _fixture.Test.Log.Entries.Where(entry => entry.Severity == LogSeverity.Warning).Select(entry => entry.Line));
    }

    [Fact]
    public void The_last_level_index_before_the_integers_end_advances_without_overflowing_and_keeps_the_cycle()
    {
        _fixture.CurrentLevel.SetValEventless(int.MaxValue - 1);
        // Computed in long: 2147483647 % 3 is 1, so the 4-guest level must come next.
        var next = _fixture.Handler.GetLevels()[(int)((int.MaxValue - 1L + 1L) % 3)];

        _fixture.Handler.NextLevel();

        // A plain increment would store int.MaxValue, which could not be advanced again, so the
        // upper bound excludes it.
        Assert.InRange(_fixture.CurrentLevel.Value, 0, int.MaxValue - 1);
        Assert.Same(next, _fixture.Handler.GetCurrentLevel());
        Assert.DoesNotContain(_fixture.Test.Log.Entries, entry => entry.Severity != LogSeverity.Information);
    }

    [Fact]
    public void An_empty_level_list_spawns_an_empty_level_with_an_error_instead_of_failing()
    {
        _fixture.Handler._levels = [];
        _fixture.CurrentLevel.SetValEventless(4);

        _fixture.Handler.SpawnLevel();
        _fixture.Handler.NextLevel();
        Step("out");

        Assert.Equal((0, 0f), (_fixture.Handler.GetCurrentLevel().clients, _fixture.Handler.GetCurrentLevel().roomServiceChance));
        Assert.True(_fixture.Handler.ExceededLevels());
        // Spawning and advancing each raise one spawn, and the index still goes from 4 to 5. The
        // check-out completes nothing, as an empty level has no last guest.
        Assert.Equal((2, 0, 5), (_fixture.Spawns, _fixture.Completions, _fixture.CurrentLevel.Value));
        Assert.Equal(2, _fixture.Test.Log.Errors.Count(line => line == "LevelHandler: no level is authored; an empty level is spawned"));
    }

    private void Step(string kind)
    {
        if (kind == "out")
        {
            _fixture.ClientCheckout.Invoke();
        }
        else
        {
            _fixture.ClientLost.Invoke(new SceneObject("Guest").Transform);
        }
    }
}
