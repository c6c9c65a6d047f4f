using Kestrow.Systems.Audio;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;
using Kestrow.Systems.Utility;

/// <summary>
/// Renting one guest room. When the guest at the counter has been selected every room that can take
/// it shows its rent popup; a tap on one rents it. An occupied room keeps the latest offer and makes
/// it as soon as it has been cleaned, if that guest is still waiting. Until the tutorial's first
/// rental only the tutorial room offers itself.
/// </summary>
public sealed class RoomRent : InteractableObject, IResetable
{
    /// <summary>From the rental until the room has been cleaned.</summary>
    public bool occupied;

    internal HotelTask? _roomRentTask;

    internal HotelTask? _roomCleaningTask;

    /// <summary>Played when the room is rented.</summary>
    internal AudioData? _audioData;

    internal SceneObject? _rentPopup;

    /// <summary>The point inside the room where a guest stays.</summary>
    internal Transform? _room;

    internal TransformEvent? _onClientLost;

    internal SimpleEvent? _onCheckInApproved;

    /// <summary>True once the first rental has been made; it becomes true at that rental and is saved.</summary>
    internal BoolVariable? _tutorialRoomRentComplete;

    /// <summary>The one room the tutorial uses.</summary>
    internal bool _tutorialRoom;

    /// <summary>The guest the room was last offered to while free.</summary>
    private Transform? _roomClient;

    /// <summary>The guest the room is kept for: it is offered the room when the room is free again.</summary>
    private Transform? _pendingClient;

    private RoomAnimations? _roomAnimations;
    private RoomCleaning? _roomCleaning;

    protected override void OnCreated()
    {
        _roomAnimations = GetComponent<RoomAnimations>();
        _roomCleaning = GetComponent<RoomCleaning>();
        this.OnTaskCalledWhileEnabled(_roomRentTask, Unlock);
        this.OnExecuteWhileEnabled(_roomRentTask, OnTaskExecuted);
        this.OnExecuteWhileEnabled(_roomCleaningTask, FreeRoom);
        this.SubscribeWhileEnabled(_onClientLost, OnClientLost);

        // The hidden popup is made ready with the room, so showing it the first time makes nothing.
        if (_rentPopup is { } popup && popup.World == World)
        {
            World.Preload(popup);
        }
    }

    /// <summary>Offers the room to <paramref name="requester"/>, or keeps the offer until the room is free.</summary>
    public void Unlock(Transform requester)
    {
        if (!_tutorialRoom && _tutorialRoomRentComplete is { Value: false })
        {
            return;
        }

        if (occupied)
        {
            _pendingClient = requester;
            return;
        }

        _roomClient = requester;
        _rentPopup?.SetActive(true);
        canInteract = true;
    }

    /// <summary>Rents the room to the guest it was offered to.</summary>
    public override void Interact()
    {
        if (!canInteract || _roomClient is null)
        {
            return;
        }

        occupied = true;
        _audioData?.Play();
        World.Haptics.Vibrate();
        _roomRentTask?.onExecute.Fire(_roomClient, Transform);
        _onCheckInApproved?.Invoke();
        if (_tutorialRoomRentComplete is { Value: false })
        {
            _tutorialRoomRentComplete.Value = true;
        }
    }

    /// <summary>Any rental in the hotel withdraws every offer, this room's included.</summary>
    public void OnTaskExecuted(Transform requester, Transform? executor)
    {
        _rentPopup?.SetActive(false);
        DropPendingOffer();
        canInteract = false;
    }

    public void FreeRoom(Transform requester, Transform? executor)
    {
        if (requester == Transform)
        {
            Free();
        }
    }

    public void Free()
    {
        occupied = false;
        if (_pendingClient is { } requester)
        {
            OfferAgain(requester);
        }
    }

    /// <summary>The room is free again: the guest it was kept for gets the offer, if it still asks for a room.</summary>
    private void OfferAgain(Transform requester)
    {
        if (requester.SceneObject.IsAlive && requester.SceneObject.GetComponent<ClientRoomRequest>() is { IsRequestingRoom: true })
        {
            Unlock(requester);
        }

        DropPendingOffer();
    }

    /// <summary>
    /// A lost guest takes back only what was its own: the shown offer, if the room was offered to it,
    /// and the pending offer, if that was for it. An offer kept for another guest stays.
    /// </summary>
    public void OnClientLost(Transform client)
    {
        if (_roomClient is not null && _roomClient == client)
        {
            _rentPopup?.SetActive(false);
            canInteract = false;
        }

        if (_pendingClient is not null && _pendingClient == client)
        {
            DropPendingOffer();
        }
    }

    /// <summary>The guest has left: the door opens and a second later the room asks to be cleaned.</summary>
    public void LeaveRoom()
    {
        _roomAnimations?.Open();
        _roomCleaning?.RequestCleaning();
    }

    public void OpenDoor() => _roomAnimations?.Open();

    public void CloseDoor() => _roomAnimations?.Close();

    public Transform? GetRoomTransform() => _room;

    public void ResetComponent()
    {
        _rentPopup?.SetActive(false);
        DropPendingOffer();
        occupied = false;
        canInteract = false;
    }

    private void DropPendingOffer()
    {
        _pendingClient = null;
    }
}
