using Kestrow.Systems.Core.Events;
using Kestrow.Systems.UI;

/// <summary>
/// The settings pop-up's rules. The open channel shows it over the current screen (the start screen,
/// the pause menu) and remembers that screen; Back, or Esc, returns there. While it is shown it holds
/// the game clock. Reset progress asks for a confirmation in the generic popup first. F3 shows or
/// hides the frame rate and F11 switches full screen from any screen.
/// </summary>
public sealed class SettingsMenu : Component
{
    internal UISystem? _system;

    /// <summary>The settings' pop-up state.</summary>
    internal UIState? _settingsState;

    /// <summary>The start screen's state: settings opened from it have no level in play beneath them.</summary>
    internal UIState? _startState;

    internal UIBehaviour? _screen;

    internal GameSettings? _settings;

    internal ProgressReset? _progressReset;

    internal SimpleEvent? _onOpen;

    internal SimpleEvent? _onBack;

    internal SimpleEvent? _onResetAsked;

    internal PopupEvent? _onPopup;

    internal SimpleEvent? _onPopupClose;

    internal const string ResetTitle = "Reset progress?";

    internal const string ResetDescription = "Every level, star and point goes back to the start of a new game. This cannot be undone.";

    private UIState? _returnTo;
    private List<UIBehaviour_Generic.GenericButton>? _resetButtons;

    private bool IsCurrent => _settingsState is not null && _system?.CurrentState == _settingsState;

    protected override void OnEnabled()
    {
        _onOpen?.Subscribe(Open);
        _onBack?.Subscribe(Back);
        _onResetAsked?.Subscribe(AskReset);
        if (_screen is not null)
        {
            _screen.onOpen += HoldClock;
            _screen.onClose += ReleaseClock;
        }
    }

    protected override void OnDisabled()
    {
        _onOpen?.Unsubscribe(Open);
        _onBack?.Unsubscribe(Back);
        _onResetAsked?.Unsubscribe(AskReset);
        if (_screen is not null)
        {
            _screen.onOpen -= HoldClock;
            _screen.onClose -= ReleaseClock;
        }

        ReleaseClock();
    }

    protected override void OnUpdate()
    {
        if (World.Keys.WasPressed(Key.F3))
        {
            _settings?.Toggle(Setting.ShowFrameRate);
        }

        if (World.Keys.WasPressed(Key.F11))
        {
            _settings?.Toggle(Setting.FullScreen);
        }
    }

    /// <summary>Esc is read after the updates, so the pause menu, which reads it in its update, has not yet seen the pause come back.</summary>
    protected override void OnLateUpdate()
    {
        if (IsCurrent && World.Keys.WasPressed(Key.Escape))
        {
            Back();
        }
    }

    /// <summary>Shows the settings over the current screen; shown already, it stays as it is.</summary>
    public void Open()
    {
        if (_system is null || _settingsState is null || IsCurrent)
        {
            return;
        }

        _returnTo = _system.CurrentState;
        _system.ChangeState(_settingsState);
    }

    /// <summary>Returns to the screen the settings were opened from.</summary>
    public void Back()
    {
        if (!IsCurrent)
        {
            return;
        }

        var returnTo = _returnTo;
        _returnTo = null;
        if (returnTo is not null)
        {
            _system?.ChangeState(returnTo);
        }
        else
        {
            _system?.ReturnFromPopUp();
        }
    }

    private void AskReset()
    {
        _resetButtons ??=
        [
            new UIBehaviour_Generic.GenericButton("RESET", ConfirmReset),
            new UIBehaviour_Generic.GenericButton("CANCEL", () => _onPopupClose?.Invoke()),
        ];
        _onPopup?.Invoke(ResetTitle, ResetDescription, _resetButtons);
    }

    private void ConfirmReset()
    {
        _onPopupClose?.Invoke();

        // Beneath the pop-ups lies the start screen, or a level being played (or just completed).
        var levelInPlay = _system?.MemorizedState is { } beneath && beneath != _startState;
        if (levelInPlay)
        {
            _returnTo = null;
        }

        _progressReset?.ResetProgress(levelInPlay);
    }

    private void HoldClock() => World.Clock.Hold(this);

    private void ReleaseClock() => World.Clock.Release(this);
}
