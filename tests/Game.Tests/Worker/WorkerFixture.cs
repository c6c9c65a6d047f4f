using System.Numerics;
using HotelGame.Tests.Guests;
using HotelTestSupport;

namespace HotelGame.Tests.Worker;

/// <summary>
/// The small hotel of <see cref="GuestFixture"/> with the worker in it: a camera over the lobby
/// looking toward −z, the game view's pointer area, tappable rooms, a drink machine and a tool
/// station, and the worker at <see cref="WorkerHome"/>, who cleans the vacated rooms. Taps go through
/// <see cref="Pointer"/>, a pointer driven like a person's mouse.
/// </summary>
internal sealed class WorkerFixture : IDisposable
{
    /// <summary>
    /// The straight way from here to the drink machine is about 7.8 units. Moving either one
    /// changes the walk, and with it the tests that need the worker to arrive before a 4 second
    /// reload is over.
    /// </summary>
    public static readonly Vector3 WorkerHome = new(0f, 0f, 4f);
    public static readonly Vector3 DrinkMachinePosition = new(6f, 0f, -1f);
    public static readonly Vector3 ToolStationPosition = new(-6f, 0f, 1f);

    public WorkerFixture(int maxJobs = HotelTuning.MaxWorkerJobs, float loadTime = 1f, int drinkMinLevel = -1)
    {
        Hotel = new GuestFixture();

        // A returning player's hotel: no first-time highlight keeps the taps to one target.
        Assets.Tutorial.Flags.Skip();

        // The worker cleans the vacated rooms here, rather than the player through the mini-games.
        World.Preferences.SetInt(CleaningModeSetting.PreferenceKey, 0);
        var camera = World.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 14f, 16f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 0f));
        World.MainCamera = camera.AddComponent(new Camera(), c => c.FieldOfView = 50f);
        WorkerWiring.AddInputArea(World, Assets);
        foreach (var room in Hotel.Rooms)
        {
            MakeTappable(room.SceneObject, new Vector3(1.4f, 2.4f, 0.3f));
        }

        Worker = BuildWorker(maxJobs);
        DrinkMachine = BuildPickUp("DrinkMachine", DrinkMachinePosition, new Inventory_Drink { itemTemplate = new Template("Drink", () => new SceneObject("Drink")) }, drinkMinLevel, loadTime);
        ToolStation = BuildPickUp("ToolStation", ToolStationPosition, new Inventory_CleaningTool { itemTemplate = new Template("Spray", () => new SceneObject("Spray")) }, -1, loadTime);
        Pointer = new TestPointer(World);
        Assets.Progress.OnReceiveScore.Subscribe(ScoresRaised.Add);
        Assets.Worker.OnWorkerRemark.Subscribe(Remarks.Add);
    }

    public GuestFixture Hotel { get; }

    public World World => Hotel.World;

    public HotelAssets Assets => Hotel.Assets;

    public TestPointer Pointer { get; }

    public SceneObject Worker { get; }

    public ItemPickUp DrinkMachine { get; }

    public ItemPickUp ToolStation { get; }

    public WaiterInventory Hands => Worker.GetComponent<WaiterInventory>()!;

    public ActionsQueue Jobs => Worker.GetComponent<ActionsQueue>()!;

    public Animator WorkerAnimator => Worker.GetComponent<Animator>()!;

    /// <summary>The state the worker's animator plays or fades into.</summary>
    public string? WorkerState => (WorkerAnimator.NextState ?? WorkerAnimator.CurrentState)?.Name;

    /// <summary>
    /// The hand is the name of an animator flag, such as WaiterInventory.CarryLeft.
    /// </summary>
    public bool Carries(string hand) => WorkerAnimator.GetBool(hand);

    public List<int> ScoresRaised { get; } = [];

    /// <summary>The lines the worker said, in order.</summary>
    public List<string> Remarks { get; } = [];

    public void Dispose() => Hotel.Dispose();

    /// <summary>Gives <paramref name="target"/> a box on the selectable layer, standing on its origin.</summary>
    public static BoxCollider MakeTappable(SceneObject target, Vector3 size) =>
        target.AddComponent(new BoxCollider(), c =>
        {
            c.Size = size;
            // Raising the centre by half the height puts the bottom of the box at the origin: a
            // height of 2.4 gives a centre at 1.2 and a box from 0 to 2.4.
            c.Center = new Vector3(0f, size.Y * 0.5f, 0f);
            c.Layer = HotelLayers.Selectable;
        });

    /// <summary>A guest of the current play made tappable, as the guest figures are.</summary>
    public Guest Tappable(Guest guest)
    {
        // Makes repeated calls harmless: a guest that already has a box does not get a second one.
        if (guest.Object.GetComponent<BoxCollider>() is null)
        {
            MakeTappable(guest.Object, new Vector3(0.6f, 1.8f, 0.6f));
        }

        return guest;
    }

    /// <summary>Where <paramref name="target"/>'s collider appears on the screen.</summary>
    public Vector2 ScreenPoint(SceneObject target)
    {
        var collider = target.GetComponent<Collider>();
        // Aims at the middle of the collider, which for a guest is 0.9 above its feet. An object
        // without a collider is aimed at by its own origin.
        var centre = target.Transform.TransformPoint(collider?.Center ?? Vector3.Zero);
        var screen = World.MainCamera!.WorldToScreen(centre, World.Screen);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Clicks where <paramref name="target"/> is drawn.</summary>
    public void Tap(SceneObject target) => Pointer.Click(ScreenPoint(target));

    public void Run(float seconds) => Hotel.Run(seconds);

    public float RunUntil(Func<bool> condition, float seconds = 60f) => Hotel.RunUntil(condition, seconds);

    private SceneObject BuildWorker(int maxJobs)
    {
        var worker = new SceneObject("Worker");
        worker.Transform.Position = WorkerHome;
        WorkerWiring.AddWalker(worker, WorkerAnimation.CreateController());
        var left = Child(worker, "LeftHand", new Vector3(-0.4f, 1f, 0.2f));
        var right = Child(worker, "RightHand", new Vector3(0.4f, 1f, 0.2f));
        // The lambda builds a new badge with its own text on each run, so badges of different
        // targets do not share a label.
        var counter = new Template("JobCounter", () =>
        {
            var badge = new SceneObject("JobCounter");
            var text = badge.AddComponent(new WorldText());
            badge.AddComponent(new TaskCounter(), c => c._text = text);
            return badge;
        });
        WorkerWiring.AddLogic(worker, Assets, left, right, counter);
        // AddLogic is given no job limit, so the wanted one is written over the queue's own value
        // once the component exists.
        worker.GetComponent<ActionsQueue>()!._maxActions = maxJobs;
        // The worker enters the world only when its walker, hands and logic are all in place.
        return World.Spawn(worker);
    }

    private ItemPickUp BuildPickUp(string name, Vector3 position, InventoryItem item, int minLevel, float loadTime)
    {
        var point = new SceneObject(name);
        point.Transform.Position = position;
        MakeTappable(point, new Vector3(1f, 2f, 1f));
        // The disc that shows the reload sits at 2.4, above the point's 2 unit high box. It is a
        // child of the point, which lets tests find it from there.
        var loader = Child(point, "Loader", new Vector3(0f, 2.4f, 0f)).SceneObject.AddComponent(new ShapeRenderer { Shape = ShapeKind.Disc });
        var pickUp = WorkerWiring.AddPickUp(point, Assets, item, minLevel, loadTime, loader);
        World.Spawn(point);
        return pickUp;
    }

    private static Transform Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        // Set after the parent, so that the offset is measured from the parent and the child moves
        // along with it.
        child.Transform.LocalPosition = localPosition;
        return child.Transform;
    }
}
