/*
 * Follows the settings pop-up, the progress reset and the confirmed quit from click to result: the
 * state of the UI, the stored preferences, the mixer's volumes, the log and the save file. Start
 * builds a world, loads the hotel and replaces the current world, pointer and assets, so a test
 * can begin a second run on the preferences of the first. The input helpers differ in when they
 * wait: Click runs half a second before it presses, PressKey half a second after, and
 * ClickPopupButton does both.
 */
using HotelTestSupport;
using Kestrow.Systems.UI;

namespace HotelGame.Tests.Content;

/// <summary>The settings pop-up and the pause's Quit on the full content, clicked as a person does.</summary>
public sealed class SettingsContentTests : IDisposable
{
    /// <summary>
    /// Keeps the earlier runs too, because Start overwrites _test; Dispose then ends each of them.
    /// </summary>
    private readonly List<TestWorld> _runs = [];
    private TestWorld _test = null!;
    private TestPointer _pointer = null!;
    private HotelAssets _assets = null!;

    public SettingsContentTests() => Start();

    public void Dispose()
    {
        foreach (var run in _runs)
        {
            run.Dispose();
        }
    }

    private GameSettings Settings => _assets.Settings.Values;

    private UIState Current => _assets.Screens.UI.CurrentState!;

    [Fact]
    public void Every_setting_applies_at_once_is_kept_in_the_preferences_and_comes_back_on_the_next_run()
    {
        Assert.Equal((false, false), (_test.World.Settings.ShowFrameRate, _test.World.Settings.FullScreen));
        Click("StartScreen/Content/Card/SettingsButton");
        Assert.Equal(_assets.Settings.SettingsState, Current);

        // Two steps down and one step up must end at 40 and 90, the values expected in the
        // preferences below.
        Click("SettingsScreen/Content/Card/MusicVolume/Down");
        Click("SettingsScreen/Content/Card/MusicVolume/Down");
        Click("SettingsScreen/Content/Card/EffectsVolume/Up");
        Click("SettingsScreen/Content/Card/FullScreen/Toggle");
        Click("SettingsScreen/Content/Card/Cleaning/Toggle");
        Click("SettingsScreen/Content/Card/Reminders/Toggle");
        Click("SettingsScreen/Content/Card/FrameRate/Toggle");
        _test.Run(0.2f);

        var preferences = _test.Preferences;
        // The two switches that are turned off are read with a fallback of 1, so a key that was
        // never written cannot pass for the expected 0.
        Assert.Equal(
            (40, 90, 1, 0, 0, 1),
            (preferences.GetInt("music_volume"), preferences.GetInt("effects_volume"), preferences.GetInt("full_screen"),
                preferences.GetInt("cleaning_mini_games", 1), preferences.GetInt("reminders_enabled", 1), preferences.GetInt("show_fps")));
        // The expected gains are the squares of the stored shares: 0.4 * 0.4 = 0.16 and 0.9 * 0.9
        // = 0.81.
        AssertApplied(musicGain: 0.16f, effectsGain: 0.81f);
        Assert.Equal("40%", Text("SettingsScreen/Content/Card/MusicVolume/Value/ValueText"));
        Assert.Equal("BY THE WORKER", Text("SettingsScreen/Content/Card/Cleaning/Toggle/Caption"));
        Assert.False(_test.World.Load(new CleaningModeSetting { name = "CleaningMode" }).UseMiniGames);
        Assert.Contains(_test.Log.Lines, line => line.Contains("Local notifications are turned off", StringComparison.Ordinal));

        // The next run, on the same preferences; a value edited by hand out of its range is brought into it.
        preferences.SetInt("master_volume", 250);
        // The same preferences object is handed on, so the second world finds what the first one
        // stored.
        Start(preferences);

        // The stored 250 is cut to 100, and the odd value is named in the log.
        Assert.Equal(100, Settings.Get(Setting.MasterVolume));
        Assert.Contains(_test.Log.Lines, line => line.Contains("master_volume = 250", StringComparison.Ordinal));
        Assert.Equal((40, 0), (Settings.Get(Setting.MusicVolume), Settings.Get(Setting.CleaningMiniGames)));
        Assert.Equal(1f, _assets.Audio.Mixer.Master.Volume);
        AssertApplied(musicGain: 0.16f, effectsGain: 0.81f);
    }

    [Fact]
    public void F3_shows_and_hides_the_frame_rate_on_any_screen_and_the_choice_is_kept()
    {
        Assert.False(_test.World.Settings.ShowFrameRate);

        PressKey(Key.F3);
        Assert.Equal((true, 1), (_test.World.Settings.ShowFrameRate, _test.Preferences.GetInt("show_fps")));

        Click("StartScreen/Content/Card/PlayButton");
        _test.Run(0.5f);
        PressKey(Key.F3);
        Assert.Equal((false, 0), (_test.World.Settings.ShowFrameRate, _test.Preferences.GetInt("show_fps")));
        Assert.Equal(_assets.Screens.GameplayState, Current);
    }

