namespace HotelEngine.Scene;

/// <summary>
/// The life of a world's scene objects and their components: registering what comes alive,
/// creating, enabling and disabling components as objects are activated, deactivated and moved
/// (parents before children), starting them before their first frame, calling the per-frame
/// callbacks, and destroying at the end of the frame what was destroyed during it. A callback that
/// throws is logged as an error and the rest goes on. <see cref="World.Tick"/> says when each part runs.
/// </summary>
internal sealed class SceneLifeCycle
{
    private readonly World _world;
    private readonly List<SceneObject> _roots = [];
    private readonly List<Component> _components = [];
    private readonly List<Component> _physicsStep = [];
    private readonly List<Component> _update = [];
    private readonly List<Component> _afterAnimation = [];
    private readonly List<Component> _lateUpdate = [];
    private readonly List<Component> _toStart = [];
    /// <summary>What the end of the frame destroys or deactivates, in the order it was asked for.</summary>
    private readonly List<SceneObject> _toDestroy = [];
    private readonly Action<Component> _sync;
    private readonly Action<Component> _disable;
    private readonly Action<Component> _notifyDestroyed;
    private readonly Action<Component> _markReused;
    private readonly Action<Component> _track;
    private readonly Action<Component> _create;
    private readonly Predicate<Component> _isReused;

    public SceneLifeCycle(World world)
    {
        _world = world;
        _sync = Sync;
        _disable = Disable;
        _notifyDestroyed = NotifyDestroyed;
        _markReused = static component =>
        {
            component.IsReused = true;
            component.IsStarted = false;
        };
        _track = Track;
        _create = Create;
        _isReused = static component => component.IsReused;
    }

    /// <summary>The objects at the root of the scene, in the order they came alive.</summary>
    public List<SceneObject> Roots => _roots;

    /// <summary>Changes whenever an object is doomed, or moves into or out of a doomed subtree.</summary>
    public int DoomVersion { get; private set; }

    /// <summary>Every component of a live object, in the order they came alive.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Queues <paramref name="target"/> and its children for the end of this frame.</summary>
    public void Destroy(SceneObject target)
    {
        if (target.World != _world || target.DestroyQueued)
        {
            return;
        }

        target.DestroyQueued = true;
        DoomVersion++;
        _toDestroy.Add(target);
        MarkDoomed(target, parentDoomed: true);
    }

    /// <summary>Queues <paramref name="target"/> to be made inactive at the end of this frame, in turn with the destroys.</summary>
    public void DeactivateAtEndOfFrame(SceneObject target)
    {
        if (target.World != _world || target.DeactivateQueued)
        {
            return;
        }

        target.DeactivateQueued = true;
        _toDestroy.Add(target);
    }

    /// <summary>Moves an inactive object's components to the back of the frame order, to be started again, as if the object were new.</summary>
    public void Reuse(SceneObject target)
    {
        if (target.World != _world || target.ActiveInHierarchy || target.IsDestroyRequested)
        {
            throw new InvalidOperationException($"Only a live, inactive object can be reused; '{target.Name}' is not one.");
        }

        WalkTree(target, _markReused);
        _components.RemoveAll(_isReused);
        _physicsStep.RemoveAll(_isReused);
        _update.RemoveAll(_isReused);
        _afterAnimation.RemoveAll(_isReused);
        _lateUpdate.RemoveAll(_isReused);
        _toStart.RemoveAll(_isReused);
        WalkTree(target, _track);
        target.Incarnation++;
    }

    /// <summary>Runs the created callback of every component of <paramref name="target"/> and below it not yet created, active or not.</summary>
    public void Preload(SceneObject target)
    {
        if (target.World != _world || target.IsDestroyRequested)
        {
            throw new InvalidOperationException($"Only a live object can be preloaded; '{target.Name}' is not one.");
        }

        WalkTree(target, _create);
    }

    /// <summary>Tells every created component that the application was paused (true) or resumed (false).</summary>
    public void Pause(bool paused) => TellEveryCreated(paused ? Callback.Paused : Callback.Resumed);

    /// <summary>Tells every created component that the application is quitting.</summary>
    public void Quit() => TellEveryCreated(Callback.Quit);

