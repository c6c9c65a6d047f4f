using System.Numerics;
using HotelTestSupport;

namespace HotelGame.Tests.Guests;

/// <summary>
/// A small hotel on a manual clock, wired to the game's own assets: the reception with its check-in
/// counter at (4, 0, 2) and the queue spacing 1.5, check-out places up the right side, rooms along
/// the back (doors facing +z), the exit, and a spawner at the entrance, all on one open floor. The tasks the worker would raise are raised by the tests through <see cref="CheckIn"/>, <see cref="DeliverDrink"/> and <see cref="Clean"/>.
/// </summary>
internal sealed class GuestFixture : IDisposable
{
    public static readonly Vector3 CheckinCounter = new(4f, 0f, 2f);
    public static readonly Vector3 EntrancePosition = new(0f, 0f, 9f);
    public static readonly Vector3 ExitPosition = new(-2f, 0f, 9f);

    private readonly Template _guestTemplate;
    private readonly AnimatorController _controller = GuestAnimation.CreateController();

    public GuestFixture(int rooms = 3, int tutorialRoom = 0, bool tutorialDone = true, int seed = 1)
    {
        Test = new TestWorld(seed, audioDevice: Sound, haptics: Haptics);
        HotelContent.Wire(Assets);
        Assets.Progress.LevelHandler._levels = [new Level(3, 0f), new Level(4, 0f)];
        Assets.Guests.TutorialRoomRentComplete.SetValEventless(tutorialDone);
        foreach (var asset in Assets.All)
        {
            World.Load(asset);
        }

        Assets.Audio.Audio.Initialize();
        var floor = new NavFloor(agentRadius: 0.3f);
        floor.AddWalkableArea(new Vector3(1f, 0f, 2f), new Vector2(24f, 22f));
        World.Navigation.Floor = floor;
        Reception = BuildReception();
        for (var i = 0; i < rooms; i++)
        {
            Rooms.Add(BuildRoom(i, i == tutorialRoom));
        }

        World.CreateObject("Exit").Transform.Position = ExitPosition;
        ReceptionWiring.AddExit(World.Find("Exit")!, Assets);

        var entrance = new SceneObject("Entrance");
        entrance.Transform.Position = EntrancePosition;
        _guestTemplate = new Template("Guest", BuildGuest);
        ReceptionWiring.AddSpawner(entrance, Assets, [_guestTemplate]);
        World.Spawn(entrance);
        Spawner = entrance.GetComponent<ClientsSpawner>()!;
        Spawner._delay = 2f;

        Assets.Progress.OnClientLost.Subscribe(t => Lost.Add(t));
        Assets.Progress.OnClientCheckout.Subscribe(() => CheckedOut++);
        Assets.Progress.OnLevelComplete.Subscribe(() => Journal.Add("level complete"));
        Assets.Guests.OnCheckOutApproved.Subscribe(() => Journal.Add("check-out approved"));
        Assets.Guests.OnClientLeaveRoom.Subscribe(() => Journal.Add("left room"));
        Assets.Guests.RoomRequestTask.onTaskCalled += t => Journal.Add($"request room {t.Name}");
        Assets.Progress.LevelHandler.SpawnLevel();
    }

    public TestWorld Test { get; }

    public RecordingAudioDevice Sound { get; } = new();

    public CountingHaptics Haptics { get; } = new();

    public World World => Test.World;

    public HotelAssets Assets { get; } = new();

    public Reception Reception { get; }

    public List<RoomRent> Rooms { get; } = [];

    public ClientsSpawner Spawner { get; }

    public List<Transform> Lost { get; } = [];

    public int CheckedOut { get; private set; }

    public List<string> Journal { get; } = [];

    public int Score => Assets.Progress.Score.Value;

    /// <summary>Every guest of the current play, in spawn order.</summary>
    public List<Guest> Guests =>
        World.Find(ClientsSpawner.ClientsParentName) is { } parent
            ? [.. parent.Transform.Children.Select(c => new Guest(c.SceneObject))]
            : [];

    public void Dispose() => Test.Dispose();

    /// <summary>Starts play: the spawner brings the current level's guests in.</summary>
    public void StartPlay()
    {
        Assets.Progress.OnGameplayStart.Invoke();
        Test.Tick();
    }

    public void Run(float seconds) => Test.Run(seconds);

    /// <summary>Ticks until <paramref name="condition"/> holds, at most <paramref name="seconds"/>; returns the seconds it took.</summary>
    public float RunUntil(Func<bool> condition, float seconds = 60f)
    {
        var start = World.Clock.Time;
        while (!condition())
        {
            if (World.Clock.Time - start > seconds)
            {
                throw new TimeoutException($"Not reached within {seconds} s.");
            }

            Test.Tick();
        }

        return World.Clock.Time - start;
    }

    /// <summary>A guest made from the template at <paramref name="position"/>, outside any queue and any play.</summary>
    public Guest SpawnGuest(Vector3 position) => new(World.Instantiate(_guestTemplate, position, Quaternion.Identity));

