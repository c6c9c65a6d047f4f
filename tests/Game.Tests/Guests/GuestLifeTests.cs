namespace HotelGame.Tests.Guests;

/// <summary>Whole lives of guests in the fixture hotel, from the entrance to the exit, served and lost.</summary>
public sealed class GuestLifeTests : IDisposable
{
    private readonly GuestFixture _hotel = new();

    public void Dispose() => _hotel.Dispose();

    [Fact]
    public void A_served_guest_queues_stays_checks_out_pays_and_leaves_the_hotel()
    {
        _hotel.Assets.LevelHandler._levels = [new Level(1, 0f)];
        _hotel.Assets.LevelHandler.SpawnLevel();
        _hotel.StartPlay();
        var guest = Assert.Single(_hotel.Guests);

        _hotel.RunUntil(() => guest.Request.IsRequestingRoom);
        Assert.True(Vector3Near(GuestFixture.CheckinCounter, guest.Position, 0.1f));
        Assert.True(guest.Popup("RoomRequestPopup"));
        Assert.True(guest.Popup("PatienceTimer"));
        Assert.True(guest.Request.canInteract);

        _hotel.CheckIn(guest);
        var room = _hotel.Rooms[1];
        Assert.All(_hotel.Rooms, r => Assert.True(r.canInteract));
        room.Interact();

        Assert.True(room.occupied);
        Assert.False(guest.Request.IsRequestingRoom);
        Assert.False(guest.Popup("RoomRequestPopup"));
        Assert.False(guest.Popup("PatienceTimer"));
        Assert.All(_hotel.Rooms, r => Assert.False(r.canInteract));
        Assert.Equal(0, _hotel.Reception.GetCheckinQueueSize());

        _hotel.RunUntil(() => Vector3Near(room.GetRoomTransform()!.Position, guest.Position, 0.01f));
        var stay = _hotel.RunUntil(() => _hotel.Journal.Contains("left room"), seconds: HotelTuning.RentTime + 1f);
        Assert.InRange(stay, HotelTuning.RentTime - 0.1f, HotelTuning.RentTime + 0.1f);

        _hotel.RunUntil(() => guest.Checkout.canInteract);
        Assert.True(guest.Popup("CheckoutPopup"));
        Assert.True(guest.Popup("PatienceTimer"));
        Assert.True(room.occupied);

        guest.Checkout.Interact();
        Assert.Equal(["level complete", "check-out approved"], _hotel.Journal.Where(e => e is "level complete" or "check-out approved"));
        Assert.Equal(1, _hotel.CheckedOut);
        Assert.False(guest.Checkout.canInteract);
        Assert.False(guest.Popup("CheckoutPopup"));
        Assert.False(guest.Popup("PatienceTimer"));

        _hotel.RunUntil(() => guest.IsGone);
        Assert.True(Vector3Near(GuestFixture.ExitPosition, guest.Position, 0.1f));
        Assert.Equal(0, _hotel.Score);
        Assert.Empty(_hotel.Lost);
        Assert.Empty(_hotel.Test.Log.Errors);
    }

    private static bool Vector3Near(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual, float tolerance) =>
        System.Numerics.Vector3.Distance(expected, actual) <= tolerance;
}
