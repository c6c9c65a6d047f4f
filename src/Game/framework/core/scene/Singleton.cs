using System.Runtime.CompilerServices;

namespace Kestrow.Systems.Utility;

/// <summary>
/// The base of a scene component of which one instance must exist. A second instance is destroyed
/// when it is created; <see cref="Instance"/> finds the survivor.
/// </summary>
/// <remarks>
/// The remembered instance is static per type, and kept per world: several worlds may run side by
/// side (tests run in parallel, each thread with its own current world), and each must find only
/// its own instance. A thread without a current world (a worker thread) gets the instance last
/// remembered in any world, as long as it is alive; with the game's single world that is its one.
/// </remarks>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    private static readonly ConditionalWeakTable<World, Remembered> _instance = new();
    private static WeakReference<T>? _lastRemembered;

    /// <summary>When set, the instance's scene object is kept alive across scene changes.</summary>
    internal bool dontDestroyOnLoad;

    /// <summary>The remembered live instance, or else the first live one of the current world; none if there is none.</summary>
    public static T? Instance
    {
        get
        {
            var world = World.Current;
            if (world is null)
            {
                return _lastRemembered is not null && _lastRemembered.TryGetTarget(out var last) && last.SceneObject.IsAlive ? last : null;
            }

            var remembered = RememberedIn(world);
            if (remembered is null)
            {
                remembered = world.FindFirst<T>();
                Remember(world, remembered);
            }

            return remembered;
        }
    }

    /// <summary>The creation step; a subclass that extends it calls it from its own.</summary>
    protected override void OnCreated()
    {
        var remembered = RememberedIn(World);
        if (remembered is null)
        {
            remembered = this as T ?? World.FindFirst<T>();
            Remember(World, remembered);
        }

        if (remembered != this)
        {
            Log.Warning("Destroying this instance because I found another.");
            World.Destroy(SceneObject);
        }

        if (dontDestroyOnLoad)
        {
            World.KeepAlive(SceneObject);
        }
    }

    /// <summary>Any instance going away (a duplicate too) forgets the remembered one; the next read searches again.</summary>
    protected override void OnDestroyed() => Remember(World, null);

    private static T? RememberedIn(World world) =>
        _instance.TryGetValue(world, out var remembered) && remembered.Instance is { } instance && instance.SceneObject.IsAlive
            ? instance
            : null;

    private static void Remember(World world, T? instance)
    {
        _instance.GetOrCreateValue(world).Instance = instance;
        if (instance is not null)
        {
            _lastRemembered = new WeakReference<T>(instance);
        }
    }

    private sealed class Remembered
    {
        public T? Instance { get; set; }
    }
}
