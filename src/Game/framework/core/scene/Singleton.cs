using HotelEngine;

namespace Kestrow.Systems.Utility;

/// <summary>
/// The base of a scene component of which one instance must exist. A second instance is destroyed
/// when it is created; <see cref="Instance"/> finds the survivor.
/// </summary>
/// <remarks>
/// The remembered instance is one static per type, as the game expects, but several worlds may run
/// side by side (tests run in parallel, one world per thread). So the remembered instance counts
/// only while it is alive and belongs to the calling thread's current world; otherwise the current
/// world is searched again. A thread without a world of its own (a worker thread) gets the
/// remembered instance as long as it is alive.
/// </remarks>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    private static T? _instance;

    /// <summary>When set, the instance's scene object is kept alive across scene changes.</summary>
    internal bool dontDestroyOnLoad;

    /// <summary>The remembered instance, or the first live one of the current world; none if there is none.</summary>
    public static T? Instance
    {
        get
        {
            var world = World.Current;
            var remembered = RememberedIn(world);
            if (remembered is not null || world is null)
            {
                return remembered;
            }

            remembered = world.FindFirst<T>();
            _instance = remembered;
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
            _instance = remembered;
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
    protected override void OnDestroyed() => _instance = null;

    private static T? RememberedIn(World? world)
    {
        var remembered = _instance;
        if (remembered is null || !remembered.SceneObject.IsAlive)
        {
            return null;
        }

        return world is null || remembered.SceneObject.World == world ? remembered : null;
    }
}
