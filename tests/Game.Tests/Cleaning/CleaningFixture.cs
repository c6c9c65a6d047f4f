/*
 * Builds a small world in which a test can vacate a room, tap it and play a cleaning scene. The
 * constructor loads the shared assets first, then the cameras, logo and room that refer to them,
 * and last the handler that ties them together. A test adds its scenes with AddScene before
 * calling OpenSession, which vacates the room, taps it and waits out the first half of the
 * transition. Time moves through Tick and Run, or through the pointer in Tap and Hold, and all
 * four keep the frame counter that dates the room-cleaned raises.
 */
using System.Numerics;
using HotelTestSupport;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;
using Kestrow.Systems.UI;

namespace HotelGame.Tests.Cleaning;

/// <summary>
/// One room of a hotel with its cleaning wired as the game wires it: the session and the worker's
/// job on tasks of their own, the logo transition (0.5 s a half), the three screens, tap selection
/// through the main camera, and cleaning scenes built by the test at <see cref="ScenePosition"/>,
/// each with its own camera. Taps go through <see cref="Pointer"/>, as a person's mouse does.
/// </summary>
internal sealed class CleaningFixture : IDisposable
{
    public const float HalfTransition = 0.5f;
    public const int Selectable = 6;
    public static readonly Vector3 ScenePosition = new(100f, 0f, 0f);

    /// <summary>
    /// Grows with each AddScene; the handler gets an array copied from it, so a change here reaches
    /// the handler only when that array is assigned again.
    /// </summary>
    private readonly List<Template> _templates = [];

    public CleaningFixture()
    {
        World.Screen.Width = 1280;
        World.Screen.Height = 720;
        Input = World.Load(new CustomInput { name = "CustomInput" });
        // The mask is 1 << 6, or 64: it has only the bit of the layer that the room and the
        // tappable targets are put on.
        Interaction = World.Load(new InteractionHandler { name = "InteractionHandler", _customInput = Input, _selectionLayer = 1 << Selectable });
        World.CreateObject("InputArea").AddComponent(new InputArea(), c => c._customInput = Input);
        Ui = World.Load(new UISystem { name = "UISystem" });
        Gameplay = State("Gameplay");
        GameplayCleaning = State("GameplayCleaning");
        CleaningComplete = State("CleaningComplete");
        Task = World.Load(new HotelTask { name = "RoomCleaningTask" });
        WorkerTask = World.Load(new HotelTask { name = "WorkerCleaningTask" });
        OnCleaningStart = World.Load(new SimpleEvent { name = "OnCleaningStart" });
        OnRoomCleaned = World.Load(new SimpleEvent { name = "OnRoomCleaned" });
        OnLevelSpawned = World.Load(new SimpleEvent { name = "OnLevelSpawned" });
        OnLevelComplete = World.Load(new SimpleEvent { name = "OnLevelComplete" });
        Mode = World.Load(new CleaningModeSetting { name = "CleaningMode" });
        Transition = World.Load(new LogoTransitionHandler { name = "LogoTransition" });
        LobbyOnHold = World.Load(new BoolVariable { name = "LobbyOnHold" });
        OnCleaningStart.Subscribe(() => CleaningStarts++);
        // Stores the counter as it stands during the raise, so tests can tell when a room was
        // cleaned and whether two raises fell in one frame.
        OnRoomCleaned.Subscribe(() => RoomsCleaned.Add(Frame));
        // Listens to the session's task alone; jobs reported on the worker's task do not appear in
        // Reports.
        Task.onExecute += (requester, executor) => Reports.Add((requester, executor));

        var camera = World.CreateObject("Main Camera");
        World.MainCamera = camera.AddComponent(new Camera(), c => c.FieldOfView = 50f);
        HotelCamera = ViewOf(World.CreateObject("Hotel View"), new Vector3(0f, 8f, 10f), Vector3.Zero, 0);
        // The logo and the room read properties set above (Transition, Task, WorkerTask, Mode,
        // OnLevelSpawned), so these calls must stay below those loads, or null would be wired in.
        Logo = BuildLogo();
        Room = BuildRoom();
        Handler = World.Load(new CleaningHandler
        {
            name = "CleaningHandler",
            _processes = [.. _templates],
            _transitionHandler = Transition,
            _roomCleaningTask = Task,
            _onCleaningStart = OnCleaningStart,
            _onRoomCleaned = OnRoomCleaned,
            _gameplayCleaning = GameplayCleaning,
            _cleaningComplete = CleaningComplete,
            _interactionHandler = Interaction,
            _onLevelSpawned = OnLevelSpawned,
            _onLevelComplete = OnLevelComplete,
            _gameplay = Gameplay,
            _lobbyOnHold = LobbyOnHold,
        });
        Pointer = new TestPointer(World);
        Gameplay.Activate();
        // Ticks the world directly, so this first frame is not counted and Frame is still 0 when a
        // test begins.
        Test.Tick();
    }

