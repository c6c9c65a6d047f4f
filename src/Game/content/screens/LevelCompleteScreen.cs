using System.Numerics;
using Hotel.Content.Art;
using Hotel.Content.Core;
using Kestrow.Systems.Core.UIElements;
using Kestrow.Systems.UI;

namespace Hotel.Content.Screens;

/// <summary>
/// Shown a moment after the level-complete channel: a ribbon, the stars the level earned, the score
/// and two buttons back to play: Retry plays the level again for better stars, Continue goes on
/// with the next level.
/// </summary>
internal static class LevelCompleteScreen
{
    /// <summary>Seconds between the level's last guest and the screen, so the last payment is seen.</summary>
    public const float Delay = 1f;

    /// <summary>Under the score after a replay, whose points go when play goes on.</summary>
    public const string ReplayNote = "A replay improves the stars; its points are not kept.";

    public static UIBehaviour Build(SceneObject canvas, HotelScene scene)
    {
        var (assets, icons) = (scene.Assets, scene.Icons);
        var (screen, content) = UiBuild.Screen(canvas, "LevelCompleteScreen", assets.Screens.UI, ScreenTransition.Scale, 0.35f, dim: 0.5f, assets.Screens.LevelCompleteState);
        screen.SceneObject.AddComponent(new ChangeStateOnEvent(), c =>
        {
            c._event = assets.Progress.OnLevelComplete;
            c._state = assets.Screens.LevelCompleteState;
            c._delay = Delay;
        });

        var card = UiBuild.Panel(content, "Card", UiBuild.Centre, new Vector2(0f, -30f), new Vector2(980f, 700f), HotelPalette.Panel, 64f);
        var ribbon = UiBuild.Panel(card, "Ribbon", UiBuild.Top, new Vector2(0f, 60f), new Vector2(780f, 130f), HotelPalette.Banner, 65f);
        UiBuild.Label(ribbon, "Heading", "LEVEL COMPLETE!", 66f, Color.White, UiBuild.Centre);

        (float X, float Y, float Size)[] places = [(-200f, -140f, 136f), (0f, -110f, 176f), (200f, -140f, 136f)];
        var stars = new Image[places.Length];
        for (var i = 0; i < places.Length; i++)
        {
            var (x, y, size) = places[i];
            stars[i] = UiBuild.Icon(card, $"Star{i + 1}", icons.Star, UiBuild.Top, new Vector2(x, y), new Vector2(size, size));
            stars[i].SceneObject.PopsIn();
        }

        canvas.AddComponent(new LevelStars(), s =>
        {
            s._record = assets.Progress.Stars;
            s._onLevelSpawned = assets.Progress.OnLevelSpawned;
            s._onClientCheckout = assets.Progress.OnClientCheckout;
            s._onClientLost = assets.Progress.OnClientLost;
            s._stars = stars;
            s._earned = icons.Star;
            s._missed = icons.EmptyStar;
        });

        var score = UiBuild.Panel(card, "Score", UiBuild.Top, new Vector2(0f, -318f), new Vector2(440f, 104f), HotelPalette.PanelEdge, 52f);
        UiBuild.Icon(score, "Coin", icons.Coin, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(82f, 82f));
        UiBuild.Label(UiBuild.Rect(score, "ScoreArea", new Vector2(0f, 0.5f), new Vector2(120f, 0f), new Vector2(300f, 96f)), "ScoreText", "0", 72f, HotelPalette.Ink, new Vector2(0f, 0.5f))
            .SceneObject.AddComponent(new UIText_IntVariableDisplay(), d =>
            {
                d._variable = assets.Progress.Score;
                d._context = "{0:N0}";
            });

        var note = UiBuild.Label(UiBuild.Rect(card, "ReplayNoteArea", UiBuild.Top, new Vector2(0f, -438f), new Vector2(900f, 44f)), "ReplayNote", ReplayNote, 32f, HotelPalette.InkSoft, UiBuild.Centre, shadow: false);
        card.AddComponent(new UI_ReplayNote(), n =>
        {
            n._levelHandler = assets.Progress.LevelHandler;
            n._note = note;
        });

        UiBuild.Button(card, "RetryButton", "RETRY", UiBuild.Bottom, new Vector2(-265f, 70f), new Vector2(360f, 140f), HotelPalette.Calm, assets.Screens.ClickSound)
            .AddComponent(new UI_RetryButton(), b => b._levelHandler = assets.Progress.LevelHandler)
            .SceneObject.Activates(assets.Screens.GameplayState).Raises(assets.Progress.OnGameplayStart).PopsIn();
        var next = UiBuild.Button(card, "ContinueButton", "CONTINUE", UiBuild.Bottom, new Vector2(180f, 70f), new Vector2(500f, 140f), HotelPalette.Play, assets.Screens.ClickSound);
        next.AddComponent(new UI_ContinueButton(), b => b._levelHandler = assets.Progress.LevelHandler);
        next.Activates(assets.Screens.GameplayState).Raises(assets.Progress.OnGameplayStart).PopsIn();
        scene.ContinueButton = next.GetComponent<RectTransform>();
        return screen;
    }
}
