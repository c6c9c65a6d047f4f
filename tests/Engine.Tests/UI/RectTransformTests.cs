/*
 * Checks how rectangles are laid out from anchors, pivot, position and size, how a canvas scales
 * them to the screen, and where a text is placed inside them. A test sets the screen size, builds
 * a small tree of objects and compares the resulting rectangles with values worked out by hand.
 * Coordinates start at the bottom left. CanvasRect is in canvas units, and ScreenRect is the same
 * rectangle in pixels, after the canvas scale.
 */
using System.Numerics;
using HotelTestSupport;

namespace HotelEngine.Tests.UI;

public sealed class RectTransformTests : IDisposable
{
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_rectangle_without_a_canvas_is_laid_out_on_the_screen_from_the_bottom_left()
    {
        _test.World.Screen.Width = 800;
        _test.World.Screen.Height = 600;
        var rect = Spawn("Box", null, r =>
        {
            r.AnchorMin = new Vector2(1f, 0f);
            r.AnchorMax = new Vector2(1f, 0f);
            r.Pivot = new Vector2(1f, 0f);
            r.AnchoredPosition = new Vector2(-10f, 20f);
            r.SizeDelta = new Vector2(100f, 50f);
        });

        // The anchor is the bottom right corner (800, 0), so the pivot lies at (790, 20). The
        // pivot is the rectangle's own bottom right corner, which puts the left edge at 790 - 100
        // = 690; Rect is measured from the pivot and so starts at -100.
        Assert.Equal(new Rect(690f, 20f, 100f, 50f), rect.CanvasRect);
        Assert.Equal(new Rect(-100f, 0f, 100f, 50f), rect.Rect);
        Assert.Equal(new Vector2(790f, 20f), rect.LocalPosition);
    }

    /// <summary>
    /// In the third row the anchors span half of 400 across, giving 200, and nothing upwards, so
    /// the height is the size delta of 30 alone. A negative delta shrinks the span, as 400 - 20 =
    /// 380 in the second.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 400f, 200f)]
    [InlineData(0f, 0f, 1f, 1f, -20f, -10f, 380f, 190f)]
    [InlineData(0.25f, 0.5f, 0.75f, 0.5f, 0f, 30f, 200f, 30f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 60f, 40f, 60f, 40f)]
    public void Size_is_the_span_of_the_anchors_in_the_parent_plus_the_size_delta(
        float minX, float minY, float maxX, float maxY, float deltaX, float deltaY, float width, float height)
    {
        var parent = Spawn("Panel", null, r => r.SizeDelta = new Vector2(400f, 200f));
        var child = Spawn("Child", parent.Transform, r =>
        {
            r.AnchorMin = new Vector2(minX, minY);
            r.AnchorMax = new Vector2(maxX, maxY);
            r.SizeDelta = new Vector2(deltaX, deltaY);
        });

        Assert.Equal(new Vector2(width, height), child.Rect.Size);
    }

    [Fact]
    public void Offsets_are_the_corners_distances_from_their_anchors_and_setting_one_keeps_the_other_corner()
    {
        var parent = Spawn("Panel", null, r => r.SizeDelta = new Vector2(400f, 200f));
        var child = Spawn("Child", parent.Transform, r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = Vector2.One;
            r.Pivot = new Vector2(0.25f, 0.75f);
            r.SizeDelta = new Vector2(-40f, -20f);
            r.AnchoredPosition = new Vector2(5f, 7f);
        });
        var before = child.CanvasRect;

        // The size delta is split by the pivot: the lower corner lies at 5 - 0.25 * -40 = 15 and 7
        // - 0.75 * -20 = 22, the upper one at 5 + 0.75 * -40 = -25 and 7 + 0.25 * -20 = 2.
        Assert.Equal(new Vector2(5f + 10f, 7f + 15f), child.OffsetMin);
        Assert.Equal(new Vector2(5f - 30f, 7f - 5f), child.OffsetMax);

        // To move one corner alone, the setter has to change both the size and the anchored
        // position.
        child.OffsetMin = new Vector2(0f, 0f);
        var after = child.CanvasRect;
        Assert.Equal(before.Max, after.Max);
        Assert.Equal(parent.CanvasRect.Min, after.Min);
        Assert.Equal(Vector2.Zero, child.OffsetMin);

