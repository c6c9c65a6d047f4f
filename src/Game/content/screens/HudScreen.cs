using System.Numerics;
using Hotel.Content.Art;
using Hotel.Content.Core;
using Kestrow.Systems.Core.UIElements;

namespace Hotel.Content.Screens;

/// <summary>
/// The heads-up display during play: "LEVEL n" at the top left, the guests still to come and in the
/// hotel beside it and the level's star goals under it; the score with a coin and the pause button at
/// the top right; and room at the bottom right for the worker's two drop buttons.
/// </summary>
internal static class HudScreen
{
    private static readonly Vector2 s_pillSize = new(340f, 100f);
    private static readonly Vector2 s_leftMargin = new(36f, -32f);
    private static readonly Vector2 s_rightMargin = new(-36f, -32f);
    private static readonly Vector2 s_goalsSize = new(560f, 214f);
    private const float GoalStarSize = 46f;
    private const float GoalLineHeight = 60f;

    public static UIBehaviour Build(SceneObject canvas, HotelScene scene)
    {
        var (assets, icons) = (scene.Assets, scene.Icons);
        var (screen, content) = UiBuild.Screen(canvas, "Hud", assets.Screens.UI, ScreenTransition.FromTop, 0.35f, dim: 0f, assets.Screens.GameplayState, assets.Screens.LevelCompleteState);

        var level = UiBuild.Panel(content, "LevelPill", UiBuild.TopLeft, s_leftMargin, s_pillSize, HotelPalette.Panel, 50f);
        UiBuild.Label(level, "LevelText", "LEVEL 1", 54f, HotelPalette.Ink, UiBuild.Centre)
            .SceneObject.AddComponent(new UI_LevelText(), t => t._currentLevel = assets.Progress.PlayedLevel);

        var guests = UiBuild.Panel(content, "GuestsPill", UiBuild.TopLeft, s_leftMargin + new Vector2(s_pillSize.X + 24f, 0f), new Vector2(600f, s_pillSize.Y), HotelPalette.Panel, 50f);
        UiBuild.Label(guests, "GuestsText", UI_GuestCounts.Text(0, 0), 44f, HotelPalette.Ink, UiBuild.Centre)
            .SceneObject.AddComponent(new UI_GuestCounts(), c =>
            {
                c._spawner = scene.Spawner;
                c._record = assets.Progress.Stars;
            });
        BuildGoals(content, scene);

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

    /// <summary>The star goals under the level: a line of stars and its rule for three, two and one star.</summary>
    private static void BuildGoals(SceneObject content, HotelScene scene)
    {
        var (assets, icons) = (scene.Assets, scene.Icons);
        var card = UiBuild.Panel(content, "Goals", UiBuild.TopLeft, s_leftMargin - new Vector2(0f, s_pillSize.Y + 20f), s_goalsSize, HotelPalette.Panel.WithAlpha(0.92f), 36f);
        var lines = new CanvasGroup[StarsRecord.MaxStars];
        var rules = new ScreenText[StarsRecord.MaxStars];
        for (var i = 0; i < lines.Length; i++)
        {
            var stars = StarsRecord.MaxStars - i;
            var line = UiBuild.Rect(card, $"Goal{stars}", UiBuild.TopLeft, new Vector2(22f, -18f - (i * (GoalLineHeight + 6f))), new Vector2(s_goalsSize.X - 44f, GoalLineHeight));
            lines[i] = line.AddComponent(new CanvasGroup());
            for (var s = 0; s < StarsRecord.MaxStars; s++)
            {
                UiBuild.Icon(line, $"Star{s + 1}", s < stars ? icons.Star : icons.EmptyStar, new Vector2(0f, 0.5f), new Vector2(s * (GoalStarSize + 2f), 0f), new Vector2(GoalStarSize, GoalStarSize));
            }

            var ruleArea = UiBuild.Rect(line, "RuleArea", new Vector2(0f, 0.5f), new Vector2((StarsRecord.MaxStars * (GoalStarSize + 2f)) + 18f, 0f), new Vector2(370f, GoalLineHeight));
            rules[i] = UiBuild.Label(ruleArea, "Rule", UI_StarGoals.Rule(stars, 0), 36f, HotelPalette.Ink, new Vector2(0f, 0.5f), shadow: false);
        }

        card.AddComponent(new UI_StarGoals(), g =>
        {
            g._record = assets.Progress.Stars;
            g._onLevelSpawned = assets.Progress.OnLevelSpawned;
            g._onClientCheckout = assets.Progress.OnClientCheckout;
            g._onClientLost = assets.Progress.OnClientLost;
            g._lines = lines;
            g._rules = rules;
        });
    }
}
