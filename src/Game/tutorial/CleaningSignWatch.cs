using Kestrow.Systems.Core.Events;

/// <summary>
/// Tells the tutorial about one room's cleaning sign: once the sign is up, the room has not been
/// tapped for cleaning yet, and a tap on it would have it cleaned (the player cleans it, or the worker
/// holds a cleaning tool), the room becomes the shared "room to clean" and the sign channel is raised;
/// when that ends (the room is tapped, the sign goes, the tool is gone) the done channel is raised.
/// </summary>
public sealed class CleaningSignWatch : Component
{
    /// <summary>The tasks a tap on the room may call: the cleaning session's and the worker's.</summary>
    internal HotelTask?[] _cleaningTasks = [];

    /// <summary>Who cleans the rooms; without it, the worker always does.</summary>
    internal CleaningModeSetting? _cleaningMode;

    /// <summary>The worker, whose hands tell whether it can clean.</summary>
    internal TransformReference? _waiter;

    /// <summary>Set to this room when its sign comes up.</summary>
    internal TransformReference? _roomToClean;

    internal SimpleEvent? _onCleaningSignShown;

    internal SimpleEvent? _onCleaningSignDone;

    private RoomCleaning? _cleaning;
    private WaiterInventory? _hands;
    private bool _signShown;
    private bool _tapped;

    protected override void OnCreated()
    {
        _cleaning = GetComponent<RoomCleaning>();
        foreach (var task in _cleaningTasks)
        {
            this.OnTaskCalledWhileEnabled(task, OnCleaningCalled);
        }
    }

    protected override void OnUpdate()
    {
        var signUp = _cleaning is { canInteract: true };
        _tapped &= signUp;
        var shown = signUp && !_tapped && TapWouldClean();
        if (shown && !_signShown)
        {
            _roomToClean?.SetValue(Transform);
            _onCleaningSignShown?.Invoke();
        }
        else if (!shown && _signShown && _roomToClean?.thisReference == Transform)
        {
            _onCleaningSignDone?.Invoke();
        }

        _signShown = shown;
    }

    private bool TapWouldClean()
    {
        if (_cleaningMode is { UseMiniGames: true })
        {
            return true;
        }

        if (_hands is not { SceneObject.IsAlive: true })
        {
            _hands = _waiter?.thisReference?.SceneObject.GetComponent<WaiterInventory>();
        }

        return _hands?.HasCleaningTool() is not null;
    }

    private void OnCleaningCalled(Transform requester)
    {
        if (requester == Transform && _cleaning is { canInteract: true })
        {
            _tapped = true;
        }
    }
}
