using System.Numerics;

namespace HotelEngine.Scene;

/// <summary>
/// Everything that runs: the scene, the clock, routines, tweens, pointer input and the platform
/// services. <see cref="Tick"/> advances one frame by walking the stages of <see cref="FrameStage"/>,
/// in this order:
/// <list type="number">
/// <item>input: the key presses fed by the host become this frame's; the pointer samples become pointer
/// events, delivered to the UI, then the game view;</item>
/// <item>start: components enabled since the last frame are started;</item>
/// <item>physics: as many fixed steps as the accumulated time holds, each running the components'
/// physics steps, then the routines waiting for the step, then the physics scene;</item>
/// <item>navigation: path agents move, so the updates see where their agents got to;</item>
/// <item>update: component updates;</item>
/// <item>routines: frame routines, then the low-rate tick when due;</item>
/// <item>animator: animators;</item>
/// <item>tweens;</item>
/// <item>after animation: after-animation hooks;</item>
/// <item>late: late updates;</item>
/// <item>cameras: the main camera is placed where the virtual camera of highest priority looks from;</item>
/// <item>audio;</item>
/// <item>render: the render list is filled;</item>
/// <item>end of frame: destroyed objects are disabled, destroyed and removed, and the routines and
/// tweens tied to them end without running.</item>
/// </list>
/// A service fills its stage with <see cref="SetStage"/>; a stage without one costs nothing.
/// Components are called only in the phases their type overrides.
/// Nothing here reads the wall clock; tests call <see cref="Tick"/> with the frame times they choose.
/// </summary>
public sealed class World
{
    [ThreadStatic]
    private static World? s_current;

    private readonly SceneLifeCycle _scene;
    private readonly FramePipeline _frame;

    /// <summary>A world on <paramref name="services"/>, or on the defaults of <see cref="WorldServices"/>.</summary>
    public World(WorldServices? services = null)
    {
        Services = services ?? new WorldServices();
        Log = Services.Log;
        Random = new WorldRandom(Services.Seed);
        Clock = new Clock();
        Routines = new Routines(Clock, Log);
        Tweens = new Tweens(Clock, Log);
        Pointer = new PointerInput();
        EventSystem = new EventSystem(this);
        Physics = new PhysicsScene(Log);
        Navigation = new NavigationSystem();
        Animators = new AnimatorSystem();
        Assets = new AssetRegistry(Log);
        DataFolder = Services.DataFolder;
        Preferences = Services.Preferences;
        Settings = Services.Settings;
        AudioDevice = Services.AudioDevice;
        Haptics = Services.Haptics;
        _scene = new SceneLifeCycle(this);
        _frame = new FramePipeline(Clock, Log);
        _frame.SetEngineWork(FrameStage.Input, ReadInput);
        _frame.SetEngineWork(FrameStage.Start, _scene.StartPending);
        _frame.SetEngineWork(FrameStage.Physics, RunPhysicsStep);
        _frame.SetEngineWork(FrameStage.Update, () => _scene.RunPhase(SceneLifeCycle.Callback.Update));
        _frame.SetEngineWork(FrameStage.Routines, Routines.RunFrame);
        _frame.SetEngineWork(FrameStage.Tweens, () => Tweens.Update(Clock.DeltaTime, Clock.UnscaledDeltaTime));
        _frame.SetEngineWork(FrameStage.AfterAnimation, () => _scene.RunPhase(SceneLifeCycle.Callback.AfterAnimation));
        _frame.SetEngineWork(FrameStage.Late, () => _scene.RunPhase(SceneLifeCycle.Callback.LateUpdate));
        _frame.SetEngineWork(FrameStage.EndOfFrame, _scene.EndOfFrame);
        SetStage(FrameStage.Physics, Physics.Step);
        SetStage(FrameStage.Navigation, Navigation.Step);
        SetStage(FrameStage.Animator, Animators.Evaluate);
        SetStage(FrameStage.Cameras, _ => Cameras.Place(MainCamera, Clock.UnscaledDeltaTime));
        SetStage(FrameStage.Render, _ => RenderList.Fill(this));
        s_current = this;
    }

    /// <summary>What the host draws, filled in every frame's render stage.</summary>
    public RenderList RenderList { get; } = new();

    /// <summary>
    /// The world this thread last created or ticked. Only the few statics the game keeps (its
    /// scene singletons and its log) reach the world through it; everything else is handed its world.
    /// </summary>
    public static World? Current => s_current;

    /// <summary>What the platform gave this world; its parts are also offered one by one below.</summary>
    public WorldServices Services { get; }

    public Clock Clock { get; }

    public PlatformLog Log { get; }

    public WorldRandom Random { get; }

    public Routines Routines { get; }

    public Tweens Tweens { get; }

    public PointerInput Pointer { get; }

