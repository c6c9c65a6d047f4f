using Kestrow.Systems.Core.Events;

/// <summary>
/// Tells the tutorial about one room's cleaning sign: when the sign comes up, the room becomes the
/// shared "room to clean" and the sign channel is raised; when the room is tapped for cleaning, the
/// tap channel is raised.
/// </summary>
public sealed class CleaningSignWatch : Component
{
    internal HotelTask? _roomCleaningTask;

    /// <summary>Set to this room when its sign comes up.</summary>
    internal TransformReference? _roomToClean;

    internal SimpleEvent? _onCleaningSignShown;

    internal SimpleEvent? _onCleaningTapped;

    private RoomCleaning? _cleaning;
    private bool _signShown;

    protected override void OnCreated()
    {
        _cleaning = GetComponent<RoomCleaning>();
        this.OnTaskCalledWhileEnabled(_roomCleaningTask, OnCleaningCalled);
    }

    protected override void OnUpdate()
    {
        var shown = _cleaning is { canInteract: true };
        if (shown && !_signShown)
        {
            _roomToClean?.SetValue(Transform);
            _onCleaningSignShown?.Invoke();
        }

        _signShown = shown;
    }

    private void OnCleaningCalled(Transform requester)
    {
        if (requester == Transform)
        {
            _onCleaningTapped?.Invoke();
        }
    }
}
