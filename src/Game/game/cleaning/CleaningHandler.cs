using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;
using Kestrow.Systems.UI;

/// <summary>
/// The cleaning session. A call of the room-cleaning task opens one, unless one is running: behind
/// the logo transition a cleaning scene picked at random from <see cref="_processes"/> is created,
/// taps are kept to it, and the cleaning screen opens; a frame later the scene's steps start. When
/// the scene reports the room cleaned the cleaning-complete screen opens, and its button ends the
/// session through <see cref="ClearState"/>. A level spawn ends a running session at once. So does
/// the level's completion, which also keeps new sessions from opening until the next level: the
/// level-complete screen must not be covered by a cleaning screen, or play could not go on.
/// From the session's start until it ends the lobby is on hold: the player cannot see it, so its
/// guests neither lose patience nor keep arriving.
/// <para>
/// Each template is built once, ahead with the content (<see cref="BuildScenes"/>) or else the first
/// time it is picked; a session's end puts its scene away
/// (at the end of that frame, as a destroyed one would go) and a later pick puts it back as built,
/// so a session makes nothing new once every room has been played.
/// </para>
/// <para>
/// Session states: idle (no scene) → covering (transition running, still no scene) → running →
/// complete → idle. A second call while covering starts the transition over and still makes one scene.
/// </para>
/// </summary>
public sealed class CleaningHandler : Asset
{
    /// <summary>The cleaning scene templates; each root carries a <see cref="CleaningProcessHandler"/>.</summary>
    internal Template[] _processes = [];

    internal LogoTransitionHandler? _transitionHandler;

    internal HotelTask? _roomCleaningTask;

    internal SimpleEvent? _onCleaningStart;

    internal SimpleEvent? _onRoomCleaned;

    /// <summary>The cleaning screen.</summary>
    internal UIState? _gameplayCleaning;

    /// <summary>The cleaning-complete screen.</summary>
    internal UIState? _cleaningComplete;

    /// <summary>Whose tap gate is kept to the scene while it exists.</summary>
    internal InteractionHandler? _interactionHandler;

    /// <summary>Raised on every level spawn.</summary>
    internal SimpleEvent? _onLevelSpawned;

    /// <summary>Raised when the level's last guest has been counted.</summary>
    internal SimpleEvent? _onLevelComplete;

    /// <summary>The gameplay screen, shown again when the level's end cuts a session short.</summary>
    internal UIState? _gameplay;

    /// <summary>Set while a session runs, from its start to its end.</summary>
    internal BoolVariable? _lobbyOnHold;

    private CleaningProcessHandler? _currentProcess;

    /// <summary>The scene built from each template of <see cref="_roomsOf"/>, once it has been picked.</summary>
    private CleaningProcessHandler?[] _rooms = [];
    private Template[]? _roomsOf;

    /// <summary>The room and the session the transition's continuation opens.</summary>
    private Transform? _pendingRequester;
    private int _pendingSession;

    private RoutineHandle? _setupCall;
    private RoutineHandle? _roomCleanedCall;
    private Action? _createPendingScene;
    private Predicate<SceneObject>? _inCurrentScene;

    /// <summary>Counts the sessions asked for, so a continuation of an abandoned one does nothing.</summary>
    private int _sessionNumber;

    /// <summary>Between the level's completion and the next level spawn.</summary>
    private bool _levelOver;

    private TapNarrowing? _narrowing;
    private Action<Transform>? _spawn;
    private Action<Transform, Transform?>? _clear;
    private Action? _onSpawned;
    private Action? _onCompleted;

    /// <summary>The scene of the running session, or none.</summary>
    public CleaningProcessHandler? CurrentProcess => _currentProcess;

    /// <summary>Whether a cleaning scene exists.</summary>
    public bool IsRunning => _currentProcess is not null;

    public void Spawn(Transform requester)
    {
        if (_currentProcess is not null || _levelOver)
        {
            return;
        }

        _onCleaningStart?.Invoke();
        HoldLobby(true);
        _pendingRequester = requester;
        _pendingSession = ++_sessionNumber;
        _createPendingScene ??= CreatePendingScene;
        if (_transitionHandler is null)
        {
            _createPendingScene();
            return;
        }

        _transitionHandler.StartLoad(_createPendingScene);
    }

    /// <summary>The room has been reported clean by this session's scene: the cleaning-complete screen opens.</summary>
    public void Clear(Transform requester, Transform? executor)
    {
        if (_currentProcess is null || executor != _currentProcess.Transform)
        {
            return;
        }

        _cleaningComplete?.Activate();
    }

    /// <summary>Ends the session: the scene goes, taps are free again, and a frame later the room-cleaned channel is raised.</summary>
    public void ClearState()
    {
        _roomCleanedCall ??= World.Routines.DelayedCall(null, RaiseRoomCleaned);
        _roomCleanedCall.Restart(0f);
        EndSession();
    }

    protected override void OnEnabled()
    {
        _spawn ??= Spawn;
        _clear ??= Clear;
        _onSpawned ??= OnLevelSpawned;
        _onCompleted ??= OnLevelComplete;
        if (_roomCleaningTask is not null)
        {
            _roomCleaningTask.onTaskCalled += _spawn;
            _roomCleaningTask.onExecute += _clear;
        }

        _onLevelSpawned?.Subscribe(_onSpawned);
        _onLevelComplete?.Subscribe(_onCompleted);
    }

