/*
 * Checks that replaying levels can improve stars but never adds points or moves the furthest
 * level, and that the stars text survives odd content. CurrentLevel holds the furthest level
 * reached and PlayedLevel the one on screen; a replay is a spawn of a level below the furthest.
 * Tests spawn a level, raise score events, count the guests out with Finish, and then go on with
 * NextLevel, SpawnLevel or PlayLevel. LevelStartScore is the score that a restart goes back to.
 */
namespace HotelGame.Tests.Levels;

public sealed class ReplayAndScoreIntegrityTests : IDisposable
{
    /// <summary>
    /// The replay wiring is needed here, since these tests read PlayedLevel, LevelStartScore and
    /// BestStars.
    /// </summary>
    private readonly LevelFixture _fixture = new(replays: true);

    public void Dispose() => _fixture.Dispose();

    private LevelHandler Handler => _fixture.Handler;

    [Fact]
    public void Restarting_a_level_puts_the_score_back_to_what_it_began_with_so_its_points_cannot_be_farmed()
    {
        _fixture.ScoreValue.SetValEventless(100);
        Handler.SpawnFurthestLevel();

        for (var attempt = 0; attempt < 3; attempt++)
        {
            _fixture.ReceiveScore.Invoke(20);
            _fixture.ReceiveScore.Invoke(-10);
            // Each attempt brings the score to 110 before the restart returns it to 100; if points
            // were kept, three attempts would reach 130.
            Handler.SpawnLevel();
            Assert.Equal(100, _fixture.ScoreValue.Value);
        }

        Assert.Equal((0, 0), (_fixture.CurrentLevel.Value, _fixture.PlayedLevel.Value));
    }

    [Fact]
    public void A_finished_level_reaches_the_next_at_once_and_keeps_its_points_also_those_earned_after_its_last_guest()
    {
        Handler.SpawnFurthestLevel();
        _fixture.ReceiveScore.Invoke(60);
        _fixture.Finish(checkedOut: 3);

        // What a game closed on the level-complete screen saves: the next level and the score at completion.
        Assert.Equal((1, 0), (_fixture.CurrentLevel.Value, _fixture.PlayedLevel.Value));
        // Completion puts the furthest level ahead of the played one, yet this does not count as a
        // replay until the level is spawned again.
        Assert.False(Handler.IsReplay);
        Assert.Equal((60, 60), (_fixture.ScoreValue.Value, _fixture.LevelStartScore.Value));

        // Points that come in after completion also raise the level-start score, from 60 to 80, so
        // the next spawn does not take them away.
        _fixture.ReceiveScore.Invoke(20);
        Assert.Equal(80, _fixture.LevelStartScore.Value);

        Handler.NextLevel();
        Assert.Equal((1, 1, 80), (_fixture.CurrentLevel.Value, _fixture.PlayedLevel.Value, _fixture.ScoreValue.Value));
        Assert.Equal(4, Handler.GetCurrentLevel().clients);
    }

    [Fact]
    public void Retry_after_finishing_the_furthest_level_plays_it_again_from_the_score_at_its_completion_and_keeps_the_next_one_reached()
    {
        Handler.SpawnFurthestLevel();
        _fixture.ReceiveScore.Invoke(60);
        _fixture.Finish(checkedOut: 2, lost: 1);

        // SpawnLevel repeats the played level, 0, although 1 is now the furthest. The replay
        // starts from the 60 kept at completion, and the further 60 earned in it are dropped by
        // NextLevel.
        Handler.SpawnLevel();
        Assert.True(Handler.IsReplay);
        Assert.Equal((0, 1, 60), (_fixture.PlayedLevel.Value, _fixture.CurrentLevel.Value, _fixture.ScoreValue.Value));

        _fixture.ReceiveScore.Invoke(60);
        _fixture.Finish(checkedOut: 3);
        Assert.Equal(("3", 1), (_fixture.BestStars.Value, _fixture.CurrentLevel.Value));
        Handler.NextLevel();
        Assert.Equal((1, 1, 60), (_fixture.PlayedLevel.Value, _fixture.CurrentLevel.Value, _fixture.ScoreValue.Value));
        Assert.False(Handler.IsReplay);
    }

