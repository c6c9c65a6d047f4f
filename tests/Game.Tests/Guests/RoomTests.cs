/*
 * Follows a room through its cycle of being offered, rented, left, cleaned and offered again,
 * including guests who are lost on the way. Requesting makes a guest that asks for a room, the
 * fixture's CheckIn has rooms offered to it, Interact on a room accepts the offer, and Clean frees
 * the room. Offered reads the offers back as one flag per room, in the order of the fixture's
 * rooms. The last two tests leave renting aside and check the timing of the door swing and the
 * cleaning sign.
 */
using System.Numerics;

namespace HotelGame.Tests.Guests;

public sealed class RoomTests
{
    [Fact]
    public void Before_the_first_rental_only_the_tutorial_room_is_offered_and_afterwards_every_free_room_is()
    {
        using var hotel = new GuestFixture(rooms: 3, tutorialRoom: 1, tutorialDone: false);
        var first = Requesting(hotel);

        // Room 1 is the tutorial room, so it alone is offered although all three are free; renting
        // it sets TutorialRoomRentComplete, and the next guest is offered rooms 0 and 2.
        hotel.CheckIn(first);
        Assert.Equal([false, true, false], Offered(hotel));
        hotel.Rooms[1].Interact();

        Assert.True(hotel.Assets.Guests.TutorialRoomRentComplete.Value);
        Assert.Equal([false, false, false], Offered(hotel));
        hotel.CheckIn(Requesting(hotel));
        Assert.Equal([true, false, true], Offered(hotel));
        Assert.True(hotel.Rooms[1].occupied);
    }

    [Fact]
    public void Tapping_one_of_two_offered_rooms_rents_only_that_one_and_withdraws_both_offers()
    {
        using var hotel = new GuestFixture(rooms: 2);
        var guest = Requesting(hotel);
        var rentals = new List<(Transform, Transform?)>();
        hotel.Assets.Guests.RoomRentTask.onExecute += (r, e) => rentals.Add((r, e));

        hotel.CheckIn(guest);
        hotel.Rooms[0].Interact();
        // The first tap has already withdrawn this room's offer, so this one must add no second
        // rental.
        hotel.Rooms[1].Interact();

        Assert.Equal([(guest.Transform, hotel.Rooms[0].Transform)], rentals);
        Assert.Equal([true, false], hotel.Rooms.Select(r => r.occupied));
        Assert.Equal([false, false], Offered(hotel));
    }

    [Fact]
    public void A_guest_lost_while_rooms_are_offered_to_it_takes_every_offer_with_it()
    {
        using var hotel = new GuestFixture(rooms: 2);
        var guest = Requesting(hotel);
        hotel.CheckIn(guest);

        hotel.Assets.Progress.OnClientLost.Invoke(guest.Transform);
        // Tapping a room whose offer has gone must not occupy it, which the check on occupied
        // confirms.
        hotel.Rooms[0].Interact();

        Assert.Equal([false, false], Offered(hotel));
        Assert.Equal([false, false], hotel.Rooms.Select(r => r.occupied));
    }

    /// <summary>
    /// Both rooms are occupied, so each keeps one pending offer, and the check-in of the late guest
    /// replaces that of the early one. Cleaning room 1 brings its offer out and the late guest
    /// takes it. Room 0 still holds an offer for that same guest, who no longer asks, so cleaning
    /// it offers nothing.
    /// </summary>
    [Fact]
    public void A_room_awaiting_cleaning_keeps_the_latest_offer_and_makes_it_when_cleaned_if_that_guest_still_waits()
    {
        using var hotel = new GuestFixture(rooms: 2);
        hotel.Rooms.ForEach(r => r.occupied = true);
        var early = Requesting(hotel);
        hotel.CheckIn(early);
        var late = Requesting(hotel);
        hotel.CheckIn(late);
        Assert.Equal([false, false], Offered(hotel));

        hotel.Clean(hotel.Rooms[1]);
        Assert.Equal([false, true], Offered(hotel));
        hotel.Rooms[1].Interact();
        Assert.False(late.Request.IsRequestingRoom);

        hotel.Clean(hotel.Rooms[0]);
        Assert.Equal([false, false], Offered(hotel));
    }

    [Fact]
    public void A_pending_offer_whose_guest_is_lost_meanwhile_is_dropped()
    {
        using var hotel = new GuestFixture(rooms: 1);
        hotel.Rooms[0].occupied = true;
        var guest = Requesting(hotel);
        hotel.CheckIn(guest);

        guest.Request.Stop();
        hotel.Assets.Progress.OnClientLost.Invoke(guest.Transform);
        hotel.Clean(hotel.Rooms[0]);

        Assert.Equal([false], Offered(hotel));
        Assert.False(hotel.Rooms[0].occupied);
    }

