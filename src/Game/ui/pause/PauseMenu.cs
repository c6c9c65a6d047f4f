using Kestrow.Systems.Core.Events;
using Kestrow.Systems.UI;

/// <summary>
/// The pause pop-up's rules. Esc, the pause channel or the application losing the focus (its pause
/// channel) opens the pause state over whatever screen is current, unless that is itself a pop-up;
/// Esc again, or the resume channel, goes back to the state beneath it. While the pause state is
/// current the pause holds the game clock, so no timer of the game runs (the screens move on unscaled
/// time); it lets go of its own hold only, so time stays still while another owner still holds it.
/// The restart channel plays the current level again from its start; the quit channel asks the
/// application to end, and the pause's own Quit asks the player in the generic popup first.
/// </summary>
public sealed class PauseMenu : Component
{
    internal UISystem? _system;

    /// <summary>The pop-up state of the pause screen.</summary>
    internal UIState? _pauseState;

    /// <summary>The pause screen: from the moment it starts to close, a click goes through it to what is behind.</summary>
    internal UIBehaviour? _screen;

    internal BoolEvent? _onApplicationPause;

    /// <summary>A pause asked for by a button of the play display.</summary>
    internal SimpleEvent? _onPause;

    internal SimpleEvent? _onResume;

    internal SimpleEvent? _onRestart;

    internal SimpleEvent? _onQuit;

    /// <summary>The pause's Quit: asks before quitting.</summary>
    internal SimpleEvent? _onQuitAsked;

    internal PopupEvent? _onPopup;

    internal SimpleEvent? _onPopupClose;

    internal const string QuitTitle = "Quit the game?";

    internal const string QuitDescription = "Your progress is saved.";

    internal LevelHandler? _levelHandler;

    internal SimpleEvent? _onGameplayStart;

    private List<UIBehaviour_Generic.GenericButton>? _quitButtons;

    private bool IsPaused => _pauseState is not null && _system?.CurrentState == _pauseState;

    protected override void OnEnabled()
    {
        _onApplicationPause?.Subscribe(OnApplicationPause);
        _onPause?.Subscribe(Pause);
        _onResume?.Subscribe(Resume);
        _onRestart?.Subscribe(Restart);
        _onQuit?.Subscribe(Quit);
        _onQuitAsked?.Subscribe(AskQuit);
        if (_system is not null)
        {
            _system.onStateChanged += OnStateChanged;
        }

        if (_screen is not null)
        {
            _screen.onOpen += CatchPointer;
            _screen.onClose += PassPointer;
        }

        HoldWhilePaused();
    }

    protected override void OnDisabled()
    {
        _onApplicationPause?.Unsubscribe(OnApplicationPause);
        _onPause?.Unsubscribe(Pause);
        _onResume?.Unsubscribe(Resume);
        _onRestart?.Unsubscribe(Restart);
        _onQuit?.Unsubscribe(Quit);
        _onQuitAsked?.Unsubscribe(AskQuit);
        if (_system is not null)
        {
            _system.onStateChanged -= OnStateChanged;
        }

        if (_screen is not null)
        {
            _screen.onOpen -= CatchPointer;
            _screen.onClose -= PassPointer;
        }

        World.Clock.Release(this);
    }

    protected override void OnUpdate()
    {
        if (!World.Keys.WasPressed(Key.Escape))
        {
            return;
        }

        if (IsPaused)
        {
            Resume();
        }
        else
        {
            Pause();
        }
    }

    /// <summary>Opens the pause pop-up over the current screen; over a pop-up, or before any screen, it does nothing.</summary>
    public void Pause()
    {
        if (_system?.CurrentState is { isPopUp: false })
        {
            _pauseState?.Activate();
        }
    }

    /// <summary>Closes the pause pop-up, back to the state beneath it.</summary>
    public void Resume()
    {
        if (IsPaused)
        {
            _system?.ReturnFromPopUp();
        }
    }

    private void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Pause();
        }
    }

    private void OnStateChanged(UIState state) => HoldWhilePaused();

    private void HoldWhilePaused()
    {
        if (IsPaused)
        {
            World.Clock.Hold(this);
        }
        else
        {
            World.Clock.Release(this);
        }
    }

    private void Restart()
    {
        Resume();
        _levelHandler?.SpawnLevel();
        _onGameplayStart?.Invoke();
    }

    private void Quit() => World.Settings.RequestQuit();

    private void AskQuit()
    {
        _quitButtons ??=
        [
            new UIBehaviour_Generic.GenericButton("QUIT", ConfirmQuit),
            new UIBehaviour_Generic.GenericButton("CANCEL", () => _onPopupClose?.Invoke()),
        ];
        _onPopup?.Invoke(QuitTitle, QuitDescription, _quitButtons);
    }

    private void ConfirmQuit()
    {
        _onPopupClose?.Invoke();
        Quit();
    }

    private void CatchPointer() => SetCatchesPointer(true);

    /// <summary>A closing pause screen still slides and fades for a moment, but no longer stands in the pointer's way.</summary>
    private void PassPointer() => SetCatchesPointer(false);

    private void SetCatchesPointer(bool catches)
    {
        if (_screen?.GetComponent<CanvasGroup>() is { } group)
        {
            group.BlocksRaycasts = catches;
        }
    }
}
