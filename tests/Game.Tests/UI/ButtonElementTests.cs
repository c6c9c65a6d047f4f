/*
 * Tests the link between a Button and the element components that react to its clicks, along with
 * the button's own handling of listeners and groups. EventButton stands for the elements: it finds
 * a Button through ThisButton and raises its event on a click. Clicks are made by calling Click
 * directly, without the pointer.
 */
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.UIElements;

namespace HotelGame.Tests.UI;

public sealed class ButtonElementTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_button_element_hears_clicks_only_while_enabled_and_once_per_click_after_being_enabled_again()
    {
        var pressed = _ui.World.Load(new SimpleEvent { name = "Pressed" });
        var clicks = 0;
        pressed.Subscribe(() => clicks++);
        var holder = _ui.World.CreateObject("Button");
        var button = holder.AddComponent(new Button());
        var element = holder.AddComponent(new EventButton(), b => b._event = pressed);

        // Of the three clicks, the middle one falls while the element is disabled, which leaves 2.
        // The listener count of 1 shows that enabling again did not add a second subscription.
        button.Click();
        element.Enabled = false;
        button.Click();
        element.Enabled = true;
        button.Click();

        Assert.Equal(2, clicks);
        Assert.Equal(1, button.ListenerCount);
    }

    [Fact]
    public void A_button_element_finds_its_button_on_an_inactive_child_and_again_after_it_was_replaced()
    {
        // The hierarchy is built outside the world and spawned whole, so the child is already
        // inactive when the element first looks for its button.
        var holder = new SceneObject("Holder");
        var child = new SceneObject("Child");
        child.Transform.SetParent(holder.Transform);
        child.SetActive(false);
        var first = child.AddComponent(new Button());
        var element = holder.AddComponent(new EventButton());
        _ui.World.Spawn(holder);

        Assert.Same(first, element.ThisButton);

        _ui.World.Destroy(child);
        // A frame passes before the replacement is added. The same element must then return the
        // new button, so ThisButton may not keep its first result for good.
        _ui.Test.Tick();
        var second = _ui.World.CreateObject("Other", holder.Transform).AddComponent(new Button());
        Assert.Same(second, element.ThisButton);
    }

    [Fact]
    public void A_click_listener_that_fails_is_logged_and_the_others_still_run()
    {
        var holder = _ui.World.CreateObject("Button");
        var button = holder.AddComponent(new Button());
        var ran = new List<string>();
        button.AddClickListener(() => ran.Add("first"));
        // The failing listener sits between two others: "third" in the list proves that the calls
        // go on after the exception.
        button.AddClickListener(() => throw new InvalidOperationException("broken"));
        button.AddClickListener(() => ran.Add("third"));

        button.Click();

        Assert.Equal(["first", "third"], ran);
        Assert.Single(_ui.Test.Log.Errors);
    }

    [Fact]
    public void A_button_under_a_group_that_is_not_interactable_neither_clicks_nor_looks_enabled()
    {
        var panel = _ui.World.CreateObject("Panel");
        var group = panel.AddComponent(new CanvasGroup());
        var holder = _ui.World.CreateObject("Button", panel.Transform);
        var image = holder.AddComponent(new Image());
        var button = holder.AddComponent(new Button());
        var clicks = 0;
        button.AddClickListener(() => clicks++);

        group.Interactable = false;
        // A frame runs after the group changes and before the click, state and tint are checked.
        _ui.Test.Tick();
        button.Click();

        Assert.Equal(0, clicks);
        Assert.Equal(ButtonState.Disabled, button.State);
        Assert.Equal(button.DisabledTint, image.Tint);
    }
}
