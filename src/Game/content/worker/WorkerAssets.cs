using System.Numerics;
using Hotel.Content.Audio;
using Hotel.Content.Core;
using Kestrow.Systems.Audio;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;

namespace Hotel.Content.Worker;

/// <summary>The worker's taps, pick-ups and hands, and its sounds.</summary>
public sealed class WorkerAssets(AssetSet set) : AssetGroup(set)
{
    public HotelTask ItemPickupTask { get; } = set.Add(new HotelTask { name = "ItemPickupTask" });

    public SimpleEvent OnCheckInRequest { get; } = set.Add(new SimpleEvent { name = "OnCheckInRequest" });

    public SimpleEvent OnRoomCleaned { get; } = set.Add(new SimpleEvent { name = "OnRoomCleaned" });

    public SimpleEvent OnItemPickup { get; } = set.Add(new SimpleEvent { name = "OnItemPickup" });

    /// <summary>A line the worker says when it cannot do what it was sent for.</summary>
    public StringEvent OnWorkerRemark { get; } = set.Add(new StringEvent { name = "OnWorkerRemark" });

    public WaiterInventoryEvent OnWaiterInventoryUpdated { get; } = set.Add(new WaiterInventoryEvent { name = "OnWaiterInventoryUpdated" });

    public TransformReference WorkerReference { get; } = set.Add(new TransformReference { name = "WorkerReference" });

    /// <summary>The pick-up points' tutorial gate; true until the tutorial takes it over.</summary>
    public BoolVariable PickUpTutorialComplete { get; } = set.Bool("PickUpTutorialComplete", initial: true);

    /// <summary>The worker taking a drink or a tool.</summary>
    public AudioData PickUpSound { get; } = set.Sound("PickUpSound", AudioAssets.EffectsChannel, HotelClips.PickUp(), new Vector2(0.6f, 0.75f), new Vector2(0.92f, 1.08f));

    /// <summary>The worker handing a guest its drink.</summary>
    public AudioData ServeSound { get; } = set.Sound("ServeSound", AudioAssets.EffectsChannel, HotelClips.Serve(), new Vector2(0.6f, 0.7f), new Vector2(0.98f, 1.02f));

    /// <summary>The worker cleaning a room.</summary>
    public AudioData CleanSound { get; } = set.Sound("CleanSound", AudioAssets.EffectsChannel, HotelClips.Scrub(), new Vector2(0.55f, 0.7f), new Vector2(0.9f, 1.1f));

    public CustomInput CustomInput { get; } = set.Listener(new CustomInput { name = "CustomInput" });

    public InteractionHandler InteractionHandler { get; } = set.Listener(new InteractionHandler { name = "InteractionHandler" });
}