    [Fact]
    public void Reset_progress_asks_first_cancel_keeps_everything_and_reset_brings_every_saved_value_back_to_a_new_games()
    {
        // Moved away from their defaults, so that a kept value and a reset one can be told apart
        // below.
        _assets.Progress.CurrentLevel.Value = 4;
        _assets.Progress.Score.Value = 730;
        _assets.Guests.TutorialRoomRentComplete.Value = true;
        Click("StartScreen/Content/Card/SettingsButton");

        Click("SettingsScreen/Content/Card/ResetButton");
        Assert.Equal(_assets.Popup.PopupState, Current);
        Assert.Equal("Reset progress?", Text("GenericPopup/Content/Card/TitleArea/Title"));
        ClickPopupButton("CANCEL");
        Assert.Equal(_assets.Settings.SettingsState, Current);
        Assert.Equal((4, 730, true), (_assets.Progress.CurrentLevel.Value, _assets.Progress.Score.Value, _assets.Guests.TutorialRoomRentComplete.Value));

        Click("SettingsScreen/Content/Card/ResetButton");
        ClickPopupButton("RESET");

        Assert.Equal(_assets.Settings.SettingsState, Current);
        // LevelStartScore is left out because its default is -1, while the respawned level writes
        // the start score into it.
        Assert.All(_assets.Saved.Where(v => v != _assets.Progress.LevelStartScore), variable => Assert.True(IsAtDefault(variable), variable.name + " is not back at its default."));

        // The first level is spawned again at once, so the score it began with is the new game's.
        Assert.Equal(HotelTuning.StartScore, _assets.Progress.LevelStartScore.Value);
        Assert.Equal(HotelTuning.StartLevel, _assets.Progress.CurrentLevel.Value);
        Assert.False(_assets.Guests.TutorialRoomRentComplete.Value);
        // The old score must be gone from the file as well, so the reset has to reach the disk and
        // not just the variables in memory.
        var save = File.ReadAllText(Path.Combine(_test.DataPath, "data.pv"));
        Assert.DoesNotContain("730", save, StringComparison.Ordinal);
        Click("SettingsScreen/Content/Card/BackButton");
        Assert.Equal(_assets.Screens.StartState, Current);
    }

    [Fact]
    public void Reset_progress_from_the_pause_starts_the_first_level_again_with_none_of_the_abandoned_guests()
    {
        _assets.Progress.CurrentLevel.Value = 2;
        Click("StartScreen/Content/Card/PlayButton");
        // Six seconds of play let guests come in, so that the reset has some to clear away.
        _test.Run(6f);
        Assert.NotEmpty(_test.World.FindAll<ClientHandler>());
        PressKey(Key.Escape);
        Click("PauseScreen/Content/Card/SettingsButton");

        Click("SettingsScreen/Content/Card/ResetButton");
        ClickPopupButton("RESET");
        _test.Run(0.5f);

        // Unlike a reset from the start screen, which stays in the settings, one made during a
        // paused level goes straight back to play.
        Assert.Equal(_assets.Screens.GameplayState, Current);
        Assert.False(_test.World.Clock.IsHeld);
        Assert.Equal((HotelTuning.StartLevel, 0), (_assets.Progress.CurrentLevel.Value, _assets.Progress.Score.Value));
        Assert.Equal("LEVEL 1", Text("Hud/Content/LevelPill/LevelText"));
        Assert.True(_test.World.FindAll<ClientHandler>().Count <= 1, "Only the new level's first guest has come in.");
        Assert.Empty(_test.Log.Errors);
    }

    [Fact]
    public void Settings_opened_from_the_pause_go_back_to_it_by_back_or_esc_and_leave_its_buttons_working()
    {
        Click("StartScreen/Content/Card/PlayButton");
        _test.Run(0.5f);
        PressKey(Key.Escape);

        Click("PauseScreen/Content/Card/SettingsButton");
        Assert.Equal(_assets.Settings.SettingsState, Current);
        Click("SettingsScreen/Content/Card/BackButton");
        _test.Run(0.5f);
        Assert.Equal(_assets.Pause.PauseState, Current);
        Assert.False(Screen("SettingsScreen").IsOpen);

        Click("PauseScreen/Content/Card/SettingsButton");
        // The second visit leaves by Esc, which must close only the settings and not the pause
        // beneath.
        PressKey(Key.Escape);
        Assert.Equal((_assets.Pause.PauseState, false), (Current, Screen("SettingsScreen").IsOpen));
        Click("PauseScreen/Content/Card/ResumeButton");
        Assert.Equal((_assets.Screens.GameplayState, false), (Current, _test.World.Clock.IsHeld));
    }

