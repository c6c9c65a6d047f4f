using System.Numerics;

namespace HotelEngine;

/// <summary>
/// Everything that runs: the scene, the clock, routines, tweens, pointer input and the platform
/// services. <see cref="Tick"/> advances one frame, in this order:
/// <list type="number">
/// <item>pointer events queued by the host are delivered;</item>
/// <item>components enabled since the last frame are started;</item>
/// <item>as many fixed physics steps as the accumulated time holds (component physics steps, then
/// routines waiting for the step);</item>
/// <item>component updates, then frame routines, then the low-rate tick when due;</item>
/// <item>tweens;</item>
/// <item>after-animation hooks;</item>
/// <item>late updates;</item>
/// <item>end of frame: destroyed objects are disabled, destroyed and removed, and the routines and
/// tweens tied to them end without running.</item>
/// </list>
/// Nothing here reads the wall clock; tests call <see cref="Tick"/> with the frame times they choose.
/// </summary>
public sealed class World
{
    [ThreadStatic]
    private static World? s_current;

    private readonly List<SceneObject> _roots = [];
    private readonly List<Component> _components = [];
    private readonly List<Component> _toStart = [];
    private readonly List<SceneObject> _toDestroy = [];
    private bool _destroyedThisFrame;

    public World(int seed = 0, PlatformLog? log = null, DataFolder? dataFolder = null, IPreferences? preferences = null)
    {
        Log = log ?? new PlatformLog();
        Random = new WorldRandom(seed);
        Clock = new Clock();
        Routines = new Routines(Clock, Log);
        Tweens = new Tweens(Clock, Log);
        Pointer = new PointerInput();
        Assets = new AssetRegistry(Log);
        DataFolder = dataFolder ?? new DataFolder(System.IO.Path.Combine(System.IO.Path.GetTempPath(), "hotel-data"));
        Preferences = preferences ?? new MemoryPreferences();
        s_current = this;
    }

    /// <summary>
    /// The world this thread last created or ticked. Only the few statics the game keeps (its
    /// scene singletons and its log) reach the world through it; everything else is handed its world.
    /// </summary>
    public static World? Current => s_current;

    public Clock Clock { get; }

    public PlatformLog Log { get; }

    public WorldRandom Random { get; }

    public Routines Routines { get; }

    public Tweens Tweens { get; }

    public PointerInput Pointer { get; }

    public AssetRegistry Assets { get; }

    /// <summary>Loads <paramref name="asset"/> into this world and enables it.</summary>
    public T Load<T>(T asset)
        where T : Asset => Assets.Load(asset, this);

    public DataFolder DataFolder { get; }

    public IPreferences Preferences { get; }

    public ApplicationSettings Settings { get; } = new();

    /// <summary>The size of the window's drawing area.</summary>
    public Screen Screen { get; } = new();

    /// <summary>The camera the scene is seen through, if one is set.</summary>
    public Camera? MainCamera { get; set; }

    public bool IsPaused { get; private set; }

    public bool HasQuit { get; private set; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Makes this the world of <see cref="Current"/> on the calling thread.</summary>
    public void MakeCurrent() => s_current = this;

    /// <summary>Advances the world by one frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Tick(float deltaTime)
    {
        s_current = this;
        Clock.BeginFrame(deltaTime);

        Pointer.Deliver(Log);
        StartPending();

        var steps = 0;
        while (Clock.TryTakePhysicsStep(steps))
        {
            steps++;
            RunPhysicsStep();
        }

        RunPhase(Callback.Update);
        Routines.RunFrame();
        Tweens.Update(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        RunPhase(Callback.AfterAnimation);
        RunPhase(Callback.LateUpdate);

        EndOfFrame();
    }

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

    /// <summary>A copy of <paramref name="template"/>, returning its component of type <typeparamref name="T"/>.</summary>
    public T? Instantiate<T>(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : class => Instantiate(template, position, rotation, parent).GetComponent<T>();

    /// <summary>Destroys the object and its children at the end of this frame.</summary>
    public void Destroy(SceneObject target)
    {
        if (target.World != this || target.DestroyQueued)
        {
            return;
        }

        target.DestroyQueued = true;
        _toDestroy.Add(target);
        MarkDoomed(target, parentDoomed: true);
    }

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
        foreach (var root in _roots)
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
        foreach (var component in _components)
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
        foreach (var component in _components)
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
        foreach (var root in _roots)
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
        var count = _components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _components[i];
            if (component.IsCreated && !component.SceneObject.IsDestroyed)
            {
                CallPause(component, paused);
            }
        }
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
        var count = _components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _components[i];
            if (component.IsCreated && !component.SceneObject.IsDestroyed)
            {
                Call(component, Callback.Quit);
            }
        }

        Assets.UnloadAll();
    }

