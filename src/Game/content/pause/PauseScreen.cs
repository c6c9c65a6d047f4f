/*
 * Builds the pause card and connects it to its logic through shared events. Each button only
 * raises an event from the hotel's assets; the PauseMenu component added at the end is handed the
 * pause events, the UI system and the pause state. A button therefore holds no reference to the
 * menu, and both must be given the same event object for a click to reach it.
 */
using System.Numerics;
using Hotel.Content.Art;
using Hotel.Content.Core;
using Hotel.Content.Screens;

namespace Hotel.Content.Pause;

/// <summary>The pause pop-up: Resume, Restart level, Settings and Quit (after a confirmation), over the dimmed game, whose clock stands still meanwhile.</summary>
internal static class PauseScreen
{
    public static UIBehaviour Build(SceneObject canvas, HotelScene scene)
    {
        var assets = scene.Assets;
        var (screen, content) = UiBuild.Screen(canvas, "PauseScreen", assets.Screens.UI, ScreenTransition.Scale, 0.3f, dim: 0.55f, assets.Pause.PauseState);
        var card = UiBuild.Panel(content, "Card", UiBuild.Centre, Vector2.Zero, new Vector2(760f, 900f), HotelPalette.Panel, 64f);
        UiBuild.Label(UiBuild.Rect(card, "TitleArea", UiBuild.Top, new Vector2(0f, -56f), new Vector2(700f, 140f)), "Title", "PAUSED", 110f, HotelPalette.Ink, UiBuild.Centre);

        // The button's rectangle is kept on the scene, so code outside this class can find Resume
        // once Build has run.
        scene.ResumeButton = UiBuild.Button(card, "ResumeButton", "RESUME", UiBuild.Centre, new Vector2(0f, 150f), new Vector2(560f, 130f), HotelPalette.Play, assets.Screens.ClickSound)
            .Raises(assets.Pause.OnResumeRequested)
            .PopsIn().GetComponent<RectTransform>();
        UiBuild.Button(card, "RestartButton", "RESTART LEVEL", UiBuild.Centre, new Vector2(0f, 0f), new Vector2(560f, 116f), HotelPalette.Calm, assets.Screens.ClickSound)
            .Raises(assets.Pause.OnRestartRequested)
            .PopsIn();
        // This event belongs to the settings' assets and is not passed to PauseMenu below. The
        // lower three buttons step down by 140 units at a height of 116, leaving gaps of 24.
        UiBuild.Button(card, "SettingsButton", "SETTINGS", UiBuild.Centre, new Vector2(0f, -140f), new Vector2(560f, 116f), HotelPalette.Calm, assets.Screens.ClickSound)
            .Raises(assets.Settings.OnSettingsRequested)
            .PopsIn();
        // Raises OnQuitAsked, not OnQuitRequested: the click is only the question, and the menu
        // receives both events separately.
        UiBuild.Button(card, "QuitButton", "QUIT", UiBuild.Centre, new Vector2(0f, -280f), new Vector2(560f, 116f), HotelPalette.Warm, assets.Screens.ClickSound)
            .Raises(assets.Pause.OnQuitAsked)
            .PopsIn();

        screen.SceneObject.AddComponent(new PauseMenu(), p =>
        {
            p._system = assets.Screens.UI;
            p._pauseState = assets.Pause.PauseState;
            p._screen = screen;
            p._onApplicationPause = assets.Core.OnPauseChanged;
            p._onPause = assets.Pause.OnPauseRequested;
            p._onResume = assets.Pause.OnResumeRequested;
            p._onRestart = assets.Pause.OnRestartRequested;
            p._onQuit = assets.Screens.OnQuitRequested;
            p._onQuitAsked = assets.Pause.OnQuitAsked;
            // The generic popup's channels let the menu open and close a popup without a reference
            // to PopupScreen.
            p._onPopup = assets.Popup.OnPopup;
            p._onPopupClose = assets.Popup.OnPopupClose;
            p._levelHandler = assets.Progress.LevelHandler;
            p._onGameplayStart = assets.Progress.OnGameplayStart;
        });
        return screen;
    }
}