    protected override void OnDisabled()
    {
        if (_roomCleaningTask is not null)
        {
            _roomCleaningTask.onTaskCalled -= _spawn;
            _roomCleaningTask.onExecute -= _clear;
        }

        if (_onSpawned is not null)
        {
            _onLevelSpawned?.Unsubscribe(_onSpawned);
        }

        if (_onCompleted is not null)
        {
            _onLevelComplete?.Unsubscribe(_onCompleted);
        }
    }

    private void CreatePendingScene()
    {
        if (_pendingRequester is not { } requester || _pendingSession != _sessionNumber || _currentProcess is not null)
        {
            return;
        }

        if (_processes.Length == 0)
        {
            World.Log.Error($"Cleaning '{name}' has no cleaning scenes to play.");
            return;
        }

        if (SceneFor(World.Random.Range(0, _processes.Length)) is not { } scene)
        {
            return;
        }

        _currentProcess = scene;
        _inCurrentScene ??= IsInCurrentScene;
        _narrowing = _interactionHandler?.Gate.Narrow(this, _inCurrentScene);
        _setupCall ??= World.Routines.DelayedCall(null, SetUpCurrentScene);
        _setupCall.Restart(0f);
        _gameplayCleaning?.Activate();
    }

    /// <summary>
    /// Builds every cleaning scene ahead, put away, as the content is built: the first session of a
    /// room then makes nothing new in play, and shows no hitch behind its transition.
    /// </summary>
    public void BuildScenes()
    {
        for (var index = 0; index < _processes.Length; index++)
        {
            if (KeptScene(index) is null && Build(index, active: false) is { } scene)
            {
                World.Preload(scene.SceneObject);
                World.Physics.Prepare(scene.SceneObject);
            }
        }
    }

    /// <summary>The scene of template <paramref name="index"/>: the one built earlier, put back as built, or a new one.</summary>
    private CleaningProcessHandler? SceneFor(int index)
    {
        if (KeptScene(index) is { } kept)
        {
            // Put back as built, and in the frame order and started again as a new scene would be.
            kept.ResetForReplay();
            World.Reuse(kept.SceneObject);
            kept.SceneObject.SetActive(true);
            return kept;
        }

        return Build(index, active: true);
    }

    private CleaningProcessHandler? KeptScene(int index)
    {
        if (_roomsOf != _processes)
        {
            ForgetRooms();
            _roomsOf = _processes;
            _rooms = new CleaningProcessHandler?[_processes.Length];
        }

        return _rooms[index] is { SceneObject.IsAlive: true } kept ? kept : null;
    }

    private CleaningProcessHandler? Build(int index, bool active)
    {
        var template = _processes[index];
        var built = template.Build();
        built.SetActive(active);
        var root = World.Spawn(built);
        var scene = root.GetComponent<CleaningProcessHandler>();
        if (scene is null)
        {
            World.Log.Error($"Cleaning scene '{template.Name}' has no {nameof(CleaningProcessHandler)} on its root.");
            World.Destroy(root);
            return null;
        }

        _rooms[index] = scene;
        return scene;
    }

    /// <summary>The scenes built from templates no longer listed go.</summary>
    private void ForgetRooms()
    {
        foreach (var room in _rooms)
        {
            if (room is { SceneObject.IsAlive: true } && room != _currentProcess)
            {
                World.Destroy(room.SceneObject);
            }
        }
    }

    private void SetUpCurrentScene()
    {
        if (_currentProcess is { } scene && _pendingRequester is { } requester)
        {
            scene.Setup(requester);
        }
    }

    /// <summary>Taps reach only the scene in play while it exists.</summary>
    private bool IsInCurrentScene(SceneObject target)
    {
        var scene = _currentProcess?.Transform;
        for (var at = target.Transform; at is not null; at = at.Parent)
        {
            if (at == scene)
            {
                return true;
            }
        }

        return false;
    }

    private void OnLevelSpawned()
    {
        _levelOver = false;
        EndSession();
    }

    /// <summary>The session, running or about to, ends unreported; its screens make way for the hotel's.</summary>
    private void OnLevelComplete()
    {
        _levelOver = true;
        EndSession();
        var current = _gameplayCleaning?._system?.CurrentState;
        if (current is not null && (current == _gameplayCleaning || current == _cleaningComplete))
        {
            _gameplay?.Activate();
        }
    }

    /// <summary>The scene goes and taps are free again; nothing is reported.</summary>
    private void EndSession()
    {
        _sessionNumber++;
        HoldLobby(false);
        _narrowing?.Dispose();
        _narrowing = null;
        _setupCall?.Stop();
        if (_currentProcess is { } scene)
        {
            _currentProcess = null;
            scene.PutAway();
            if (scene.SceneObject.IsAlive)
            {
                World.DeactivateAtEndOfFrame(scene.SceneObject);
            }
        }
    }

    private void HoldLobby(bool hold)
    {
        if (_lobbyOnHold is not null && _lobbyOnHold.Value != hold)
        {
            _lobbyOnHold.Value = hold;
        }
    }

    private void RaiseRoomCleaned() => _onRoomCleaned?.Invoke();
}