    /// <summary>The key presses the host fed, read by the game during the frame after.</summary>
    public KeyInput Keys { get; } = new();

    /// <summary>The UI's hit testing and routing of pointer events, ahead of the game view.</summary>
    public EventSystem EventSystem { get; }

    /// <summary>The rigid bodies, colliders and ray casts, stepped with the fixed physics step.</summary>
    public PhysicsScene Physics { get; }

    /// <summary>The floor the path agents walk on, and the agents, moved in the navigation stage.</summary>
    public NavigationSystem Navigation { get; }

    /// <summary>The animators, evaluated in the animator stage, just before the after-animation hooks.</summary>
    public AnimatorSystem Animators { get; }

    public AssetRegistry Assets { get; }

    /// <summary>Loads <paramref name="asset"/> into this world and enables it.</summary>
    public T Load<T>(T asset)
        where T : Asset => Assets.Load(asset, this);

    public DataFolder DataFolder { get; }

    public IPreferences Preferences { get; }

    public ApplicationSettings Settings { get; }

    /// <summary>Where the audio sources' sounds go; silent unless the host gives its sound output.</summary>
    public IAudioDevice AudioDevice { get; }

    /// <summary>The vibration motor; none unless the host gives one.</summary>
    public IHaptics Haptics { get; }

    /// <summary>The size of the window's drawing area.</summary>
    public Screen Screen { get; } = new();

    /// <summary>The camera the scene is seen through, if one is set; the virtual cameras move it.</summary>
    public Camera? MainCamera { get; set; }

    /// <summary>The virtual cameras, and the placing of the main camera at the highest of them.</summary>
    public CameraService Cameras { get; } = new();

    public bool IsPaused { get; private set; }

    public bool HasQuit { get; private set; }

    public IReadOnlyList<SceneObject> Roots => _scene.Roots;

    /// <summary>Makes this the world of <see cref="Current"/> on the calling thread.</summary>
    public void MakeCurrent() => s_current = this;

    /// <summary>Advances the world by one frame of <paramref name="deltaTime"/> seconds (capped by <see cref="Clock.MaxDeltaTime"/>).</summary>
    public void Tick(float deltaTime)
    {
        s_current = this;
        Clock.BeginFrame(deltaTime);
        _frame.RunFrame();
    }

    /// <summary>
    /// Sets the runner of <paramref name="stage"/>, e.g. <c>world.SetStage(FrameStage.Navigation, navigation.Step)</c>.
    /// It runs after the engine's own work of that stage and is given the scaled frame time, or in the
    /// physics stage, once per fixed step, the step's length. A stage has one runner: null clears it,
    /// and setting another while one is set is a programming error.
    /// </summary>
    public void SetStage(FrameStage stage, Action<float>? runner) => _frame.SetRunner(stage, runner);

    /// <summary>
    /// Whether anything draws this world: false once its render stage is cleared, as a headless run does.
    /// Looks that only a picture shows (a button's hovered tint) are then not kept up.
    /// </summary>
    public bool IsDrawn => _frame.HasRunner(FrameStage.Render);

    /// <summary>A new, live, empty object named <paramref name="name"/>, under <paramref name="parent"/> or at the root.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var created = new SceneObject(name);
        if (parent is null)
        {
            Attach(created);
        }
        else
        {
            created.Transform.SetParent(parent);
        }

