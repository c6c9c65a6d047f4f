using System.Numerics;

namespace Kestrow.Systems.Utility;

/// <summary>Sizes, corners and anchors of UI rectangles, in the units of their canvas.</summary>
public static class RectTransformExtensions2
{
    /// <summary>Gives the rectangle <paramref name="newSize"/>, keeping its pivot point in place.</summary>
    public static void SetSize(this RectTransform rect, Vector2 newSize)
    {
        var change = newSize - rect.GetSize();
        rect.OffsetMin -= change * rect.Pivot;
        rect.OffsetMax += change * (Vector2.One - rect.Pivot);
    }

    public static void SetWidth(this RectTransform rect, float width) => rect.SetSize(new Vector2(width, rect.GetHeight()));

    public static void SetHeight(this RectTransform rect, float height) => rect.SetSize(new Vector2(rect.GetWidth(), height));

    public static Vector2 GetSize(this RectTransform rect) => rect.Rect.Size;

    public static float GetWidth(this RectTransform rect) => rect.Rect.Width;

    public static float GetHeight(this RectTransform rect) => rect.Rect.Height;

    /// <summary>Moves the anchors onto the rectangle's corners: it keeps its place and now stretches with its parent.</summary>
    public static void AnchorToCorners(this RectTransform? transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (transform.Transform.Parent is null)
        {
            return;
        }

        // A rectangle right under its canvas object is laid out in the canvas area.
        var parentSize = transform.ParentRect.Size;
        var min = transform.AnchorMin + (transform.OffsetMin / parentSize);
        var max = transform.AnchorMax + (transform.OffsetMax / parentSize);
        transform.AnchorMin = min;
        transform.AnchorMax = max;
        transform.OffsetMin = Vector2.Zero;
        transform.OffsetMax = Vector2.Zero;
    }

    /// <summary>
    /// Moves both anchors to the point of the parent where the pivot sits now, keeping the
    /// rectangle's place and size: it then follows that point when the parent resizes.
    /// Nothing happens in a parent without area.
    /// </summary>
    public static void AnchorInPivot(this RectTransform rect)
    {
        var parent = rect.ParentRect;
        if (parent.Width == 0f || parent.Height == 0f)
        {
            return;
        }

        var size = rect.GetSize();
        var point = (rect.LocalPosition - parent.Min) / parent.Size;
        rect.AnchorMin = point;
        rect.AnchorMax = point;
        rect.SizeDelta = size;
        rect.AnchoredPosition = Vector2.Zero;
    }

    public static void SetPivotAndAnchors(this RectTransform rect, Vector2 point)
    {
        rect.Pivot = point;
        rect.AnchorMin = point;
        rect.AnchorMax = point;
    }

    /// <summary>Places the rectangle so that its lower-left corner is at <paramref name="position"/> in the parent's local space.</summary>
    public static void SetBottomLeftPosition(this RectTransform rect, Vector2 position) =>
        rect.LocalPosition = new Vector2(position.X + (rect.Pivot.X * rect.GetWidth()), position.Y + (rect.Pivot.Y * rect.GetHeight()));

    public static void SetTopLeftPosition(this RectTransform rect, Vector2 position) =>
        rect.LocalPosition = new Vector2(position.X + (rect.Pivot.X * rect.GetWidth()), position.Y - ((1f - rect.Pivot.Y) * rect.GetHeight()));

    public static void SetBottomRightPosition(this RectTransform rect, Vector2 position) =>
        rect.LocalPosition = new Vector2(position.X - ((1f - rect.Pivot.X) * rect.GetWidth()), position.Y + (rect.Pivot.Y * rect.GetHeight()));

    public static void SetRightTopPosition(this RectTransform rect, Vector2 position) =>
        rect.LocalPosition = new Vector2(position.X - ((1f - rect.Pivot.X) * rect.GetWidth()), position.Y - ((1f - rect.Pivot.Y) * rect.GetHeight()));
}
