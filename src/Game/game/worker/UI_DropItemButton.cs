using Kestrow.Systems.Core.UIElements;

/// <summary>
/// The screen button of one of the worker's hands: it shows the icon of the item that hand holds
/// (its own picture while the hand is empty), can be pressed only while the hand holds something,
/// and a press throws the item away. It follows the hands from its first enabling on, also while it
/// is hidden, and lets go of them when it is destroyed.
/// </summary>
public sealed class UI_DropItemButton : ButtonElement
{
    /// <summary>The value of <see cref="_side"/> for the left hand; any other is the right hand.</summary>
    public const int LeftSide = -1;

    internal WaiterInventoryEvent? _onWaiterInventoryUpdated;

    /// <summary>The shared reference to the worker.</summary>
    internal TransformReference? _waiter;

    internal Image? _image;

    internal int _side;

    private WaiterInventory? _waiterInventory;
    private Sprite? _default;
    private Action<WaiterInventory>? _updateIcon;

    protected override void OnCreated()
    {
        if (ThisButton is { } button)
        {
            button.Interactable = false;
        }

        _default = _image?.Sprite;
    }

    /// <summary>The first enabling subscribes to the hands for good; later ones add nothing.</summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (_updateIcon is null)
        {
            _updateIcon = UpdateIcon;
            _onWaiterInventoryUpdated?.Subscribe(_updateIcon);
        }
    }

    /// <summary>A destroyed button no longer hears the hands: the channel would otherwise keep calling it.</summary>
    protected override void OnDestroyed()
    {
        if (_updateIcon is not null)
        {
            _onWaiterInventoryUpdated?.Unsubscribe(_updateIcon);
        }
    }

    protected override void OnButtonClick()
    {
        base.OnButtonClick();
        if (_waiter?.thisReference is not { } waiter || !waiter.SceneObject.IsAlive)
        {
            return;
        }

        if (_waiterInventory is null || !_waiterInventory.SceneObject.IsAlive)
        {
            _waiterInventory = waiter.SceneObject.GetComponent<WaiterInventory>();
        }

        if (_side == LeftSide)
        {
            _waiterInventory?.DropLeftHand();
        }
        else
        {
            _waiterInventory?.DropRightHand();
        }
    }

    private void UpdateIcon(WaiterInventory inventory)
    {
        var hand = _side == LeftSide ? inventory.LeftHand : inventory.RightHand;
        if (_image is not null)
        {
            _image.Sprite = hand.item?.sprite ?? _default;
        }

        if (ThisButton is { } button)
        {
            button.Interactable = hand.item is not null;
        }
    }
}
