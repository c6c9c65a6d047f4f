using System.Numerics;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Utility;

/// <summary>
/// The reception desk's two queues, one <see cref="ReceptionQueue{TGuest, TPlace}"/> each. The check-in
/// queue is a line of points toward the world's −x from the check-in counter, one spacing apart; the
/// check-out queue uses authored places, the first at the check-out counter and never passed.
/// </summary>
public sealed class Reception : Component
{
    /// <summary>The check-in counter point; the guest whose queue point is here asks for a room.</summary>
    public Transform? checkinTransform;

    /// <summary>The check-out counter point; the first check-out place must lie within 0.1 of it.</summary>
    public Transform? checkoutTransform;

    /// <summary>Spacing of the check-in queue's points.</summary>
    internal float _distance;

    /// <summary>The check-out queue's places; element 0 is at the check-out counter.</summary>
    internal Transform[] _checkoutSlots = [];

    internal SimpleEvent? _onClientCheckout;

    internal SimpleEvent? _onLevelSpawned;

    /// <summary>Guests in the check-in queue with their points, in the order they joined.</summary>
    private readonly ReceptionQueue<ClientRoomRequest, Vector3> _checkinQueue;

    /// <summary>Guests in the check-out queue with their place indices, in the order they joined.</summary>
    private readonly ReceptionQueue<ClientRoomCheckout, int> _checkoutQueue;

    public Reception()
    {
        _checkinQueue = new(
            () => checkinTransform,
            waiting => CheckinCounterPosition - (Vector3.UnitX * (_distance * waiting)),
            point => point + (Vector3.UnitX * _distance),
            point => point);
        _checkoutQueue = new(
            () => checkoutTransform,
            waiting => waiting,
            place => Math.Max(place - 1, 0),
            CheckoutSlotPosition);
    }

    /// <summary>The line of points toward the world's −x from the check-in counter.</summary>
    public ReceptionQueue<ClientRoomRequest, Vector3> CheckinQueue => _checkinQueue;

    /// <summary>The authored check-out places, the first at the check-out counter.</summary>
    public ReceptionQueue<ClientRoomCheckout, int> CheckoutQueue => _checkoutQueue;

    private Vector3 CheckinCounterPosition => checkinTransform?.Position ?? Transform.Position;

    protected override void OnCreated() => this.SubscribeWhileEnabled(_onLevelSpawned, Clear);

    /// <summary>Gives <paramref name="c"/> the point as many spacings behind the counter as guests queue before it.</summary>
    public void GetInCheckinQueue(ClientRoomRequest c) => _checkinQueue.Join(c);

    public Vector3 GetCheckinPosition(ClientRoomRequest c) => _checkinQueue.PositionOf(c);

    /// <summary>Takes <paramref name="c"/> out of the check-in queue and moves the others up; a guest not in it is ignored.</summary>
    public void CheckInClient(ClientRoomRequest c)
    {
        if (_checkinQueue.Remove(c))
        {
            UpdateCheckinQueue();
        }
    }

    public void UpdateCheckinQueue() => _checkinQueue.MoveUp();

    public int GetCheckinQueueSize() => _checkinQueue.Count;

    public void GetInCheckoutQueue(ClientRoomCheckout c) => _checkoutQueue.Join(c);

    public Vector3 GetCheckoutPosition(ClientRoomCheckout c) => _checkoutQueue.PositionOf(c);

    /// <summary>Checks <paramref name="c"/> out: it leaves the queue, the client-checkout channel counts it, the others move up.</summary>
    public void CheckoutClient(ClientRoomCheckout c)
    {
        if (_checkoutQueue.Remove(c))
        {
            _onClientCheckout?.Invoke();
            UpdateCheckoutQueue();
        }
    }

    /// <summary>
    /// Takes a guest that is lost out of the check-out queue without the client-checkout channel: the
    /// client-lost channel counts it instead, so it is counted once. The others move up.
    /// </summary>
    public void LeaveCheckoutWithoutCheckingOut(ClientRoomCheckout c)
    {
        if (_checkoutQueue.Remove(c))
        {
            UpdateCheckoutQueue();
        }
    }

    public void UpdateCheckoutQueue() => _checkoutQueue.MoveUp();

    /// <summary>Empties both queues; nobody is sent anywhere.</summary>
    public void Clear()
    {
        _checkinQueue.Clear();
        _checkoutQueue.Clear();
    }

    private Vector3 CheckoutSlotPosition(int place)
    {
        if (_checkoutSlots.Length == 0)
        {
            Log.Error("The reception has no check-out places.");
            return checkoutTransform?.Position ?? Transform.Position;
        }

        if (place >= _checkoutSlots.Length)
        {
            Log.Error($"{_checkoutQueue.Count} guests queue for check-out but there are {_checkoutSlots.Length} places.");
            place = _checkoutSlots.Length - 1;
        }

        return _checkoutSlots[place].Position;
    }
}
