using System.Numerics;
using Hotel.Content.Cleaning;
using Hotel.Content.Core;
using Kestrow.UI.Message;

namespace Hotel.Content.Screens;

/// <summary>
/// The canvas of 1920x1080 reference size that every feature puts its screens on, back to front in
/// feature order: the play display, the cleaning screens, the level-complete screen, the start
/// screen and the level map, then the pause pop-up, the generic popup and the floating messages.
/// </summary>
public static class HotelScreens
{
    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);

    /// <summary>The canvas, not yet spawned.</summary>
    public static SceneObject Canvas()
    {
        var canvas = new SceneObject("Screens");
        canvas.AddComponent(new Canvas(), c =>
        {
            c.ReferenceResolution = ReferenceResolution;
            c.MatchWidthOrHeight = 0.5f;
        });
        return canvas;
    }

    /// <summary>The screens of play: the play display, the cleaning screens, the level-complete screen, the start screen and the level map.</summary>
    public static void Build(HotelScene scene)
    {
        var (canvas, assets) = (scene.Canvas, scene.Assets);
        HudScreen.Build(canvas, scene);
        CleaningScreens.Build(canvas, scene);
        LevelCompleteScreen.Build(canvas, scene);
        StartScreen.Build(canvas, scene);
        LevelMapScreen.Build(canvas, scene);
    }

    /// <summary>The layer of the floating messages, over every screen.</summary>
    public static void BuildMessages(SceneObject canvas)
    {
        var layer = UiBuild.Fill(canvas, "Messages");
        layer.AddComponent(new Message(), m =>
        {
            m.textTemplate = new Template("MessageText", () =>
            {
                var label = UiBuild.Rect(null, "MessageText", UiBuild.Centre, new Vector2(0f, 120f), new Vector2(1200f, 110f));
                label.AddComponent(new ScreenText { FontSize = 76f, Bold = true, Color = Color.White, Alignment = UiBuild.Centre });
                return label;
            });
            m.movingSize = 140f;
            m.direction = Vector3.UnitY;
            m.startAlpha = 1f;
            m.endAlpha = 0f;
        });
    }
}