    /// <summary>
    /// The initializer runs before the constructor's body, which is why World can be used from its
    /// first line.
    /// </summary>
    public TestWorld Test { get; } = new();

    public World World => Test.World;

    public TestPointer Pointer { get; }

    public CustomInput Input { get; }

    public InteractionHandler Interaction { get; }

    public UISystem Ui { get; }

    public UIState Gameplay { get; }

    public UIState GameplayCleaning { get; }

    public UIState CleaningComplete { get; }

    public HotelTask Task { get; }

    public HotelTask WorkerTask { get; }

    public SimpleEvent OnCleaningStart { get; }

    public SimpleEvent OnRoomCleaned { get; }

    public SimpleEvent OnLevelSpawned { get; }

    public SimpleEvent OnLevelComplete { get; }

    public CleaningModeSetting Mode { get; }

    public LogoTransitionHandler Transition { get; }

    public BoolVariable LobbyOnHold { get; }

    public CleaningHandler Handler { get; }

    public VirtualCamera HotelCamera { get; }

    public UI_LogoTransition Logo { get; }

    public SceneObject Room { get; }

    public RoomCleaning RoomCleaning => Room.GetComponent<RoomCleaning>()!;

    public RoomRent RoomRent => Room.GetComponent<RoomRent>()!;

    public int CleaningStarts { get; private set; }

    /// <summary>The frame of every raise of the room-cleaned channel.</summary>
    public List<int> RoomsCleaned { get; } = [];

    /// <summary>Every report of the session's task, in order.</summary>
    public List<(Transform Requester, Transform? Executor)> Reports { get; } = [];

    /// <summary>Frames ticked since the fixture was built.</summary>
    public int Frame { get; private set; }

    public CleaningProcessHandler? Scene => Handler.CurrentProcess;

    /// <summary>The cleaning scenes to pick from; the handler is given them as they are added.</summary>
    public void AddScene(string name, Func<SceneObject, CleaningProcess[]> buildSteps)
    {
        // The scene is built inside the factory, so each call makes a new tree and runs buildSteps
        // again; objects that a test captures from buildSteps belong to the latest call.
        _templates.Add(new Template(name, () =>
        {
            var root = new SceneObject(name);
            root.Transform.LocalPosition = ScenePosition;
            var view = new SceneObject("Scene View");
            view.Transform.SetParent(root.Transform);
            // Priority 10 against the hotel view's 0.
            ViewOf(view, ScenePosition + new Vector3(0f, 6f, 9f), ScenePosition, 10);
            // The steps are made before the process handler is added, because its setup takes the
            // finished array.
            var steps = buildSteps(root);
            root.AddComponent(new CleaningProcessHandler(), c =>
            {
                c._processes = steps;
                c._roomCleaningTask = Task;
            });
            return root;
        }));
        // Assigns a fresh array holding every scene so far, the new one included.
        Handler._processes = [.. _templates];
    }

    /// <summary>The guest has left and the sign is up: the room can be tapped.</summary>
    public void VacateRoom()
    {
        RoomRent.occupied = true;
        RoomCleaning.RequestCleaning();
        Run(1.05f);
    }

