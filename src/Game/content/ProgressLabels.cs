using System.Numerics;
using HotelEngine;

/// <summary>The current level and the score as plain text in the top-left corner.</summary>
public static class ProgressLabels
{
    public static void Build(World world, HotelAssets assets)
    {
        var hud = world.CreateObject("ProgressLabels");
        AddLabel(hud, "LevelLabel", assets, level: true, new Vector2(40f, -40f));
        AddLabel(hud, "ScoreLabel", assets, level: false, new Vector2(40f, -100f));
    }

    private static void AddLabel(SceneObject hud, string name, HotelAssets assets, bool level, Vector2 offset)
    {
        var label = new SceneObject(name);
        label.AddComponent(new ScreenText(), text =>
        {
            text.Anchor = new Vector2(0f, 1f);
            text.Pivot = new Vector2(0f, 1f);
            text.Offset = offset;
            text.FontSize = 48f;
            text.Bold = true;
            text.Color = Color.White;
        });
        label.AddComponent(new VariableLabel(), display =>
        {
            display._variable = level ? assets.CurrentLevel : assets.Score;
            display._format = level ? "LEVEL {0}" : "SCORE {0}";
            display._shownOffset = level ? 1 : 0;
        });
        label.Transform.SetParent(hud.Transform);
    }
}
