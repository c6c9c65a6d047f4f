/*
 * Checks the helpers that change anchors, pivot, size and position of a rectangle. The constructor
 * builds a 400 by 200 panel with a smaller box inside it, and most tests change the box and then
 * compare its CanvasRect, or its pivot point on the canvas, with the state before the call. That
 * comparison matters because anchors, pivot, offsets and size together decide where a rectangle
 * lies, so a helper that rewrites one of them may have to adjust the others to keep it in place.
 */
using System.Numerics;
using HotelTestSupport;
using Kestrow.Systems.Utility;

namespace HotelGame.Tests.Utility;

public sealed class RectTransformHelperTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly RectTransform _parent;
    private readonly RectTransform _rect;

    public RectTransformHelperTests()
    {
        // Anchors and pivot at zero put the panel's lower left corner at the canvas origin, so
        // positions in the panel equal positions on the canvas.
        // AnchorToCorners_moves_the_anchors_onto_the_corners_and_keeps_the_rectangle relies on
        // this when it divides a canvas position by the panel size.
        _parent = Create("Panel", null, r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = Vector2.Zero;
            r.Pivot = Vector2.Zero;
            r.SizeDelta = new Vector2(400f, 200f);
        });
        _rect = Create("Box", _parent.Transform, r =>
        {
            // The pivot is off centre and differs per axis, so a helper that used the centre or
            // mixed up X and Y would give other numbers.
            r.Pivot = new Vector2(0.25f, 0.75f);
            r.AnchoredPosition = new Vector2(10f, 20f);
            r.SizeDelta = new Vector2(40f, 80f);
        });
    }

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// The columns are minimum X, minimum Y, maximum X and maximum Y. Equal minimum and maximum on
    /// an axis pin the rectangle to a point; 0 and 1 stretch it along that axis. BottomStretch is
    /// absent because it leaves the anchors alone and has its own test.
    /// </summary>
    public static TheoryData<AnchorPresets, float, float, float, float> AnchorTable => new()
    {
        { AnchorPresets.TopLeft, 0f, 1f, 0f, 1f },
        { AnchorPresets.TopCenter, 0.5f, 1f, 0.5f, 1f },
        { AnchorPresets.TopRight, 1f, 1f, 1f, 1f },
        { AnchorPresets.MiddleLeft, 0f, 0.5f, 0f, 0.5f },
        { AnchorPresets.MiddleCenter, 0.5f, 0.5f, 0.5f, 0.5f },
        { AnchorPresets.MiddleRight, 1f, 0.5f, 1f, 0.5f },
        { AnchorPresets.BottomLeft, 0f, 0f, 0f, 0f },
        { AnchorPresets.BottonCenter, 0.5f, 0f, 0.5f, 0f },
        { AnchorPresets.BottomRight, 1f, 0f, 1f, 0f },
        { AnchorPresets.VertStretchLeft, 0f, 0f, 0f, 1f },
        { AnchorPresets.VertStretchRight, 1f, 0f, 1f, 1f },
        { AnchorPresets.VertStretchCenter, 0.5f, 0f, 0.5f, 1f },
        { AnchorPresets.HorStretchTop, 0f, 1f, 1f, 1f },
        { AnchorPresets.HorStretchMiddle, 0f, 0.5f, 1f, 0.5f },
        { AnchorPresets.HorStretchBottom, 0f, 0f, 1f, 0f },
        { AnchorPresets.StretchAll, 0f, 0f, 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(AnchorTable))]
    public void SetAnchor_sets_the_anchored_position_and_the_presets_anchors(AnchorPresets preset, float minX, float minY, float maxX, float maxY)
    {
        _rect.SetAnchor(preset, 3f, -4f);

        Assert.Equal(new Vector2(3f, -4f), _rect.AnchoredPosition);
        Assert.Equal(new Vector2(minX, minY), _rect.AnchorMin);
        Assert.Equal(new Vector2(maxX, maxY), _rect.AnchorMax);
    }

    [Fact]
    public void SetAnchor_with_bottom_stretch_changes_only_the_anchored_position()
    {
        // Four different values that match no preset, so any write to the anchors would show.
        _rect.AnchorMin = new Vector2(0.1f, 0.2f);
        _rect.AnchorMax = new Vector2(0.3f, 0.4f);

        _rect.SetAnchor(AnchorPresets.BottomStretch, 7f, 8f);

        Assert.Equal(new Vector2(7f, 8f), _rect.AnchoredPosition);
        Assert.Equal((new Vector2(0.1f, 0.2f), new Vector2(0.3f, 0.4f)), (_rect.AnchorMin, _rect.AnchorMax));
        Assert.Equal(new Vector2(0.25f, 0.75f), _rect.Pivot);
    }

    [Theory]
    [InlineData(PivotPresets.TopLeft, 0f, 1f)]
    [InlineData(PivotPresets.TopCenter, 0.5f, 1f)]
    [InlineData(PivotPresets.TopRight, 1f, 1f)]
    [InlineData(PivotPresets.MiddleLeft, 0f, 0.5f)]
    [InlineData(PivotPresets.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(PivotPresets.MiddleRight, 1f, 0.5f)]
    [InlineData(PivotPresets.BottomLeft, 0f, 0f)]
    [InlineData(PivotPresets.BottomCenter, 0.5f, 0f)]
    [InlineData(PivotPresets.BottomRight, 1f, 0f)]
    public void SetPivot_sets_the_presets_point(PivotPresets preset, float x, float y)
    {
        _rect.SetPivot(preset);
        Assert.Equal(new Vector2(x, y), _rect.Pivot);
    }

    /// <summary>
    /// The rows anchor the box to a point, to the whole panel and to part of it. A stretched box
    /// takes part of its size from the panel, yet the requested size must come out exactly in all
    /// three cases.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0f, 0f, 1f, 1f)]
    [InlineData(0.2f, 0.1f, 0.6f, 0.9f)]
    public void SetSize_gives_the_new_size_and_keeps_the_pivot_point_in_place(float minX, float minY, float maxX, float maxY)
    {
        _rect.AnchorMin = new Vector2(minX, minY);
        _rect.AnchorMax = new Vector2(maxX, maxY);
        // Read only after the anchors are set, since changing them can move the box by itself.
        var pivotBefore = PivotOnCanvas(_rect);

        _rect.SetSize(new Vector2(120f, 30f));

        Assert.Equal(new Vector2(120f, 30f), _rect.GetSize());
        AssertClose(pivotBefore, PivotOnCanvas(_rect));

        // Width and height are set one after the other, so the final pair also shows that setting
        // the height leaves the width alone. The pivot is still compared with the first reading,
        // which covers all three calls together.
        _rect.SetWidth(50f);
        _rect.SetHeight(60f);
        Assert.Equal((50f, 60f), (_rect.GetWidth(), _rect.GetHeight()));
        AssertClose(pivotBefore, PivotOnCanvas(_rect));
    }

    [Fact]
    public void AnchorToCorners_moves_the_anchors_onto_the_corners_and_keeps_the_rectangle()
    {
        var before = _rect.CanvasRect;

        _rect.AnchorToCorners();

        // Zero offsets mean that the box's edges lie exactly on its anchors.
        Assert.Equal((Vector2.Zero, Vector2.Zero), (_rect.OffsetMin, _rect.OffsetMax));
        AssertClose(before.Min, _rect.CanvasRect.Min);
        AssertClose(before.Max, _rect.CanvasRect.Max);
        AssertClose(before.Min / _parent.Rect.Size, _rect.AnchorMin);

        // With its anchors on the corners the box is a fixed fraction of the panel, so doubling
        // the panel turns 40 by 80 into 80 by 160.
        _parent.SizeDelta = new Vector2(800f, 400f);
        AssertClose(before.Size * 2f, _rect.Rect.Size);
    }

    [Fact]
    public void AnchorToCorners_right_under_a_canvas_anchors_in_the_canvas_area()
    {
        // A screen of 800 by 400 at scale 2 gives a canvas area of 400 by 200. The panel spans 100
        // to 300 across and 50 to 150 up, which is 0.25 to 0.75 on both axes.
        _test.World.Screen.Width = 800;
        _test.World.Screen.Height = 400;
        var canvas = _test.World.CreateObject("Canvas");
        canvas.AddComponent(new Canvas(), c => c.ScaleFactor = 2f);
        var panel = Create("Panel", canvas.Transform, r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = Vector2.Zero;
            r.Pivot = Vector2.Zero;
            r.AnchoredPosition = new Vector2(100f, 50f);
            r.SizeDelta = new Vector2(200f, 100f);
        });

        panel.AnchorToCorners();

        AssertClose(new Vector2(0.25f, 0.25f), panel.AnchorMin);
        AssertClose(new Vector2(0.75f, 0.75f), panel.AnchorMax);
        Assert.Equal(new Rect(100f, 50f, 200f, 100f), panel.CanvasRect);
    }

    [Fact]
    public void AnchorToCorners_needs_a_rectangle_and_does_nothing_without_a_parent_rectangle()
    {
        // An extension method can be called on null, so the helper itself reports the missing
        // argument.
        Assert.Equal("transform", Assert.Throws<ArgumentNullException>(() => ((RectTransform?)null).AnchorToCorners()).ParamName);

        var anchors = (_parent.AnchorMin, _parent.AnchorMax, _parent.OffsetMin, _parent.OffsetMax);
        // The panel was created without a parent, so there is no area to express anchors in and
        // all four values must stay.
        _parent.AnchorToCorners();
        Assert.Equal(anchors, (_parent.AnchorMin, _parent.AnchorMax, _parent.OffsetMin, _parent.OffsetMax));
    }

    [Fact]
    public void AnchorInPivot_puts_both_anchors_at_the_pivot_and_keeps_the_rectangle()
    {
        // SetAnchor also writes the anchored position, so the offsets have to come after it. They
        // put the box from (10, 10) to (370, 150); its pivot then lies at (100, 115), which makes
        // the common anchor (0.25, 0.575).
        _rect.SetAnchor(AnchorPresets.StretchAll);
        _rect.OffsetMin = new Vector2(10f, 10f);
        _rect.OffsetMax = new Vector2(-30f, -50f);
        var before = _rect.CanvasRect;

        _rect.AnchorInPivot();

        Assert.Equal(_rect.AnchorMin, _rect.AnchorMax);
        Assert.Equal(Vector2.Zero, _rect.AnchoredPosition);
        AssertClose(before.Min, _rect.CanvasRect.Min);
        AssertClose(before.Size, _rect.CanvasRect.Size);
    }

    [Fact]
    public void SetPivotAndAnchors_sets_all_three_to_the_point()
    {
        _rect.SetPivotAndAnchors(new Vector2(0.3f, 0.6f));
        Assert.Equal((new Vector2(0.3f, 0.6f), new Vector2(0.3f, 0.6f), new Vector2(0.3f, 0.6f)), (_rect.Pivot, _rect.AnchorMin, _rect.AnchorMax));
    }

    /// <summary>
    /// The box is 40 by 80. Placing a right corner at X 50 puts the left edge at 10, and placing a
    /// top corner at Y 60 puts the lower edge at -20.
    /// </summary>
    [Theory]
    [InlineData("BottomLeft", 50f, 60f)]
    [InlineData("TopLeft", 50f, -20f)]
    [InlineData("BottomRight", 10f, 60f)]
    [InlineData("RightTop", 10f, -20f)]
    public void Corner_placements_put_that_corner_at_the_point(string corner, float minX, float minY)
    {
        var point = new Vector2(50f, 60f);
        switch (corner)
        {
            case "BottomLeft": _rect.SetBottomLeftPosition(point); break;
            case "TopLeft": _rect.SetTopLeftPosition(point); break;
            case "BottomRight": _rect.SetBottomRightPosition(point); break;
            // Takes the RightTop row; a new corner name needs its own case or it would be tested
            // as this one.
            default: _rect.SetRightTopPosition(point); break;
        }

        Assert.Equal(new Rect(minX, minY, 40f, 80f), _rect.CanvasRect);
    }

    /// <summary>
    /// The pivot is a fraction of the size, measured from the lower left corner, and is turned here
    /// into a canvas point.
    /// </summary>
    private static Vector2 PivotOnCanvas(RectTransform rect) => rect.CanvasRect.Min + (rect.Pivot * rect.CanvasRect.Size);

    /// <summary>
    /// Compares to three decimals, because dividing by the parent's size and multiplying back
    /// leaves small float errors.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    private RectTransform Create(string name, Transform? parent, Action<RectTransform> configure) =>
        _test.World.CreateObject(name, parent).AddComponent(new RectTransform(), configure);
}