    /// <summary>Taps the vacated room and waits until the scene has started its first step.</summary>
    public CleaningProcessHandler OpenSession()
    {
        VacateRoom();
        Tap(Room);
        // Runs 0.6 s: the 0.5 s half of the transition plus a margin of 0.1 s for the scene to be
        // made and started.
        Run(HalfTransition + 0.1f);
        return Scene ?? throw new InvalidOperationException("No cleaning scene was made.");
    }

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // Counted before the tick, so a callback raised during the first tick sees frame 1,
            // not 0.
            Frame++;
            Test.Tick();
        }
    }

    /// <summary>
    /// Rounds up to whole frames, so at least the asked time passes. The small subtraction absorbs
    /// float error: with frames of 1/60 s, 0.5 s that divides to 30.000002 still gives 30 frames,
    /// not 31.
    /// </summary>
    public void Run(float seconds) => Tick((int)MathF.Ceiling((seconds / TestWorld.Frame) - 1e-4f));

    /// <summary>Clicks where <paramref name="target"/>'s collider is drawn, and lets the click's frame end.</summary>
    public void Tap(SceneObject target)
    {
        var collider = target.GetComponent<Collider>()!;
        // Aims at the collider's centre, not the object's origin: the room's box is centred 1.2
        // above its origin, which lies at the foot of the door.
        var centre = target.Transform.TransformPoint(collider.Center);
        // Projected through the main camera as it stands now, so the target must already be in
        // view when Tap is called.
        var screen = World.MainCamera!.WorldToScreen(centre, World.Screen);
        Pointer.Click(new Vector2(screen.X, screen.Y));
        // The click advances the world without going through Tick, so its three frames are added
        // by hand. They are added afterwards: a raise during the click is dated with the count
        // from before it.
        Frame += 3;
    }

    /// <summary>Holds a finger down on the game view for <paramref name="seconds"/>, then lifts it.</summary>
    public void Hold(float seconds)
    {
        Pointer.MoveTo(new Vector2(5f, 5f));
        Pointer.Press();
        var frames = (int)MathF.Ceiling(seconds / TestWorld.Frame);
        Pointer.Hold(frames);
        Pointer.Release();
        // The held frames plus three for the other pointer calls, again added only once they have
        // passed.
        Frame += frames + 3;
    }

    public void Dispose() => Test.Dispose();

    /// <summary>A child of <paramref name="parent"/> at <paramref name="localPosition"/> that taps can hit.</summary>
    public static SceneObject Tappable(SceneObject parent, string name, Vector3 localPosition)
    {
        var target = new SceneObject(name);
        target.Transform.SetParent(parent.Transform);
        target.Transform.LocalPosition = localPosition;
        target.AddComponent(new BoxCollider(), c =>
        {
            c.Size = new Vector3(0.8f);
            c.Layer = Selectable;
        });
        return target;
    }

    /// <summary>
    /// Like Tappable but without a collider, so taps cannot hit it.
    /// </summary>
    public static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    private static VirtualCamera ViewOf(SceneObject holder, Vector3 position, Vector3 lookAt, int priority)
    {
        // The position is set first because LookAt turns the holder from where it stands.
        holder.Transform.Position = position;
        holder.Transform.LookAt(lookAt);
        return holder.AddComponent(new VirtualCamera(), c =>
        {
            c.Priority = priority;
            c.FieldOfView = 50f;
        });
    }

    /// <summary>
    /// Every state shares the one UI system, so the three screens belong together.
    /// </summary>
    private UIState State(string name) => World.Load(new UIState { name = name, _system = Ui });

    private UI_LogoTransition BuildLogo()
    {
        var canvas = World.CreateObject("Canvas");
        canvas.AddComponent(new Canvas(), c => c.ReferenceResolution = new Vector2(1920f, 1080f));
        var logo = new SceneObject("Logo");
        logo.AddComponent(new RectTransform(), r => r.SizeDelta = new Vector2(4000f));
        // Starts disabled and is handed to the transition below, so the logo does not cover the
        // view at first.
        var image = logo.AddComponent(new Image(), i => i.Enabled = false);
        var transition = logo.AddComponent(new UI_LogoTransition(), t =>
        {
            t._startSize = new Vector2(200f);
            t._endSize = new Vector2(4000f);
            t._duration = HalfTransition;
            t._image = image;
            t._logoTransitionHandler = Transition;
        });
        logo.Transform.SetParent(canvas.Transform);
        return transition;
    }

    private SceneObject BuildRoom()
    {
        var room = new SceneObject("Room");
        room.AddComponent(new BoxCollider(), c =>
        {
            c.Size = new Vector3(1.4f, 2.4f, 0.3f);
            // Half the height of 2.4, so the box stands on the room's origin and reaches from 0 to
            // 2.4.
            c.Center = new Vector3(0f, 1.2f, 0f);
            c.Layer = Selectable;
        });
        var sign = new SceneObject("CleanSign");
        sign.Transform.SetParent(room.Transform);
        // Hidden until cleaning is requested; RoomCleaning holds it as its popup.
        sign.SetActive(false);
        room.AddComponent(new RoomCleaning(), c =>
        {
            c._roomCleaningTask = Task;
            c._workerCleaningTask = WorkerTask;
            c._cleaningMode = Mode;
            c._cleanPopup = sign;
            c._duration = 3f;
        });
        room.AddComponent(new RoomRent(), c => c._roomCleaningTask = Task);
        room.AddComponent(new ComponentsReset(), c => c._onLevelSpawned = OnLevelSpawned);
        // Spawned only once complete, so the components already have their tasks and channels when
        // the room enters the world.
        return World.Spawn(room);
    }
}
