namespace HotelEngine.Scene;

/// <summary>
/// A named thing in the scene: a transform, components and children. An object made with
/// <c>new</c> is detached: it can be built up (components, fields, children) without any callback
/// running, and comes to life when the world spawns it or it is put under a live parent.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    public SceneObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>The world the object lives in; null while it is detached or after it is destroyed.</summary>
    public World? World { get; internal set; }

    /// <summary>A free label for look-ups and physics filters (for example "Client").</summary>
    public string Tag { get; set; } = "";

    /// <summary>The layer of the object, 0 to 31, for ray-cast masks.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    /// <summary>
    /// True once <see cref="World.Destroy"/> has been asked for this object or one of its current
    /// ancestors this frame; the world keeps it current when the object moves.
    /// </summary>
    public bool IsDestroyRequested { get; internal set; }

    /// <summary>In a world and not about to be destroyed.</summary>
    public bool IsAlive => World is not null && !IsDestroyRequested;

    /// <summary>How many times <see cref="World.Reuse"/> has readied this object for another use.</summary>
    public int Incarnation { get; internal set; }

    /// <summary>Whether the object has been removed from its world for good.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary><see cref="World.Destroy"/> was asked for this very object.</summary>
    internal bool DestroyQueued { get; set; }

    /// <summary><see cref="World.DeactivateAtEndOfFrame"/> was asked for this object and has not happened yet.</summary>
    internal bool DeactivateQueued { get; set; }

    internal bool KeptAlive { get; set; }

    /// <summary>The running routines and delayed calls tied to this object, so destroying it stops them without a search.</summary>
    internal List<RoutineHandle>? TiedRoutines { get; set; }

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        World?.OnActivationChanged(this, wasActive);
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/>.</summary>
    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>
    /// Adds a component; <paramref name="configure"/> sets its fields before any callback runs. On a
    /// live, active object the component is created and enabled at once.
    /// </summary>
    public T AddComponent<T>(T component, Action<T>? configure = null)
        where T : Component
    {
        if (component.SceneObject is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.SceneObject.Name}'.");
        }

        component.SceneObject = this;
        configure?.Invoke(component);
        _components.Add(component);
        World?.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Appends the components of type <typeparamref name="T"/> on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>All components of type <typeparamref name="T"/> on this object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Appends all components of type <typeparamref name="T"/> on this object and below it to <paramref name="results"/>, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class => CollectInChildren(results, includeInactive);

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public override string ToString() => Name;

    internal void OnParentChanged(bool wasActive)
    {
        var parentWorld = Transform.Parent?.SceneObject.World;
        if (World is null && parentWorld is not null)
        {
            parentWorld.Attach(this);
        }
        else if (World is not null)
        {
            World.OnReparented(this, wasActive);
        }
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.CollectInChildren(results, includeInactive);
        }
    }
}
