using System.Collections;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Utility;

namespace Kestrow.Systems.Core.Handler;

/// <summary>
/// Initialises the systems of its sequence in list order, each once its dependencies are ready,
/// passing over the list every <see cref="INITIALIZER_DELAY"/> seconds on the low-rate tick until all
/// are ready; then it raises <see cref="_onAllSystemsHandled"/>, the signal on which gameplay starts.
/// </summary>
public sealed class SystemsHandler : Asset
{
    public const float INITIALIZER_DELAY = 0.1f;

    internal SystemsHandlingSequence? _sequence;

    internal SimpleEvent? _onAllSystemsHandled;

    internal SimpleEvent? _whenToHandle;

    private readonly List<KestrowSystem> _systemsHandled = [];

    private readonly List<KestrowSystem> _systemsLeftToHandle = [];

    private readonly WaitSeconds _delay = new(INITIALIZER_DELAY);

    /// <summary>True when every listed system is ready (an empty list too); false without a sequence.</summary>
    public bool AllSystemsHandled
    {
        get
        {
            if (_sequence is null)
            {
                return false;
            }

            foreach (var entry in _sequence.systemsToHandle)
            {
                if (!entry.system.IsInitialized())
                {
                    return false;
                }
            }

            return true;
        }
    }

    protected override void OnEnabled() => _whenToHandle?.Subscribe(Handle);

    protected override void OnDisabled() => _whenToHandle?.Unsubscribe(Handle);

    /// <summary>
    /// Starts a handling run: every system is reset, then passed over until all are ready. The engine
    /// runs a routine's first step as it starts, so the first pass happens inside this call; the
    /// later ones follow on the low-rate tick, <see cref="INITIALIZER_DELAY"/> apart. A new run does
    /// not stop a routine of an earlier one.
    /// </summary>
    public void Handle()
    {
        if (_sequence is null)
        {
            return;
        }

        _sequence.Reset();
        _systemsHandled.Clear();
        _systemsLeftToHandle.Clear();
        foreach (var entry in _sequence.systemsToHandle)
        {
            _systemsLeftToHandle.Add(entry.system);
        }

        World.Routines.StartLowRate(HandlingRoutine(_sequence));
    }

    private IEnumerator HandlingRoutine(SystemsHandlingSequence sequence)
    {
        while (!Pass(sequence))
        {
            yield return _delay;
        }
    }

    /// <summary>One pass over the list; true when the run is complete.</summary>
    private bool Pass(SystemsHandlingSequence sequence)
    {
        var initializedAny = false;
        foreach (var entry in sequence.systemsToHandle)
        {
            if (entry.handled || !DependenciesReady(entry))
            {
                continue;
            }

            entry.system.Initialize();
            entry.handled = true;
            _systemsHandled.Add(entry.system);
            _systemsLeftToHandle.Remove(entry.system);
            initializedAny = true;
        }

        if (initializedAny)
        {
            Log.Message("<color=#00FF00>" + typeof(SystemsHandler).FullName + ": " + _systemsHandled.Count
                + " systems.</color>\n<color=#FF0000>Left to handle: (" + _systemsLeftToHandle.Count + ")=["
                + string.Join(", ", _systemsLeftToHandle.Select(system => system.name)) + "]</color>");
        }

        if (AllSystemsHandled)
        {
            Log.Message("<color=#FFFF00>ALL systems handled!</color>");
            _onAllSystemsHandled?.Invoke();
            return true;
        }

        Log.Message("Rerun loop because systems uninitialized");
        foreach (var entry in sequence.systemsToHandle)
        {
            if (entry.system.IsInitialized())
            {
                continue;
            }

            Log.Message(entry.system.name + " - is NOT Initialized");
            foreach (var dependency in entry.dependentSystems)
            {
                Log.Message(" Dependency{0} - {1}", "", 0, dependency.name, dependency.IsInitialized());
            }
        }

        return false;
    }

    private static bool DependenciesReady(SystemsHandlingSequence.SystemData entry)
    {
        foreach (var dependency in entry.dependentSystems)
        {
            if (!dependency.IsInitialized())
            {
                Log.Message("System not initialized: " + dependency.name);
                return false;
            }
        }

        return true;
    }
}
