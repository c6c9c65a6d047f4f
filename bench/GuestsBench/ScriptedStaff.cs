using Hotel.Content.Core;

namespace HotelGuestsBench;

/// <summary>
/// Does by code what the worker and the player would: checks in the guest at the counter as soon as
/// a room can take it, brings drinks, cleans left rooms and checks guests out. It walks the scene's
/// own lists, so it allocates nothing once the guests are in.
/// </summary>
internal sealed class ScriptedStaff(HotelAssets assets, List<RoomRent> rooms, List<RoomCleaning> cleanings)
{
    private readonly List<ClientRoomRequest> _requests = [];
    private readonly List<ClientRoomService> _services = [];
    private readonly List<ClientRoomCheckout> _checkouts = [];
    private Transform? _offeredTo;

    /// <summary>Takes the guests of the current play, once they have all come in.</summary>
    public void Meet(Transform clients)
    {
        _requests.Clear();
        _services.Clear();
        _checkouts.Clear();
        foreach (var child in clients.Children)
        {
            _requests.Add(child.SceneObject.GetComponent<ClientRoomRequest>()!);
            _services.Add(child.SceneObject.GetComponent<ClientRoomService>()!);
            _checkouts.Add(child.SceneObject.GetComponent<ClientRoomCheckout>()!);
        }
    }

    public void Work()
    {
        foreach (var cleaning in cleanings)
        {
            if (cleaning.canInteract)
            {
                assets.Guests.RoomCleaningTask.onExecute?.Invoke(cleaning.Transform, null);
            }
        }

        foreach (var request in _requests)
        {
            if (request.IsRequestingRoom && request.Transform != _offeredTo)
            {
                _offeredTo = request.Transform;
                assets.Guests.RoomRequestTask.onExecute?.Invoke(request.Transform, null);
                assets.Guests.RoomRentTask.onTaskCalled?.Invoke(request.Transform);
            }
        }

        foreach (var room in rooms)
        {
            if (room.canInteract)
            {
                room.Interact();
                break;
            }
        }

        foreach (var service in _services)
        {
            if (service.canInteract)
            {
                assets.Guests.RoomServiceTask.onExecute?.Invoke(service.Transform, null);
            }
        }

        foreach (var checkout in _checkouts)
        {
            if (checkout.canInteract)
            {
                checkout.Interact();
            }
        }
    }
}
