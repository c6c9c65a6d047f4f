/*
 * Checks which score and level indexes come back when a level is played again, by Restart during
 * play or by Retry after completion. The constructor loads the hotel at 1280x720 and clicks Play,
 * so a test begins inside the first level. Scores and checkouts are raised straight through the
 * progress events, while the buttons are clicked at their place on the screen.
 */
using HotelTestSupport;

namespace HotelGame.Tests.Content;

/// <summary>The level-complete screen's Retry and the pause menu's Restart on the full content, clicked as a person does.</summary>
public sealed class RetryTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly TestPointer _pointer;
    private readonly HotelAssets _assets;

    public RetryTests()
    {
        _test.World.Screen.Width = 1280;
        _test.World.Screen.Height = 720;
        _pointer = new TestPointer(_test.World);
        _assets = HotelContent.Load(_test.World);
        _test.Run(1f);
        Click("StartScreen/Content/Card/PlayButton");
        _test.Run(0.5f);
    }

    public void Dispose() => _test.Dispose();

    private LevelHandler Levels => _assets.Progress.LevelHandler;

    [Fact]
    public void Restart_level_in_the_pause_menu_puts_back_the_score_the_level_began_with()
    {
        _assets.Progress.OnReceiveScore.Invoke(20);
        _assets.Progress.OnReceiveScore.Invoke(20);

        Click("Hud/Content/PauseButton");
        // Gives the pause pop-up time to open before its own button is clicked.
        _test.Run(0.5f);
        Click("PauseScreen/Content/Card/RestartButton");
        _test.Run(0.5f);

        Assert.Equal((0, 0, 0), (_assets.Progress.Score.Value, Levels.PlayedIndex, Levels.FurthestIndex));
    }

    [Fact]
    public void Retry_plays_the_finished_level_again_from_its_score_at_completion_while_the_next_one_stays_reached()
    {
        _assets.Progress.OnReceiveScore.Invoke(60);
        for (var i = 0; i < Levels.GetCurrentLevel().clients; i++)
        {
            _assets.Progress.OnClientCheckout.Invoke();
        }

        // The level-complete screen comes up only after its delay, so the run has to outlast it
        // before Retry can be clicked.
        _test.Run(LevelCompleteScreen.Delay + 0.6f);
        Assert.Equal(_assets.Screens.LevelCompleteState, _assets.Screens.UI.CurrentState);
        var starts = 0;
        // Subscribed after the first start, so the expected count of 1 is Retry's own start.
        _assets.Progress.OnGameplayStart.Subscribe(() => starts++);

        Click("LevelCompleteScreen/Content/Card/RetryButton");

        Assert.Equal((_assets.Screens.GameplayState, 1), (_assets.Screens.UI.CurrentState, starts));
        // The first level is played again at index 0 while index 1 stays the furthest reached,
        // which makes this a replay.
        Assert.Equal((0, 1, true), (Levels.PlayedIndex, Levels.FurthestIndex, Levels.IsReplay));
        Assert.Equal(60, _assets.Progress.Score.Value);
        Assert.Equal(StarsRecord.MaxStars, _assets.Progress.Stars.Best(0));

        _assets.Progress.OnReceiveScore.Invoke(20);
        _test.Run(0.5f);
        Assert.True(_test.World.Find("Screens/LevelCompleteScreen/Content/Card/ReplayNoteArea/ReplayNote")!.GetComponent<ScreenText>()!.Enabled);
    }

    private void Click(string path) =>
        _pointer.Click(_test.World.Find("Screens/" + path)!.GetComponent<RectTransform>()!.ScreenCenter);
}