    internal void Attach(SceneObject detached)
    {
        if (detached.World is not null)
        {
            return;
        }

        if (detached.Transform.Parent is null)
        {
            _roots.Add(detached);
        }

        Register(detached);
        KeepDoomedCurrent(detached);
        if (detached.ActiveInHierarchy)
        {
            SyncTree(detached);
        }
    }

    internal void OnComponentAdded(Component component)
    {
        _components.Add(component);
        Sync(component);
    }

    internal void RefreshEnabled(Component component) => Sync(component);

    internal void OnActivationChanged(SceneObject target, bool wasActive)
    {
        if (target.ActiveInHierarchy != wasActive)
        {
            SyncTree(target);
        }
    }

    internal void OnReparented(SceneObject target, bool wasActive)
    {
        var isRoot = target.Transform.Parent is null;
        var listed = _roots.Contains(target);
        if (isRoot && !listed)
        {
            _roots.Add(target);
        }
        else if (!isRoot && listed)
        {
            _roots.Remove(target);
        }

        KeepDoomedCurrent(target);
        OnActivationChanged(target, wasActive);
    }

    private static bool IsRunning(Component component) =>
        component.IsStarted && component.IsEnabledCalled && !component.SceneObject.DestroyRequested;

    private void Register(SceneObject target)
    {
        if (target.World == this)
        {
            // Already live here: a live object that was moved under this detached one.
            return;
        }

        target.World = this;
        foreach (var component in target.Components)
        {
            _components.Add(component);
        }

        foreach (var child in target.Transform.Children)
        {
            Register(child.SceneObject);
        }
    }

