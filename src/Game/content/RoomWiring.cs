/// <summary>Gives a room its renting, door and cleaning logic, wired to the hotel's assets.</summary>
public static class RoomWiring
{
    /// <param name="room">The room's object, placed at its door; the door faces +z.</param>
    /// <param name="assets">The hotel's assets.</param>
    /// <param name="inside">The point inside the room where a guest stays.</param>
    /// <param name="door">The door leaf, turning about its hinge.</param>
    /// <param name="rentPopup">The popup that offers the room.</param>
    /// <param name="cleanPopup">The sign that asks for the room to be cleaned.</param>
    /// <param name="tutorialRoom">Whether this is the room the tutorial uses.</param>
    /// <param name="cleanEffect">The sparkles played when the room is clean, if any.</param>
    public static void AddLogic(SceneObject room, HotelAssets assets, Transform inside, Transform door, SceneObject rentPopup, SceneObject cleanPopup, bool tutorialRoom, ParticleBurst? cleanEffect = null)
    {
        room.AddComponent(new RoomAnimations(), c =>
        {
            c._door = door;
            c._angles = HotelTuning.DoorAngles;
            c._openSpeed = HotelTuning.DoorSwingSeconds;
            c._swingSound = assets.DoorSound;
        });
        room.AddComponent(new RoomCleaning(), c =>
        {
            c._roomCleaningTask = assets.RoomCleaningTask;
            c._cleanPopup = cleanPopup;
            c._cleaningParticles = cleanEffect;
            c._duration = HotelTuning.CleanDuration;
        });
        room.AddComponent(new RoomRent(), c =>
        {
            c._roomRentTask = assets.RoomRentTask;
            c._roomCleaningTask = assets.RoomCleaningTask;
            c._audioData = assets.RentSound;
            c._rentPopup = rentPopup;
            c._room = inside;
            c._onClientLost = assets.OnClientLost;
            c._onCheckInApproved = assets.OnCheckInApproved;
            c._tutorialRoomRentComplete = assets.TutorialRoomRentComplete;
            c._tutorialRoom = tutorialRoom;
        });
        room.AddComponent(new ComponentsReset(), c => c._onLevelSpawned = assets.OnLevelSpawned);
    }
}
