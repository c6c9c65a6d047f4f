/*
 * Checks how a button reacts to the pointer and how its image is coloured. The constructor builds
 * the scene, and a TestPointer then moves, presses and releases over it. Expected results combine
 * the button's state, the tint it gave the image and the number of clicks counted by the listener.
 */
using System.Numerics;
using HotelTestSupport;

namespace HotelEngine.Tests.UI;

/// <summary>A 1280x720 screen with a canvas at scale 1 and one button with an image, at (100, 100) sized 200x80.</summary>
public sealed class ButtonTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly TestPointer _pointer;
    private readonly Button _button;
    private readonly Image _image;
    private readonly RectTransform _rect;
    private int _clicks;

    public ButtonTests()
    {
        _test.World.Screen.Width = 1280;
        _test.World.Screen.Height = 720;
        _pointer = new TestPointer(_test.World);
        var canvas = _test.World.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var holder = new SceneObject("Button");
        _rect = holder.AddComponent(new RectTransform(), r =>
        {
            // With anchors and pivot at zero, the position is that of the bottom left corner, so
            // the button covers 100 to 300 across and 100 to 180 up.
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = Vector2.Zero;
            r.Pivot = Vector2.Zero;
            r.AnchoredPosition = new Vector2(100f, 100f);
            r.SizeDelta = new Vector2(200f, 80f);
        });
        _image = holder.AddComponent(new Image { Color = new Color(0.2f, 0.6f, 1f) });
        _image.RaycastTarget = true;
        _button = holder.AddComponent(new Button());
        _button.AddClickListener(() => _clicks++);
        // The object is built with new, outside the world, and enters it here through its parent,
        // with its components already in place.
        holder.Transform.SetParent(canvas.Transform);
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_button_shows_its_hovered_and_pressed_looks_under_the_pointer_and_clicks_once_on_release()
    {
        _pointer.MoveTo(new Vector2(700f, 500f));
        Assert.Equal((ButtonState.Normal, _button.NormalTint), (_button.State, _image.Tint));

        _pointer.MoveTo(_rect.ScreenCenter);
        Assert.Equal((ButtonState.Hovered, _button.HoveredTint), (_button.State, _image.Tint));

        _pointer.Press();
        Assert.Equal((ButtonState.Pressed, _button.PressedTint), (_button.State, _image.Tint));
        Assert.Equal(0, _clicks);

        _pointer.Release();
        Assert.Equal(1, _clicks);
        Assert.Equal(ButtonState.Hovered, _button.State);
    }

    [Fact]
    public void A_press_dragged_off_the_button_does_not_click_and_a_disabled_button_neither_clicks_nor_presses()
    {
        // The press starts on the button but ends at a point outside it, and a click needs the
        // release on the button too.
        _pointer.Drag(_rect.ScreenCenter, new Vector2(700f, 500f), frames: 3);
        Assert.Equal((0, ButtonState.Normal), (_clicks, _button.State));

        _button.Interactable = false;
        _pointer.MoveTo(_rect.ScreenCenter);
        _pointer.Press();
        Assert.Equal((ButtonState.Disabled, _button.DisabledTint), (_button.State, _image.Tint));
        _pointer.Release();
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void In_a_world_nothing_draws_a_button_keeps_no_hovered_look_yet_still_clicks()
    {
        // Without a render stage nothing would show the hovered look, so the button drops it;
        // clicks must not depend on that.
        _test.World.SetStage(FrameStage.Render, null);

        _pointer.MoveTo(_rect.ScreenCenter);
        Assert.Equal((false, _button.NormalTint), (_button.IsHovered, _image.Tint));

        _pointer.Press();
        _pointer.Release();
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void The_drawn_colour_multiplies_colour_tint_and_the_alpha_of_every_enabled_group_above()
    {
        var canvas = _rect.Transform.Parent!.SceneObject;
        canvas.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var inner = _rect.SceneObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
        _image.Tint = new Color(0.5f, 1f, 1f);

        // Red is 0.2 * 0.5 = 0.1. The alpha is 1 * 0.5 * 0.5 = 0.25, as the group on the button's
        // own object counts along with the canvas; with that one disabled, 0.5 is left.
        Assert.Equal(new Color(0.1f, 0.6f, 1f, 0.25f), _image.DrawnColor);
        inner.Enabled = false;
        Assert.Equal(0.5f, _image.DrawnColor.A);
    }
}
