using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;

/// <summary>
/// The room-service walkthrough, in two stages saved apart: when a guest first asks for a drink the
/// drink machine is highlighted (and the worker's hands emptied, so that it can carry one); when the
/// drink is picked up, the guest who asked is highlighted instead. It guides one request at a time,
/// until that guest has had its drink.
/// </summary>
public sealed class DrinkMachineTutorial : TutorialStep
{
    internal TransformEvent? _onRoomServiceRequested;

    internal SimpleEvent? _onRoomServiceReceived;

    internal SimpleEvent? _onDrinkPickup;

    /// <summary>True once the guest who asked has been highlighted.</summary>
    internal BoolVariable? _tutorialRoomServiceComplete;

    internal Template? _roomServiceHighlightTemplate;

    internal TransformReference? _drinkMachine;

    internal TransformReference? _waiter;

    /// <summary>The guest whose request is being guided.</summary>
    private Transform? _target;

    /// <summary>Whether the walkthrough is guiding a request now.</summary>
    private bool IsGuiding => _target is { SceneObject.IsAlive: true };

    public override void PrepareOverlays()
    {
        base.PrepareOverlays();
        PrepareOverlay(_tutorialRoomServiceComplete is { Value: false } ? _roomServiceHighlightTemplate : null);
    }

    protected override void OnEnabled()
    {
        _onRoomServiceRequested?.Subscribe(SetTarget);
        _onRoomServiceReceived?.Subscribe(CompleteTutorial);
        _onDrinkPickup?.Subscribe(Hide);
        _onDrinkPickup?.Subscribe(ShowRoomTutorial);
    }

    protected override void OnDisabled()
    {
        _onRoomServiceRequested?.Unsubscribe(SetTarget);
        _onRoomServiceReceived?.Unsubscribe(CompleteTutorial);
        _onDrinkPickup?.Unsubscribe(Hide);
        _onDrinkPickup?.Unsubscribe(ShowRoomTutorial);
    }

    private void SetTarget(Transform target)
    {
        if (IsGuiding)
        {
            return;
        }

        _target = target;
        ShowPickUpTutorial();
    }

    private void ShowPickUpTutorial()
    {
        if (_completed is { Value: true } || _drinkMachine?.thisReference is not { SceneObject.IsAlive: true } machine)
        {
            return;
        }

        Show(machine);
        if (_waiter?.thisReference?.SceneObject.GetComponent<WaiterInventory>() is { } hands)
        {
            hands.DropLeftHand();
            hands.DropRightHand();
        }
    }

    private void ShowRoomTutorial()
    {
        if (!IsGuiding || _tutorialRoomServiceComplete is null or { Value: true })
        {
            return;
        }

        Show(_target!, _roomServiceHighlightTemplate);
        _tutorialRoomServiceComplete.Value = true;
    }

    private void CompleteTutorial()
    {
        _target = null;
        Hide();
    }
}
