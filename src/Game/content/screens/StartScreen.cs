/*
 * Builds the opening screen under the canvas and ties it to StartState. A ChangeStateOnEvent
 * component on the screen pairs that state with OnAllSystemsHandled, while the buttons pass clicks
 * on through a state and event channels from HotelAssets. Build returns the screen's UIBehaviour.
 */
using System.Numerics;
using Kestrow.Systems.UI;

/// <summary>The first screen: the game's title over the dimmed lobby, a Play button that starts the level and a Quit button.</summary>
internal static class StartScreen
{
    public const string Title = "Hotel";
    public const string Tagline = "Check them in, keep them happy!";

    public static UIBehaviour Build(SceneObject canvas, HotelAssets assets)
    {
        var (screen, content) = UiBuild.Screen(canvas, "StartScreen", assets.UI, ScreenTransition.Scale, 0.35f, dim: 0.45f, assets.StartState);
        screen.SceneObject.AddComponent(new ChangeStateOnEvent(), c =>
        {
            c._event = assets.OnAllSystemsHandled;
            c._state = assets.StartState;
        });

        var card = UiBuild.Panel(content, "Card", UiBuild.Centre, Vector2.Zero, new Vector2(1060f, 720f), UiPalette.Panel, 64f);
        // Label returns the text on a child that fills TitleArea, so the step up to Parent puts
        // the pop-in on the area itself. Rect has just set that parent, hence the null-forgiving
        // mark.
        UiBuild.Label(UiBuild.Rect(card, "TitleArea", UiBuild.Top, new Vector2(0f, -60f), new Vector2(1000f, 210f)), "Title", Title, 190f, UiPalette.Title, UiBuild.Centre)
            .SceneObject.Transform.Parent!.SceneObject.PopsIn();
        UiBuild.Label(UiBuild.Rect(card, "TaglineArea", UiBuild.Top, new Vector2(0f, -270f), new Vector2(1000f, 64f)), "Tagline", Tagline, 46f, UiPalette.InkSoft, UiBuild.Centre)
            .SceneObject.Transform.Parent!.SceneObject.PopsIn();

        // One click does two things through two components: it activates GameplayState and raises
        // OnGameplayStart, a channel PauseMenu is also given.
        UiBuild.Button(card, "PlayButton", "PLAY", UiBuild.Centre, new Vector2(0f, -70f), new Vector2(600f, 140f), UiPalette.Play, assets.ClickSound)
            .Activates(assets.GameplayState)
            .Raises(assets.OnGameplayStart)
            .PopsIn();
        UiBuild.Button(card, "QuitButton", "QUIT", UiBuild.Centre, new Vector2(0f, -240f), new Vector2(600f, 116f), UiPalette.Warm, assets.ClickSound)
            .Raises(assets.OnQuitRequested)
            .PopsIn();
        return screen;
    }
}
