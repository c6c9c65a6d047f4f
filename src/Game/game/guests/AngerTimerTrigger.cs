using Kestrow.Systems.Core.Events;

/// <summary>
/// Starts a guest's patience timer when the guest begins to wait at a counter: when it asks for a
/// room at the check-in counter and when it asks to check out at the check-out counter. A guest sent
/// to its counter again while already waiting keeps the time it has left. A lost guest walks out
/// without its emptied timer.
/// </summary>
public sealed class AngerTimerTrigger : Component
{
    internal HotelTask? _roomRequestTask;

    internal HotelTask? _roomCheckoutTask;

    internal TransformEvent? _onClientLost;

    private AngerTimer? _angerTimer;

    protected override void OnCreated()
    {
        _angerTimer = GetComponent<AngerTimer>();
        this.OnTaskCalledWhileEnabled(_roomRequestTask, StartWaiting);
        this.OnTaskCalledWhileEnabled(_roomCheckoutTask, StartWaiting);
        this.SubscribeWhileEnabled(_onClientLost, PutAway);
    }

    private void StartWaiting(Transform requester)
    {
        if (requester == Transform && _angerTimer is { IsShown: false })
        {
            _angerTimer.ShowTimer();
        }
    }

    private void PutAway(Transform client)
    {
        if (client == Transform)
        {
            _angerTimer?.HideTimer();
        }
    }
}
