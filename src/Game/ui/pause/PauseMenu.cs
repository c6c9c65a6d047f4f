using Kestrow.Systems.Core.Events;
using Kestrow.Systems.UI;

/// <summary>
/// The pause pop-up's rules. During play, Esc, the pause channel or the application losing the
/// focus (its pause channel) opens the pause state; Esc again, or the resume channel, goes back to play. While the
/// pause screen is open the game clock stands still, so no timer of the game runs; the screens move
/// on unscaled time. The restart channel plays the current level again from its start; the quit
/// channel asks the application to end.
/// </summary>
public sealed class PauseMenu : Component
{
    internal UISystem? _system;

    /// <summary>The pop-up state of the pause screen.</summary>
    internal UIState? _pauseState;

    /// <summary>The state in which the game can be paused.</summary>
    internal UIState? _gameplayState;

    /// <summary>The screen whose opening stops the clock and whose closing starts it again.</summary>
    internal UIBehaviour? _screen;

    internal BoolEvent? _onApplicationPause;

    /// <summary>A pause asked for by a button of the play display.</summary>
    internal SimpleEvent? _onPause;

    internal SimpleEvent? _onResume;

    internal SimpleEvent? _onRestart;

    internal SimpleEvent? _onQuit;

    internal LevelHandler? _levelHandler;

    internal SimpleEvent? _onGameplayStart;

    private bool IsPaused => _pauseState is not null && _system?.CurrentState == _pauseState;

    protected override void OnEnabled()
    {
        _onApplicationPause?.Subscribe(OnApplicationPause);
        _onPause?.Subscribe(Pause);
        _onResume?.Subscribe(Resume);
        _onRestart?.Subscribe(Restart);
        _onQuit?.Subscribe(Quit);
        if (_screen is not null)
        {
            _screen.onOpen += StopClock;
            _screen.onClose += StartClock;
        }
    }

    protected override void OnDisabled()
    {
        _onApplicationPause?.Unsubscribe(OnApplicationPause);
        _onPause?.Unsubscribe(Pause);
        _onResume?.Unsubscribe(Resume);
        _onRestart?.Unsubscribe(Restart);
        _onQuit?.Unsubscribe(Quit);
        if (_screen is not null)
        {
            _screen.onOpen -= StopClock;
            _screen.onClose -= StartClock;
        }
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

    /// <summary>Opens the pause pop-up, during play only.</summary>
    public void Pause()
    {
        if (_gameplayState is not null && _system?.CurrentState == _gameplayState)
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

    private void Restart()
    {
        Resume();
        _levelHandler?.SpawnLevel();
        _onGameplayStart?.Invoke();
    }

    private void Quit() => World.Settings.RequestQuit();

    private void StopClock() => World.Clock.TimeScale = 0f;

    private void StartClock() => World.Clock.TimeScale = 1f;
}
