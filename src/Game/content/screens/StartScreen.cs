using System.Numerics;
using Hotel.Content.Art;
using Hotel.Content.Core;
using Kestrow.Systems.UI;

namespace Hotel.Content.Screens;

/// <summary>The first screen: the game's title over the dimmed lobby, a Play button that starts the level, a Settings button in its corner, Levels for the level map, a Quit button, and for a first-time player a button that skips the tutorial.</summary>
internal static class StartScreen
{
    public const string Title = "Hotel";
    public const string Tagline = "Check them in, keep them happy!";

    public static UIBehaviour Build(SceneObject canvas, HotelScene scene)
    {
        var assets = scene.Assets;
        var (screen, content) = UiBuild.Screen(canvas, "StartScreen", assets.Screens.UI, ScreenTransition.Scale, 0.35f, dim: 0.45f, assets.Screens.StartState);
        screen.SceneObject.AddComponent(new ChangeStateOnEvent(), c =>
        {
            c._event = assets.Core.OnAllSystemsHandled;
            c._state = assets.Screens.StartState;
        });

        var card = UiBuild.Panel(content, "Card", UiBuild.Centre, Vector2.Zero, new Vector2(1060f, 720f), HotelPalette.Panel, 64f);
        UiBuild.Label(UiBuild.Rect(card, "TitleArea", UiBuild.Top, new Vector2(0f, -60f), new Vector2(1000f, 210f)), "Title", Title, 190f, HotelPalette.Title, UiBuild.Centre)
            .SceneObject.Transform.Parent!.SceneObject.PopsIn();
        UiBuild.Label(UiBuild.Rect(card, "TaglineArea", UiBuild.Top, new Vector2(0f, -270f), new Vector2(1000f, 64f)), "Tagline", Tagline, 46f, HotelPalette.InkSoft, UiBuild.Centre)
            .SceneObject.Transform.Parent!.SceneObject.PopsIn();

        scene.PlayButton = UiBuild.Button(card, "PlayButton", "PLAY", UiBuild.Centre, new Vector2(0f, -70f), new Vector2(600f, 140f), HotelPalette.Play, assets.Screens.ClickSound)
            .Activates(assets.Screens.GameplayState)
            .Raises(assets.Progress.OnGameplayStart)
            .PopsIn().GetComponent<RectTransform>();
        UiBuild.Button(card, "SettingsButton", "SETTINGS", UiBuild.TopRight, new Vector2(-28f, -28f), new Vector2(240f, 72f), HotelPalette.Calm, assets.Screens.ClickSound)
            .Raises(assets.Settings.OnSettingsRequested)
            .PopsIn();
        UiBuild.Button(card, "QuitButton", "QUIT", UiBuild.Centre, new Vector2(0f, -240f), new Vector2(600f, 116f), HotelPalette.Warm, assets.Screens.ClickSound)
            .Raises(assets.Screens.OnQuitRequested)
            .PopsIn();
        UiBuild.Button(card, "LevelsButton", "LEVELS", UiBuild.TopLeft, new Vector2(28f, -28f), new Vector2(240f, 72f), HotelPalette.Calm, assets.Screens.ClickSound)
            .Activates(assets.Screens.LevelMapState)
            .PopsIn();
        var skip = UiBuild.Button(content, "SkipTutorialButton", "Skip tutorial", UiBuild.Centre, new Vector2(0f, -440f), new Vector2(440f, 84f), HotelPalette.Calm, assets.Screens.ClickSound)
            .Raises(assets.Tutorial.OnSkipTutorial);
        content.AddComponent(new ShownWhileTutorialPending(), c => (c._flags, c._target) = (assets.Tutorial.Flags, skip));
        return screen;
    }
}
