/*
 * Turns named presets into the normalised points that place a UI rectangle against its parent and
 * around its own pivot. Both setters look their preset up in a switch table and write the result
 * straight to the rectangle, keeping no state here. The tables treat an unlisted preset
 * differently: the anchor lookup yields null and the anchors stay untouched, while the pivot
 * lookup throws.
 */
using System.Numerics;

namespace Kestrow.Systems.Utility;

/// <summary>Anchor and pivot presets of UI rectangles; points are in the parent's (or the rectangle's) 0..1 space, y up.</summary>
public static class RectTransformExtensions
{
    /// <summary>
    /// Sets the anchored position, then the anchors of <paramref name="preset"/>.
    /// <see cref="AnchorPresets.BottomStretch"/> has no anchors of its own and leaves them as they are.
    /// </summary>
    public static void SetAnchor(this RectTransform rect, AnchorPresets preset, float offsetX = 0f, float offsetY = 0f)
    {
        rect.AnchoredPosition = new Vector2(offsetX, offsetY);
        // A null result fails this pattern, so the offset above is still applied even when the
        // anchors are not.
        if (AnchorsOf(preset) is (var min, var max))
        {
            rect.AnchorMin = min;
            rect.AnchorMax = max;
        }
    }

    /// <summary>
    /// The lookup runs before the assignment, so an unlisted preset throws with the pivot
    /// unchanged.
    /// </summary>
    public static void SetPivot(this RectTransform rect, PivotPresets preset) => rect.Pivot = PivotOf(preset);

    /// <summary>
    /// Equal min and max pin the rectangle to one point; an axis where they differ stretches with
    /// the parent. VertStretchLeft gives (0, 0) and (0, 1): x stays on the left edge, y spans the
    /// full height.
    /// </summary>
    private static (Vector2 Min, Vector2 Max)? AnchorsOf(AnchorPresets preset) => preset switch
    {
        AnchorPresets.TopLeft => (new(0f, 1f), new(0f, 1f)),
        AnchorPresets.TopCenter => (new(0.5f, 1f), new(0.5f, 1f)),
        AnchorPresets.TopRight => (new(1f, 1f), new(1f, 1f)),
        AnchorPresets.MiddleLeft => (new(0f, 0.5f), new(0f, 0.5f)),
        AnchorPresets.MiddleCenter => (new(0.5f, 0.5f), new(0.5f, 0.5f)),
        AnchorPresets.MiddleRight => (new(1f, 0.5f), new(1f, 0.5f)),
        AnchorPresets.BottomLeft => (new(0f, 0f), new(0f, 0f)),
        AnchorPresets.BottonCenter => (new(0.5f, 0f), new(0.5f, 0f)),
        AnchorPresets.BottomRight => (new(1f, 0f), new(1f, 0f)),
        AnchorPresets.VertStretchLeft => (new(0f, 0f), new(0f, 1f)),
        AnchorPresets.VertStretchRight => (new(1f, 0f), new(1f, 1f)),
        AnchorPresets.VertStretchCenter => (new(0.5f, 0f), new(0.5f, 1f)),
        AnchorPresets.HorStretchTop => (new(0f, 1f), new(1f, 1f)),
        AnchorPresets.HorStretchMiddle => (new(0f, 0.5f), new(1f, 0.5f)),
        AnchorPresets.HorStretchBottom => (new(0f, 0f), new(1f, 0f)),
        AnchorPresets.StretchAll => (new(0f, 0f), new(1f, 1f)),
        _ => null,
    };

    private static Vector2 PivotOf(PivotPresets preset) => preset switch
    {
        PivotPresets.TopLeft => new(0f, 1f),
        PivotPresets.TopCenter => new(0.5f, 1f),
        PivotPresets.TopRight => new(1f, 1f),
        PivotPresets.MiddleLeft => new(0f, 0.5f),
        PivotPresets.MiddleCenter => new(0.5f, 0.5f),
        PivotPresets.MiddleRight => new(1f, 0.5f),
        PivotPresets.BottomLeft => new(0f, 0f),
        PivotPresets.BottomCenter => new(0.5f, 0f),
        PivotPresets.BottomRight => new(1f, 0f),
        _ => throw new ArgumentOutOfRangeException(nameof(preset), preset, "Not a pivot preset."),
    };
}
