using System.Numerics;

namespace HotelEngine.UI;

/// <summary>
/// The rectangle of a UI element inside its parent's rectangle. The parent rectangle is that of the
/// nearest parent object's <see cref="RectTransform"/>; at the top of a UI tree it is the area of the
/// enclosing <see cref="Canvas"/> (or of the screen when there is none), from (0, 0) at its
/// bottom-left corner, in canvas units.
/// <para>
/// <see cref="AnchorMin"/> and <see cref="AnchorMax"/> are points of the parent rectangle (0 left or
/// bottom, 1 right or top). The rectangle's size is the anchors' span plus <see cref="SizeDelta"/>;
/// its <see cref="Pivot"/> (0..1 within the rectangle) sits at <see cref="AnchoredPosition"/> from
/// the anchors' reference point (the anchors blended by the pivot). <see cref="OffsetMin"/> and
/// <see cref="OffsetMax"/> are the corners' distances from their anchors.
/// </para>
/// The layout ignores the transform's local position; local scale and rotation are for drawing.
/// <para>
/// With <see cref="RaycastTarget"/> set, the rectangle catches touches: the UI's
/// <see cref="EventSystem"/> hands pointer events over it to the pointer listeners on its object.
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>
    /// Whether the rectangle catches touches. Only such rectangles are targets of the event system;
    /// one in front hides everything behind it, the game view included, from a touch.
    /// </summary>
    public bool RaycastTarget { get; set; }

    /// <summary>The lower-left corner's distance from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set
        {
            var change = value - OffsetMin;
            SizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - Pivot);
        }
    }

    /// <summary>The upper-right corner's distance from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (SizeDelta * (Vector2.One - Pivot));
        set
        {
            var change = value - OffsetMax;
            SizeDelta += change;
            AnchoredPosition += change * Pivot;
        }
    }

    /// <summary>The parent's rectangle of a parent object with one; null at the top of a UI tree.</summary>
    public RectTransform? ParentRectTransform => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    /// <summary>The rectangle this one is laid out in, in the parent's local space.</summary>
    public Rect ParentRect => ParentRectTransform?.Rect ?? new Rect(Vector2.Zero, RootSize());

    /// <summary>The rectangle in its own local space: (0, 0) is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = (ParentRect.Size * (AnchorMax - AnchorMin)) + SizeDelta;
            return new Rect(-Pivot * size, size);
        }
    }

    /// <summary>
    /// Where the pivot sits in the parent's local space (at the top of a tree: from the canvas's
    /// bottom-left corner). Setting it moves the anchored position.
    /// </summary>
    public Vector2 LocalPosition
    {
        get => AnchorReference(ParentRect) + AnchoredPosition;
        set => AnchoredPosition = value - AnchorReference(ParentRect);
    }

    /// <summary>The rectangle in canvas units from the bottom-left corner of its canvas.</summary>
    public Rect CanvasRect
    {
        get
        {
            var rect = Rect;
            return new Rect(PivotOnCanvas() + rect.Min, rect.Size);
        }
    }

    /// <summary>The rectangle in screen pixels from the bottom-left corner of the screen.</summary>
    public Rect ScreenRect
    {
        get
        {
            var rect = CanvasRect;
            var scale = ScaleFactor;
            return new Rect(rect.Min * scale, rect.Size * scale);
        }
    }

    /// <summary>The centre of <see cref="ScreenRect"/>, in screen pixels: where a person taps it.</summary>
    public Vector2 ScreenCenter => ScreenRect.Center;

    /// <summary>Screen pixels per canvas unit: the scale factor of the enclosing canvas, 1 without one.</summary>
    public float ScaleFactor => RootCanvas()?.ScaleFactor ?? 1f;

    private Vector2 AnchorReference(Rect parent) =>
        parent.Min + (parent.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot));

    private Vector2 PivotOnCanvas()
    {
        var parent = ParentRectTransform;
        return parent is null ? LocalPosition : parent.PivotOnCanvas() + LocalPosition;
    }

    private Canvas? RootCanvas() => SceneObject.GetComponentInParent<Canvas>();

    private Vector2 RootSize()
    {
        var canvas = RootCanvas();
        if (canvas is not null)
        {
            return canvas.Size;
        }

        var screen = Canvas.ScreenOf(this);
        return new Vector2(screen.Width, screen.Height);
    }
}