        return created;
    }

    /// <summary>Brings a detached object and its children to life at the root of the scene.</summary>
    public SceneObject Spawn(SceneObject detached)
    {
        if (detached.Transform.Parent is not null)
        {
            throw new InvalidOperationException($"'{detached.Name}' has a parent; spawn its root instead.");
        }

        Attach(detached);
        return detached;
    }

    /// <summary>A copy of <paramref name="template"/> at a world position and rotation, under <paramref name="parent"/>.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        var copy = template.Build();
        if (parent is null)
        {
            copy.Transform.LocalPosition = position;
            copy.Transform.LocalRotation = rotation;
            Attach(copy);
        }
        else
        {
            copy.Transform.LocalPosition = parent.InverseTransformPoint(position);
            copy.Transform.LocalRotation = Quaternion.Inverse(parent.Rotation) * rotation;
            copy.Transform.SetParent(parent);
        }

        return copy;
    }

    /// <summary>
    /// A copy of <paramref name="template"/>, returning its component of type <typeparamref name="T"/>.
    /// A copy without one is of no use to the caller: it is destroyed, and null returned.
    /// </summary>
    public T? Instantiate<T>(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : class
    {
        var copy = Instantiate(template, position, rotation, parent);
        if (copy.GetComponent<T>() is { } component)
        {
            return component;
        }

        Destroy(copy);
        return null;
    }

    /// <summary>Destroys the object and its children at the end of this frame.</summary>
    public void Destroy(SceneObject target) => _scene.Destroy(target);

    /// <summary>
    /// Makes the object inactive at the end of this frame, in turn with the objects destroyed during
    /// it, as a destroy would take it away but keeping it for later use. A destroy asked for as well wins.
    /// </summary>
    public void DeactivateAtEndOfFrame(SceneObject target) => _scene.DeactivateAtEndOfFrame(target);

    /// <summary>
    /// Readies a live, inactive object to be used again as if it had just been made: its components
    /// and those below it go to the back of the frame order and are started again before their next
    /// frame once it is activated, and its <see cref="SceneObject.Incarnation"/> counts up, so whoever
    /// kept it from its previous use can tell. Their fields are the caller's to reset.
    /// </summary>
    public void Reuse(SceneObject target) => _scene.Reuse(target);

    /// <summary>
    /// Creates the components of a live object and below it, inactive ones too, so that an object
    /// kept ready in a pool allocates nothing when it is first used; they are enabled only when active.
    /// </summary>
    public void Preload(SceneObject target) => _scene.Preload(target);

    /// <summary>Keeps a root object alive when the scene is unloaded.</summary>
    public void KeepAlive(SceneObject target)
    {
        if (target.Transform.Parent is not null)
        {
            target.Transform.SetParent(null, keepWorldPose: true);
        }

        target.KeptAlive = true;
    }

    /// <summary>Destroys, at the end of this frame, every root object not kept alive.</summary>
    public void UnloadScene()
    {
        foreach (var root in _scene.Roots)
        {
            if (!root.KeptAlive)
            {
                Destroy(root);
            }
        }
    }

    /// <summary>The first live component of type <typeparamref name="T"/> on an active object, in creation order.</summary>
    public T? FindFirst<T>()
        where T : class
    {
        foreach (var component in _scene.Components)
        {
            if (component is T match && component.IsCreated && component.SceneObject.IsAlive && component.SceneObject.ActiveInHierarchy)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Every live component of type <typeparamref name="T"/>, in creation order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        foreach (var component in _scene.Components)
        {
            if (component is T match && component.SceneObject.IsAlive && (includeInactive || component.SceneObject.ActiveInHierarchy))
            {
                results.Add(match);
            }
        }

        return results;
    }

    /// <summary>The first root object named <paramref name="name"/>, or a descendant of one when given a path "A/B".</summary>
    public SceneObject? Find(string name)
    {
        var parts = name.Split('/');
        foreach (var root in _scene.Roots)
        {
            if (root.Name != parts[0] || !root.IsAlive)
            {
                continue;
            }

            var current = root.Transform;
            for (var i = 1; i < parts.Length && current is not null; i++)
            {
                current = current.Find(parts[i]);
            }

            if (current is not null)
            {
                return current.SceneObject;
            }
        }

        return null;
    }

    /// <summary>The application was paused (true) or resumed (false).</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        s_current = this;
        _scene.Pause(paused);
    }

    /// <summary>The application is quitting: every created component hears it once.</summary>
    public void Quit()
    {
        if (HasQuit)
        {
            return;
        }

        HasQuit = true;
        s_current = this;
        _scene.Quit();
        Assets.UnloadAll();
    }

    private void ReadInput()
    {
        Keys.BeginFrame();
        Pointer.Deliver(Log);
    }

    private void RunPhysicsStep()
    {
        _scene.RunPhase(SceneLifeCycle.Callback.PhysicsStep);
        Routines.RunPhysicsStep();
    }

    internal void Attach(SceneObject detached) => _scene.Attach(detached);

    internal void OnComponentAdded(Component component)
    {
        if (component is RectTransform or Canvas)
        {
            InvalidateUiLayout();
        }

        _scene.OnComponentAdded(component);
    }

    /// <summary>
    /// Changes whenever something a UI rectangle's place on the screen depends on may have changed:
    /// a rectangle, a canvas or the hierarchy. Rectangles keep their screen rectangle while it stays.
    /// </summary>
    internal int UiLayoutVersion { get; private set; }

    internal void InvalidateUiLayout() => UiLayoutVersion++;

    /// <summary>Changes whenever a destroy is asked for, so that what caches live objects knows to look again.</summary>
    internal int DoomVersion => _scene.DoomVersion;

    /// <summary>The enabled shape renderers and lights, still and moving, that render lists are filled from.</summary>
    internal ShapeRegistry Shapes { get; } = new();

    internal void RefreshEnabled(Component component) => _scene.RefreshEnabled(component);

    internal void OnActivationChanged(SceneObject target, bool wasActive) => _scene.OnActivationChanged(target, wasActive);

    internal void OnReparented(SceneObject target, bool wasActive) => _scene.OnReparented(target, wasActive);
}