    [Fact]
    public void A_game_started_again_after_completion_plays_the_next_level_with_the_kept_score()
    {
        Handler.SpawnFurthestLevel();
        _fixture.ReceiveScore.Invoke(60);
        _fixture.Finish(checkedOut: 3);

        // A new run: the saved values are loaded and the start-up spawns the furthest level.
        _fixture.PlayedLevel.SetValEventless(0);
        _fixture.ScoreValue.SetValEventless(60);
        // CurrentLevel is still 1 from the completion, so the start-up moves PlayedLevel from 0 to
        // 1 and keeps the score of 60.
        _fixture.SystemsInitialized.Invoke();

        Assert.Equal((1, 1, 60), (_fixture.CurrentLevel.Value, _fixture.PlayedLevel.Value, _fixture.ScoreValue.Value));
        Assert.Equal(4, Handler.GetCurrentLevel().clients);
    }

    [Fact]
    public void An_earlier_level_played_again_improves_its_stars_but_neither_its_points_nor_the_furthest_level()
    {
        Handler.SpawnFurthestLevel();
        _fixture.ReceiveScore.Invoke(40);
        _fixture.Finish(checkedOut: 2, lost: 1);
        Handler.NextLevel();
        _fixture.ReceiveScore.Invoke(80);
        _fixture.Finish(checkedOut: 3, lost: 1);
        Handler.NextLevel();
        // Each digit holds the best stars of the level at its position: 1 for level 0 and 2 for
        // level 1. The score is 40 + 80.
        Assert.Equal(("12", 120, 2), (_fixture.BestStars.Value, _fixture.ScoreValue.Value, _fixture.CurrentLevel.Value));

        Handler.PlayLevel(0);
        Assert.True(Handler.IsReplay);
        Assert.Equal(3, Handler.GetCurrentLevel().clients);
        _fixture.ReceiveScore.Invoke(60);
        _fixture.Finish(checkedOut: 3);
        Assert.Equal(("32", 2), (_fixture.BestStars.Value, _fixture.CurrentLevel.Value));

        // Continue after a replay goes on with the level after it, and the replay's points are gone.
        Handler.NextLevel();
        Assert.Equal((1, 2, 120), (_fixture.PlayedLevel.Value, _fixture.CurrentLevel.Value, _fixture.ScoreValue.Value));

        // Worse stars never replace better ones.
        _fixture.Finish(checkedOut: 0, lost: 4);
        Assert.Equal("32", _fixture.BestStars.Value);
    }

    /// <summary>
    /// The asked index is brought into the range from 0 to the furthest level, 2: -3 becomes 0, 1
    /// stays, and 7 becomes 2.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    [InlineData(7, 2)]
    public void Only_levels_reached_can_be_played(int asked, int played)
    {
        _fixture.CurrentLevel.SetValEventless(2);

        Handler.PlayLevel(asked);

        Assert.Equal(played, _fixture.PlayedLevel.Value);
        Assert.Equal(2, _fixture.CurrentLevel.Value);
    }

    /// <summary>
    /// Recording 1 star at index 3 on "3" fills the gap with zeros to give "3001". A lower result
    /// leaves the text as it was, 9 stars are kept as 3, and an unreadable character counts as no
    /// stars, so 2 replaces the x.
    /// </summary>
    [Theory]
    [InlineData("", 0, 2, "2")]
    [InlineData("3", 3, 1, "3001")]
    [InlineData("1203", 1, 3, "1303")]
    [InlineData("1203", 0, 1, "1203")]
    [InlineData("12", 1, 9, "13")]
    [InlineData("3x2", 1, 2, "322")]
    public void A_record_improves_the_best_stars_of_its_level_alone_filling_the_levels_before_it_with_none(string saved, int index, int stars, string kept)
    {
        _fixture.BestStars.SetValEventless(saved);

        _fixture.Stars.Record(index, stars);

        Assert.Equal(kept, _fixture.BestStars.Value);
    }

    /// <summary>
    /// A position past the end, a character that is no digit and a digit above 3 all read as 0, and
    /// a bad character does not disturb its neighbours: index 2 of "3x2" still gives 2.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("3x2", 1, 0)]
    [InlineData("3x2", 2, 2)]
    [InlineData("39", 1, 0)]
    [InlineData("1", 5, 0)]
    public void Best_stars_read_from_a_damaged_save_count_as_none(string saved, int index, int stars)
    {
        _fixture.BestStars.SetValEventless(saved);

        Assert.Equal(stars, _fixture.Stars.Best(index));
    }
}