    /// <summary>What the worker's check-in job does when the player taps the guest at the counter.</summary>
    public void CheckIn(Guest guest)
    {
        Assets.Guests.RoomRequestTask.onExecute?.Invoke(guest.Transform, null);
        Assets.Guests.RoomRentTask.onTaskCalled?.Invoke(guest.Transform);
    }

    /// <summary>What the worker's delivery job does on reaching a waving guest with a drink.</summary>
    public void DeliverDrink(Guest guest) => Assets.Guests.RoomServiceTask.onExecute?.Invoke(guest.Transform, null);

    /// <summary>What a finished cleaning reports for a room.</summary>
    public void Clean(RoomRent room) => Assets.Guests.RoomCleaningTask.onExecute?.Invoke(room.Transform, null);

    private Reception BuildReception()
    {
        var desk = new SceneObject("Reception");
        desk.Transform.Position = new Vector3(5f, 0f, 3f);
        var checkin = Point(desk, "Checkin", CheckinCounter);
        var slots = Enumerable.Range(0, 6).Select(i => Point(desk, $"Checkout{i}", new Vector3(7f, 0f, 2f + (1.5f * i)))).ToArray();
        ReceptionWiring.AddReception(desk, Assets, checkin, slots);
        World.Spawn(desk);
        return desk.GetComponent<Reception>()!;
    }

    private RoomRent BuildRoom(int index, bool tutorial)
    {
        var room = new SceneObject($"Room{index + 1}");
        room.Transform.Position = new Vector3(-4f + (3f * index), 0f, -3f);
        var inside = Point(room, "Inside", room.Transform.Position + new Vector3(0f, 0f, -1.5f));
        var hinge = Point(room, "DoorHinge", room.Transform.Position);
        hinge.LocalEulerAngles = new Vector3(0f, HotelTuning.DoorAngles.X, 0f);
        var rentPopup = Hidden(room, "RentPopup");
        var cleanPopup = Hidden(room, "CleanPopup");
        RoomWiring.AddLogic(room, Assets, inside, hinge, rentPopup, cleanPopup, tutorial);
        World.Spawn(room);
        return room.GetComponent<RoomRent>()!;
    }

    private SceneObject BuildGuest()
    {
        var guest = new SceneObject("Guest");
        GuestWiring.AddWalker(guest, _controller);
        var timer = Hidden(guest, "PatienceTimer");
        var arc = new SceneObject("Arc").AddComponent(new ShapeRenderer { Shape = ShapeKind.Disc });
        arc.Transform.SetParent(timer.Transform);
        var parts = new GuestParts(
            Hidden(guest, "RoomRequestPopup"),
            Hidden(guest, "RoomServicePopup"),
            Hidden(guest, "CheckoutPopup"),
            timer,
            arc,
            Effects.Money(guest, new Vector3(0f, 1f, 0f)),
            Effects.Delight(guest, new Vector3(0f, 2f, 0f)));
        GuestWiring.AddLogic(guest, Assets, parts);
        return guest;
    }

    private static Transform Point(SceneObject parent, string name, Vector3 world)
    {
        var point = new SceneObject(name);
        point.Transform.SetParent(parent.Transform);
        point.Transform.Position = world;
        return point.Transform;
    }

    private static SceneObject Hidden(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        child.SetActive(false);
        return child;
    }
}

/// <summary>One guest of a <see cref="GuestFixture"/>, seen through its components.</summary>
internal sealed record Guest(SceneObject Object)
{
    public Transform Transform => Object.Transform;

    public Vector3 Position => Object.Transform.Position;

    public ClientRoomRequest Request => Object.GetComponent<ClientRoomRequest>()!;

    public ClientRoomRent Stay => Object.GetComponent<ClientRoomRent>()!;

    public ClientRoomService Service => Object.GetComponent<ClientRoomService>()!;

    public ClientRoomCheckout Checkout => Object.GetComponent<ClientRoomCheckout>()!;

    public AngerTimer Timer => Object.GetComponent<AngerTimer>()!;

    public Animator Animator => Object.GetComponent<Animator>()!;

    public NavAgent Agent => Object.GetComponent<NavAgent>()!;

    /// <summary>Whether the animator plays <paramref name="state"/> or is fading into it.</summary>
    public bool Plays(string state) => Animator.GetStateWeight(state) > 0f && (Animator.NextState ?? Animator.CurrentState)?.Name == state;

    public ShapeRenderer TimerSprite => Object.Transform.Find("PatienceTimer")!.Find("Arc")!.SceneObject.GetComponent<ShapeRenderer>()!;

    /// <summary>How far round the patience timer's arc is drawn, in degrees.</summary>
    public float TimerArc => TimerSprite.Overrides.TryGetFloat(ShapeProperties.Arc, out var arc) ? arc : float.NaN;

    public bool Popup(string name) => Object.Transform.Find(name)!.SceneObject.ActiveSelf;

    public bool IsGone => !Object.ActiveSelf;
}
