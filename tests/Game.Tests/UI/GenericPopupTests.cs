/*
 * Checks a popup that is filled and opened by one event and closed by another, within a system of
 * UI states. The constructor builds the screen with its title, description and button parent, then
 * activates Gameplay, the state a close should return to. Tests open the popup with a list of
 * entries and look at the texts, the button objects, the current state and the game clock. Button
 * objects are removed at the end of a frame, so tests tick before checking that old ones are gone.
 */
using System.Numerics;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.UI;
using GenericButton = UIBehaviour_Generic.GenericButton;

namespace HotelGame.Tests.UI;

public sealed class GenericPopupTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly UIState _gameplay;
    private readonly UIState _popupState;
    private readonly PopupEvent _open;
    private readonly SimpleEvent _close;
    private readonly UIBehaviour_Generic _popup;
    /// <summary>
    /// Captions of the entries whose actions ran, in order, as added by Entry.
    /// </summary>
    private readonly List<string> _ran = [];

    public GenericPopupTests()
    {
        _gameplay = _ui.State("Gameplay");
        _popupState = _ui.State("Popup", popUp: true);
        _open = _ui.World.Load(new PopupEvent { name = "OpenPopup" });
        _close = _ui.World.Load(new SimpleEvent { name = "ClosePopup" });
        // Locals hold the parts because the content callback runs inside the Screen call, before
        // _popup is assigned; they are handed to the popup afterwards.
        ScreenText? title = null;
        ScreenText? description = null;
        Transform? buttons = null;
        _popup = _ui.Screen(new UIBehaviour_Generic(), "GenericPopup", ScreenTransition.Scale, 0.2f, [_popupState], p =>
        {
            p._popupEvent = _open;
            p._popupCloseEvent = _close;
            p._system = _ui.System;
            p._state = _popupState;
            p._button = new Template("PopupButton", BuildButton);
        }, content =>
        {
            title = UiFixture.Child(content, "Title", new Vector2(600f, 80f)).AddComponent(new ScreenText());
            description = UiFixture.Child(content, "Description", new Vector2(600f, 200f)).AddComponent(new ScreenText());
            buttons = UiFixture.Child(content, "Buttons", new Vector2(600f, 100f)).Transform;
        });
        _popup._title = title;
        _popup._description = description;
        _popup._buttonParent = buttons;
        _ui.Test.Tick();
        // Makes Gameplay current before any test opens the popup; without it there would be no
        // earlier state to return to.
        _gameplay.Activate();
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void An_empty_button_list_shows_only_the_title_and_the_description()
    {
        _open.Invoke("Welcome", "Run the hotel.", []);

        Assert.Equal(("Welcome", "Run the hotel."), (_popup._title!.Text, _popup._description!.Text));
        Assert.Empty(_popup._buttonParent!.Children);
        Assert.True(_popup.IsOpen);
    }

    [Fact]
    public void Buttons_appear_in_list_order_with_their_captions_and_a_click_runs_its_own_action_only()
    {
        _open.Invoke("Quit?", "Your progress is saved.", [Entry("Yes"), Entry("No"), Entry("Later")]);

        var buttons = _popup._buttonParent!.Children.Select(c => c.SceneObject).ToList();
        Assert.Equal(["Yes", "No", "Later"], buttons.Select(Caption));
        Assert.All(buttons, b => Assert.True(b.ActiveSelf));

        buttons[1].GetComponent<Button>()!.Click();
        Assert.Equal(["No"], _ran);
        // A click runs the entry's action and nothing else: the popup stays open unless the action
        // or the close event ends it.
        Assert.Equal(_popupState, _ui.System.CurrentState);
    }

    [Fact]
    public void Closing_returns_to_the_state_before_and_removes_the_buttons_at_the_end_of_the_frame()
    {
        _open.Invoke("Title", "Text", [Entry("Ok")]);
        Assert.True(_popup.IsOpen);

        _close.Invoke();
        Assert.Equal(_gameplay, _ui.System.CurrentState);
        Assert.False(_popup.IsOpen);
        _ui.Test.Tick();
        Assert.Empty(_popup._buttonParent!.Children);
    }

    [Fact]
    public void Opened_again_while_shown_it_replaces_its_buttons_and_still_closes_back_to_the_state_before()
    {
        _open.Invoke("First", "One", [Entry("A"), Entry("B")]);
        // Popup is already the current state here. Were it recorded as the state to return to, the
        // close below would lead back to Popup instead of Gameplay.
        _open.Invoke("Second", "Two", [Entry("C")]);
        // Lets the buttons of the first opening, A and B, be removed before the children are
        // counted.
        _ui.Test.Tick();

        Assert.Equal(["C"], _popup._buttonParent!.Children.Select(c => Caption(c.SceneObject)));
        Assert.Equal("Second", _popup._title!.Text);

        _close.Invoke();
        Assert.Equal(_gameplay, _ui.System.CurrentState);
    }

    [Fact]
    public void Closing_a_popup_that_was_never_opened_or_is_closed_already_changes_nothing()
    {
        // Nothing is open yet, so this close must neither change the state nor announce one.
        _close.Invoke();
        _popup.TestShort();
        _popup._buttonParent!.Children[0].SceneObject.GetComponent<Button>()!.Click();
        _close.Invoke();

        Assert.Equal(_gameplay, _ui.System.CurrentState);
        // Gameplay comes from the constructor, Popup from TestShort and the second Gameplay from
        // the one real closing. A close with nothing to close would show up here as an extra
        // entry.
        Assert.Equal(["Gameplay", "Popup", "Gameplay"], _ui.Announced);
        Assert.Empty(_ui.Test.Log.Errors);
    }

    [Fact]
    public void It_holds_the_game_clock_while_shown_and_closed_by_another_state_it_forgets_the_state_it_would_return_to()
    {
        var levelComplete = _ui.State("LevelComplete");
        _open.Invoke("Title", "Text", [Entry("Ok")]);
        Assert.True(_ui.World.Clock.IsHeldBy(_popup));

        // Another state takes over without the close event, and the popup must still close and
        // release its hold on the clock.
        levelComplete.Activate();
        Assert.False(_popup.IsOpen);
        Assert.False(_ui.World.Clock.IsHeld);

        // With the remembered state dropped, a late close must stay in LevelComplete and not jump
        // back to Gameplay.
        _close.Invoke();
        Assert.Equal(levelComplete, _ui.System.CurrentState);
        _ui.Test.Tick();
        Assert.Empty(_popup._buttonParent!.Children);
    }

    /// <summary>
    /// The action records its own caption, so _ran tells which button was clicked.
    /// </summary>
    private GenericButton Entry(string caption) => new(caption, () => _ran.Add(caption));

    /// <summary>
    /// Includes inactive objects, so the label is found even while the button is hidden.
    /// </summary>
    private static string Caption(SceneObject button) => button.GetComponentInChildren<ScreenText>(includeInactive: true)!.Text;

    private static SceneObject BuildButton()
    {
        var button = new SceneObject("PopupButton");
        button.AddComponent(new RectTransform(), r => r.SizeDelta = new Vector2(160f, 70f));
        button.AddComponent(new Image());
        button.AddComponent(new Button());
        var label = new SceneObject("Label");
        label.AddComponent(new ScreenText());
        label.Transform.SetParent(button.Transform);
        // The template is built inactive, so the popup has to activate every button it makes from
        // it; the list order test asserts this through ActiveSelf.
        button.SetActive(false);
        return button;
    }
}
