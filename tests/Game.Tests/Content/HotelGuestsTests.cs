/*
 * Runs the complete hotel from the Play button on, stepping time by hand and standing in for the
 * worker by invoking the guests' tasks and interactions directly. The constructor builds the
 * content, subscribes to lost guests and completed levels, and then presses Play, so every test
 * begins in the gameplay state. RunUntil drives the waiting: it ticks the world until a condition
 * holds or game time runs out. The tests use it to follow guests through service, loss of
 * patience, queueing and taps, and one test checks the floor under the places the worker serves
 * at.
 */
using System.Numerics;
using HotelTestSupport;

namespace HotelGame.Tests.Content;

/// <summary>
/// The hotel's own content on a manual clock, with the worker's part played by code: guests come in
/// by themselves, queue, stay and check out, or run out of patience, and nobody gets stuck.
/// </summary>
public sealed class HotelGuestsTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly HotelScene _scene;
    private readonly HotelAssets _assets;
    private readonly List<Transform> _lost = [];
    private int _completions;

    public HotelGuestsTests()
    {
        _scene = HotelContent.Build(_test.World);
        _assets = _scene.Assets;
        // Both subscriptions come before PressPlay, so nothing that happens from the first moment
        // of play is missed by the counts.
        _assets.Progress.OnClientLost.Subscribe(_lost.Add);
        _assets.Progress.OnLevelComplete.Subscribe(() => _completions++);
        PressPlay();
    }

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Read afresh from the spawner's parent object on each use, and empty while that parent is
    /// null. A guest that has been switched off is still listed as long as it stays a child, which
    /// is why the tests look at ActiveSelf to tell who has left.
    /// </summary>
    private List<SceneObject> Guests =>
        _scene.Spawner!.ClientsParent is { } parent ? [.. parent.Children.Select(c => c.SceneObject)] : [];

    [Fact]
    public void Guests_of_the_first_level_come_in_by_themselves_are_served_through_their_whole_stay_and_leave()
    {
        var served = new HashSet<SceneObject>();
        var rooms = _scene.Rooms;
        Assert.Equal(HotelRooms.RoomCount, rooms.Count);

        RunUntil(() => _completions == 1, seconds: 240f, () =>
        {
            foreach (var guest in Guests)
            {
                var request = guest.GetComponent<ClientRoomRequest>()!;
                // Add returns false for a guest already in the set, so a guest whose request lasts
                // several frames is given only one room. It is evaluated second, so a guest who
                // has not asked yet is not marked as served.
                if (request.IsRequestingRoom && served.Add(guest))
                {
                    // The order matters: the request is answered first, then the rent task is
                    // called for this guest, which makes rooms open to interaction, and only then
                    // is a room picked. First throws if no room can be taken at that moment.
                    _assets.Guests.RoomRequestTask.onExecute?.Invoke(guest.Transform, null);
                    _assets.Guests.RoomRentTask.onTaskCalled?.Invoke(guest.Transform);
                    rooms.First(r => r.canInteract).Interact();
                }

                // The pattern also covers a missing component, so a guest without a room service
                // request, or one not ready to be served, is passed over.
                if (guest.GetComponent<ClientRoomService>() is { canInteract: true })
                {
                    _assets.Guests.RoomServiceTask.onExecute?.Invoke(guest.Transform, null);
                }

                if (guest.GetComponent<ClientRoomCheckout>() is { canInteract: true } checkout)
                {
                    checkout.Interact();
                }
            }
        });

        Assert.Equal(HotelTuning.Levels()[0].clients, served.Count);
        Assert.Empty(_lost);
        // The level can complete while the last guests are still walking out, so they get up to 20
        // more seconds of game time to be switched off.
        RunUntil(() => Guests.All(g => !g.ActiveSelf), seconds: 20f);
        Assert.All(Guests, g => Assert.True(Vector3.Distance(LobbyScene.ExitPoint, g.Transform.Position) < 0.2f));
        Assert.True(_assets.Guests.TutorialRoomRentComplete.Value);
        Assert.Empty(_test.Log.Errors);
        Assert.DoesNotContain(_test.Log.Entries, e => e.Severity == LogSeverity.Warning);
    }

    [Fact]
    public void Guests_nobody_serves_queue_at_the_reception_run_out_of_patience_one_by_one_and_leave()
    {
        // No per-frame action is passed, so nobody is served and the level can only complete
        // through guests giving up.
        RunUntil(() => _completions == 1, seconds: 400f);

        Assert.Equal(HotelTuning.Levels()[0].clients, _lost.Count);
        // Each lost guest costs 10 points for every patience colour. With three colours and five
        // lost guests, for example, the score would be -150.
        Assert.Equal(-10 * HotelTuning.PatienceColors().Length * _lost.Count, _assets.Progress.Score.Value);
        RunUntil(() => Guests.All(g => !g.ActiveSelf), seconds: 20f);
        Assert.Empty(_test.Log.Errors);
    }

    [Fact]
    public void The_check_in_queue_runs_toward_minus_x_from_its_counter_and_the_first_check_out_place_is_the_counter()
    {
        var reception = _scene.Reception!;

        Assert.True(Vector3.Distance(reception._checkoutSlots[0].Position, reception.checkoutTransform!.Position) < 0.1f);
        // One place per room at least, so guests from all the rooms could check out at the same
        // time.
        Assert.True(reception._checkoutSlots.Length >= HotelRooms.RoomCount);
        // Waits until the three guests are both in the world and in the queue, since the positions
        // below are asked for all of them.
        RunUntil(() => Guests.Count == 3 && reception.GetCheckinQueueSize() == 3, seconds: 30f);
        var points = Guests.Select(g => reception.GetCheckinPosition(g.GetComponent<ClientRoomRequest>()!)).ToList();
        // Each guest must stand one QueueSpacing lower in X than the one before, to three
        // decimals. This relies on the guests being listed in the order they queue.
        Assert.All(points.Zip(points.Skip(1)), pair => Assert.Equal(pair.First.X - HotelTuning.QueueSpacing, pair.Second.X, 3));
        Assert.All(points, p => Assert.True(_test.World.Navigation.Floor!.IsWalkable(p)));
    }

    [Fact]
    public void A_tap_on_the_guest_at_the_counter_its_bubble_and_ring_and_on_a_room_door_reaches_their_tappable_layer()
    {
        var world = _test.World;
        RunUntil(() => Guests.Count > 0 && Guests[0].GetComponent<ClientRoomRequest>()!.IsRequestingRoom, seconds: 30f);
        var guest = Guests[0];
        var room = _scene.Rooms[HotelRooms.TutorialRoom];
        var hits = new RaycastHit[5];

        // Projects a world point to the screen and casts a ray back through that pixel, as a tap
        // would. Only the selectable layers are tested, and the first entry of the buffer is taken
        // as the thing tapped; null means the ray met nothing.
        Transform? Tapped(Vector3 at)
        {
            var point = world.MainCamera!.WorldToScreen(at, world.Screen);
            var count = world.Physics.Raycast(world.MainCamera, new Vector2(point.X, point.Y), world.Screen, float.MaxValue, hits, HotelLayers.SelectableMask);
            return count > 0 ? hits[0].Transform : null;
        }

        Assert.Equal(guest.Transform, Tapped(guest.Transform.Position + new Vector3(0f, 1f, 0f)));
        var bubble = guest.Transform.Find("RoomRequestPopup")!;
        Assert.True(bubble.SceneObject.ActiveSelf);
        Assert.Equal(guest.Transform, Tapped(bubble.Position));
        // This point and the next lie off the bubble's centre, above and to the side, so the
        // tappable area must reach outward and not just cover the middle.
        Assert.Equal(guest.Transform, Tapped(bubble.Position + new Vector3(0f, 0.45f, 0f)));
        Assert.Equal(guest.Transform, Tapped(bubble.Position + new Vector3(0.55f, 0f, 0f)));
        Assert.Equal(room.Transform, Tapped(room.Transform.Position + new Vector3(0f, 3.4f, 0.3f)));
        // A bare spot must give no hit, or the checks above could pass with a target that is far
        // too large.
        Assert.Null(Tapped(new Vector3(0f, 0f, 0f)));
    }

    [Fact]
    public void The_worker_can_walk_to_every_place_it_serves_at()
    {
        var world = _test.World;
        var floor = world.Navigation.Floor!;
        var reception = _scene.Reception!;
        List<Vector3> places =
        [
            _scene.DrinkMachinePlace!.Transform.Position,
            _scene.ToolStationPlace!.Transform.Position,
            ReceptionDesk.WorkerPoint,
            reception.checkinTransform!.Position,
            .. reception._checkoutSlots.Select(s => s.Position),
            .. _scene.Rooms.Select(r => r.Transform.Position + new Vector3(0f, 0f, 1f)),
            .. _scene.Rooms.Select(r => r.GetRoomTransform()!.Position),
            LobbyScene.EntrancePoint,
            LobbyScene.ExitPoint,
        ];

        // The list includes a point one unit toward plus Z from each room as well as the place
        // inside it, so both sides of a room's service are covered.
        Assert.All(places, p => Assert.True(floor.IsWalkable(p), $"{p} is not on the walkable floor"));
    }

    /// <summary>Starts play as a person does: a click on the start screen's Play button once it is shown.</summary>
    private void PressPlay()
    {
        _test.Run(1f);
        var play = _scene.PlayButton!;
        new TestPointer(_test.World).Click(play.ScreenCenter);
        // Checked here so that a click that misses the button fails at once and not later as an
        // unexplained timeout.
        Assert.Equal(_assets.Screens.GameplayState, _assets.Screens.UI.CurrentState);
    }

    /// <summary>
    /// Tests the condition before the first tick, so it returns at once if it already holds. The
    /// limit is in game time from the moment of the call: started at 2 s with 240 seconds allowed,
    /// it fails at 242 s. The per-frame action runs before each tick, so that tick already sees its
    /// effects.
    /// </summary>
    private void RunUntil(Func<bool> condition, float seconds, Action? everyFrame = null)
    {
        var end = _test.World.Clock.Time + seconds;
        while (!condition())
        {
            Assert.True(_test.World.Clock.Time < end, $"Not reached within {seconds} s.");
            everyFrame?.Invoke();
            _test.Tick();
        }
    }
}
