using Kestrow.Systems.Core.Events;
using Kestrow.Systems.UI;
using Kestrow.Systems.Utility;

/// <summary>
/// A popup screen that any code opens through its channel, with a title, a description and a row of
/// buttons, each with a caption and an action. It makes its own UI state current while it is shown
/// and returns to the state before it when it is closed. A button's action does not close it: one
/// that should raises the close channel or calls <see cref="Close"/>. While it is shown it holds the
/// game clock. Closed by anything else (another state made current), it forgets the state it would
/// have returned to, so a later close does not jump back there.
/// </summary>
public sealed class UIBehaviour_Generic : UIBehaviour
{
    internal PopupEvent? _popupEvent;

    internal SimpleEvent? _popupCloseEvent;

    internal UISystem? _system;

    /// <summary>The popup's own state; the screen's states must list it.</summary>
    internal UIState? _state;

    internal ScreenText? _title;

    internal ScreenText? _description;

    /// <summary>The recipe of one button; its first screen text below it takes the caption.</summary>
    internal Template? _button;

    /// <summary>Where the buttons go, one after another.</summary>
    internal Transform? _buttonParent;

    private readonly List<SceneObject> _buttons = [];
    private UIState? _cachedState;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _popupEvent?.Subscribe(Open);
        _popupCloseEvent?.Subscribe(Close);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _popupEvent?.Unsubscribe(Open);
        _popupCloseEvent?.Unsubscribe(Close);
        World.Clock.Release(this);
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        World.Clock.Hold(this);
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        _cachedState = null;
        World.Clock.Release(this);
    }

    internal void TestShort() => Open("Title", "A short description.", [new GenericButton("Close", Close)]);

    internal void TestLong() => Open(
        "A Much Longer Title",
        "A longer description, to see how the popup lays out more text than fits on one line of it.",
        [new GenericButton("Close", Close)]);

    /// <summary>
    /// Shows the texts and makes one button per entry, in list order. Opened again while it is shown,
    /// it replaces the earlier buttons and keeps the state to return to, which is never its own.
    /// </summary>
    private void Open(string title, string description, List<GenericButton> buttons)
    {
        if (_title is not null)
        {
            _title.Text = title;
        }

        if (_description is not null)
        {
            _description.Text = description;
        }

        DestroyButtons();
        foreach (var button in buttons ?? [])
        {
            AddButton(button);
        }

        if (_system is null)
        {
            return;
        }

        if (_system.CurrentState != _state)
        {
            _cachedState = _system.CurrentState;
        }

        _system.ChangeState(_state);
    }

    /// <summary>Returns to the state before the popup and removes its buttons; closed already, it only removes what is left.</summary>
    private void Close()
    {
        var returnTo = _cachedState;
        _cachedState = null;
        if (returnTo is not null)
        {
            _system?.ChangeState(returnTo);
        }

        DestroyButtons();
    }

    private void AddButton(GenericButton entry)
    {
        if (_button is null || _buttonParent is null)
        {
            Log.Warning("Popup '" + Name + "' has no button template");
            return;
        }

        var copy = World.Instantiate(_button, _buttonParent.Position, _buttonParent.Rotation, _buttonParent);
        copy.SetActive(true);
        if (copy.GetComponentInChildren<ScreenText>(includeInactive: true) is { } caption)
        {
            caption.Text = entry.text;
        }

        var action = entry.action;
        copy.GetComponentInChildren<Button>(includeInactive: true)?.AddClickListener(() => action?.Invoke());
        _buttons.Add(copy);
    }

    private void DestroyButtons()
    {
        foreach (var button in _buttons)
        {
            World.Destroy(button);
        }

        _buttons.Clear();
    }

    /// <summary>One button of the popup: its caption and what a click on it does.</summary>
    public sealed class GenericButton
    {
        public string text;

        public Action action;

        public GenericButton(string text, Action action)
        {
            this.text = text;
            this.action = action;
        }
    }
}
