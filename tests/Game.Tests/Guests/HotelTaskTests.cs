/*
 * Checks how calls travel through the task objects that guests, rooms and workers share. A call
 * carries a Transform that says whom it concerns: guests react to their own, while rooms react to
 * a rental for any guest. The tests raise the delegates directly, so no queue or worker takes
 * part.
 */
using System.Numerics;

namespace HotelGame.Tests.Guests;

public sealed class HotelTaskTests : IDisposable
{
    private readonly GuestFixture _hotel = new(rooms: 2);

    public void Dispose() => _hotel.Dispose();

    [Fact]
    public void A_task_raised_with_nobody_listening_does_nothing_and_reports_nothing()
    {
        var task = new HotelTask { name = "Nobody" };
        _hotel.World.Load(task);

        task.onTaskCalled?.Invoke(_hotel.Rooms[0].Transform);
        task.onExecute?.Invoke(_hotel.Rooms[0].Transform, null);

        // Entries of plain information are allowed; anything graver fails the test.
        Assert.DoesNotContain(_hotel.Test.Log.Entries, e => e.Severity != LogSeverity.Information);
    }

    [Fact]
    public void A_call_for_one_guest_changes_only_that_guest_while_every_room_hears_every_rental()
    {
        var first = _hotel.SpawnGuest(new Vector3(0f, 0f, 5f));
        var second = _hotel.SpawnGuest(new Vector3(1f, 0f, 5f));
        first.Request.RequestRoom();
        second.Request.RequestRoom();

        _hotel.Assets.Guests.RoomRequestTask.onExecute?.Invoke(first.Transform, null);
        Assert.Equal((true, false), (first.Stay.canInteract, second.Stay.canInteract));

        // The call tells the rooms which guest is renting, so the tap that follows ends the
        // request of that guest alone.
        _hotel.Assets.Guests.RoomRentTask.onTaskCalled?.Invoke(first.Transform);
        _hotel.Rooms[0].Interact();
        Assert.Equal((false, true), (first.Request.IsRequestingRoom, second.Request.IsRequestingRoom));

        _hotel.Assets.Guests.RoomRentTask.onTaskCalled?.Invoke(second.Transform);
        Assert.True(_hotel.Rooms[1].canInteract);
        _hotel.Rooms[1].Interact();
        // The last rental closes every room, including the one that was already taken.
        Assert.All(_hotel.Rooms, r => Assert.False(r.canInteract));
        Assert.False(second.Request.IsRequestingRoom);
    }

    [Fact]
    public void A_disabled_component_hears_no_calls_and_enabled_again_hears_each_call_once()
    {
        var guest = _hotel.SpawnGuest(new Vector3(0f, 0f, 5f));
        var received = 0;
        _hotel.Assets.Guests.OnRoomServiceReceived.Subscribe(() => received++);

        guest.Service.Enabled = false;
        _hotel.DeliverDrink(guest);
        Assert.Equal(0, received);

        // Switching on, off and on again would leave two subscriptions if disabling did not remove
        // the first, and the one delivery would then be counted twice.
        guest.Service.Enabled = true;
        guest.Service.Enabled = false;
        guest.Service.Enabled = true;
        _hotel.DeliverDrink(guest);
        Assert.Equal(1, received);
    }
}
