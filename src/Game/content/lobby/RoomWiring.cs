using Hotel.Content.Core;

namespace Hotel.Content.Lobby;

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
    public static RoomRent AddLogic(SceneObject room, HotelAssets assets, Transform inside, Transform door, SceneObject rentPopup, SceneObject cleanPopup, bool tutorialRoom, ParticleBurst? cleanEffect = null)
    {
        room.AddComponent(new RoomAnimations(), c =>
        {
            c._door = door;
            c._angles = HotelTuning.DoorAngles;
            c._openSpeed = HotelTuning.DoorSwingSeconds;
            c._swingSound = assets.Guests.DoorSound;
        });
        room.AddComponent(new RoomCleaning(), c =>
        {
            c._roomCleaningTask = assets.Guests.RoomCleaningTask;
            c._workerCleaningTask = assets.Cleaning.WorkerCleaningTask;
            c._cleaningMode = assets.Cleaning.Mode;
            c._cleanPopup = cleanPopup;
            c._cleaningParticles = cleanEffect;
            c._duration = HotelTuning.CleanDuration;
        });
        var rent = room.AddComponent(new RoomRent(), c =>
        {
            c._roomRentTask = assets.Guests.RoomRentTask;
            c._roomCleaningTask = assets.Guests.RoomCleaningTask;
            c._audioData = assets.Guests.RentSound;
            c._rentPopup = rentPopup;
            c._room = inside;
            c._onClientLost = assets.Progress.OnClientLost;
            c._onCheckInApproved = assets.Guests.OnCheckInApproved;
            c._tutorialRoomRentComplete = assets.Guests.TutorialRoomRentComplete;
            c._tutorialRoom = tutorialRoom;
        });
        room.AddComponent(new ComponentsReset(), c => c._onLevelSpawned = assets.Progress.OnLevelSpawned);
        return rent;
    }
}
