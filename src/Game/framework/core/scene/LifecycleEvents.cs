using Kestrow.Systems.Utility;

namespace Kestrow.Systems.Core.Events;

/// <summary>Raises the channels that mark the application's life: created, started, paused, resumed, quitting.</summary>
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
            _pauseEv?.Invoke();
        }
        else
        {
            _resumeEv?.Invoke();
        }

        _pauseEvent?.Invoke(paused);
        Log.Message("Pause event invoked with value: {0}", "", 0, paused);
    }

    protected override void OnQuit()
    {
        _quitEvent?.Invoke();
        Log.Message("Quit event invoked");
    }
}
