/// <summary>One of the worker's hands and what it holds.</summary>
public sealed class WaiterSlot
{
    /// <summary>The hand, which carried objects are attached to.</summary>
    public Transform? parent;

    /// <summary>The item held: the pick-up point's own item, shared, not a copy.</summary>
    public InventoryItem? item;

    /// <summary>The carried object; the hand is empty when it does not exist.</summary>
    public SceneObject? itemGO;

    public bool IsEmpty => itemGO is not { IsAlive: true };
}
