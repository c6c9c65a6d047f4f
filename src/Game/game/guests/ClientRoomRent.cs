using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Utility;

/// <summary>
/// A guest's stay: once a room has been rented to it the guest walks in, the door closes and it
/// stays for a set time; then it leaves the room, which must be cleaned, and queues for check-out.
/// A room-service visit pauses the stay until shortly after the drink has been brought.
/// </summary>
public sealed class ClientRoomRent : InteractableObject, IStopable, IArrivalReset
{
    /// <summary>Seconds after the delivery of a drink before the door closes and the stay goes on.</summary>
    private const float RoomServiceEndDelay = 1.5f;

    internal HotelTask? _roomRentTask;

    internal HotelTask? _roomRequestTask;

    internal HotelTask? _roomServiceTask;

    internal SimpleEvent? _onClientLeaveRoom;

    /// <summary>Seconds a guest stays in its room.</summary>
    internal float _rentTime;

    private NavMovement? _navMovement;
    private ClientRoomCheckout? _clientRoomCheckout;
    private RoutineHandle? _rentRoutine;
    private RoutineHandle? _waitRSComplete;
    private RoomRent? _room;
    private Action? _enterRoom;

    /// <summary>Runs when the guest has entered its room.</summary>
    public event Action? OnRoomEnter;

    protected override void OnCreated()
    {
        _navMovement = GetComponent<NavMovement>();
        _clientRoomCheckout = GetComponent<ClientRoomCheckout>();
        _enterRoom = EnterRoom;
        this.OnExecuteWhileEnabled(_roomRequestTask, Unlock);
        this.OnExecuteWhileEnabled(_roomRentTask, RentRoom);
        this.OnExecuteWhileEnabled(_roomServiceTask, OnRoomServiceReceived);
        _rentRoutine = World.Routines.DelayedCall(SceneObject, Leave);
        _waitRSComplete = World.Routines.DelayedCall(SceneObject, EndRoomService);
    }

    public void Unlock(Transform requester, Transform? executor)
    {
        if (requester == Transform)
        {
            canInteract = true;
        }
    }

    /// <summary>The room <paramref name="executor"/> has been rented to this guest: it walks in and starts its stay there.</summary>
    public void RentRoom(Transform requester, Transform? executor)
    {
        if (requester != Transform)
        {
            return;
        }

        canInteract = false;
        _room = executor?.SceneObject.GetComponent<RoomRent>();
        if (_room is null)
        {
            return;
        }

        if (_room.GetRoomTransform() is not { } inside || _navMovement is null)
        {
            Log.Error($"{Name} cannot walk into {_room.Name}.");
            return;
        }

        _navMovement.SetDestination(inside, _enterRoom);
    }

    /// <summary>The end of the stay: the room is left to be cleaned and the guest queues for check-out.</summary>
    public void Leave()
    {
        _room?.LeaveRoom();
        _room = null;
        _clientRoomCheckout?.GoInQueue();
        _onClientLeaveRoom?.Invoke();
    }

    /// <summary>A room-service visit begins: the stay waits and the door opens.</summary>
    public void RequestRoomService()
    {
        _rentRoutine?.Pause();
        _room?.OpenDoor();
    }

    public void OnRoomServiceReceived(Transform requester, Transform? executor)
    {
        if (requester != Transform)
        {
            return;
        }

        _waitRSComplete?.Restart(RoomServiceEndDelay);
    }

    /// <summary>A lost guest gives up its room as at the end of a stay, but does not queue for check-out.</summary>
    public void Stop()
    {
        _room?.LeaveRoom();
        _room = null;
        _rentRoutine?.Stop();
        _waitRSComplete?.Stop();
        canInteract = false;
    }

    /// <summary>No room and no stay counting: the rooms forget their guests themselves when a new play begins.</summary>
    public void ResetForArrival()
    {
        _room = null;
        _rentRoutine?.Stop();
        _waitRSComplete?.Stop();
        canInteract = false;
    }

    public float GetRentTime() => _rentTime;

    /// <summary>The rented room's own transform, which is where its door is; none without a room.</summary>
    public Transform? GetDoorTransform() => _room?.Transform;

    /// <summary>The rented room's in-room point; none without a room.</summary>
    public Transform? GetRoom() => _room?.GetRoomTransform();

    private void EnterRoom()
    {
        _room?.CloseDoor();
        OnRoomEnter?.Invoke();
        _rentRoutine?.Restart(_rentTime);
    }

    private void EndRoomService()
    {
        _room?.CloseDoor();
        _rentRoutine?.Resume();
    }
}
