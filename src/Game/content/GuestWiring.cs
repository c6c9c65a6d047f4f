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
        // The agent's radius is for path finding and is set apart from the capsule that takes
        // taps, which GuestTemplates sizes itself, so changing one leaves the other as it was.
        guest.AddComponent(new NavAgent(), agent =>
        {
            agent.Speed = HotelTuning.GuestSpeed;
            agent.Acceleration = HotelTuning.GuestAcceleration;
            agent.Radius = HotelTuning.GuestRadius;
        });
        // GuestTemplates.Create makes one controller and passes it to the build of every look, so
        // a state or transition changed on it concerns all guests, not one figure.
        guest.AddComponent(new Animator(), animator => animator.Controller = controller);
    }

    public static void AddLogic(SceneObject guest, HotelAssets assets, GuestParts parts)
    {
        guest.AddComponent(new NavMovement());
        // Request and rent are given the same two task assets, which link check-in to the stay;
        // replacing one here without the other would break that link.
        guest.AddComponent(new ClientRoomRequest(), c =>
        {
            c._requestRoomTask = assets.RoomRequestTask;
            c._roomRentTask = assets.RoomRentTask;
            c._reception = assets.ReceptionReference;
            c._popup = parts.RoomRequestPopup;
        });
        guest.AddComponent(new ClientRoomRent(), c =>
        {
            c._roomRentTask = assets.RoomRentTask;
            c._roomRequestTask = assets.RoomRequestTask;
            // This must stay the asset that ClientRoomService gets below, since the stay and the
            // drink request share it.
            c._roomServiceTask = assets.RoomServiceTask;
            c._onClientLeaveRoom = assets.OnClientLeaveRoom;
            c._rentTime = HotelTuning.RentTime;
        });
        guest.AddComponent(new ClientRoomService(), c =>
        {
            c._roomServiceTask = assets.RoomServiceTask;
            c._onRoomServiceRequested = assets.OnRoomServiceRequested;
            c._onRoomServiceReceived = assets.OnRoomServiceReceived;
            c._popup = parts.RoomServicePopup;
            // Null when the GuestParts were made without a drink effect, as its default allows;
            // the money effect below is optional too.
            c._particleSystem = parts.DrinkEffect;
        });
        guest.AddComponent(new ClientRoomCheckout(), c =>
        {
            c._roomCheckoutTask = assets.RoomCheckoutTask;
            c._onCheckOutRequest = assets.OnCheckOutRequest;
            c._onCheckOutApproved = assets.OnCheckOutApproved;
            c._reception = assets.ReceptionReference;
            c._exit = assets.ExitReference;
            c._popup = parts.CheckoutPopup;
            c._particles = parts.MoneyEffect;
            c._cashAudio = assets.CheckoutSound;
            c._audio = assets.MoneySound;
        });
        guest.AddComponent(new AngerTimer(), c =>
        {
            c._spriteObject = parts.PatienceTimer;
            // The arc is a child of the timer object above, so hiding the timer hides it too. It
            // is built in the first of the PatienceColors, the same list handed over here.
            c._spriteRenderer = parts.PatienceArc;
            c._exit = assets.ExitReference;
            c._onReceiveScore = assets.OnReceiveScore;
            c._onClientLost = assets.OnClientLost;
            c._colors = HotelTuning.PatienceColors();
            c._time = HotelTuning.PatienceStepSeconds;
        });
        guest.AddComponent(new AngerTimerTrigger(), c =>
        {
            // The trigger gets the request and check-out tasks but not the room-service one, so a
            // guest waving for a drink does not reach the patience timer through it.
            c._roomRequestTask = assets.RoomRequestTask;
            c._roomCheckoutTask = assets.RoomCheckoutTask;
            c._onClientLost = assets.OnClientLost;
        });
        guest.AddComponent(new ClientHandler());
        guest.AddComponent(new ComponentsStop());
    }
}
