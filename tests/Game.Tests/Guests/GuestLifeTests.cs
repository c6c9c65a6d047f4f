/*
 * Plays guest stays on a simulated clock and checks what each stage leaves behind. Tests that need
 * particular levels set them and call SpawnLevel before StartPlay brings in the guests. RunUntil
 * then advances the world until a condition holds, while the test stands in for worker and player
 * through CheckIn, DeliverDrink and Interact. Outcomes are read from records the fixture gathers
 * as time runs, such as Journal, Lost, Score and CheckedOut, so a count covers everything since
 * the test began.
 */
namespace HotelGame.Tests.Guests;

/// <summary>Whole lives of guests in the fixture hotel, from the entrance to the exit, served and lost.</summary>
public sealed class GuestLifeTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test and disposes it afterwards, so every test gets
    /// its own hotel, clock and records.
    /// </summary>
    private readonly GuestFixture _hotel = new();

    public void Dispose() => _hotel.Dispose();

    [Fact]
    public void A_served_guest_queues_stays_checks_out_pays_and_leaves_the_hotel()
    {
        _hotel.Assets.Progress.LevelHandler._levels = [new Level(1, 0f)];
        _hotel.Assets.Progress.LevelHandler.SpawnLevel();
        _hotel.StartPlay();
        var guest = Assert.Single(_hotel.Guests);

        _hotel.RunUntil(() => guest.Request.IsRequestingRoom);
        Assert.True(Vector3Near(GuestFixture.CheckinCounter, guest.Position, 0.1f));
        Assert.True(guest.Popup("RoomRequestPopup"));
        Assert.True(guest.Popup("PatienceTimer"));
        Assert.True(guest.Request.canInteract);

        // Checking in only offers the rooms: all of them become tappable, and the tap below
        // decides which one the guest gets and withdraws the offer from the rest.
        _hotel.CheckIn(guest);
        var room = _hotel.Rooms[1];
        Assert.All(_hotel.Rooms, r => Assert.True(r.canInteract));
        room.Interact();

        Assert.True(room.occupied);
        Assert.Equal(1, _hotel.Haptics.Vibrations);
        Assert.Contains(_hotel.Sound.Calls, c => c.StartsWith("Play DeskBell", StringComparison.Ordinal));
        Assert.False(guest.Request.IsRequestingRoom);
        Assert.False(guest.Popup("RoomRequestPopup"));
        Assert.False(guest.Popup("PatienceTimer"));
        Assert.All(_hotel.Rooms, r => Assert.False(r.canInteract));
        Assert.Equal(0, _hotel.Reception.GetCheckinQueueSize());

        _hotel.RunUntil(() => Vector3Near(room.GetRoomTransform()!.Position, guest.Position, 0.01f));
        // RunUntil returns the seconds it ran. Because the line above stopped on arrival at the
        // room's inner point, this measures the stay alone, without the walk from the counter.
        var stay = _hotel.RunUntil(() => _hotel.Journal.Contains("left room"), seconds: HotelTuning.RentTime + 1f);
        Assert.InRange(stay, HotelTuning.RentTime - 0.1f, HotelTuning.RentTime + 0.1f);

        _hotel.RunUntil(() => guest.Checkout.canInteract);
        Assert.True(guest.Popup("CheckoutPopup"));
        Assert.True(guest.Popup("PatienceTimer"));
        // The room still counts as occupied although its guest now stands at the check-out
        // counter, so leaving the room does not free it.
        Assert.True(room.occupied);

        // Fetched before paying, because payment detaches the effect from the guest and a later
        // Find below the guest would miss it.
        var money = guest.Transform.Find("MoneyEffect")!.SceneObject.GetComponent<ParticleBurst>()!;
        // Kept now because the guest walks off after paying, while the coins must stay one unit
        // above this spot.
        var paidAt = guest.Position;
        guest.Checkout.Interact();
        Assert.True(money.IsPlaying);
        Assert.Null(money.Transform.Parent);
        Assert.Contains(_hotel.Sound.Calls, c => c.StartsWith("Play CashRegister", StringComparison.Ordinal));
        // The coins are heard after the register, not with it: absent at the moment of payment,
        // present within a quarter of a second.
        Assert.DoesNotContain(_hotel.Sound.Calls, c => c.StartsWith("Play Coins", StringComparison.Ordinal));
        _hotel.Run(0.25f);
        Assert.Contains(_hotel.Sound.Calls, c => c.StartsWith("Play Coins", StringComparison.Ordinal));
        // Where keeps the journal's order, so this proves both that the level completes before the
        // check-out is approved and that each entry occurs once.
        Assert.Equal(["level complete", "check-out approved"], _hotel.Journal.Where(e => e is "level complete" or "check-out approved"));
        Assert.Equal(1, _hotel.CheckedOut);
        Assert.False(guest.Checkout.canInteract);
        Assert.False(guest.Popup("CheckoutPopup"));
        Assert.False(guest.Popup("PatienceTimer"));

        Assert.True(Vector3Near(paidAt + new System.Numerics.Vector3(0f, 1f, 0f), money.Transform.Position, 0.01f));
        _hotel.RunUntil(() => guest.IsGone);
        // Once the guest is gone the burst hangs below it again and is stopped, so the guest
        // object is whole for its next stay.
        Assert.Same(guest.Transform, money.Transform.Parent);
        Assert.False(money.IsPlaying);
        Assert.True(Vector3Near(GuestFixture.ExitPosition, guest.Position, 0.1f));
        Assert.Equal(0, _hotel.Score);
        Assert.Empty(_hotel.Lost);
        Assert.Empty(_hotel.Test.Log.Errors);
    }

    [Fact]
    public void A_guest_lost_at_the_check_in_counter_costs_every_step_walks_out_and_the_queue_moves_up()
    {
        _hotel.StartPlay();
        var first = _hotel.Guests[0];
        _hotel.RunUntil(() => first.Request.IsRequestingRoom);
        // Patience starts with the request, not with the arrival in the hotel, so the loss is
        // timed from here.
        var asked = _hotel.World.Clock.Time;
        // The check-in line runs along z = 2, so a z below 2.1 means the third guest has reached
        // it and holds a place.
        _hotel.RunUntil(() => _hotel.Guests.Count == 3 && _hotel.Guests[2].Position.Z < 2.1f);
        var (second, third) = (_hotel.Guests[1], _hotel.Guests[2]);
        // Places lie 1.5 apart toward minus x: 4, then 2.5, then 1.
        Assert.Equal(
            [GuestFixture.CheckinCounter, new(2.5f, 0f, 2f), new(1f, 0f, 2f)],
            new[] { first, second, third }.Select(g => _hotel.Reception.GetCheckinPosition(g.Request)));
        Assert.False(second.Request.canInteract || second.Request.IsRequestingRoom || second.Popup("PatienceTimer"));

        // One step per colour, so the guest is lost after step length times number of colours, and
        // each step costs ten points.
        var patience = HotelTuning.PatienceStepSeconds * HotelTuning.PatienceColors().Length;
        _hotel.RunUntil(() => _hotel.Lost.Count == 1, patience);
        Assert.Equal(patience, _hotel.World.Clock.Time - asked, 0.05f);

        Assert.Equal(first.Transform, _hotel.Lost[0]);
        Assert.Equal(-10 * HotelTuning.PatienceColors().Length, _hotel.Score);
        Assert.False(first.Request.canInteract || first.Request.IsRequestingRoom || first.Popup("RoomRequestPopup") || first.Popup("PatienceTimer"));
        // Both places change at the moment of the loss, while the lost guest is still on its way
        // out.
        Assert.Equal([GuestFixture.CheckinCounter, new(2.5f, 0f, 2f)], new[] { second, third }.Select(g => _hotel.Reception.GetCheckinPosition(g.Request)));

        _hotel.RunUntil(() => second.Request.IsRequestingRoom, 5f);
        // Two requests in all: the lost guest's and the second guest's. The third has moved up but
        // does not ask yet.
        Assert.Equal(2, _hotel.Journal.Count(e => e.StartsWith("request room", StringComparison.Ordinal)));
        _hotel.RunUntil(() => first.IsGone);
        Assert.Single(_hotel.Lost);
    }

    [Fact]
    public void A_guest_lost_at_the_check_out_counter_is_counted_once_is_not_tappable_and_lets_the_next_guest_up()
    {
        // Two guests make up this level, so "level complete" may appear only after both are dealt
        // with, whether paid or lost.
        _hotel.Assets.Progress.LevelHandler._levels = [new Level(2, 0f)];
        _hotel.Assets.Progress.LevelHandler.SpawnLevel();
        _hotel.StartPlay();
        var first = _hotel.Guests[0];
        RentWhenAsking(first, _hotel.Rooms[0]);
        _hotel.RunUntil(() => _hotel.Guests.Count == 2);
        var second = _hotel.Guests[1];
        RentWhenAsking(second, _hotel.Rooms[1]);

        _hotel.RunUntil(() => first.Checkout.canInteract);
        // Waits until the second guest has left its room too, so that it is on its way to a
        // counter the first one still holds.
        _hotel.RunUntil(() => _hotel.Journal.Count(e => e == "left room") == 2);
        Assert.False(second.Checkout.canInteract);

        _hotel.RunUntil(() => _hotel.Lost.Count == 1);
        Assert.False(first.Checkout.canInteract);
        Assert.False(first.Popup("CheckoutPopup"));
        Assert.Equal(0, _hotel.CheckedOut);
        // One of two guests is done, so the level is still open; the payment below brings the
        // total to two and completes it once.
        Assert.DoesNotContain("level complete", _hotel.Journal);

        _hotel.RunUntil(() => second.Checkout.canInteract, 10f);
        second.Checkout.Interact();
        Assert.Equal(1, _hotel.Journal.Count(e => e == "level complete"));
        _hotel.RunUntil(() => first.IsGone && second.IsGone);
        Assert.Empty(_hotel.Test.Log.Errors);
    }

    [Fact]
    public void A_guest_that_asks_for_room_service_waves_at_its_door_until_the_drink_comes_and_then_finishes_its_stay()
    {
        // With 1f the guest asks for room service during its stay; the tests that pass 0f see it
        // go straight to check-out.
        _hotel.Assets.Progress.LevelHandler._levels = [new Level(1, 1f)];
        _hotel.Assets.Progress.LevelHandler.SpawnLevel();
        _hotel.StartPlay();
        var guest = _hotel.Guests[0];
        var room = _hotel.Rooms[2];
        // Two separate signals: the guest's own request, raised once on reaching the door, and the
        // task call, raised by each tap on the guest.
        var requested = new List<Transform>();
        var calls = new List<Transform>();
        _hotel.Assets.Guests.OnRoomServiceRequested.Subscribe(requested.Add);
        _hotel.Assets.Guests.RoomServiceTask.onTaskCalled += calls.Add;
        RentWhenAsking(guest, room);
        var inside = room.GetRoomTransform()!.Position;
        _hotel.RunUntil(() => Near(inside, guest.Position, 0.01f));
        var entered = _hotel.World.Clock.Time;

        _hotel.RunUntil(() => !Near(inside, guest.Position, 0.01f), HotelTuning.RentTime);
        // The request comes somewhere in the middle third of the stay; the extra 0.1 allows for
        // the guest having to move before it is noticed.
        Assert.InRange(_hotel.World.Clock.Time - entered, HotelTuning.RentTime / 3f, (2f * HotelTuning.RentTime / 3f) + 0.1f);
        // It has left the inner point but not reached the door, and cannot be tapped while
        // walking.
        Assert.False(guest.Service.canInteract);

        _hotel.RunUntil(() => guest.Service.canInteract);
        Assert.True(Near(room.Transform.Position, guest.Position, 0.1f));
        Assert.Equal([guest.Transform], requested);
        // The wave is read one tick after the guest becomes tappable, when the animator has taken
        // up the state.
        _hotel.Test.Tick();
        Assert.True(guest.Plays(ClientRoomService.WaveState));
        Assert.True(guest.Popup("RoomServicePopup"));
        Assert.False(guest.Popup("PatienceTimer"));

        guest.Service.Interact();
        guest.Service.Interact();
        Assert.Equal([guest.Transform, guest.Transform], calls);
        // Waiting for the drink suspends the stay: even twice the rent time neither ends it nor
        // withdraws the request. No patience timer is shown, so the wait loses no guest.
        _hotel.Run(HotelTuning.RentTime * 2f);
        Assert.True(guest.Service.canInteract);
        Assert.DoesNotContain("left room", _hotel.Journal);

        var delivered = _hotel.World.Clock.Time;
        _hotel.DeliverDrink(guest);
        Assert.False(guest.Service.canInteract || guest.Popup("RoomServicePopup"));
        Assert.True(guest.Transform.Find("DrinkEffect")!.SceneObject.GetComponent<ParticleBurst>()!.IsPlaying);
        // The guest is not back at once: between 1 and 2.5 seconds pass from the delivery to the
        // inner point.
        _hotel.RunUntil(() => Near(inside, guest.Position, 0.01f), 3f);
        Assert.InRange(_hotel.World.Clock.Time - delivered, 1f, 2.5f);
        _hotel.Run(0.5f);
        Assert.True(guest.Plays(GuestAnimation.Idle));
        // Only the remainder of the stay is left after the drink, so it must end within one rent
        // time.
        _hotel.RunUntil(() => _hotel.Journal.Contains("left room"), HotelTuning.RentTime);
        Assert.Equal([guest.Transform, guest.Transform], calls);
        Assert.False(guest.Service.canInteract);
    }

    [Fact]
    public void A_guest_lost_in_its_room_gives_the_room_up_for_cleaning_and_leaves_without_queuing_or_coming_to_its_door()
    {
        _hotel.Assets.Progress.LevelHandler._levels = [new Level(1, 1f)];
        _hotel.Assets.Progress.LevelHandler.SpawnLevel();
        _hotel.StartPlay();
        var guest = _hotel.Guests[0];
        var room = _hotel.Rooms[0];
        RentWhenAsking(guest, room);
        _hotel.RunUntil(() => Near(room.GetRoomTransform()!.Position, guest.Position, 0.01f));
        var door = room.Transform.Find("DoorHinge")!;
        _hotel.Run(1f);
        Assert.Equal(HotelTuning.DoorAngles.Y, door.LocalEulerAngles.Y, 1f);

        // Starts the timer by hand with half-second steps, so that patience runs out while the
        // guest is still inside its room.
        guest.Timer._time = 0.5f;
        guest.Timer.ShowTimer();
        _hotel.RunUntil(() => _hotel.Lost.Count == 1);
        _hotel.RunUntil(() => guest.IsGone);
        // Runs well past the time at which the room service request and the end of the stay were
        // due, so either one surviving the loss would show in the checks below.
        _hotel.Run(HotelTuning.RentTime * 2f);

        Assert.True(guest.IsGone);
        // The door's angle reads back between 0 and 360, so a negative tuning value is wrapped
        // first: -90 would become 270.
        Assert.Equal((HotelTuning.DoorAngles.X + 360f) % 360f, door.LocalEulerAngles.Y, 1f);
        // Still occupied but already open for cleaning: the loss hands the room to the cleaner and
        // not to the next guest.
        Assert.True(room.occupied);
        Assert.True(room.GetComponent<RoomCleaning>()!.canInteract);
        Assert.DoesNotContain("left room", _hotel.Journal);
        Assert.False(guest.Checkout.canInteract || guest.Service.canInteract || guest.Stay.canInteract);
        Assert.Equal(1, _hotel.Journal.Count(e => e == "level complete"));
        Assert.Empty(_hotel.Test.Log.Errors);
    }

    /// <summary>Plays the worker and the player: when the guest asks for a room it is checked in and <paramref name="room"/> is tapped.</summary>
    private void RentWhenAsking(Guest guest, RoomRent room)
    {
        // The order matters: a guest can be checked in once it asks, and a room can be tapped once
        // the guest is checked in.
        _hotel.RunUntil(() => guest.Request.IsRequestingRoom);
        _hotel.CheckIn(guest);
        room.Interact();
    }

    private static bool Near(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual, float tolerance) => Vector3Near(expected, actual, tolerance);

    private static bool Vector3Near(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual, float tolerance) =>
        System.Numerics.Vector3.Distance(expected, actual) <= tolerance;
}
