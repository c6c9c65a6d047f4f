/*
 * Fills a RenderList from a small world and reads back its Ui items: their order, rectangles,
 * colours, text and font sizes. The constructor builds the canvas and panel that the tests share,
 * Element hangs further elements below them, and each change to the scene is followed by a new
 * Fill before the items are read. The panel has an image of its own, so with no scene texts it
 * takes index 0 and its children's items follow.
 */
using System.Numerics;
using HotelTestSupport;

namespace HotelEngine.Tests.UI;

/// <summary>
/// The UI part of the render list: a 1280x720 screen with a canvas at scale 1 holding a 400x200
/// panel centred at (640, 360).
/// </summary>
public sealed class UiDrawListTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly RenderList _list = new();
    private readonly SceneObject _canvas;
    private readonly SceneObject _panel;

    public UiDrawListTests()
    {
        _test.World.Screen.Width = 1280;
        _test.World.Screen.Height = 720;
        _canvas = _test.World.CreateObject("Canvas");
        _canvas.AddComponent<Canvas>();
        _panel = Element(_canvas, "Panel", Vector2.Zero, new Vector2(400f, 200f));
        _panel.AddComponent(new Image { Color = Color.White, CornerRadius = 20f });
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Items_come_in_hierarchy_order_and_what_is_off_screen_hidden_or_transparent_is_left_out()
    {
        var label = Element(_panel, "Label", Vector2.Zero, new Vector2(300f, 60f));
        var text = label.AddComponent(new ScreenText { Text = "Hello" });
        Element(_panel, "Badge", new Vector2(150f, 50f), new Vector2(40f, 40f)).AddComponent(new Image());
        // This element and the next three give no item, each for its own reason. Here the centre
        // lies at 640 - 2048 = -1408, so even the right edge, at -1208, is left of the screen.
        Element(_canvas, "OffScreen", new Vector2(-2048f, 0f), new Vector2(400f, 200f)).AddComponent(new Image());
        Element(_canvas, "Clear", Vector2.Zero, new Vector2(50f, 50f)).AddComponent(new Image { Color = Color.Clear });
        // AddComponent returns the image, so the way back to the element that is switched off goes
        // through its SceneObject.
        Element(_canvas, "Hidden", Vector2.Zero, new Vector2(50f, 50f)).AddComponent(new Image()).SceneObject.SetActive(false);
        Element(_canvas, "Empty", Vector2.Zero, new Vector2(50f, 50f)).AddComponent(new ScreenText());

        _list.Fill(_test.World);

        var items = _list.Ui.ToArray();
        Assert.Equal([UiDrawItemKind.Image, UiDrawItemKind.Text, UiDrawItemKind.Image], items.Select(i => i.Kind));
        // Half the size is taken from the centre: 640 - 200 = 440 and 360 - 100 = 260.
        Assert.Equal(new Rect(440f, 260f, 400f, 200f), items[0].ScreenRect);
        Assert.Equal(20f, items[0].CornerRadius);
        Assert.Equal(text.Text, items[1].Text.ToString());
        // The badge's centre is (640 + 150, 360 + 50) = (790, 410), so a positive y moves down the
        // screen. Less half of 40, that gives (770, 390).
        Assert.Equal(new Rect(770f, 390f, 40f, 40f), items[2].ScreenRect);
    }

    [Fact]
    public void Local_scales_shrink_an_element_and_its_children_about_their_pivots()
    {
        var child = Element(_panel, "Child", new Vector2(100f, 0f), new Vector2(100f, 100f));
        child.AddComponent(new Image { CornerRadius = 10f });
        child.AddComponent(new ScreenText { Text = "x", FontSize = 40f });
        _panel.Transform.LocalScale = new Vector3(0.5f);
        // Scales multiply down the tree, so the child is drawn at 0.5 * 0.5 = 0.25 of its size.
        child.Transform.LocalScale = new Vector3(0.5f);

        _list.Fill(_test.World);

        var items = _list.Ui.ToArray();
        Assert.Equal(new Rect(540f, 310f, 200f, 100f), items[0].ScreenRect);
        Assert.Equal(10f, items[0].CornerRadius);
        // The child's offset shrinks by the panel's scale only: its centre is 640 + 100 * 0.5 =
        // 690. Its size becomes 100 * 0.25 = 25, which puts the left edge at 690 - 12.5 = 677.5.
        // Corner radius and font size shrink by the same 0.25.
        Assert.Equal(new Rect(677.5f, 347.5f, 25f, 25f), items[1].ScreenRect);
        Assert.Equal(2.5f, items[1].CornerRadius);
        Assert.Equal(10f, items[2].FontSize);
    }

    [Fact]
    public void Enabled_canvas_groups_multiply_the_alpha_of_everything_below_and_a_transparent_group_hides_its_subtree()
    {
        var outer = _canvas.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var inner = _panel.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var button = _panel.GetComponent<Image>()!;
        // The tint's alpha joins the product with both groups: 0.8 * 0.5 * 0.5 = 0.2. Halving a
        // float is exact, so the comparison below needs no tolerance.
        button.Tint = new Color(0.5f, 1f, 1f, 0.8f);

        _list.Fill(_test.World);
        Assert.Equal(new Color(0.5f, 1f, 1f, 0.2f), _list.Ui[0].Color);

        // A disabled group drops out of the product, which leaves 0.8 * 0.5 = 0.4.
        inner.Enabled = false;
        _list.Fill(_test.World);
        Assert.Equal(0.4f, _list.Ui[0].Color.A, 4);

        outer.Alpha = 0f;
        _list.Fill(_test.World);
        Assert.Equal(0, _list.Ui.Length);
    }

    [Fact]
    public void A_text_placed_in_the_scene_is_drawn_before_the_ui_centred_where_the_camera_sees_it_and_smaller_when_farther()
    {
        var eye = _test.World.CreateObject("Camera");
        // The near text is 10 units from the camera, the far one 20, and the last lies behind it.
        eye.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        _test.World.MainCamera = eye.AddComponent(new Camera { FieldOfView = 90f });
        var near = _test.World.CreateObject("Near");
        near.AddComponent(new WorldText { Text = "+20", Size = 1f });
        var far = _test.World.CreateObject("Far");
        far.Transform.LocalPosition = new Vector3(0f, 0f, 10f);
        far.AddComponent(new WorldText { Text = "+20", Size = 1f });
        var behind = _test.World.CreateObject("Behind");
        behind.Transform.LocalPosition = new Vector3(0f, 0f, -20f);
        behind.AddComponent(new WorldText { Text = "hidden", Size = 1f });

        _list.Fill(_test.World);

        var items = _list.Ui.ToArray();
        // The third item is the panel's image, whose text is empty. The text behind the camera
        // gives no item.
        Assert.Equal(["+20", "+20", ""], items.Select(i => i.Text.ToString()));
        // Both visible texts lie on the camera's axis. The rectangle is a bare point, and the
        // alignment of one half centres the characters on it.
        Assert.Equal(new Rect(640f, 360f, 0f, 0f), items[0].ScreenRect);
        Assert.Equal(new Vector2(0.5f), items[0].Alignment);
        // At 90 degrees the view is 2 * 10 * tan(45) = 20 units high at distance 10, so one unit
        // covers 720 / 20 = 36 pixels. At twice the distance it covers 18.
        Assert.Equal(36f, items[0].FontSize, 3);
        Assert.Equal(18f, items[1].FontSize, 3);
        Assert.Equal(UiDrawItemKind.Image, items[2].Kind);
    }

    [Fact]
    public void A_text_set_from_characters_shows_them_as_its_string_would_and_only_a_change_of_them_changes_its_item()
    {
        var text = Element(_panel, "Score", Vector2.Zero, new Vector2(300f, 60f)).AddComponent(new ScreenText { Text = "0" });
        var steps = new (string Text, bool Changed)[]
        {
            ("60", true),
            ("70", true),
            ("70", false),
            ("1,250", true),
            ("\u221240", true),
            ("", true),
            ("5", true),
        };

        _list.Fill(_test.World);
        var last = _list.Ui[1];
        // One stack buffer serves all steps and is overwritten by the next, so the text cannot
        // rely on it after SetText returns. Eight characters hold the longest step, "1,250".
        Span<char> kept = stackalloc char[8];
        foreach (var (shown, changed) in steps)
        {
            shown.CopyTo(kept);
            text.SetText(kept[..shown.Length]);
            _list.Fill(_test.World);

            Assert.Equal(shown, text.Text);
            if (shown.Length == 0)
            {
                // An empty text gives no item, which leaves the panel's image alone. The last item
                // is kept, so "5" is then compared with the one before the gap.
                Assert.Equal(1, _list.Ui.Length);
                continue;
            }

            var item = _list.Ui[1];
            Assert.Equal(shown, item.Text.ToString());
            // Going from "60" to "70" keeps the length, so if the buffer is reused only the text
            // version can make the items differ. Setting "70" twice must leave that version alone
            // too.
            Assert.Equal(changed, item != last);
            last = item;
        }

        // Setting the same characters through the string property must count as no change either.
        text.Text = "5";
        _list.Fill(_test.World);
        Assert.Equal(last, _list.Ui[1]);
    }

    [Fact]
    public void Filling_a_steady_ui_allocates_nothing()
    {
        for (var i = 0; i < 20; i++)
        {
            Element(_panel, $"Row{i}", new Vector2(0f, i * 5f), new Vector2(300f, 20f)).AddComponent(new ScreenText { Text = "row" });
        }

        // Warmed up first: the first calls load and compile what they use.
        for (var i = 0; i < 100; i++)
        {
            _list.Fill(_test.World);
        }

        // The counter covers this thread only, so work on other threads cannot disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            _list.Fill(_test.World);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Twenty rows and the panel's image: the passes that allocated nothing did produce the
        // whole list.
        Assert.Equal(21, _list.Ui.Length);
    }

    /// <summary>
    /// Makes an element whose position is measured from its parent's middle, as the tests' numbers
    /// show. Parenting it puts it below the canvas, where Fill finds it.
    /// </summary>
    private static SceneObject Element(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var element = new SceneObject(name);
        element.AddComponent(new RectTransform(), r =>
        {
            r.AnchoredPosition = position;
            r.SizeDelta = size;
        });
        element.Transform.SetParent(parent.Transform);
        return element;
    }
}