    [Fact]
    public void Quit_in_the_pause_asks_first_and_only_the_confirmation_ends_the_game()
    {
        Click("StartScreen/Content/Card/PlayButton");
        _test.Run(0.5f);
        PressKey(Key.Escape);

        Click("PauseScreen/Content/Card/QuitButton");
        Assert.Equal((_assets.Popup.PopupState, false), (Current, _test.World.Settings.QuitRequested));
        Assert.Equal("Quit the game?", Text("GenericPopup/Content/Card/TitleArea/Title"));
        ClickPopupButton("CANCEL");
        // Cancel leads back to the pause, from which the question was asked, and the quit is still
        // not requested.
        Assert.Equal((_assets.Pause.PauseState, false), (Current, _test.World.Settings.QuitRequested));

        Click("PauseScreen/Content/Card/QuitButton");
        ClickPopupButton("QUIT");
        Assert.True(_test.World.Settings.QuitRequested);
    }

    private void Start(MemoryPreferences? preferences = null)
    {
        _test = new TestWorld(preferences: preferences);
        _runs.Add(_test);
        _test.World.Screen.Width = 1280;
        _test.World.Screen.Height = 720;
        _pointer = new TestPointer(_test.World);
        _assets = HotelContent.Load(_test.World);
        _test.Run(1f);
    }

    /// <summary>
    /// Can be called only once the full screen and the frame rate are switched on, as it expects
    /// both to be true. The volumes are compared to three decimals, and the interface channel has
    /// to follow the effects.
    /// </summary>
    private void AssertApplied(float musicGain, float effectsGain)
    {
        var mixer = _assets.Audio.Mixer;
        Assert.Equal(musicGain, mixer.FindMatchingGroups(AudioAssets.MusicChannel)[0].Volume, 3);
        Assert.Equal(effectsGain, mixer.FindMatchingGroups(AudioAssets.EffectsChannel)[0].Volume, 3);
        Assert.Equal(effectsGain, mixer.FindMatchingGroups(AudioAssets.InterfaceChannel)[0].Volume, 3);
        Assert.Equal((true, true), (_test.World.Settings.FullScreen, _test.World.Settings.ShowFrameRate));
    }

    /// <summary>Whether a saved variable's value is its default, read from its saved fields.</summary>
    private static bool IsAtDefault(Kestrow.Systems.Core.ReactiveVariables.Variable variable)
    {
        using var buffer = new MemoryStream();
        // The inner using closes the writer before the buffer is read; otherwise fields still held
        // in the writer would be missing from it.
        using (var writer = new System.Text.Json.Utf8JsonWriter(buffer))
        {
            // WriteFields writes bare properties, so they need an object around them to be valid
            // JSON.
            writer.WriteStartObject();
            variable.WriteFields(writer);
            writer.WriteEndObject();
        }

        using var fields = System.Text.Json.JsonDocument.Parse(buffer.ToArray());
        // Comparing the raw JSON text works for numbers, flags and strings alike, without knowing
        // the variable's type.
        return fields.RootElement.GetProperty("defaultValue").GetRawText() == fields.RootElement.GetProperty("val").GetRawText();
    }

    private void PressKey(Key key)
    {
        _test.World.Keys.Feed(key);
        _test.Tick();
        _test.Run(0.5f);
    }

    private UIBehaviour Screen(string name) => _test.World.Find("Screens/" + name)!.GetComponent<UIBehaviour>()!;

    private string Text(string path) => _test.World.Find("Screens/" + path)!.GetComponent<ScreenText>()!.Text;

    /// <summary>
    /// Waits first, so that a screen opened by the step before has settled; the centre is read only
    /// after the wait. No further wait follows the click, so a caller that needs one runs the world
    /// itself.
    /// </summary>
    private void Click(string path)
    {
        var rect = _test.World.Find("Screens/" + path)!.GetComponent<RectTransform>()!;
        _test.Run(0.5f);
        _pointer.Click(rect.ScreenCenter);
    }

    private void ClickPopupButton(string caption)
    {
        _test.Run(0.5f);
        var row = _test.World.Find("Screens/GenericPopup/Content/Card/Buttons")!.Transform;
        // The buttons are told apart by their caption alone, and Single throws when none or more
        // than one carries it.
        var button = row.Children.Single(child => child.SceneObject.GetComponentInChildren<ScreenText>()!.Text == caption);
        _pointer.Click(button.SceneObject.GetComponent<RectTransform>()!.ScreenCenter);
        _test.Run(0.5f);
    }
}
