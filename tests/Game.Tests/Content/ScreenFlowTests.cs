/*
 * Drives the hotel's screens through whole user paths and compares the UI's current state with the
 * game clock. The constructor loads the hotel and runs it for a second, which leaves the start
 * screen up; Play then clicks through to the level. Click finds a control by its path and sends
 * the pointer to its centre, leaving any wait to its caller, while PressEscape feeds the key and
 * runs on for half a second. The clock counts holds, so the tests check how many stand as well as
 * whether time moves.
 */
using HotelTestSupport;

namespace HotelGame.Tests.Content;

/// <summary>The game's screens on the full content, driven as a person does: clicks from pointer samples, Esc, a lost focus.</summary>
public sealed class ScreenFlowTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly TestPointer _pointer;
    private readonly HotelAssets _assets;
    private int _gameplayStarts;

    public ScreenFlowTests()
    {
        _test.World.Screen.Width = 1280;
        _test.World.Screen.Height = 720;
        _pointer = new TestPointer(_test.World);
        _assets = HotelContent.Load(_test.World);
        // Subscribed before the first update, so starts are counted from the very beginning of the
        // run.
        _assets.Progress.OnGameplayStart.Subscribe(() => _gameplayStarts++);
        _test.Run(1f);
    }

    public void Dispose() => _test.Dispose();

    private UIBehaviour Screen(string name) => _test.World.Find("Screens/" + name)!.GetComponent<UIBehaviour>()!;

    [Fact]
    public void The_start_screen_opens_after_start_up_and_play_starts_the_level_with_the_play_display()
    {
        Assert.Equal(_assets.Screens.StartState, _assets.Screens.UI.CurrentState);
        Assert.True(Screen("StartScreen").IsOpen);
        Assert.False(Screen("Hud").IsOpen);

        Click("StartScreen/Content/Card/PlayButton");

        Assert.Equal(_assets.Screens.GameplayState, _assets.Screens.UI.CurrentState);
        Assert.Equal(1, _gameplayStarts);
        _test.Run(0.5f);
        Assert.Equal((false, true), (Screen("StartScreen").IsOpen, Screen("Hud").IsOpen));
        // The fallback of 0 makes a missing preference fail here.
        Assert.Equal(1, _test.Preferences.GetInt(LevelEvents.LevelCountKey, 0));
    }

    [Fact]
    public void Esc_pauses_the_game_clock_behind_the_pause_pop_up_and_esc_again_resumes_it()
    {
        Play();

        PressEscape();
        Assert.Equal(_assets.Pause.PauseState, _assets.Screens.UI.CurrentState);
        Assert.Equal(1, _test.World.Clock.HoldCount);
        var before = _test.World.Clock.Time;
        _test.Run(1f);
        // Compared exactly: while a hold stands, a full second of updates must not move the clock
        // at all.
        Assert.Equal(before, _test.World.Clock.Time);
        Assert.True(Screen("Hud").IsOpen);

        PressEscape();
        Assert.Equal(_assets.Screens.GameplayState, _assets.Screens.UI.CurrentState);
        Assert.False(_test.World.Clock.IsHeld);
        Assert.False(Screen("PauseScreen").IsOpen);
    }

    [Fact]
    public void Losing_the_focus_opens_the_pause_pop_up_and_its_buttons_resume_restart_and_quit()
    {
        Play();

        _test.World.SetPaused(true);
        _test.Tick();
        // Two holds stand: one from the open pause and one from the lost focus. Regaining the
        // focus below drops only its own, so the count goes to 1 and the pause stays open.
        Assert.Equal((_assets.Pause.PauseState, 2), (_assets.Screens.UI.CurrentState, _test.World.Clock.HoldCount));
        _test.World.SetPaused(false);
        _test.Run(0.5f);
        Assert.Equal(1, _test.World.Clock.HoldCount);
        Click("PauseScreen/Content/Card/ResumeButton");
        Assert.Equal((_assets.Screens.GameplayState, false), (_assets.Screens.UI.CurrentState, _test.World.Clock.IsHeld));
        _test.Run(0.5f);

        Click("Hud/Content/PauseButton");
        Assert.Equal(_assets.Pause.PauseState, _assets.Screens.UI.CurrentState);
        _test.Run(0.5f);
        Click("PauseScreen/Content/Card/RestartButton");
        // The count of 2 is Play's start plus the restart's.
        Assert.Equal((_assets.Screens.GameplayState, 2), (_assets.Screens.UI.CurrentState, _gameplayStarts));

        PressEscape();
        _test.Run(0.5f);
        Click("PauseScreen/Content/Card/QuitButton");
        Assert.Equal((_assets.Popup.PopupState, false), (_assets.Screens.UI.CurrentState, _test.World.Settings.QuitRequested));
    }

    [Fact]
    public void A_level_completed_while_paused_closes_the_pause_pop_up_and_continue_plays_the_next_level()
    {
        Play();
        PressEscape();

        // Three checkouts complete the first level. They are raised directly, so completion
        // arrives while the clock is still held.
        for (var guest = 0; guest < 3; guest++)
        {
            _assets.Progress.OnClientCheckout.Invoke();
        }

        _test.Run(1.5f);
        Assert.Equal(_assets.Screens.LevelCompleteState, _assets.Screens.UI.CurrentState);
        Assert.False(_test.World.Clock.IsHeld);
        Assert.True(Screen("LevelCompleteScreen").IsOpen);
        Assert.False(Screen("PauseScreen").IsOpen);

        Click("LevelCompleteScreen/Content/Card/ContinueButton");
        // The second click follows without a wait and must not skip a level: the level index stays
        // at 1 and the starts at 2.
        Click("LevelCompleteScreen/Content/Card/ContinueButton");

        Assert.Equal(1, _assets.Progress.CurrentLevel.Value);
        Assert.Equal(_assets.Screens.GameplayState, _assets.Screens.UI.CurrentState);
        Assert.Equal(2, _gameplayStarts);
        Assert.Equal("LEVEL 2", _test.World.Find("Screens/Hud/Content/LevelPill/LevelText")!.GetComponent<ScreenText>()!.Text);
    }

    [Fact]
    public void The_paused_game_with_the_pointer_moving_over_its_buttons_allocates_nothing_and_the_render_list_shows_both_screens()
    {
        Play();
        PressEscape();
        var resume = _test.World.Find("Screens/PauseScreen/Content/Card/ResumeButton")!.GetComponent<RectTransform>()!.ScreenCenter;
        // A warm-up pass, so that one-time allocations are over before the steady pass is
        // measured.
        Hover(resume, frames: 100);

        Assert.Equal(0, Allocations.OfSteadyPass(() => Hover(resume, frames: 120)));
        Assert.Equal(ButtonState.Hovered, _test.World.Find("Screens/PauseScreen/Content/Card/ResumeButton")!.GetComponent<Button>()!.State);
        var texts = _test.World.RenderList.Ui.ToArray().Select(item => item.Text.ToString()).ToList();
        Assert.Contains("LEVEL 1", texts);
        Assert.True(texts.IndexOf("LEVEL 1") < texts.IndexOf("RESUME"), "The pause pop-up is drawn over the play display.");
    }

    [Fact]
    public void Esc_pauses_over_any_screen_but_a_pop_up_and_resuming_lets_go_of_the_pause_hold_only()
    {
        PressEscape();
        Assert.Equal(_assets.Pause.PauseState, _assets.Screens.UI.CurrentState);
        PressEscape();
        Assert.Equal((_assets.Screens.StartState, false), (_assets.Screens.UI.CurrentState, _test.World.Clock.IsHeld));

        Play();
        _assets.Popup.OnPopup.Invoke("Note", "A word.", []);
        // Esc must be ignored here: the pop-up stays and its own hold remains the only one.
        PressEscape();
        Assert.Equal((_assets.Popup.PopupState, 1), (_assets.Screens.UI.CurrentState, _test.World.Clock.HoldCount));
        _assets.Popup.OnPopupClose.Invoke();
        Assert.Equal((_assets.Screens.GameplayState, false), (_assets.Screens.UI.CurrentState, _test.World.Clock.IsHeld));

        // The lost focus holds the clock on its own: resuming from the pause leaves that hold standing.
        _test.World.SetPaused(true);
        PressEscape();
        Assert.Equal((_assets.Screens.GameplayState, 1), (_assets.Screens.UI.CurrentState, _test.World.Clock.HoldCount));
        var before = _test.World.Clock.Time;
        _test.Run(0.5f);
        Assert.Equal(before, _test.World.Clock.Time);
        _test.World.SetPaused(false);
        _test.Run(0.5f);
        Assert.True(_test.World.Clock.Time > before);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    public void A_click_just_after_resuming_reaches_the_game_and_the_play_display(int framesAfterResume)
    {
        Play();
        PressEscape();
        // PressEscape would run on for another half second and miss the moment under test, so the
        // key is fed by hand: one tick takes it, then 0 or 15 more frames pass.
        _test.World.Keys.Feed(Key.Escape);
        _test.Tick(1 + framesAfterResume);
        var taps = 0;
        _assets.Worker.CustomInput.onClick += () => taps++;

        _pointer.Click(new System.Numerics.Vector2(640f, 300f));
        Click("Hud/Content/PauseButton");

        // The first click lands on the open play field and counts as a tap; the second is taken by
        // the pause button, so the count stays at 1.
        Assert.Equal(1, taps);
        Assert.Equal(_assets.Pause.PauseState, _assets.Screens.UI.CurrentState);
    }

    /// <summary>Moves the pointer about <paramref name="target"/>; every frame fills the world's render list, its UI included.</summary>
    private void Hover(System.Numerics.Vector2 target, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The offset runs through 0, 1 and 2, so the pointer moves on every frame yet stays on
            // the button.
            _pointer.MoveTo(target + new System.Numerics.Vector2(i % 3, 0f));
        }
    }

    private void Play()
    {
        Click("StartScreen/Content/Card/PlayButton");
        // Leaves time for the start screen to close, as a test may click the play display next.
        _test.Run(0.5f);
    }

    private void PressEscape()
    {
        _test.World.Keys.Feed(Key.Escape);
        // The tick takes in the key; the run then lets the screens it opens or closes settle.
        _test.Tick();
        _test.Run(0.5f);
    }

    private void Click(string path)
    {
        var rect = _test.World.Find("Screens/" + path)!.GetComponent<RectTransform>()!;
        _pointer.Click(rect.ScreenCenter);
    }
}
