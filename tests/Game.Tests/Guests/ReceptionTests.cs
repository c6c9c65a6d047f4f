/*
 * Checks how the reception hands out places in its two lines. The check-in line is computed
 * outward from the counter, while check-out uses a fixed array of slots. Guests join with
 * GoInQueue and leave by being served or by Stop, and everyone behind then gets the next place
 * forward at once, before having walked there. Only the guest at the front can be served.
 */
using System.Numerics;

namespace HotelGame.Tests.Guests;

public sealed class ReceptionTests : IDisposable
{
    private readonly GuestFixture _hotel = new(rooms: 4);

    public void Dispose() => _hotel.Dispose();

    private Reception Desk => _hotel.Reception;

    [Fact]
    public void The_check_in_queue_lines_up_toward_minus_x_from_the_counter_and_moves_up_when_the_first_guest_gets_a_room()
    {
        _hotel.StartPlay();
        // The count is tested first because All is true for an empty list; the wait could
        // otherwise end before anyone has arrived.
        _hotel.RunUntil(() => _hotel.Guests.Count == 3 && _hotel.Guests.All(g => Vector3.Distance(g.Position, Desk.GetCheckinPosition(g.Request)) < 0.01f));
        _hotel.Run(0.5f);
        var (first, second, third) = (_hotel.Guests[0], _hotel.Guests[1], _hotel.Guests[2]);
        Assert.Equal([new(4f, 0f, 2f), new(2.5f, 0f, 2f), new(1f, 0f, 2f)], _hotel.Guests.Select(g => g.Position));
        Assert.Equal([true, false, false], _hotel.Guests.Select(g => g.Request.IsRequestingRoom));
        Assert.Equal(["request room Guest"], _hotel.Journal);

        _hotel.CheckIn(first);
        _hotel.Rooms[0].Interact();

        // Size and places change with the tap on the room, with no time run in between.
        Assert.Equal(2, Desk.GetCheckinQueueSize());
        Assert.Equal([new(4f, 0f, 2f), new(2.5f, 0f, 2f)], new[] { second, third }.Select(g => Desk.GetCheckinPosition(g.Request)));
        _hotel.RunUntil(() => second.Request.IsRequestingRoom, 2f);
        Assert.True(second.Request.canInteract);
        Assert.False(third.Request.canInteract);
        _hotel.Run(2f);
        // The third guest stops exactly at the second place and does not walk on to the counter.
        Assert.Equal(new Vector3(2.5f, 0f, 2f), third.Position);
    }

    [Fact]
    public void Check_out_places_move_up_one_at_every_departure_and_never_below_the_counter()
    {
        var guests = Enumerable.Range(0, 3).Select(i => _hotel.SpawnGuest(new Vector3(8f, 0f, 8f + i))).ToList();
        // Places follow the order of these calls, not how near each guest stands.
        guests.ForEach(g => g.Checkout.GoInQueue());
        var slots = Desk._checkoutSlots;
        Assert.Equal([slots[0].Position, slots[1].Position, slots[2].Position], guests.Select(g => Desk.GetCheckoutPosition(g.Checkout)));

        _hotel.RunUntil(() => guests[0].Checkout.canInteract);
        // Gives the other two ample time to arrive, so that they stay untappable because of their
        // place and not because they are still walking.
        _hotel.Run(3f);
        Assert.False(guests[1].Checkout.canInteract || guests[2].Checkout.canInteract);
        Assert.False(guests[1].Popup("CheckoutPopup"));

        // Leaving from the middle moves up only those behind: the front guest keeps slot 0 and the
        // third goes from slot 2 to 1. It is not counted as a check-out.
        guests[1].Checkout.Stop();
        Assert.Equal([slots[0].Position, slots[1].Position], new[] { guests[0], guests[2] }.Select(g => Desk.GetCheckoutPosition(g.Checkout)));
        Assert.Equal(0, _hotel.CheckedOut);

        guests[0].Checkout.Interact();
        Assert.Equal(1, _hotel.CheckedOut);
        Assert.Equal(slots[0].Position, Desk.GetCheckoutPosition(guests[2].Checkout));
        _hotel.RunUntil(() => guests[2].Checkout.canInteract, 5f);
        guests[2].Checkout.Interact();
        // Stopping a guest that has already paid must neither count it again nor shift the line.
        guests[2].Checkout.Stop();
        Assert.Equal(2, _hotel.CheckedOut);
    }

    [Fact]
    public void A_level_spawn_empties_both_queues_without_sending_anyone_anywhere()
    {
        var inQueue = _hotel.SpawnGuest(new Vector3(0f, 0f, 5f));
        var checkingOut = _hotel.SpawnGuest(new Vector3(8f, 0f, 8f));
        inQueue.Request.GoInQueue();
        checkingOut.Checkout.GoInQueue();

        _hotel.Assets.Progress.LevelHandler.SpawnLevel();

        Assert.Equal(0, Desk.GetCheckinQueueSize());
        var late = _hotel.SpawnGuest(new Vector3(0f, 0f, 6f));
        // A newcomer gets the counter itself, which shows that nobody from before the level spawn
        // still holds a place.
        late.Request.GoInQueue();
        Assert.Equal(GuestFixture.CheckinCounter, Desk.GetCheckinPosition(late.Request));
        // Both guests were dropped from their lines already, so their late Stop must not move the
        // newcomer.
        checkingOut.Checkout.Stop();
        inQueue.Request.Stop();
        Assert.Equal(GuestFixture.CheckinCounter, Desk.GetCheckinPosition(late.Request));
    }

    [Fact]
    public void More_guests_than_check_out_places_queue_at_the_last_place_and_the_fault_is_logged()
    {
        // One guest more than there are slots, so the last one has no place of its own and shares
        // the final slot instead of failing.
        var guests = Enumerable.Range(0, Desk._checkoutSlots.Length + 1).Select(i => _hotel.SpawnGuest(new Vector3(8f, 0f, 8f))).ToList();
        guests.ForEach(g => g.Checkout.GoInQueue());

        Assert.Equal(Desk._checkoutSlots[^1].Position, Desk.GetCheckoutPosition(guests[^1].Checkout));
        Assert.Contains(_hotel.Test.Log.Errors, e => e.Contains("places", StringComparison.Ordinal));
    }
}
