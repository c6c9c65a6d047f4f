using System.Numerics;

/// <summary>The pause pop-up: Resume, Restart level and Quit, over the dimmed game, whose clock stands still meanwhile.</summary>
internal static class PauseScreen
{
    public static UIBehaviour Build(SceneObject canvas, HotelAssets assets)
    {
        var (screen, content) = UiBuild.Screen(canvas, "PauseScreen", assets.UI, ScreenTransition.Scale, 0.3f, dim: 0.55f, assets.PauseState);
        var card = UiBuild.Panel(content, "Card", UiBuild.Centre, Vector2.Zero, new Vector2(760f, 780f), UiPalette.Panel, 64f);
        UiBuild.Label(UiBuild.Rect(card, "TitleArea", UiBuild.Top, new Vector2(0f, -56f), new Vector2(700f, 140f)), "Title", "PAUSED", 110f, UiPalette.Ink, UiBuild.Centre);

        UiBuild.Button(card, "ResumeButton", "RESUME", UiBuild.Centre, new Vector2(0f, 50f), new Vector2(560f, 130f), UiPalette.Play, assets.ClickSound)
            .Raises(assets.OnResumeRequested)
            .PopsIn();
        UiBuild.Button(card, "RestartButton", "RESTART LEVEL", UiBuild.Centre, new Vector2(0f, -120f), new Vector2(560f, 116f), UiPalette.Calm, assets.ClickSound)
            .Raises(assets.OnRestartRequested)
            .PopsIn();
        UiBuild.Button(card, "QuitButton", "QUIT", UiBuild.Centre, new Vector2(0f, -280f), new Vector2(560f, 116f), UiPalette.Warm, assets.ClickSound)
            .Raises(assets.OnQuitRequested)
            .PopsIn();

        screen.SceneObject.AddComponent(new PauseMenu(), p =>
        {
            p._system = assets.UI;
            p._pauseState = assets.PauseState;
            p._screen = screen;
            p._onApplicationPause = assets.OnPauseChanged;
            p._onPause = assets.OnPauseRequested;
            p._onResume = assets.OnResumeRequested;
            p._onRestart = assets.OnRestartRequested;
            p._onQuit = assets.OnQuitRequested;
            p._levelHandler = assets.LevelHandler;
            p._onGameplayStart = assets.OnGameplayStart;
        });
        return screen;
    }
}