    /// <summary>
    /// The room has two guests tied to it here: the occupant who rented it and the one whose offer
    /// is pending. Losing the first must not clear the offer of the second, so the loss has to be
    /// matched by guest and not by room.
    /// </summary>
    [Fact]
    public void The_occupant_lost_at_check_out_leaves_the_pending_offer_of_the_guest_waiting_for_its_room_alone()
    {
        using var hotel = new GuestFixture(rooms: 1);
        var occupant = Requesting(hotel);
        hotel.CheckIn(occupant);
        hotel.Rooms[0].Interact();
        occupant.Request.OnRequestFulfilled(occupant.Transform, hotel.Rooms[0].Transform);
        var waiting = Requesting(hotel);
        hotel.CheckIn(waiting);

        hotel.Assets.Progress.OnClientLost.Invoke(occupant.Transform);
        hotel.Clean(hotel.Rooms[0]);

        Assert.Equal([true], Offered(hotel));
        hotel.Rooms[0].Interact();
        Assert.True(hotel.Rooms[0].occupied);
        Assert.False(waiting.Request.IsRequestingRoom);
    }

    [Fact]
    public void A_level_spawn_returns_every_room_to_free_without_offers()
    {
        using var hotel = new GuestFixture(rooms: 2);
        hotel.Rooms[0].occupied = true;
        var guest = Requesting(hotel);
        hotel.CheckIn(guest);

        // At this point room 0 is occupied with a pending offer and room 1 is openly offered, so
        // the spawn has both kinds to clear.
        hotel.Assets.Progress.LevelHandler.SpawnLevel();
        Assert.Equal([false, false], Offered(hotel));
        Assert.Equal([false, false], hotel.Rooms.Select(r => r.occupied));

        // Cleaning would bring out a pending offer that had survived the spawn.
        hotel.Clean(hotel.Rooms[0]);
        Assert.Equal([false, false], Offered(hotel));
    }

    [Fact]
    public void A_left_room_opens_its_door_and_shows_its_cleaning_sign_a_second_later_until_it_is_cleaned()
    {
        using var hotel = new GuestFixture(rooms: 2);
        var room = hotel.Rooms[0];
        var cleaning = room.GetComponent<RoomCleaning>()!;
        var door = room.Transform.Find("DoorHinge")!;
        var sign = room.Transform.Find("CleanPopup")!.SceneObject;
        var calls = new List<Transform>();
        hotel.Assets.Guests.RoomCleaningTask.onTaskCalled += calls.Add;
        room.CloseDoor();
        hotel.Run(HotelTuning.DoorSwingSeconds);
        Assert.Equal(HotelTuning.DoorAngles.Y, door.LocalEulerAngles.Y, 0.5f);

        room.LeaveRoom();
        hotel.Run(0.6f);
        // Leaving again restarts the one-second wait: 0.9 seconds later, 1.5 after the first call,
        // the sign is still hidden, and it shows by 1.05 seconds after the second.
        room.LeaveRoom();
        hotel.Run(0.9f);
        Assert.False(cleaning.canInteract || sign.ActiveSelf);
        hotel.Run(0.15f);
        Assert.True(cleaning.canInteract && sign.ActiveSelf);
        // The angle is brought into the range 0 to 360 before comparing, so -90, for example,
        // would be compared as 270.
        Assert.Equal((HotelTuning.DoorAngles.X + 360f) % 360f, door.LocalEulerAngles.Y, 0.5f);

        cleaning.Interact();
        Assert.Equal([room.Transform], calls);
        // Cleaning is matched by room: another room's cleaning leaves this sign up, and so did the
        // tap, which only calls the task.
        hotel.Clean(hotel.Rooms[1]);
        Assert.True(cleaning.canInteract && sign.ActiveSelf);
        hotel.Clean(room);
        Assert.False(cleaning.canInteract || sign.ActiveSelf);
    }

    [Fact]
    public void A_door_told_to_close_while_opening_swings_shut_without_the_opening_fighting_it()
    {
        using var hotel = new GuestFixture(rooms: 1);
        var room = hotel.Rooms[0];
        var door = room.Transform.Find("DoorHinge")!;
        room.CloseDoor();
        hotel.Run(1f);

        room.OpenDoor();
        hotel.Run(HotelTuning.DoorSwingSeconds / 2f);
        room.CloseDoor();
        hotel.Run(HotelTuning.DoorSwingSeconds + 0.1f);

        // The comparison is exact, so even a slight leftover turn from the interrupted opening
        // would fail it.
        Assert.Equal(Quaternion.Identity, door.LocalRotation);
    }

    private static Guest Requesting(GuestFixture hotel)
    {
        var guest = hotel.SpawnGuest(new Vector3(0f, 0f, 5f));
        guest.Request.RequestRoom();
        return guest;
    }

    /// <summary>
    /// A room counts as offered only when it can be tapped and its popup is showing, so false may
    /// mean that either is missing.
    /// </summary>
    private static bool[] Offered(GuestFixture hotel) =>
        [.. hotel.Rooms.Select(r => r.canInteract && r.Transform.Find("RentPopup")!.SceneObject.ActiveSelf)];
}