    /// <summary>Creates, enables or disables what must change below <paramref name="target"/>, parents first.</summary>
    private void SyncTree(SceneObject target)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            Sync(components[i]);
        }

        var children = target.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            SyncTree(child.SceneObject);
            i -= StepBackIfMoved(child, target);
        }
    }

    private void Sync(Component component)
    {
        var owner = component.SceneObject;
        if (owner.World != this || owner.IsDestroyed)
        {
            return;
        }

        if (!component.IsCreated && owner.ActiveInHierarchy)
        {
            component.IsCreated = true;
            Call(component, Callback.Created);
        }

        var shouldRun = component.IsCreated && component.Enabled && owner.ActiveInHierarchy && !owner.IsDestroyed;
        if (shouldRun && !component.IsEnabledCalled)
        {
            component.IsEnabledCalled = true;
            if (!component.IsStarted)
            {
                _toStart.Add(component);
            }

            Call(component, Callback.Enabled);
        }
        else if (!shouldRun && component.IsEnabledCalled)
        {
            component.IsEnabledCalled = false;
            Call(component, Callback.Disabled);
        }
    }

    /// <summary>1 when <paramref name="child"/> left <paramref name="parent"/> during its own callbacks, so a walk by index revisits the sibling that took its place.</summary>
    private static int StepBackIfMoved(Transform child, SceneObject parent) => child.Parent == parent.Transform ? 0 : 1;

    private void StartPending()
    {
        var kept = 0;
        for (var i = 0; i < _toStart.Count; i++)
        {
            var component = _toStart[i];
            if (component.IsStarted || !component.IsEnabledCalled || component.SceneObject.IsDestroyed)
            {
                continue;
            }

            if (component.SceneObject.DestroyRequested)
            {
                // Doomed before its first frame: it starts only if it is moved out of harm's way in time.
                _toStart[kept++] = component;
                continue;
            }

            component.IsStarted = true;
            Call(component, Callback.Started);
        }

        _toStart.RemoveRange(kept, _toStart.Count - kept);
    }

    private void RunPhysicsStep()
    {
        RunPhase(Callback.PhysicsStep);
        Routines.RunPhysicsStep();
    }

    /// <summary>Calls one per-frame callback on every running component; components added meanwhile wait for the next frame.</summary>
    private void RunPhase(Callback callback)
    {
        var count = _components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _components[i];
            if (IsRunning(component))
            {
                Call(component, callback);
            }
        }
    }

    private void EndOfFrame()
    {
        for (var i = 0; i < _toDestroy.Count; i++)
        {
            var target = _toDestroy[i];
            if (target.World != this || target.IsDestroyed)
            {
                continue;
            }

            DisableForDestroy(target);
            NotifyDestroyed(target);
            target.Transform.Parent?.SceneObject.Transform.DetachChild(target.Transform);
            _roots.Remove(target);
            MarkDestroyed(target);
            _destroyedThisFrame = true;
        }

        _toDestroy.Clear();
        if (_destroyedThisFrame)
        {
            _destroyedThisFrame = false;
            RemoveDestroyedComponents();
            Tweens.RemoveDead();
        }
    }

    /// <summary>
    /// Flags the subtree that goes with a destroyed object, so that nothing below it runs for the rest
    /// of the frame; an object keeps the flag only while its own destroy is pending or its parent is doomed.
    /// </summary>
    private static void MarkDoomed(SceneObject target, bool parentDoomed)
    {
        target.DestroyRequested = parentDoomed || target.DestroyQueued;
        var children = target.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            MarkDoomed(children[i].SceneObject, target.DestroyRequested);
        }
    }

    /// <summary>An object that moved into or out of a doomed subtree this frame shares its new parent's fate.</summary>
    private void KeepDoomedCurrent(SceneObject moved)
    {
        if (_toDestroy.Count > 0)
        {
            MarkDoomed(moved, moved.Transform.Parent?.SceneObject.DestroyRequested ?? false);
        }
    }

    // The walks below go by index: a callback may add components or children to a dying object.
    private void DisableForDestroy(SceneObject target)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            Disable(components[i]);
        }

        var children = target.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            DisableForDestroy(child.SceneObject);
            i -= StepBackIfMoved(child, target);
        }
    }

    private void NotifyDestroyed(SceneObject target)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsCreated)
            {
                // One made during a disabled or destroyed callback of this frame is still enabled.
                Disable(component);
                Call(component, Callback.Destroyed);
            }
        }

        var children = target.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            NotifyDestroyed(child.SceneObject);
            i -= StepBackIfMoved(child, target);
        }
    }

    private void Disable(Component component)
    {
        if (component.IsEnabledCalled)
        {
            component.IsEnabledCalled = false;
            Call(component, Callback.Disabled);
        }
    }

    private void MarkDestroyed(SceneObject target)
    {
        target.IsDestroyed = true;
        target.World = null;
        Routines.StopAll(target);
        foreach (var child in target.Transform.Children)
        {
            MarkDestroyed(child.SceneObject);
        }
    }

    private void RemoveDestroyedComponents()
    {
        var kept = 0;
        for (var i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if (!component.SceneObject.IsDestroyed)
            {
                _components[kept++] = component;
            }
        }

        _components.RemoveRange(kept, _components.Count - kept);
    }

    private void CallPause(Component component, bool paused)
    {
        try
        {
            component.OnPause(paused);
        }
        catch (Exception exception)
        {
            Log.Error($"{component.GetType().Name} on '{component.Name}' failed when paused: {exception}");
        }
    }

    private void Call(Component component, Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Created: component.OnCreated(); break;
                case Callback.Enabled: component.OnEnabled(); break;
                case Callback.Started: component.OnStarted(); break;
                case Callback.PhysicsStep: component.OnPhysicsStep(); break;
                case Callback.Update: component.OnUpdate(); break;
                case Callback.AfterAnimation: component.OnAfterAnimation(); break;
                case Callback.LateUpdate: component.OnLateUpdate(); break;
                case Callback.Disabled: component.OnDisabled(); break;
                case Callback.Destroyed: component.OnDestroyed(); break;
                case Callback.Quit: component.OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Error($"{component.GetType().Name} on '{component.Name}' failed in {callback}: {exception}");
        }
    }

    private enum Callback
    {
        Created,
        Enabled,
        Started,
        PhysicsStep,
        Update,
        AfterAnimation,
        LateUpdate,
        Disabled,
        Destroyed,
        Quit,
    }
}
