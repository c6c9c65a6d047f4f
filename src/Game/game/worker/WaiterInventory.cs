using Kestrow.Systems.Utility;

/// <summary>
/// The worker's two hands. Each holds at most one item, shown as an object attached to the hand
/// and by the animator's carrying pose for that hand; the right hand is filled first and served
/// from first. Every level spawn empties both. The carried objects of the pick-up points' items are
/// made as the worker starts, one per hand; one that is put down is hidden and kept for the next item
/// of its kind, so fetching makes no new objects.
/// </summary>
public sealed class WaiterInventory : Component, IResetable
{
    public const string CarryLeft = "CarryLeft";
    public const string CarryRight = "CarryRight";

    private static readonly int CarryLeftHash = Animator.StringToHash(CarryLeft);
    private static readonly int CarryRightHash = Animator.StringToHash(CarryRight);

    /// <summary>How many items the worker carries at most: one per hand.</summary>
    private const int HandCount = 2;

    internal WaiterInventoryEvent? _onWaiterInventoryUpdated;

    internal WaiterSlot _leftHandItem = new();

    internal WaiterSlot _rightHandItem = new();

    private readonly Dictionary<Template, Stack<SceneObject>> _spareCarried = [];
    private Animator? _animator;

    protected override void OnCreated() => _animator = GetComponent<Animator>();

    /// <summary>Makes, hidden, one object per hand of every item the pick-up points hand out, so carrying makes none.</summary>
    protected override void OnStarted()
    {
        if (_leftHandItem.parent is not { } hand)
        {
            return;
        }

        foreach (var point in World.FindAll<ItemPickUp>(includeInactive: true))
        {
            if (point.item?.itemTemplate is not { } template || _spareCarried.ContainsKey(template))
            {
                continue;
            }

            var spares = new Stack<SceneObject>(HandCount);
            for (var i = 0; i < HandCount; i++)
            {
                var carried = World.Instantiate(template, hand.Position, hand.Rotation, hand);
                carried.SetActive(false);
                spares.Push(carried);
            }

            _spareCarried.Add(template, spares);
        }
    }

    /// <summary>True when at least one hand is empty.</summary>
    public bool EmptySlots() => _leftHandItem.IsEmpty || _rightHandItem.IsEmpty;

    /// <summary>The hand that takes the next item, right first, with its carrying pose already set; none when both are full.</summary>
    public WaiterSlot? GetItem()
    {
        if (_rightHandItem.IsEmpty)
        {
            _animator?.SetBool(CarryRightHash, true);
            return _rightHandItem;
        }

        if (_leftHandItem.IsEmpty)
        {
            _animator?.SetBool(CarryLeftHash, true);
            return _leftHandItem;
        }

        return null;
    }

    /// <summary>
    /// Puts the item of <paramref name="pi"/> into <paramref name="slot"/>, as a copy of its object in
    /// the hand. When there is no item to make, the hand's pose is put back to what the hand holds.
    /// </summary>
    public void CreateItem(WaiterSlot slot, ItemPickUp pi)
    {
        if (pi.item?.itemTemplate is not { } template || slot.parent is not { } hand)
        {
            Log.Warning($"{pi.Name} has no item the worker can hold.");
            _animator?.SetBool(slot == _leftHandItem ? CarryLeftHash : CarryRightHash, !slot.IsEmpty);
            return;
        }

        PutAway(slot);
        var carried = TakeCarried(template, hand);
        slot.item = pi.item;
        slot.itemGO = carried;
        carried.Transform.LocalPosition = pi.item.localPos;
        carried.Transform.LocalEulerAngles = pi.item.localRotation;
        _onWaiterInventoryUpdated?.Invoke(this);
    }

    /// <summary>The hand holding a drink, right first; none without one.</summary>
    public WaiterSlot? HasDrinks() => HandHolding<Inventory_Drink>();

    /// <summary>The hand holding a cleaning tool, right first; none without one.</summary>
    public WaiterSlot? HasCleaningTool() => HandHolding<Inventory_CleaningTool>();

    public void RemoveItem(WaiterSlot slot)
    {
        if (slot == _leftHandItem)
        {
            DropLeftHand();
        }
        else if (slot == _rightHandItem)
        {
            DropRightHand();
        }
    }

    /// <summary>Empties the left hand; the item is gone. Raises the update also when the hand was empty.</summary>
    public void DropLeftHand() => Drop(_leftHandItem, CarryLeftHash);

    public void DropRightHand() => Drop(_rightHandItem, CarryRightHash);

    /// <summary>Hides the carried objects and the carrying poses without emptying the hands.</summary>
    public void HideAll()
    {
        if (!_leftHandItem.IsEmpty)
        {
            _leftHandItem.itemGO!.SetActive(false);
        }

        if (!_rightHandItem.IsEmpty)
        {
            _rightHandItem.itemGO!.SetActive(false);
        }

        _animator?.SetBool(CarryRightHash, false);
        _animator?.SetBool(CarryLeftHash, false);
    }

    public void ShowAll()
    {
        Show(_leftHandItem, CarryLeftHash);
        Show(_rightHandItem, CarryRightHash);
    }

    public InventoryItem? GetLeftHandItem() => _leftHandItem.item;

    public InventoryItem? GetRightHandItem() => _rightHandItem.item;

    internal WaiterSlot LeftHand => _leftHandItem;

    internal WaiterSlot RightHand => _rightHandItem;

    public void ResetComponent()
    {
        DropLeftHand();
        DropRightHand();
    }

    private WaiterSlot? HandHolding<T>()
        where T : InventoryItem
    {
        if (_rightHandItem.item is T)
        {
            return _rightHandItem;
        }

        return _leftHandItem.item is T ? _leftHandItem : null;
    }

    /// <summary>A hidden object of <paramref name="template"/> shown again in <paramref name="hand"/>, or a new one when none is spare.</summary>
    private SceneObject TakeCarried(Template template, Transform hand)
    {
        if (_spareCarried.TryGetValue(template, out var spares))
        {
            while (spares.TryPop(out var spare))
            {
                if (spare.IsAlive)
                {
                    spare.Transform.SetParent(hand);
                    spare.SetActive(true);
                    return spare;
                }
            }
        }

        return World.Instantiate(template, hand.Position, hand.Rotation, hand);
    }

    /// <summary>Hides the object <paramref name="slot"/> carries and keeps it for the next item of its kind.</summary>
    private void PutAway(WaiterSlot slot)
    {
        if (slot.IsEmpty)
        {
            return;
        }

        var carried = slot.itemGO!;
        slot.itemGO = null;
        if (slot.item?.itemTemplate is not { } template)
        {
            World.Destroy(carried);
            return;
        }

        carried.SetActive(false);
        if (!_spareCarried.TryGetValue(template, out var spares))
        {
            spares = new Stack<SceneObject>();
            _spareCarried.Add(template, spares);
        }

        spares.Push(carried);
    }

    private void Drop(WaiterSlot slot, int pose)
    {
        PutAway(slot);
        slot.item = null;
        slot.itemGO = null;
        _animator?.SetBool(pose, false);
        _onWaiterInventoryUpdated?.Invoke(this);
    }

    private void Show(WaiterSlot slot, int pose)
    {
        if (!slot.IsEmpty)
        {
            _animator?.SetBool(pose, true);
            slot.itemGO!.SetActive(true);
        }
    }
}
