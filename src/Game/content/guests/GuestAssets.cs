using System.Numerics;
using Hotel.Content.Audio;
using Hotel.Content.Core;
using Kestrow.Systems.Audio;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;

namespace Hotel.Content.Guests;

/// <summary>What guests, rooms and the reception meet on: the guests' channels, the tasks, the shared places and their sounds.</summary>
public sealed class GuestAssets(AssetSet set) : AssetGroup(set)
{
    public SimpleEvent OnCheckInApproved { get; } = set.Add(new SimpleEvent { name = "OnCheckInApproved" });

    public SimpleEvent OnClientLeaveRoom { get; } = set.Add(new SimpleEvent { name = "OnClientLeaveRoom" });

    public TransformEvent OnRoomServiceRequested { get; } = set.Add(new TransformEvent { name = "OnRoomServiceRequested" });

    public SimpleEvent OnRoomServiceReceived { get; } = set.Add(new SimpleEvent { name = "OnRoomServiceReceived" });

    public SimpleEvent OnCheckOutRequest { get; } = set.Add(new SimpleEvent { name = "OnCheckOutRequest" });

    public SimpleEvent OnCheckOutApproved { get; } = set.Add(new SimpleEvent { name = "OnCheckOutApproved" });

    // Tasks that guests, rooms and the worker meet on.
    public HotelTask RoomRequestTask { get; } = set.Add(new HotelTask { name = "RoomRequestTask" });

    public HotelTask RoomRentTask { get; } = set.Add(new HotelTask { name = "RoomRentTask" });

    public HotelTask RoomServiceTask { get; } = set.Add(new HotelTask { name = "RoomServiceTask" });

    public HotelTask RoomCleaningTask { get; } = set.Add(new HotelTask { name = "RoomCleaningTask" });

    public HotelTask RoomCheckoutTask { get; } = set.Add(new HotelTask { name = "RoomCheckoutTask" });

    // Shared references to places in the hotel.
    public TransformReference ReceptionReference { get; } = set.Add(new TransformReference { name = "ReceptionReference" });

    public TransformReference ExitReference { get; } = set.Add(new TransformReference { name = "ExitReference" });

    /// <summary>True once the first room has been rented; until then only the tutorial room is offered.</summary>
    public BoolVariable TutorialRoomRentComplete { get; } = set.SavedBool("TutorialRoomRentComplete");

    /// <summary>
    /// True while the player is away from the lobby in a cleaning session: the waiting guests' patience
    /// holds and no new guest comes in until the player is back.
    /// </summary>
    public BoolVariable LobbyOnHold { get; } = set.Bool("LobbyOnHold", initial: false);

    /// <summary>The desk bell, when a guest is given a room.</summary>
    public AudioData RentSound { get; } = set.Sound("RentSound", AudioAssets.EffectsChannel, HotelClips.DeskBell(), new Vector2(0.8f, 0.9f), new Vector2(0.97f, 1.03f));

    /// <summary>A room's door opening or closing.</summary>
    public AudioData DoorSound { get; } = set.Sound("DoorSound", AudioAssets.EffectsChannel, HotelClips.Door(), new Vector2(0.7f, 0.8f), new Vector2(0.92f, 1.08f), lasting: true);

    /// <summary>The till, when a guest checks out.</summary>
    public AudioData CheckoutSound { get; } = set.Sound("CheckoutSound", AudioAssets.EffectsChannel, HotelClips.CashRegister(), new Vector2(0.8f, 0.9f), new Vector2(0.98f, 1.02f));

    /// <summary>Coins, with the money a guest pays.</summary>
    public AudioData MoneySound { get; } = set.Sound("MoneySound", AudioAssets.EffectsChannel, HotelClips.Coins(), new Vector2(0.7f, 0.85f), new Vector2(0.94f, 1.06f));

    /// <summary>A popup appearing over a guest or a room.</summary>
    public AudioData PopupSound { get; } = set.Sound("PopupSound", AudioAssets.EffectsChannel, HotelClips.Pop(), new Vector2(0.55f, 0.7f), new Vector2(0.9f, 1.12f));
}
