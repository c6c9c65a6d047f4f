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
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    // The layout as last computed, kept while the world's UI layout and its screen stay as they were.
    private World? _laidOutIn;
    private int _laidOutVersion;
    private int _laidOutScreenVersion;
    private Rect _rect;
    private Vector2 _pivotOnCanvas;
    private float _scaleFactor;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>
    /// Whether the rectangle catches touches. Only such rectangles are targets of the event system;
    /// one in front hides everything behind it, the game view included, from a touch.
    /// </summary>
    public bool RaycastTarget { get; set; }

    /// <summary>Where the rectangle is in its world's event system's list of targets, -1 while it is not there.</summary>
    internal int TargetSlot { get; set; } = -1;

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
            Refresh();
            return _rect;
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
            Refresh();
            return new Rect(_pivotOnCanvas + _rect.Min, _rect.Size);
        }
    }

    /// <summary>The rectangle in screen pixels from the bottom-left corner of the screen.</summary>
    public Rect ScreenRect
    {
        get
        {
            Refresh();
            return new Rect((_pivotOnCanvas + _rect.Min) * _scaleFactor, _rect.Size * _scaleFactor);
        }
    }

    /// <summary>The centre of <see cref="ScreenRect"/>, in screen pixels: where a person taps it.</summary>
    public Vector2 ScreenCenter => ScreenRect.Center;

    /// <summary>Screen pixels per canvas unit: the scale factor of the enclosing canvas, 1 without one.</summary>
    public float ScaleFactor
    {
        get
        {
            Refresh();
            return _scaleFactor;
        }
    }

    protected internal override void OnEnabled() => World.EventSystem.AddTarget(this);

    protected internal override void OnDisabled() => World.EventSystem.RemoveTarget(this);

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            SceneObject?.World?.InvalidateUiLayout();
        }
    }

    private Vector2 AnchorReference(Rect parent) =>
        parent.Min + (parent.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot));

    /// <summary>
    /// Lays the rectangle out again unless nothing it depends on has changed since the last time. A
    /// detached rectangle has no world to tell it of changes, so it is laid out on every read.
    /// </summary>
    private void Refresh()
    {
        var world = SceneObject?.World;
        if (world is not null && world == _laidOutIn && world.UiLayoutVersion == _laidOutVersion && world.Screen.Version == _laidOutScreenVersion)
        {
            return;
        }

        var parent = ParentRectTransform;
        var parentRect = parent?.Rect ?? new Rect(Vector2.Zero, RootSize());
        var size = (parentRect.Size * (AnchorMax - AnchorMin)) + SizeDelta;
        _rect = new Rect(-Pivot * size, size);
        var localPosition = AnchorReference(parentRect) + AnchoredPosition;
        _pivotOnCanvas = parent is null ? localPosition : parent.PivotOnCanvas() + localPosition;
        _scaleFactor = RootCanvas()?.ScaleFactor ?? 1f;
        _laidOutIn = world;
        if (world is not null)
        {
            _laidOutVersion = world.UiLayoutVersion;
            _laidOutScreenVersion = world.Screen.Version;
        }
    }

    private Vector2 PivotOnCanvas()
    {
        Refresh();
        return _pivotOnCanvas;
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
