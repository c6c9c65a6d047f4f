/*
 * Plays the reception desk through the worker fixture: a guest asks for a room, is checked in for
 * a score of 20, and is then sent to a tapped room. The first test goes through taps on scene
 * objects, while the other two raise the task and progress events themselves to decide which guest
 * is current. The desk's CurrentClient is the state they share, and it shows whose turn it is.
 */
using System.Numerics;

namespace HotelGame.Tests.Worker;

public sealed class CheckInTests : IDisposable
{
    private readonly WorkerFixture _hotel = new();

    public void Dispose() => _hotel.Dispose();

    private RoomRequestsHandler Desk => _hotel.Worker.GetComponent<RoomRequestsHandler>()!;

    [Fact]
    public void A_tap_on_the_guest_at_the_counter_checks_it_in_and_scores_at_once_but_only_once_then_a_lit_room_takes_it()
    {
        _hotel.Hotel.StartPlay();
        var guest = _hotel.Tappable(_hotel.Hotel.Guests[0]);
        _hotel.RunUntil(() => guest.Request.IsRequestingRoom);

        _hotel.Tap(guest.Object);
        Assert.Equal([20], _hotel.ScoresRaised);
        Assert.All(_hotel.Hotel.Rooms, room => Assert.True(room.canInteract));

        // Two more taps on the same guest must leave the single 20 in the list, or a player could
        // score again by tapping.
        _hotel.Tap(guest.Object);
        _hotel.Tap(guest.Object);
        Assert.Equal([20], _hotel.ScoresRaised);

        var room = _hotel.Hotel.Rooms[2];
        _hotel.Tap(room.SceneObject);
        Assert.True(room.occupied);
        Assert.False(guest.Request.IsRequestingRoom);
        Assert.Null(Desk.CurrentClient);
        // The room counts as occupied before the guest gets there, so the walk is waited for
        // separately. Arrival must add no second score.
        _hotel.RunUntil(() => Vector3.Distance(guest.Position, room.GetRoomTransform()!.Position) < 0.05f);
        Assert.Equal([20], _hotel.ScoresRaised);
        Assert.Empty(_hotel.Hotel.Test.Log.Errors);
    }

    [Fact]
    public void Only_the_guest_whose_turn_it_is_is_served_and_after_it_is_lost_the_next_tapped_waiting_guest_is()
    {
        _hotel.Assets.Progress.OnGameplayStart.Invoke();
        var (first, second) = (_hotel.Hotel.SpawnGuest(new Vector3(4f, 0f, 2f)), _hotel.Hotel.SpawnGuest(new Vector3(2.5f, 0f, 2f)));
        _hotel.Assets.Guests.RoomRequestTask.onTaskCalled.Invoke(first.Transform);
        _hotel.Assets.Guests.RoomRequestTask.onTaskCalled.Invoke(second.Transform);
        // With this flag set by hand, the refusal below comes from the guest's turn and not from
        // its being untappable.
        second.Request.canInteract = true;

        Desk.OnInteractWithClient(second.Request);
        Assert.Empty(_hotel.ScoresRaised);
        Assert.Equal(first.Transform, Desk.CurrentClient);

        // Losing the current guest leaves the desk empty instead of moving the second one up. The
        // second becomes current, and scores, in the one call that interacts with it.
        _hotel.Assets.Progress.OnClientLost.Invoke(first.Transform);
        Assert.Null(Desk.CurrentClient);
        Desk.OnInteractWithClient(second.Request);
        Assert.Equal(second.Transform, Desk.CurrentClient);
        Assert.Equal([20], _hotel.ScoresRaised);
    }

    [Fact]
    public void Gameplay_start_forgets_the_guests_of_an_earlier_play()
    {
        var earlier = _hotel.Hotel.SpawnGuest(new Vector3(4f, 0f, 2f));
        _hotel.Assets.Guests.RoomRequestTask.onTaskCalled.Invoke(earlier.Transform);
        Assert.Equal(earlier.Transform, Desk.CurrentClient);

        _hotel.Assets.Progress.OnGameplayStart.Invoke();

        Assert.Null(Desk.CurrentClient);
    }
}
