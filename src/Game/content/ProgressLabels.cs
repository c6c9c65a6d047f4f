/*
 * Builds one canvas object and hangs two text labels under it, each handed its variable and format
 * through a VariableLabel, so no text is set here.
 */
using System.Numerics;
using Kestrow.Systems.Core.ReactiveVariables;

/// <summary>The current level and the score as plain text in the top-left corner, on a 1920x1080 canvas.</summary>
public static class ProgressLabels
{
    /// <summary>
    /// The height equals the step between the two offsets: the level label spans y -40 to -100,
    /// where the score label starts.
    /// </summary>
    private static readonly Vector2 s_labelSize = new(900f, 60f);

    public static void Build(World world, HotelAssets assets)
    {
        var hud = world.CreateObject("ProgressLabels");
        hud.AddComponent(new Canvas(), canvas => canvas.ReferenceResolution = new Vector2(1920f, 1080f));
        // With the shown offset of 1, a stored level of 0 reads LEVEL 1; the score is shown
        // unshifted.
        AddLabel(hud, "LevelLabel", assets.CurrentLevel, "LEVEL {0}", shownOffset: 1, new Vector2(40f, -40f));
        AddLabel(hud, "ScoreLabel", assets.Score, "SCORE {0}", shownOffset: 0, new Vector2(40f, -100f));
    }

    private static void AddLabel(SceneObject hud, string name, IntVariable variable, string format, int shownOffset, Vector2 offset)
    {
        var label = new SceneObject(name);
        label.AddComponent(new RectTransform(), rect =>
        {
            // Anchors and pivot share the top-left corner, so the offset runs from the canvas
            // corner to the label's own, with negative y going down.
            rect.AnchorMin = new Vector2(0f, 1f);
            rect.AnchorMax = new Vector2(0f, 1f);
            rect.Pivot = new Vector2(0f, 1f);
            rect.AnchoredPosition = offset;
            rect.SizeDelta = s_labelSize;
        });
        label.AddComponent(new ScreenText(), text =>
        {
            text.Alignment = new Vector2(0f, 1f);
            text.FontSize = 48f;
            text.Bold = true;
            text.Color = Color.White;
        });
        label.AddComponent(new VariableLabel(), display =>
        {
            display._variable = variable;
            display._format = format;
            display._shownOffset = shownOffset;
        });
        label.Transform.SetParent(hud.Transform);
    }
}
