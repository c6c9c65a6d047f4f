using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Utility;

/// <summary>
/// Checks guests in at the reception, at once and not as a queued job: a tap on the guest whose turn
/// it is (20 points) hands it on to room choice, and every room that may be rented offers itself.
/// Guests wait their turn in the order their room requests came; a guest is checked in once.
/// </summary>
public sealed class RoomRequestsHandler : WorkerTask
{
    internal HotelTask? _roomRequestTask;

    internal HotelTask? _roomRentTask;

    internal SimpleEvent? _onGameplayStart;

    internal SimpleEvent? _onCheckInRequest;

    internal TransformEvent? _onClientLost;

    internal InteractionHandler? _interactionHandler;

    /// <summary>The guests waiting for a room, in the order their requests came.</summary>
    private readonly List<Transform> _clients = [];

    /// <summary>Guests checked in and still waiting for their room: a further tap on one does nothing.</summary>
    private readonly HashSet<Transform> _checkedIn = [];

    private Transform? _currentClient;

    /// <summary>The guest whose turn it is, if any.</summary>
    internal Transform? CurrentClient => _currentClient;

    protected override void OnCreated()
    {
        this.OnExecuteWhileEnabled(_roomRentTask, OfferRoom);
        this.OnTaskCalledWhileEnabled(_roomRequestTask, OnRoomRequest);
        this.SubscribeWhileEnabled(_onClientLost, OnClientLost);
        this.SubscribeWhileEnabled(_onGameplayStart, Setup);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (_interactionHandler is not null)
        {
            _interactionHandler.OnInteract += OnInteractWithClient;
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (_interactionHandler is not null)
        {
            _interactionHandler.OnInteract -= OnInteractWithClient;
        }
    }

    /// <summary>At gameplay start the guests of an earlier play are forgotten.</summary>
    public void Setup()
    {
        _clients.Clear();
        _checkedIn.Clear();
        _currentClient = null;
    }

    public void OnRoomRequest(Transform requester)
    {
        _clients.Add(requester);
        if (!IsPresent(_currentClient))
        {
            _currentClient = _clients[0];
        }
    }

    /// <summary>
    /// A tap on the guest whose turn it is checks it in: the request is done, the rooms offer
    /// themselves, and it scores. The guest stays its turn until it has a room, but it is not
    /// tappable for check-in again, so a second tap neither scores nor offers the rooms again.
    /// </summary>
    public void OnInteractWithClient(InteractableObject obj)
    {
        if (obj is not ClientRoomRequest request)
        {
            return;
        }

        var guest = request.Transform;
        if (!IsPresent(_currentClient))
        {
            _currentClient = guest;
        }

        if (guest != _currentClient || !_checkedIn.Add(guest))
        {
            return;
        }

        request.Lock();
        _roomRequestTask?.onExecute.Fire(guest, null);
        _roomRentTask?.onTaskCalled.Fire(guest);
        _onCheckInRequest?.Invoke();
        ReportScoredJob(guest);
    }

    /// <summary>A room was rented to <paramref name="requester"/>: the next waiting guest's turn comes.</summary>
    public void OfferRoom(Transform requester, Transform? executor)
    {
        RemoveClient(requester);
        _checkedIn.Remove(requester);
        _currentClient = _clients.Count > 0 ? _clients[0] : null;
    }

    /// <summary>The next guest does not become current here: its next request, or a tap on it, makes it so.</summary>
    public void OnClientLost(Transform t)
    {
        RemoveClient(t);
        _checkedIn.Remove(t);
        if (_currentClient == t)
        {
            _currentClient = null;
        }
    }

    /// <summary>Takes every entry of <paramref name="client"/> off the list of guests asking for a room.</summary>
    private void RemoveClient(Transform client)
    {
        for (var i = _clients.Count - 1; i >= 0; i--)
        {
            if (_clients[i] == client)
            {
                _clients.RemoveAt(i);
            }
        }
    }

    private static bool IsPresent(Transform? client) => client is not null && client.SceneObject.IsAlive;
}
