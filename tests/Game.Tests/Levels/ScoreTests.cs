/*
 * Exercises the running score through a level fixture: a spawn lifts a negative score to zero,
 * received amounts are added as they arrive, and sums stop at the integer limits. The tests set a
 * starting value without raising its event, drive the handler or invoke the receive event, then
 * read the shared score variable. A separate test uses its own world and preferences to count
 * gameplay starts.
 */
using HotelTestSupport;

namespace HotelGame.Tests.Levels;

public sealed class ScoreTests : IDisposable
{
    private readonly LevelFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(-30, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(50, 50)]
    public void A_spawned_level_raises_a_negative_score_to_zero_and_keeps_any_other(int before, int after)
    {
        _fixture.ScoreValue.SetValEventless(before);

        _fixture.Handler.SpawnLevel();

        Assert.Equal(after, _fixture.ScoreValue.Value);
    }

    [Fact]
    public void Received_amounts_are_added_and_a_negative_score_stays_until_the_next_spawn()
    {
        _fixture.ScoreValue.SetValEventless(5);
        // Four writes are expected: 5-10 gives -5, then 15, then -25, and NextLevel raises that to
        // 0. The starting 5 is set without an event and before the subscription, so it is not
        // counted.
        var writes = 0;
        _fixture.ScoreValue.onValueChanged += () => writes++;

        _fixture.ReceiveScore.Invoke(-10);
        Assert.Equal(-5, _fixture.ScoreValue.Value);
        // Letting time pass shows that no update corrects the negative score; only the next spawn
        // does.
        _fixture.Test.Run(1f);
        Assert.Equal(-5, _fixture.ScoreValue.Value);
        _fixture.ReceiveScore.Invoke(20);
        Assert.Equal(15, _fixture.ScoreValue.Value);
        _fixture.ReceiveScore.Invoke(-40);

        _fixture.Handler.NextLevel();

        Assert.Equal(0, _fixture.ScoreValue.Value);
        Assert.Equal(4, writes);
    }

    /// <summary>
    /// MaxValue - 5 + 20 would overflow by 15, and MinValue + 5 - 10 by 5, so both must stop at the
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 20, int.MaxValue)]
    [InlineData(int.MinValue + 5, -10, int.MinValue)]
    public void A_score_stops_at_the_ends_of_the_integers_instead_of_wrapping_round(int before, int amount, int after)
    {
        _fixture.ScoreValue.SetValEventless(before);

        _fixture.ReceiveScore.Invoke(amount);

        Assert.Equal(after, _fixture.ScoreValue.Value);
    }

    [Fact]
    public void The_score_handler_is_ready_inside_its_initialisation()
    {
        _fixture.Score.Initialize();

        Assert.True(_fixture.Score.IsInitialized());
    }

    [Fact]
    public void Gameplay_starts_are_counted_under_level_count()
    {
        using var test = new TestWorld();
        var gameplayStart = new Kestrow.Systems.Core.Events.SimpleEvent();
        var counter = test.World.CreateObject("LevelEvents").AddComponent(new LevelEvents(), events => events._onGameplayStart = gameplayStart);
        Assert.False(test.Preferences.HasKey("level_count"));

        gameplayStart.Invoke();
        Assert.Equal(1, test.Preferences.GetInt("level_count"));
        gameplayStart.Invoke();
        Assert.Equal(2, test.Preferences.GetInt("level_count"));

        // A disabled component must ignore the event, so the stored count stays at 2.
        counter.Enabled = false;
        gameplayStart.Invoke();
        Assert.Equal(2, test.Preferences.GetInt("level_count"));
    }
}
