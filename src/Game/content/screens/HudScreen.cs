using System.Numerics;
using Hotel.Content.Art;
using Hotel.Content.Core;
using Kestrow.Systems.Core.UIElements;

namespace Hotel.Content.Screens;

/// <summary>
/// The heads-up display during play: "LEVEL n" at the top left; the score with a coin and the pause
/// button at the top right; and room at the bottom right for the worker's two drop buttons.
/// </summary>
internal static class HudScreen
{
    private static readonly Vector2 s_pillSize = new(340f, 100f);
    private static readonly Vector2 s_leftMargin = new(36f, -32f);
    private static readonly Vector2 s_rightMargin = new(-36f, -32f);

    public static UIBehaviour Build(SceneObject canvas, HotelScene scene)
    {
        var (assets, icons) = (scene.Assets, scene.Icons);
        var (screen, content) = UiBuild.Screen(canvas, "Hud", assets.Screens.UI, ScreenTransition.FromTop, 0.35f, dim: 0f, assets.Screens.GameplayState, assets.Screens.LevelCompleteState);

        var level = UiBuild.Panel(content, "LevelPill", UiBuild.TopLeft, s_leftMargin, s_pillSize, HotelPalette.Panel, 50f);
        UiBuild.Label(level, "LevelText", "LEVEL 1", 54f, HotelPalette.Ink, UiBuild.Centre)
            .SceneObject.AddComponent(new UI_LevelText(), t => t._currentLevel = assets.Progress.CurrentLevel);

        var pause = UiBuild.Button(content, "PauseButton", "", UiBuild.TopRight, s_rightMargin, new Vector2(100f, 100f), HotelPalette.Calm, assets.Screens.ClickSound)
            .Raises(assets.Pause.OnPauseRequested);
        foreach (var x in new[] { -13f, 13f })
        {
            UiBuild.Rect(pause, x < 0f ? "BarLeft" : "BarRight", UiBuild.Centre, new Vector2(x, 0f), new Vector2(15f, 44f))
                .AddComponent(new Image { Color = Color.White, CornerRadius = 6f });
        }

        var score = UiBuild.Panel(content, "ScorePill", UiBuild.TopRight, s_rightMargin - new Vector2(100f + 24f, 0f), s_pillSize, HotelPalette.Panel, 50f);
        UiBuild.Icon(score, "Coin", icons.Coin, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(80f, 80f));
        var scoreText = UiBuild.Label(UiBuild.Rect(score, "ScoreArea", new Vector2(0f, 0.5f), new Vector2(116f, 0f), new Vector2(200f, 80f)), "ScoreText", "0", 56f, HotelPalette.Ink, new Vector2(0f, 0.5f));
        scoreText.SceneObject.AddComponent(new UIText_IntVariableDisplay(), d =>
        {
            d._variable = assets.Progress.Score;
            d._context = "{0:N0}";
        });

        scene.DropButtonsPlace = UiBuild.Rect(content, "DropButtons", UiBuild.BottomRight, new Vector2(-36f, 36f), new Vector2(440f, 200f));
        return screen;
    }
}
