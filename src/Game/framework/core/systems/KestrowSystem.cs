using Kestrow.Systems.Utility;

namespace Kestrow.Systems.Core;

/// <summary>
/// A service made ready once at start-up by the systems handler. <see cref="Initialize"/> prepares
/// it; it is ready once <see cref="onSystemInitialized"/> fires (inside <see cref="Initialize"/> or
/// later), until the next <see cref="Reset"/>. Its BEGIN and END lines go through the dispatcher.
/// </summary>
public abstract class KestrowSystem : Asset
{
    /// <summary>Fired by the system when it is ready.</summary>
    public Action? onSystemInitialized;

    private bool _initialized;

    protected override void OnEnabled() => onSystemInitialized += MarkInitialized;

    protected override void OnDisabled() => onSystemInitialized -= MarkInitialized;

    /// <summary>A subclass calls this first, prepares itself, then fires <see cref="onSystemInitialized"/>.</summary>
    public virtual void Initialize() => LogOnMain("<color=#0000FF> " + name + " </color> Initialization BEGIN!");

    /// <summary>The system reset of the handler: not ready until it reports ready again.</summary>
    public virtual void Reset() => _initialized = false;

    public bool IsInitialized() => _initialized;

    private void MarkInitialized()
    {
        _initialized = true;
        LogOnMain("<color=#00FF00> " + name + "</color> Initialization END!");
    }

    /// <summary>Posts the line through the dispatcher; without one it is not written.</summary>
    private static void LogOnMain(string line) => Singleton<Dispatcher>.Instance?.RunOnMain(() => Log.Message(line));
}
