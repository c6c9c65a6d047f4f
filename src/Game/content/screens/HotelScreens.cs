using System.Numerics;
using Kestrow.UI.Message;

/// <summary>
/// The screens of the game on one canvas of 1920x1080 reference size, back to front: the play
/// display, the cleaning screens, the level-complete screen, the start screen, the pause pop-up, the
/// generic popup and the floating messages.
/// </summary>
public static class HotelScreens
{
    public const string CanvasName = "Screens";

    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);

    public static SceneObject Build(World world, HotelAssets assets)
    {
        var icons = IconSprites.Paint();
        var canvas = new SceneObject(CanvasName);
        canvas.AddComponent(new Canvas(), c =>
        {
            c.ReferenceResolution = ReferenceResolution;
            c.MatchWidthOrHeight = 0.5f;
        });

        HudScreen.Build(canvas, assets, icons);
        UiBuild.Screen(canvas, "CleaningScreen", assets.UI, ScreenTransition.Fade, 0.3f, dim: 0f, assets.CleaningState);
        UiBuild.Screen(canvas, "CleaningCompleteScreen", assets.UI, ScreenTransition.Fade, 0.3f, dim: 0f, assets.CleaningCompleteState);
        LevelCompleteScreen.Build(canvas, assets, icons);
        StartScreen.Build(canvas, assets);
        PauseScreen.Build(canvas, assets);
        PopupScreen.Build(canvas, assets);
        BuildMessages(canvas);

        world.Spawn(canvas);
        return canvas;
    }

    private static void BuildMessages(SceneObject canvas)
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
