using System.Numerics;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Utility;

/// <summary>
/// The reception desk's two queues. The check-in queue is a line of points toward the world's −x
/// from the check-in counter, one spacing apart; the check-out queue uses authored places, the first
/// at the check-out counter. When a guest leaves a queue every remaining guest moves up one place and
/// walks again, so the next one reaches its counter.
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
    private readonly List<(ClientRoomRequest Client, Vector3 Point)> _checkinQueue = [];

    /// <summary>Guests in the check-out queue with their place indices, in the order they joined.</summary>
    private readonly List<(ClientRoomCheckout Client, int Place)> _checkoutQueue = [];

    protected override void OnEnabled() => _onLevelSpawned?.Subscribe(Clear);

    protected override void OnDisabled() => _onLevelSpawned?.Unsubscribe(Clear);

    /// <summary>Gives <paramref name="c"/> the point as many spacings behind the counter as guests queue before it.</summary>
    public void GetInCheckinQueue(ClientRoomRequest c)
    {
        var counter = checkinTransform?.Position ?? Transform.Position;
        _checkinQueue.Add((c, counter - (Vector3.UnitX * (_distance * _checkinQueue.Count))));
    }

    public Vector3 GetCheckinPosition(ClientRoomRequest c)
    {
        var index = IndexOf(c);
        if (index < 0)
        {
            Log.Warning($"{c.Name} asked for its check-in place without queuing.");
            return checkinTransform?.Position ?? Transform.Position;
        }

        return _checkinQueue[index].Point;
    }

    /// <summary>Takes <paramref name="c"/> out of the check-in queue and moves the others up; a guest not in it is ignored.</summary>
    public void CheckInClient(ClientRoomRequest c)
    {
        var index = IndexOf(c);
        if (index < 0)
        {
            return;
        }

        _checkinQueue.RemoveAt(index);
        UpdateCheckinQueue();
    }

    public void UpdateCheckinQueue()
    {
        for (var i = 0; i < _checkinQueue.Count; i++)
        {
            var (client, point) = _checkinQueue[i];
            _checkinQueue[i] = (client, point + (Vector3.UnitX * _distance));
            client.GoToReception();
        }
    }

    public int GetCheckinQueueSize() => _checkinQueue.Count;

    public void GetInCheckoutQueue(ClientRoomCheckout c) => _checkoutQueue.Add((c, _checkoutQueue.Count));

    public Vector3 GetCheckoutPosition(ClientRoomCheckout c)
    {
        var index = IndexOf(c);
        if (_checkoutSlots.Length == 0)
        {
            Log.Error("The reception has no check-out places.");
            return checkoutTransform?.Position ?? Transform.Position;
        }

        var place = index < 0 ? 0 : _checkoutQueue[index].Place;
        if (place >= _checkoutSlots.Length)
        {
            Log.Error($"{_checkoutQueue.Count} guests queue for check-out but there are {_checkoutSlots.Length} places.");
            place = _checkoutSlots.Length - 1;
        }

        return _checkoutSlots[place].Position;
    }

    /// <summary>Checks <paramref name="c"/> out: it leaves the queue, the client-checkout channel counts it, the others move up.</summary>
    public void CheckoutClient(ClientRoomCheckout c)
    {
        if (LeaveCheckoutQueue(c))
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
        if (LeaveCheckoutQueue(c))
        {
            UpdateCheckoutQueue();
        }
    }

    public void UpdateCheckoutQueue()
    {
        for (var i = 0; i < _checkoutQueue.Count; i++)
        {
            var (client, place) = _checkoutQueue[i];
            _checkoutQueue[i] = (client, Math.Max(place - 1, 0));
            client.GoToReception();
        }
    }

    /// <summary>Empties both queues; nobody is sent anywhere.</summary>
    public void Clear()
    {
        _checkinQueue.Clear();
        _checkoutQueue.Clear();
    }

    private bool LeaveCheckoutQueue(ClientRoomCheckout c)
    {
        var index = IndexOf(c);
        if (index < 0)
        {
            return false;
        }

        _checkoutQueue.RemoveAt(index);
        return true;
    }

    private int IndexOf(ClientRoomRequest c)
    {
        for (var i = 0; i < _checkinQueue.Count; i++)
        {
            if (_checkinQueue[i].Client == c)
            {
                return i;
            }
        }

        return -1;
    }

    private int IndexOf(ClientRoomCheckout c)
    {
        for (var i = 0; i < _checkoutQueue.Count; i++)
        {
            if (_checkoutQueue[i].Client == c)
            {
                return i;
            }
        }

        return -1;
    }
}
