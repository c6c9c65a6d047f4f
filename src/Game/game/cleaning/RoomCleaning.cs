using Kestrow.Systems.Utility;

/// <summary>
/// A room's cleaning: a second after its guest has left the room shows its cleaning sign and can
/// be tapped, which asks for the room to be cleaned. When the cleaning is reported done for this
/// room the sign goes and the room is no longer tappable for cleaning.
/// <para>
/// The session of mini-games and the worker's timed job each answer a task of their own, so one tap
/// starts exactly one of them: the player's <see cref="_cleaningMode"/> picks which task the tap
/// calls. The worker's report is passed on to <see cref="_roomCleaningTask"/>, so whatever follows a
/// clean room (the room freed, its sign gone) listens to that one task.
/// </para>
/// </summary>
public sealed class RoomCleaning : InteractableObject, IResetable
{
    /// <summary>Seconds after the guest has left before the sign shows.</summary>
    private const float SignDelay = 1f;

    /// <summary>Answered by the cleaning session; every clean room is reported on it.</summary>
    internal HotelTask? _roomCleaningTask;

    /// <summary>Answered by the worker's timed cleaning job.</summary>
    internal HotelTask? _workerCleaningTask;

    /// <summary>Who cleans rooms; without it, the cleaning session.</summary>
    internal CleaningModeSetting? _cleaningMode;

    /// <summary>Played when the room is clean.</summary>
    internal ParticleBurst? _cleaningParticles;

    /// <summary>The cleaning sign over the room.</summary>
    internal SceneObject? _cleanPopup;

    /// <summary>Seconds the worker's timed cleaning takes.</summary>
    internal float _duration;

    private RoutineHandle? _showSign;

    /// <summary>The worker's task, when it is a task of its own.</summary>
    private HotelTask? WorkerTask => _workerCleaningTask is { } task && task != _roomCleaningTask ? task : null;

    /// <summary>The task a tap calls, by the player's choice of who cleans.</summary>
    private HotelTask? CalledTask => _cleaningMode is { UseMiniGames: false } && WorkerTask is { } worker ? worker : _roomCleaningTask;

    /// <summary>The hidden sign is made ready with the room, so showing it the first time makes nothing.</summary>
    protected override void OnCreated()
    {
        if (_cleanPopup is { } popup && popup.World == World)
        {
            World.Preload(popup);
        }
    }

    protected override void OnEnabled()
    {
        if (_roomCleaningTask is not null)
        {
            _roomCleaningTask.onExecute += CompleteCleaning;
        }

        if (WorkerTask is { } worker)
        {
            worker.onExecute += PassOnWorkerReport;
        }
    }

    protected override void OnDisabled()
    {
        if (_roomCleaningTask is not null)
        {
            _roomCleaningTask.onExecute -= CompleteCleaning;
        }

        if (WorkerTask is { } worker)
        {
            worker.onExecute -= PassOnWorkerReport;
        }
    }

    /// <summary>Shows the sign one second from now; a second request within that second starts the second again.</summary>
    public void RequestCleaning()
    {
        _showSign ??= World.Routines.DelayedCall(SceneObject, ShowSign);
        _showSign.Restart(SignDelay);
    }

    private void ShowSign()
    {
        _cleanPopup?.SetActive(true);
        canInteract = true;
    }

    public float GetCleanDuration() => _duration;

    public override void Interact() => CalledTask?.onTaskCalled.Fire(Transform);

    public void CompleteCleaning(Transform requester, Transform? executor)
    {
        if (requester != Transform)
        {
            return;
        }

        _showSign?.Stop();
        _cleaningParticles?.Play();
        _cleanPopup?.SetActive(false);
        canInteract = false;
    }

    /// <summary>The worker cleaned this room: it is reported as every clean room is.</summary>
    private void PassOnWorkerReport(Transform requester, Transform? executor)
    {
        if (requester != Transform)
        {
            return;
        }

        if (_roomCleaningTask is null)
        {
            CompleteCleaning(requester, executor);
            return;
        }

        _roomCleaningTask.onExecute.Fire(requester, executor);
    }

    public void ResetComponent()
    {
        _showSign?.Stop();
        _cleanPopup?.SetActive(false);
        canInteract = false;
    }
}
