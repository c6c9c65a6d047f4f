using Kestrow.Systems.Utility;

namespace Kestrow.Systems.Core.Events;

/// <summary>
/// Raises the channels that mark the application's life: created, started, paused, resumed, quitting.
/// While the application is paused (the window lost the focus) it holds the game clock, and lets go
/// of its own hold when the application resumes; a pause menu opened meanwhile keeps its own.
/// </summary>
public sealed class LifecycleEvents : Singleton<LifecycleEvents>
{
    /// <summary>Raised with the new pause state (true when paused) on every pause and resume.</summary>
    internal BoolEvent? _pauseEvent;

    internal SimpleEvent? _pauseEv;

    internal SimpleEvent? _resumeEv;

    internal SimpleEvent? _quitEvent;

    internal SimpleEvent? _awakeEvent;

    internal SimpleEvent? _startEvent;

    protected override void OnCreated()
    {
        World.Settings.TargetFrameRate = 60;
        base.OnCreated();
        _awakeEvent?.Invoke();
        Log.Message("Awake event invoked");
    }

    protected override void OnStarted()
    {
        _startEvent?.Invoke();
        Log.Message("Start event invoked");
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            World.Clock.Hold(this);
            _pauseEv?.Invoke();
        }
        else
        {
            World.Clock.Release(this);
            _resumeEv?.Invoke();
        }

        _pauseEvent?.Invoke(paused);
        Log.Message("Pause event invoked with value: {0}", "", 0, paused);
    }

    /// <summary>A life-cycle object that goes while the application is paused takes its hold with it.</summary>
    protected override void OnDestroyed()
    {
        World.Clock.Release(this);
        base.OnDestroyed();
    }

    protected override void OnQuit()
    {
        _quitEvent?.Invoke();
        Log.Message("Quit event invoked");
    }
}
