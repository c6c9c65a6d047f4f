/*
 * Declares the core channels as plain data and the storage and start-up assets as listeners, in
 * initialiser order, which is the order the set keeps. CoreFeature.Wire then links them, and
 * StartsUp queues systems on Sequence.
 */
using Kestrow.Systems.Core;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.Handler;

namespace Hotel.Content.Core;

/// <summary>The life-cycle channels, the storage system and the start-up of the systems.</summary>
public sealed class CoreAssets(AssetSet set) : AssetGroup(set)
{
    public SimpleEvent OnAwake { get; } = set.Add(new SimpleEvent { name = "OnAwake" });

    public SimpleEvent OnStart { get; } = set.Add(new SimpleEvent { name = "OnStart" });

    public BoolEvent OnPauseChanged { get; } = set.Add(new BoolEvent { name = "OnPauseChanged" });

    /// <summary>
    /// Also one of the storage system's save triggers, as is OnQuit.
    /// </summary>
    public SimpleEvent OnPaused { get; } = set.Add(new SimpleEvent { name = "OnPaused" });

    public SimpleEvent OnResumed { get; } = set.Add(new SimpleEvent { name = "OnResumed" });

    public SimpleEvent OnQuit { get; } = set.Add(new SimpleEvent { name = "OnQuit" });

    public SimpleEvent OnAllSystemsHandled { get; } = set.Add(new SimpleEvent { name = "OnAllSystemsHandled" });

    /// <summary>
    /// Wire gives it the saved variables of all the sets and queues it first, waiting for nothing.
    /// </summary>
    public StorageSystem Storage { get; } = set.Listener(new StorageSystem { name = "StorageSystem" });

    /// <summary>
    /// Starts without entries here; StartsUp appends one per call, with the system it waits for, if
    /// any.
    /// </summary>
    public SystemsHandlingSequence Sequence { get; } = set.Listener(new SystemsHandlingSequence { name = "SystemsHandlingSequence" });

    public SystemsHandler SystemsHandler { get; } = set.Listener(new SystemsHandler { name = "SystemsHandler" });

    /// <summary>Adds <paramref name="system"/> to the start-up, after <paramref name="waitsFor"/> when given.</summary>
    public void StartsUp(KestrowSystem system, KestrowSystem? waitsFor = null) =>
        Sequence.systemsToHandle.Add(new SystemsHandlingSequence.SystemData(system, waitsFor is null ? [] : [waitsFor]));
}
