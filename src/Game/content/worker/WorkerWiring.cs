using Hotel.Content.Core;

namespace Hotel.Content.Worker;

/// <summary>
/// Gives the worker figure its logic, the pick-up points theirs and the game view its pointer area,
/// wired to the hotel's assets. The worker's walker (<see cref="AddWalker"/>) comes first, so that
/// the logic finds it.
/// </summary>
public static class WorkerWiring
{
    /// <summary>The worker's path agent and animator, which its walk drives.</summary>
    public static void AddWalker(SceneObject worker, AnimatorController controller)
    {
        worker.AddComponent(new NavAgent(), agent =>
        {
            agent.Speed = HotelTuning.WorkerSpeed;
            agent.Acceleration = HotelTuning.WorkerAcceleration;
            agent.Radius = HotelTuning.WorkerRadius;
        });
        worker.AddComponent(new Animator(), animator => animator.Controller = controller);
    }

    /// <param name="worker">The worker's object; its transform becomes the shared worker reference.</param>
    /// <param name="assets">The hotel's assets.</param>
    /// <param name="leftHand">Where carried objects of the left hand attach.</param>
    /// <param name="rightHand">Where carried objects of the right hand attach.</param>
    /// <param name="counter">The template of the floating job counter.</param>
    public static void AddLogic(SceneObject worker, HotelAssets assets, Transform leftHand, Transform rightHand, Template counter)
    {
        // Reset in this order on a level spawn: home first, then the jobs, the hands and the cleaning.
        worker.AddComponent(new NavMovement());
        worker.AddComponent(new ActionsQueue(), c =>
        {
            c._maxActions = HotelTuning.MaxWorkerJobs;
            c._counter = counter;
        });
        worker.AddComponent(new WaiterInventory(), c =>
        {
            c._onWaiterInventoryUpdated = assets.Worker.OnWaiterInventoryUpdated;
            c._leftHandItem = new WaiterSlot { parent = leftHand };
            c._rightHandItem = new WaiterSlot { parent = rightHand };
        });
        worker.AddComponent(new RoomRequestsHandler(), c =>
        {
            Scored(c, assets);
            c._roomRequestTask = assets.Guests.RoomRequestTask;
            c._roomRentTask = assets.Guests.RoomRentTask;
            c._onGameplayStart = assets.Progress.OnGameplayStart;
            c._onCheckInRequest = assets.Worker.OnCheckInRequest;
            c._onClientLost = assets.Progress.OnClientLost;
            c._interactionHandler = assets.Worker.InteractionHandler;
        });
        worker.AddComponent(new WaiterPickupHandler(), c =>
        {
            c._itemPickupRequest = assets.Worker.ItemPickupTask;
            c._audio = assets.Worker.PickUpSound;
            c._onWorkerRemark = assets.Worker.OnWorkerRemark;
        });
        worker.AddComponent(new WaiterRoomService(), c =>
        {
            Scored(c, assets);
            c._roomServiceTask = assets.Guests.RoomServiceTask;
            c._onWorkerRemark = assets.Worker.OnWorkerRemark;
            c._audioData = assets.Worker.ServeSound;
        });
        worker.AddComponent(new WaiterCleaningHandler(), c =>
        {
            Scored(c, assets);
            c._roomCleaningTask = assets.Cleaning.WorkerCleaningTask;
            c._onWorkerRemark = assets.Worker.OnWorkerRemark;
            c._onRoomCleaned = assets.Worker.OnRoomCleaned;
            c._audioData = assets.Worker.CleanSound;
        });
        worker.AddComponent(new ComponentsReset(), c => c._onLevelSpawned = assets.Progress.OnLevelSpawned);
        worker.AddComponent(new TransformReferenceSetter(), c => c.Reference = assets.Worker.WorkerReference);
    }

    /// <param name="point">The pick-up point's object, placed where the worker stands to take the item.</param>
    /// <param name="assets">The hotel's assets.</param>
    /// <param name="item">The item it gives.</param>
    /// <param name="minLevel">It works on levels above this index.</param>
    /// <param name="loadTime">Seconds of its reload.</param>
    /// <param name="loader">The circular loader that fills during the reload.</param>
    public static ItemPickUp AddPickUp(SceneObject point, HotelAssets assets, InventoryItem item, int minLevel, float loadTime, ShapeRenderer? loader) =>
        point.AddComponent(new ItemPickUp(), c =>
        {
            c.item = item;
            c._itemPickupRequest = assets.Worker.ItemPickupTask;
            c._currentLevel = assets.Progress.PlayedLevel;
            c._tutorialComplete = assets.Worker.PickUpTutorialComplete;
            c._onItemPickup = assets.Worker.OnItemPickup;
            c._minLevel = minLevel;
            c._loadTime = loadTime;
            c._loader = loader;
        });

    /// <summary>The game view's pointer area, which hands every press on the 3D scene to the game.</summary>
    public static void AddInputArea(World world, HotelAssets assets) =>
        world.CreateObject("InputArea").AddComponent(new InputArea(), c => c._customInput = assets.Worker.CustomInput);

    /// <summary>A scored job's points, and where they float up, go through the progress channels.</summary>
    private static void Scored(WorkerTask task, HotelAssets assets)
    {
        task._onReceiveScore = assets.Progress.OnReceiveScore;
        task._onScorePlace = assets.Progress.OnScorePlace;
    }
}
