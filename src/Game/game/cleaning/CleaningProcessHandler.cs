using Kestrow.Systems.Utility;

/// <summary>
/// The root of a cleaning scene: it plays the scene's steps in their order. <see cref="Setup"/>
/// locks every step and unlocks the first; each completion of the step in play unlocks the next,
/// and after the last the room-cleaning task is reported done for the room being cleaned, and
/// <see cref="onComplete"/> raised. A report from any other step, or a second one, counts for nothing.
/// <para>
/// A scene is built once and played again: it takes note of how it was built when it first comes
/// alive, and <see cref="ResetForReplay"/> puts it back so, while it is put away between sessions.
/// </para>
/// </summary>
public sealed class CleaningProcessHandler : Component
{
    /// <summary>The steps, in playing order.</summary>
    internal CleaningProcess[] _processes = [];

    internal HotelTask? _roomCleaningTask;

    /// <summary>Raised after the last step.</summary>
    public Action? onComplete;

    /// <summary>The room being cleaned; none until <see cref="Setup"/>.</summary>
    private Transform? _requester;

    /// <summary>Steps completed.</summary>
    private int _counter;

    private Action[] _stepCompleted = [];

    private CleaningRoomSnapshot? _asBuilt;

    /// <summary>Whether every step has been played.</summary>
    public bool IsComplete => _requester is not null && _counter >= _processes.Length;

    /// <summary>The step in play, or none before <see cref="Setup"/> and after the last.</summary>
    public CleaningProcess? CurrentProcess => _requester is not null && _counter < _processes.Length ? _processes[_counter] : null;

    /// <summary>The room being cleaned.</summary>
    public Transform? Requester => _requester;

    public CleaningProcess[] GetProcesses() => _processes;

    public void Setup(Transform requester)
    {
        _requester = requester;
        _counter = 0;
        foreach (var process in _processes)
        {
            process?.Lock();
        }

        if (_processes.Length == 0)
        {
            World.Log.Warning($"Cleaning scene '{Name}' has no steps; the room counts as cleaned.");
            Finish();
            return;
        }

        _processes[0]?.Unlock();
    }

    /// <summary>The session is over: the scene counts nothing more, and its steps report nothing, until it is played again.</summary>
    public void PutAway()
    {
        _requester = null;
        foreach (var process in _processes)
        {
            process?.TakeOutOfPlay();
        }
    }

    /// <summary>Puts the scene back as it was built, for its next session; it is put away meanwhile.</summary>
    public void ResetForReplay()
    {
        _requester = null;
        _counter = 0;
        _asBuilt?.Restore();
    }

    protected override void OnCreated()
    {
        // The root comes alive before anything under it, so this is the scene as it was built.
        _asBuilt = new CleaningRoomSnapshot(SceneObject);
        _stepCompleted = new Action[_processes.Length];
        for (var i = 0; i < _processes.Length; i++)
        {
            var index = i;
            _stepCompleted[i] = () => CheckForCompletion(index);

            // Listened to from now on, not only while enabled: a room put away counts nothing anyway,
            // and a session then adds and takes away no listener, which would make a new list each time.
            if (_processes[i] is { } process)
            {
                process.onComplete += _stepCompleted[i];
            }
        }
    }

    /// <summary>Only the step in play counts, once; a scene on its way out counts nothing.</summary>
    private void CheckForCompletion(int index)
    {
        if (_requester is null || index != _counter || !SceneObject.IsAlive || !IsActiveAndEnabled)
        {
            return;
        }

        _counter++;
        if (_counter < _processes.Length)
        {
            _processes[_counter]?.Unlock();
            return;
        }

        Finish();
    }

    private void Finish()
    {
        _roomCleaningTask?.onExecute.Fire(_requester!, Transform);
        onComplete.Fire();
    }
}
