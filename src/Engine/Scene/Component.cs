using System.Diagnostics.CodeAnalysis;

namespace HotelEngine.Scene;

/// <summary>
/// A piece of behaviour or data on a scene object. The world calls the life-cycle callbacks below;
/// each has this one name across the code base.
/// <list type="number">
/// <item><see cref="OnCreated"/>: once, the first time the object is live and active in the
/// hierarchy; all components of a template copy are attached before any of them is created, so
/// they can find each other here.</item>
/// <item><see cref="OnEnabled"/>: right after creation, and whenever the component becomes enabled
/// and active in the hierarchy again.</item>
/// <item><see cref="OnStarted"/>: once, before the first <see cref="OnUpdate"/>, at the start of the
/// next frame after the component was first enabled (so also for components made mid-frame); never
/// for one whose object is destroyed before then.</item>
/// <item>Every frame, in the world's order: <see cref="OnPhysicsStep"/> per fixed step,
/// <see cref="OnUpdate"/>, <see cref="OnAfterAnimation"/>, <see cref="OnLateUpdate"/>; only for
/// started components that are enabled and active in the hierarchy, and only those of the four
/// that the component's type overrides (a type that overrides none costs nothing per frame).</item>
/// <item><see cref="OnDisabled"/>: when the component or an ancestor is switched off, and before
/// destruction.</item>
/// <item>The holds of <see cref="HoldWhileEnabled"/> are taken right after every
/// <see cref="OnEnabled"/> and released right before every <see cref="OnDisabled"/>.</item>
/// <item><see cref="OnDestroyed"/>: at the end of the frame in which the object was destroyed,
/// after <see cref="OnDisabled"/>, only for components that were created.</item>
/// <item><see cref="OnPause"/> and <see cref="OnQuit"/>: when the application is paused or resumed,
/// and once when it quits, for every created component.</item>
/// </list>
/// </summary>
/// <remarks>
/// The methods of every component type stay visible to reflection, even in a trimmed or
/// ahead-of-time compiled build: the world reads once per type which of the per-frame callbacks it
/// overrides.
/// </remarks>
[DynamicallyAccessedMembers(PhaseOverrides.Looked)]
public abstract class Component
{
    private bool _enabled = true;
    private List<IEnabledHold>? _holds;
    private bool _holdsTaken;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public World World => SceneObject.World ?? throw new InvalidOperationException($"'{SceneObject.Name}' is not in a world.");

    public string Name => SceneObject.Name;

    internal bool IsCreated { get; set; }

    internal bool IsStarted { get; set; }

    /// <summary>Set while the world moves the component to the back of the frame order for a reuse.</summary>
    internal bool IsReused { get; set; }

    internal bool IsEnabledCalled { get; set; }

    /// <summary>Whether the component itself is switched on (its object may still be inactive).</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            SceneObject.World?.RefreshEnabled(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && SceneObject.ActiveInHierarchy;

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>Starts a routine tied to this component's object: it ends when the object is destroyed.</summary>
    public RoutineHandle StartRoutine(System.Collections.IEnumerator routine) => World.Routines.Start(routine, SceneObject);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>, unless this object is gone by then.</summary>
    public RoutineHandle Delay(float seconds, Action action) => World.Routines.Delay(SceneObject, seconds, action);

    /// <summary>
    /// Calls <paramref name="action"/> after <paramref name="seconds"/> of unscaled time (it also
    /// ends while the time scale is 0), unless this object is gone by then.
    /// </summary>
    public RoutineHandle DelayUnscaled(float seconds, Action action) =>
        World.Routines.Delay(SceneObject, seconds, action, RoutineLoop.UnscaledFrame);

    internal bool HasHolds => _holds is not null;

    /// <summary>
    /// Keeps <paramref name="hold"/> taken for as long as this component is enabled and active in the
    /// hierarchy: taken after each <see cref="OnEnabled"/> (at once if that has run) and released
    /// before each <see cref="OnDisabled"/>. Meant to be called once per hold, in
    /// <see cref="OnCreated"/>.
    /// </summary>
    public void HoldWhileEnabled(IEnabledHold hold)
    {
        (_holds ??= []).Add(hold);
        if (_holdsTaken)
        {
            hold.Take();
        }
    }

    /// <summary>
    /// Has each hold make room for what taking it adds, for a component kept ready in a pool whose
    /// first enable, in play, should allocate nothing.
    /// </summary>
    public void ReserveHolds()
    {
        if (_holds is null)
        {
            return;
        }

        foreach (var hold in _holds)
        {
            hold.Reserve();
        }
    }

    internal void TakeHolds()
    {
        if (_holds is null || _holdsTaken)
        {
            return;
        }

        _holdsTaken = true;
        foreach (var hold in _holds)
        {
            hold.Take();
        }
    }

    internal void ReleaseHolds()
    {
        if (_holds is null || !_holdsTaken)
        {
            return;
        }

        _holdsTaken = false;
        foreach (var hold in _holds)
        {
            hold.Release();
        }
    }

    protected internal virtual void OnCreated()
    {
    }

    protected internal virtual void OnEnabled()
    {
    }

    protected internal virtual void OnStarted()
    {
    }

    protected internal virtual void OnPhysicsStep()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    protected internal virtual void OnAfterAnimation()
    {
    }

    protected internal virtual void OnLateUpdate()
    {
    }

    protected internal virtual void OnDisabled()
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }

    protected internal virtual void OnPause(bool paused)
    {
    }

    protected internal virtual void OnQuit()
    {
    }
}
