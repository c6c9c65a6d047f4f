/*
 * Assembles one guest's behaviour in two calls made by GuestTemplates.Build. AddWalker runs on the
 * bare object, and AddLogic runs once the figure's popups, timer and effects exist, because
 * GuestParts carries them in. The logic components are not handed each other here: they receive
 * the same task, event and reference assets from HotelAssets, so two that must meet need the same
 * asset. Those assets are common to all guests, while the parts belong to this guest alone.
 */
using Hotel.Content.Core;

namespace Hotel.Content.Guests;

/// <summary>
/// Gives a guest figure its logic: the check-in, stay, room-service and check-out components, the
/// patience timer and its trigger, the spawner's handle and the stop of everything, wired to the
/// hotel's assets. Its walker (<see cref="AddWalker"/>) comes first, so that the logic finds it.
/// </summary>
public static class GuestWiring
{
    /// <summary>The guest's path agent and animator, which its walk drives.</summary>
    public static void AddWalker(SceneObject guest, AnimatorController controller)
    {
        guest.AddComponent(new NavAgent(), agent =>
        {
            agent.Speed = HotelTuning.GuestSpeed;
            agent.Acceleration = HotelTuning.GuestAcceleration;
            agent.Radius = HotelTuning.GuestRadius;
        });
        // GuestTemplates.Create passes one controller to all the looks, so a changed state or
        // transition reaches every guest. Its wave and anger states take their names from
        // ClientRoomService and AngerTimer, which AddLogic adds.
        guest.AddComponent(new Animator(), animator => animator.Controller = controller);
    }

    public static void AddLogic(SceneObject guest, HotelAssets assets, GuestParts parts)
    {
        guest.AddComponent(new NavMovement());
        guest.AddComponent(new ClientRoomRequest(), c =>
        {
            c._requestRoomTask = assets.Guests.RoomRequestTask;
            c._roomRentTask = assets.Guests.RoomRentTask;
            c._reception = assets.Guests.ReceptionReference;
            c._popup = parts.RoomRequestPopup;
        });
        // Holds the same request and rent tasks as ClientRoomRequest; giving either component a
        // different asset would cut the link between asking for a room and renting it.
        guest.AddComponent(new ClientRoomRent(), c =>
        {
            c._roomRentTask = assets.Guests.RoomRentTask;
            c._roomRequestTask = assets.Guests.RoomRequestTask;
            c._roomServiceTask = assets.Guests.RoomServiceTask;
            c._onClientLeaveRoom = assets.Guests.OnClientLeaveRoom;
            c._rentTime = HotelTuning.RentTime;
        });
        guest.AddComponent(new ClientRoomService(), c =>
        {
            c._roomServiceTask = assets.Guests.RoomServiceTask;
            c._onRoomServiceRequested = assets.Guests.OnRoomServiceRequested;
            c._onRoomServiceReceived = assets.Guests.OnRoomServiceReceived;
            c._popup = parts.RoomServicePopup;
            // Null when the parts were made without a drink effect, as the record allows; the
            // money effect below is optional too.
            c._particleSystem = parts.DrinkEffect;
        });
        guest.AddComponent(new ClientRoomCheckout(), c =>
        {
            c._roomCheckoutTask = assets.Guests.RoomCheckoutTask;
            c._onCheckOutRequest = assets.Guests.OnCheckOutRequest;
            c._onCheckOutApproved = assets.Guests.OnCheckOutApproved;
            c._reception = assets.Guests.ReceptionReference;
            c._exit = assets.Guests.ExitReference;
            c._popup = parts.CheckoutPopup;
            c._particles = parts.MoneyEffect;
            c._cashAudio = assets.Guests.CheckoutSound;
            c._audio = assets.Guests.MoneySound;
        });
        guest.AddComponent(new AngerTimer(), c =>
        {
            c._spriteObject = parts.PatienceTimer;
            c._spriteRenderer = parts.PatienceArc;
            c._exit = assets.Guests.ExitReference;
            c._onReceiveScore = assets.Progress.OnReceiveScore;
            c._onScorePlace = assets.Progress.OnScorePlace;
            c._onClientLost = assets.Progress.OnClientLost;
            // The arc is built in the first of these colours, so both must keep coming from the
            // same list.
            c._colors = HotelTuning.PatienceColors();
            c._time = HotelTuning.PatienceStepSeconds;
            c._lobbyOnHold = assets.Guests.LobbyOnHold;
        });
        // Gets the tasks of the two reception waits, check-in and check-out, but not the
        // room-service task.
        guest.AddComponent(new AngerTimerTrigger(), c =>
        {
            c._roomRequestTask = assets.Guests.RoomRequestTask;
            c._roomCheckoutTask = assets.Guests.RoomCheckoutTask;
            c._onClientLost = assets.Progress.OnClientLost;
        });
        guest.AddComponent(new ClientHandler());
        guest.AddComponent(new ComponentsStop());
    }
}
