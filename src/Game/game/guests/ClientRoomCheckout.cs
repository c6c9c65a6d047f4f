using Kestrow.Systems.Audio;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Utility;

/// <summary>
/// A guest's check-out: after its stay it joins the reception's check-out queue and walks up place by
/// place; at the counter it asks to check out and can be tapped. The tap counts the guest for the
/// level, it pays and walks out of the hotel.
/// </summary>
public sealed class ClientRoomCheckout : InteractableObject, IStopable, IQueuingGuest, IArrivalReset
{
    /// <summary>Seconds between the till and the coins.</summary>
    private const float SecondSoundDelay = 0.2f;

    internal HotelTask? _roomCheckoutTask;

    internal SimpleEvent? _onCheckOutRequest;

    internal SimpleEvent? _onCheckOutApproved;

    internal TransformReference? _reception;

    internal TransformReference? _exit;

    internal SceneObject? _popup;

    /// <summary>The money the guest pays, flung out where it stands at the counter; it comes back to the guest when it has landed.</summary>
    internal ParticleBurst? _particles;

    /// <summary>The two sounds of paying: the till at once, the coins a moment later.</summary>
    internal AudioData? _cashAudio;

    internal AudioData? _audio;

    private NavMovement? _navMovement;
    private AngerTimer? _angerTimer;
    private Action _requestCheckout = null!;
    private RoutineHandle? _secondSound;
    private Action? _hide;

    private Reception? Reception => _reception?.thisReference?.SceneObject.GetComponent<Reception>();

    protected override void OnCreated()
    {
        _navMovement = GetComponent<NavMovement>();
        _angerTimer = GetComponent<AngerTimer>();
        _requestCheckout = RequestCheckout;
        _secondSound = World.Routines.DelayedCall(null, () => _audio?.Play());
        _hide = () => SceneObject.SetActive(false);
        this.OnTaskCalledWhileEnabled(_roomCheckoutTask, Unlock);
    }

    public void GoInQueue()
    {
        if (Reception is not { } reception)
        {
            Log.Error($"{Name} found no reception to check out at.");
            return;
        }

        reception.GetInCheckoutQueue(this);
        GoToReception();
    }

    /// <summary>Walks to this guest's check-out place; only the guest at the first place arrives at the counter.</summary>
    public void GoToReception() => Reception?.CheckoutQueue.WalkToPlace(this, _navMovement, _requestCheckout);

    public void Unlock(Transform requester)
    {
        if (requester == Transform)
        {
            canInteract = true;
        }
    }

    /// <summary>Checks the guest out: it is counted, pays and walks out.</summary>
    public override void Interact()
    {
        if (!canInteract)
        {
            return;
        }

        canInteract = false;
        var reception = Reception;
        reception?.CheckoutClient(this);
        _particles?.Play();
        _particles?.Detach();

        _cashAudio?.Play();
        _secondSound?.Restart(SecondSoundDelay);
        _roomCheckoutTask?.onExecute.Fire(Transform, reception?.Transform);
        if (_exit?.thisReference is { } exit)
        {
            _navMovement?.SetDestination(exit, _hide);
        }
        else
        {
            Log.Error($"{Name} found no exit to leave by.");
        }

        _onCheckOutApproved?.Invoke();
        _popup?.SetActive(false);
        _angerTimer?.HideTimer();
    }

    /// <summary>A lost guest leaves the queue without checking out: the client-lost channel counts it instead.</summary>
    public void Stop()
    {
        Reception?.LeaveCheckoutWithoutCheckingOut(this);
        _popup?.SetActive(false);
        canInteract = false;
    }

    public void ResetForArrival()
    {
        _popup?.SetActive(false);
        canInteract = false;
    }

    private void RequestCheckout()
    {
        _popup?.SetActive(true);
        _onCheckOutRequest?.Invoke();
        _roomCheckoutTask?.onTaskCalled.Fire(Transform);
    }
}