    public void Attach(SceneObject detached)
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
            WalkTree(detached, _sync);
        }
    }

    public void OnComponentAdded(Component component)
    {
        Track(component);
        Sync(component);
    }

    public void RefreshEnabled(Component component) => Sync(component);

    public void OnActivationChanged(SceneObject target, bool wasActive)
    {
        if (target.ActiveInHierarchy != wasActive)
        {
            WalkTree(target, _sync);
        }
    }

    public void OnReparented(SceneObject target, bool wasActive)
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

    /// <summary>Lists a component that came alive, and in the phases its type takes part in, in creation order.</summary>
    private void Track(Component component)
    {
        component.IsReused = false;
        _components.Add(component);
        var phases = PhaseOverrides.Of(component);
        if ((phases & ComponentPhases.PhysicsStep) != 0)
        {
            _physicsStep.Add(component);
        }

        if ((phases & ComponentPhases.Update) != 0)
        {
            _update.Add(component);
        }

        if ((phases & ComponentPhases.AfterAnimation) != 0)
        {
            _afterAnimation.Add(component);
        }

        if ((phases & ComponentPhases.LateUpdate) != 0)
        {
            _lateUpdate.Add(component);
        }
    }

    private static bool IsRunning(Component component) =>
        component.IsStarted && component.IsEnabledCalled && !component.SceneObject.IsDestroyRequested;

    private void Register(SceneObject target)
    {
        if (target.World == _world)
        {
            // Already live here: a live object that was moved under this detached one.
            return;
        }

        target.World = _world;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            Track(components[i]);
        }

        var children = target.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Register(children[i].SceneObject);
        }
    }

    /// <summary>
    /// Visits every component of <paramref name="target"/> and below it, parents first. The walk goes by
    /// index: a callback may add components or children on the way, or move a child away, in which
    /// case the sibling that took its place is visited next.
    /// </summary>
    private static void WalkTree(SceneObject target, Action<Component> visit)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            visit(components[i]);
        }

        var children = target.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            WalkTree(child.SceneObject, visit);
            if (child.Parent != target.Transform)
            {
                i--;
            }
        }
    }

    /// <summary>Creates, enables or disables the component as its object's state now asks.</summary>

    private void Sync(Component component)
    {
        var owner = component.SceneObject;
        if (owner.World != _world || owner.IsDestroyed)
        {
            return;
        }

        if (owner.ActiveInHierarchy)
        {
            Create(component);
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
            if (component.HasHolds)
            {
                Call(component, Callback.HoldsTaken);
            }
        }
        else if (!shouldRun && component.IsEnabledCalled)
        {
            Disable(component);
        }
    }

    private void Create(Component component)
    {
        if (!component.IsCreated)
        {
            component.IsCreated = true;
            Call(component, Callback.Created);
        }
    }

    public void StartPending()
    {
        var kept = 0;
        for (var i = 0; i < _toStart.Count; i++)
        {
            var component = _toStart[i];
            if (component.IsStarted || !component.IsEnabledCalled || component.SceneObject.IsDestroyed)
            {
                continue;
            }

            if (component.SceneObject.IsDestroyRequested)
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

    /// <summary>
    /// Calls one per-frame callback on every running component whose type overrides it, in creation
    /// order; components added meanwhile wait for the next frame.
    /// </summary>
    public void RunPhase(Callback callback)
    {
        var participants = ParticipantsOf(callback);
        var count = participants.Count;
        for (var i = 0; i < count; i++)
        {
            var component = participants[i];
            if (IsRunning(component))
            {
                Call(component, callback);
            }
        }
    }

    public void EndOfFrame()
    {
        var destroyedAny = false;
        for (var i = 0; i < _toDestroy.Count; i++)
        {
            var target = _toDestroy[i];
            if (target.World != _world || target.IsDestroyed)
            {
                continue;
            }

            if (target.DeactivateQueued)
            {
                target.DeactivateQueued = false;
                if (!target.DestroyQueued)
                {
                    target.SetActive(false);
                    continue;
                }
            }

            WalkTree(target, _disable);
            WalkTree(target, _notifyDestroyed);
            target.Transform.Parent?.SceneObject.Transform.DetachChild(target.Transform);
            _roots.Remove(target);
            MarkDestroyed(target);
            destroyedAny = true;
        }

        _toDestroy.Clear();
        if (destroyedAny)
        {
            RemoveDestroyedComponents();
            _world.Tweens.RemoveDead();
        }
    }

    /// <summary>
    /// Flags the subtree that goes with a destroyed object, so that nothing below it runs for the rest
    /// of the frame; an object keeps the flag only while its own destroy is pending or its parent is doomed.
    /// </summary>
    private static void MarkDoomed(SceneObject target, bool parentDoomed)
    {
        target.IsDestroyRequested = parentDoomed || target.DestroyQueued;
        var children = target.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            MarkDoomed(children[i].SceneObject, target.IsDestroyRequested);
        }
    }

    /// <summary>An object that moved into or out of a doomed subtree this frame shares its new parent's fate.</summary>
    private void KeepDoomedCurrent(SceneObject moved)
    {
        if (_toDestroy.Count > 0)
        {
            DoomVersion++;
            MarkDoomed(moved, moved.Transform.Parent?.SceneObject.IsDestroyRequested ?? false);
        }
    }

    private void NotifyDestroyed(Component component)
    {
        if (component.IsCreated)
        {
            // One made during a disabled or destroyed callback of this frame is still enabled.
            Disable(component);
            Call(component, Callback.Destroyed);
        }
    }

    private void Disable(Component component)
    {
        if (component.IsEnabledCalled)
        {
            component.IsEnabledCalled = false;
            if (component.HasHolds)
            {
                Call(component, Callback.HoldsReleased);
            }

            Call(component, Callback.Disabled);
        }
    }

    private void MarkDestroyed(SceneObject target)
    {
        target.IsDestroyed = true;
        target.World = null;
        _world.Routines.StopAll(target);
        var children = target.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            MarkDestroyed(children[i].SceneObject);
        }
    }

    private List<Component> ParticipantsOf(Callback callback) => callback switch
    {
        Callback.PhysicsStep => _physicsStep,
        Callback.Update => _update,
        Callback.AfterAnimation => _afterAnimation,
        Callback.LateUpdate => _lateUpdate,
        _ => throw new ArgumentOutOfRangeException(nameof(callback), callback, "Not a per-frame callback."),
    };

    private void RemoveDestroyedComponents()
    {
        RemoveDestroyed(_components);
        RemoveDestroyed(_physicsStep);
        RemoveDestroyed(_update);
        RemoveDestroyed(_afterAnimation);
        RemoveDestroyed(_lateUpdate);
    }

    private static void RemoveDestroyed(List<Component> components)
    {
        var kept = 0;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.SceneObject.IsDestroyed)
            {
                components[kept++] = component;
            }
        }

        components.RemoveRange(kept, components.Count - kept);
    }

    private void TellEveryCreated(Callback callback)
    {
        var count = _components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _components[i];
            if (component.IsCreated && !component.SceneObject.IsDestroyed)
            {
                Call(component, callback);
            }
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
                case Callback.HoldsTaken: component.TakeHolds(); break;
                case Callback.HoldsReleased: component.ReleaseHolds(); break;
                case Callback.Started: component.OnStarted(); break;
                case Callback.PhysicsStep: component.OnPhysicsStep(); break;
                case Callback.Update: component.OnUpdate(); break;
                case Callback.AfterAnimation: component.OnAfterAnimation(); break;
                case Callback.LateUpdate: component.OnLateUpdate(); break;
                case Callback.Disabled: component.OnDisabled(); break;
                case Callback.Destroyed: component.OnDestroyed(); break;
                case Callback.Paused: component.OnPause(true); break;
                case Callback.Resumed: component.OnPause(false); break;
                case Callback.Quit: component.OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            _world.Log.Error($"{component.GetType().Name} on '{component.Name}' failed in {callback}: {exception}");
        }
    }

    public enum Callback
    {
        Created,
        Enabled,
        HoldsTaken,
        HoldsReleased,
        Started,
        PhysicsStep,
        Update,
        AfterAnimation,
        LateUpdate,
        Disabled,
        Destroyed,
        Paused,
        Resumed,
        Quit,
    }
}
