using System.Numerics;
using Kestrow.Systems.Utility;

/// <summary>
/// One of the reception's queues: guests in the order they joined, each with its place. A newcomer
/// gets the place for the number of guests before it; when a guest leaves, every remaining guest's
/// place moves up one step and the guest walks again. Arrival is measured at the counter, so only the
/// guest whose place is the counter itself arrives.
/// </summary>
/// <typeparam name="TGuest">The guest component that queues.</typeparam>
/// <typeparam name="TPlace">What a place is: a point of a line, or the index of an authored spot.</typeparam>
public sealed class ReceptionQueue<TGuest, TPlace>
    where TGuest : class, IQueuingGuest
{
    private readonly List<(TGuest Guest, TPlace Place)> _guests = [];
    private readonly Func<int, TPlace> _placeAfter;
    private readonly Func<TPlace, TPlace> _moveUp;
    private readonly Func<TPlace, Vector3> _positionOf;
    private readonly Func<Transform?> _counter;

    /// <param name="counter">The counter point at which arrival is measured.</param>
    /// <param name="placeAfter">The place of a guest that joins behind that many guests.</param>
    /// <param name="moveUp">The place one step nearer the counter.</param>
    /// <param name="positionOf">Where a place stands in the world.</param>
    public ReceptionQueue(Func<Transform?> counter, Func<int, TPlace> placeAfter, Func<TPlace, TPlace> moveUp, Func<TPlace, Vector3> positionOf)
    {
        _counter = counter;
        _placeAfter = placeAfter;
        _moveUp = moveUp;
        _positionOf = positionOf;
    }

    public int Count => _guests.Count;

    public void Join(TGuest guest) => _guests.Add((guest, _placeAfter(_guests.Count)));

    /// <summary>Where <paramref name="guest"/> stands; a guest not in the queue is given the counter's place.</summary>
    public Vector3 PositionOf(TGuest guest)
    {
        var index = IndexOf(guest);
        if (index < 0)
        {
            Log.Warning($"{guest.Name} asked for its queue place without queuing.");
            return _positionOf(_placeAfter(0));
        }

        return _positionOf(_guests[index].Place);
    }

    /// <summary>Takes <paramref name="guest"/> out of the queue; false when it was not in it.</summary>
    public bool Remove(TGuest guest)
    {
        var index = IndexOf(guest);
        if (index < 0)
        {
            return false;
        }

        _guests.RemoveAt(index);
        return true;
    }

    /// <summary>Moves every guest one place up, in the order they joined, and sends each to its new place.</summary>
    public void MoveUp()
    {
        for (var i = 0; i < _guests.Count; i++)
        {
            var (guest, place) = _guests[i];
            _guests[i] = (guest, _moveUp(place));
            guest.GoToReception();
        }
    }

    /// <summary>Empties the queue; nobody is sent anywhere.</summary>
    public void Clear() => _guests.Clear();

    /// <summary>
    /// Sends <paramref name="guest"/> to its place with arrival measured at the counter;
    /// <paramref name="onArrival"/> runs when it reaches the counter.
    /// </summary>
    public void WalkToPlace(TGuest guest, NavMovement? navMovement, Action onArrival)
    {
        if (_counter() is not { } counter || navMovement is null)
        {
            Log.Error($"{guest.Name} cannot walk to its counter.");
            return;
        }

        navMovement.SetDestination(PositionOf(guest), counter, onArrival, null, false);
    }

    private int IndexOf(TGuest guest)
    {
        for (var i = 0; i < _guests.Count; i++)
        {
            if (_guests[i].Guest == guest)
            {
                return i;
            }
        }

        return -1;
    }
}