        child.OffsetMax = Vector2.Zero;
        Assert.Equal(parent.CanvasRect, child.CanvasRect);
        Assert.Equal(Vector2.Zero, child.SizeDelta);
    }

    [Fact]
    public void Nested_rectangles_add_up_to_their_place_on_the_canvas_and_on_the_screen()
    {
        _test.World.Screen.Width = 1280;
        _test.World.Screen.Height = 720;
        var root = new SceneObject("Canvas");
        var canvas = root.AddComponent(new Canvas(), c => c.ScaleFactor = 2f);
        _test.World.Spawn(root);
        var panel = Spawn("Panel", root.Transform, r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = Vector2.Zero;
            r.Pivot = Vector2.Zero;
            r.AnchoredPosition = new Vector2(100f, 50f);
            r.SizeDelta = new Vector2(200f, 100f);
        });
        var button = Spawn("Button", panel.Transform, r =>
        {
            r.AnchorMin = Vector2.One;
            r.AnchorMax = Vector2.One;
            r.SizeDelta = new Vector2(20f, 10f);
        });

        // At scale 2 the canvas measures half the screen. The button's anchor is the panel's top
        // right corner, (300, 150), and it is centred there, so it starts at (290, 145); pixels
        // are twice that.
        Assert.Equal(new Vector2(640f, 360f), canvas.Size);
        Assert.Equal(new Rect(290f, 145f, 20f, 10f), button.CanvasRect);
        Assert.Equal(new Rect(580f, 290f, 40f, 20f), button.ScreenRect);

        // A local position counts from the parent's pivot, here the panel's bottom left. The
        // anchor is at (200, 100) from there, so the anchored position becomes 50 - 200 = -150 and
        // 50 - 100 = -50.
        button.LocalPosition = new Vector2(50f, 50f);
        Assert.Equal(new Vector2(-150f, -50f), button.AnchoredPosition);
        Assert.Equal(new Rect(140f, 95f, 20f, 10f), button.CanvasRect);
    }

    /// <summary>
    /// On a 960x1080 screen the width ratio is 0.5 and the height ratio 1; a match of 0 takes the
    /// first and 1 the second. In the first two rows both ratios agree, so the match has no effect.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(1280, 720, 0.5f, 2f / 3f)]
    [InlineData(960, 1080, 0f, 0.5f)]
    [InlineData(960, 1080, 1f, 1f)]
    public void A_reference_resolution_scales_the_canvas_to_the_screen(int width, int height, float match, float expected)
    {
        _test.World.Screen.Width = width;
        _test.World.Screen.Height = height;
        var root = new SceneObject("Canvas");
        var canvas = root.AddComponent(new Canvas(), c =>
        {
            c.ReferenceResolution = new Vector2(1920f, 1080f);
            c.MatchWidthOrHeight = match;
        });
        _test.World.Spawn(root);

        Assert.Equal(expected, canvas.ScaleFactor, 4);
        Assert.Equal(width / expected, canvas.Size.X, 2);
    }

    /// <summary>
    /// The alignment shares out the space left over by a text of 60x30 pixels. Across, 600 - 60 =
    /// 540 is free, so 0.5 adds 270; upwards, 120 - 30 = 90 is free, so 1 gives 360 + 90 = 450.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 100f / 3f, 450f)]
    [InlineData(0.5f, 0.5f, (100f / 3f) + 270f, 405f)]
    [InlineData(1f, 0f, (100f / 3f) + 540f, 360f)]
    public void A_screen_text_sits_in_its_rectangle_by_its_alignment_at_its_canvas_scale(float alignX, float alignY, float left, float bottom)
    {
        _test.World.Screen.Width = 1280;
        _test.World.Screen.Height = 720;
        var root = _test.World.CreateObject("Canvas");
        root.AddComponent(new Canvas(), c => c.ReferenceResolution = new Vector2(1920f, 1080f));
        var label = _test.World.CreateObject("Label", root.Transform);
        var rect = label.AddComponent(new RectTransform(), r =>
        {
            r.AnchorMin = new Vector2(0f, 1f);
            r.AnchorMax = new Vector2(0f, 1f);
            r.Pivot = new Vector2(0f, 1f);
            r.AnchoredPosition = new Vector2(50f, -360f);
            r.SizeDelta = new Vector2(900f, 180f);
        });
        var text = label.AddComponent(new ScreenText(), t =>
        {
            t.FontSize = 45f;
            t.Alignment = new Vector2(alignX, alignY);
        });

        // The canvas is scaled by 2/3: the rectangle is 600x120 pixels from (33.3, 360).
        Assert.Equal(30f, text.PixelFontSize, 4);
        Assert.Equal(new Vector2((100f / 3f) + 300f, 420f), rect.ScreenCenter);
        var position = text.ScreenPosition(new Vector2(60f, 30f));
        Assert.Equal(left, position.X, 3);
        Assert.Equal(bottom, position.Y, 3);
    }

    [Fact]
    public void A_screen_text_without_a_rectangle_is_laid_out_on_the_whole_screen()
    {
        _test.World.Screen.Width = 800;
        _test.World.Screen.Height = 600;
        var text = _test.World.CreateObject("Loose").AddComponent(new ScreenText(), t => t.Alignment = Vector2.One);

        // Without a rectangle or canvas there is no scale, so the font size in pixels is the font
        // size itself. Aligned to the top right, the text starts at 800 - 100 and 600 - 50.
        Assert.Equal(new Rect(0f, 0f, 800f, 600f), text.ScreenRect);
        Assert.Equal(text.FontSize, text.PixelFontSize);
        Assert.Equal(new Vector2(700f, 550f), text.ScreenPosition(new Vector2(100f, 50f)));
    }

    /// <summary>
    /// The changes build on each other, so their order matters. The panel is centred at (960, 540)
    /// and its left edge starts at 760; widened to 600 it starts at 660, and the button in its
    /// corner follows. Under the new parent, 100x100 around (1060, 540), the button starts at
    /// (1010, 490), and half the screen size halves all four numbers.
    /// </summary>
    [Fact]
    public void A_kept_screen_rectangle_follows_every_change_above_it()
    {
        _test.World.Screen.Width = 1920;
        _test.World.Screen.Height = 1080;
        var canvasObject = _test.World.CreateObject("Canvas");
        var canvas = canvasObject.AddComponent(new Canvas(), c => c.ReferenceResolution = new Vector2(1920f, 1080f));
        var panel = Spawn("Panel", canvasObject.Transform, r => r.SizeDelta = new Vector2(400f, 200f));
        var other = Spawn("Other", canvasObject.Transform, r => r.AnchoredPosition = new Vector2(100f, 0f));
        var button = Spawn("Button", panel.Transform, r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = Vector2.Zero;
            r.Pivot = Vector2.Zero;
            r.SizeDelta = new Vector2(50f, 20f);
        });
        (string Change, Action Apply, Rect Expected)[] changes =
        [
            ("as built", () => { }, new Rect(760f, 440f, 50f, 20f)),
            ("parent grows", () => panel.SizeDelta = new Vector2(600f, 200f), new Rect(660f, 440f, 50f, 20f)),
            ("parent moves", () => panel.AnchoredPosition = new Vector2(0f, 100f), new Rect(660f, 540f, 50f, 20f)),
            ("own size", () => button.SizeDelta = new Vector2(80f, 20f), new Rect(660f, 540f, 80f, 20f)),
            ("new parent", () => button.Transform.SetParent(other.Transform), new Rect(1010f, 490f, 80f, 20f)),
            ("screen halves", () => { _test.World.Screen.Width = 960; _test.World.Screen.Height = 540; }, new Rect(505f, 245f, 40f, 10f)),
            ("fixed scale", () => { canvas.ReferenceResolution = Vector2.Zero; canvas.ScaleFactor = 1f; }, new Rect(480f - 50f + 100f, 270f - 50f, 80f, 20f)),
        ];

        foreach (var (change, apply, expected) in changes)
        {
            // ScreenRect is read after every change, so a kept value that missed a change above it
            // shows up in that row.
            apply();
            Assert.True(Close(expected, button.ScreenRect), $"{change}: expected {expected}, got {button.ScreenRect}");
        }
    }

    /// <summary>
    /// Scaled values carry rounding errors, so corner and size may each be off by less than a
    /// thousandth.
    /// </summary>
    private static bool Close(Rect a, Rect b) =>
        Vector2.Distance(a.Min, b.Min) < 1e-3f && Vector2.Distance(a.Size, b.Size) < 1e-3f;

    /// <summary>
    /// A null parent makes a root object, which has no canvas above it and is laid out on the
    /// screen.
    /// </summary>
    private RectTransform Spawn(string name, Transform? parent, Action<RectTransform> configure) =>
        _test.World.CreateObject(name, parent).AddComponent(new RectTransform(), configure);
}
