/*
 * Checks the room-service visit in a simulated hotel: how many guests come to their door, when
 * they do, and how a delivered drink ends the waiting. Each test builds its own GuestFixture,
 * raises RoomRentTask by hand so that a stay begins without a check-in, and then advances the
 * world's clock. Outcomes are read from guest positions, the OnRoomServiceRequested event and the
 * canInteract flag. InRoom prepares a guest whose visit is certain, while the first test prepares
 * its own crowd because it varies the chance.
 */
using System.Numerics;

namespace HotelGame.Tests.Guests;

public sealed class RoomServiceTests
{
    private const int Guests = 100;
    private const float RentTime = 30f;

    /// <summary>
    /// A chance of 0.3 over 100 guests gives about 30 visits, so 18 to 42 leaves room for the draw;
    /// chances of 1 and 0 must give exactly 100 and 0.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 18, 42)]
    [InlineData(1f, Guests, Guests)]
    [InlineData(0f, 0, 0)]
    public void With_its_probability_a_guest_comes_to_its_door_once_a_stay_between_a_third_and_two_thirds_into_it(float probability, int fewest, int most)
    {
        using var hotel = new GuestFixture(rooms: 1);
        var room = hotel.Rooms[0];
        var inside = room.GetRoomTransform()!.Position;
        var requests = new List<Transform>();
        hotel.Assets.Guests.OnRoomServiceRequested.Subscribe(requests.Add);
        var guests = Enumerable.Range(0, Guests).Select(_ => hotel.SpawnGuest(inside)).ToList();
        foreach (var guest in guests)
        {
            guest.Stay._rentTime = RentTime;

            // Many guests share the one room here: they pass through one another instead of jostling.
            guest.Agent.Radius = 0f;
            guest.Service.Probability = probability;
            hotel.Assets.Guests.RoomRentTask.onExecute?.Invoke(guest.Transform, room.Transform);
        }

        hotel.Test.Tick(2);
        var entered = hotel.World.Clock.Time;
        var visitStarts = new Dictionary<Guest, float>();
        // For a stay of 30 seconds the visits must start 10 to 20 seconds in; watching for 21
        // seconds lets one that starts too late be noticed.
        while (hotel.World.Clock.Time - entered < (2f * RentTime / 3f) + 1f)
        {
            hotel.Test.Tick();
            foreach (var guest in guests.Where(g => !visitStarts.ContainsKey(g) && Vector3.Distance(g.Position, inside) > 0.001f))
            {
                visitStarts[guest] = hotel.World.Clock.Time - entered;
            }
        }

        Assert.InRange(visitStarts.Count, fewest, most);
        // Min and Max throw on an empty set, and the earliest and latest visits come near the ends
        // of the window only when there are enough of them.
        if (visitStarts.Count > 10)
        {
            Assert.InRange(visitStarts.Values.Min(), RentTime / 3f, (RentTime / 3f) + 2f);
            Assert.InRange(visitStarts.Values.Max(), (2f * RentTime / 3f) - 2f, (2f * RentTime / 3f) + (2f * HotelTestSupport.TestWorld.Frame));
        }

        hotel.RunUntil(() => requests.Count == visitStarts.Count, 2f);
        Assert.All(visitStarts.Keys, g => Assert.True(g.Service.canInteract));
        visitStarts.Keys.ToList().ForEach(hotel.DeliverDrink);
        // A further 30 seconds pass after the drinks, so a second visit in the same stay would
        // show up as an extra request.
        hotel.Run(RentTime);
        Assert.Equal(visitStarts.Count, requests.Count);
        Assert.All(guests, g => Assert.False(g.Service.canInteract));
    }

    [Fact]
    public void A_drink_for_another_guest_changes_nothing_for_a_waving_guest()
    {
        using var hotel = new GuestFixture(rooms: 2);
        var waving = InRoom(hotel, hotel.Rooms[0]);
        var other = InRoom(hotel, hotel.Rooms[1]);
        hotel.RunUntil(() => waving.Service.canInteract && other.Service.canInteract, RentTime);

        hotel.DeliverDrink(other);
        hotel.Run(5f);

        Assert.True(waving.Service.canInteract && waving.Popup("RoomServicePopup"));
        Assert.False(other.Service.canInteract);
    }

    [Theory]
    [InlineData(180f)]
    [InlineData(100f)]
    [InlineData(-90f)]
    public void A_waving_guest_turns_out_of_its_doorway_toward_the_lobby_however_it_arrived(float arrivalYaw)
    {
        using var hotel = new GuestFixture(rooms: 1);
        var guest = InRoom(hotel, hotel.Rooms[0]);

        // The walk may end with the guest pushed round or come in from the side: it arrives facing this way.
        hotel.Assets.Guests.OnRoomServiceRequested.Subscribe(t => t.Rotation = EulerAngles.ToQuaternion(new Vector3(0f, arrivalYaw, 0f)));
        hotel.RunUntil(() => guest.Service.canInteract, RentTime);
        hotel.Run(1f);

        Assert.True(guest.Service.canInteract);
        // A Forward.Z above 0.99 means facing within about 8 degrees of the positive Z axis.
        Assert.True(guest.Transform.Forward.Z > 0.99f, $"The waving guest faces {guest.Transform.Forward}.");
    }

    private static Guest InRoom(GuestFixture hotel, RoomRent room)
    {
        var guest = hotel.SpawnGuest(room.GetRoomTransform()!.Position);
        // Set before the rental is raised, so the chance is already 1 whenever the stay draws it.
        guest.Service.Probability = 1f;
        hotel.Assets.Guests.RoomRentTask.onExecute?.Invoke(guest.Transform, room.Transform);
        return guest;
    }
}
