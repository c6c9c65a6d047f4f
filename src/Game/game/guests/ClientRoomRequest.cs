using Kestrow.Systems.Utility;

/// <summary>
/// A guest's check-in: it joins the reception's check-in queue, walks up place by place, and on
/// reaching the counter asks for a room. A tap on it is taken up by the worker's check-in job; when a
/// room has been rented to it, it leaves the queue and the others move up.
/// </summary>
public sealed class ClientRoomRequest : InteractableObject, IStopable, IQueuingGuest, IArrivalReset
{
    internal HotelTask? _requestRoomTask;

    internal HotelTask? _roomRentTask;

    internal TransformReference? _reception;

    internal SceneObject? _popup;

    private NavMovement? _navMovement;
    private AngerTimer? _angerTimer;
    private Action _requestRoom = null!;

    /// <summary>From asking for a room at the counter until getting one or being stopped.</summary>
    public bool IsRequestingRoom { get; private set; }

    private Reception? Reception => _reception?.thisReference?.SceneObject.GetComponent<Reception>();

    protected override void OnCreated()
    {
        _navMovement = GetComponent<NavMovement>();
        _angerTimer = GetComponent<AngerTimer>();
        _requestRoom = RequestRoom;
        this.OnExecuteWhileEnabled(_roomRentTask, LeaveReception);
    }

    public void GoInQueue()
    {
        if (Reception is not { } reception)
        {
            Log.Error($"{Name} found no reception to queue at.");
            return;
        }

        reception.GetInCheckinQueue(this);
        GoToReception();
    }

    /// <summary>Walks to this guest's queue point; only the guest whose point is the counter itself arrives.</summary>
    public void GoToReception() => Reception?.CheckinQueue.WalkToPlace(this, _navMovement, _requestRoom);

    public void RequestRoom()
    {
        _requestRoomTask?.onTaskCalled.Fire(Transform);
        canInteract = true;
        IsRequestingRoom = true;
        _popup?.SetActive(true);
    }

    public void LeaveReception(Transform requester, Transform? executor)
    {
        if (requester != Transform)
        {
            return;
        }

        OnRequestFulfilled(requester, executor);
        Reception?.CheckInClient(this);
    }

    public void OnRequestFulfilled(Transform requester, Transform? executor)
    {
        if (!IsRequestingRoom || requester != Transform)
        {
            return;
        }

        _popup?.SetActive(false);
        IsRequestingRoom = false;
        _angerTimer?.HideTimer();
        canInteract = false;
    }

    public void Stop()
    {
        Reception?.CheckInClient(this);
        _popup?.SetActive(false);
        IsRequestingRoom = false;
        canInteract = false;
    }

    public void ResetForArrival()
    {
        _popup?.SetActive(false);
        IsRequestingRoom = false;
        canInteract = false;
    }
}
