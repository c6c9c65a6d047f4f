using Kestrow.Systems.Utility;

/// <summary>
/// A room's cleaning: a second after its guest has left the room shows its cleaning sign and can
/// be tapped, which asks for the room to be cleaned. When the cleaning is reported done for this
/// room the sign goes and the room is no longer tappable for cleaning.
/// </summary>
public sealed class RoomCleaning : InteractableObject, IResetable
{
    /// <summary>Seconds after the guest has left before the sign shows.</summary>
    private const float SignDelay = 1f;

    internal HotelTask? _roomCleaningTask;

    /// <summary>Played when the room is clean.</summary>
    internal ParticleBurst? _cleaningParticles;

    /// <summary>The cleaning sign over the room.</summary>
    internal SceneObject? _cleanPopup;

    /// <summary>Seconds the worker's timed cleaning takes.</summary>
    internal float _duration;

    private RoutineHandle? _showSign;

    protected override void OnCreated() => this.OnExecuteWhileEnabled(_roomCleaningTask, CompleteCleaning);

    /// <summary>Shows the sign one second from now; a second request within that second starts the second again.</summary>
    public void RequestCleaning()
    {
        _showSign?.Stop();
        _showSign = Delay(SignDelay, () =>
        {
            _cleanPopup?.SetActive(true);
            canInteract = true;
        });
    }

    public float GetCleanDuration() => _duration;

    public override void Interact() => _roomCleaningTask?.onTaskCalled.Fire(Transform);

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

    public void ResetComponent()
    {
        _showSign?.Stop();
        _cleanPopup?.SetActive(false);
        canInteract = false;
    }
}
