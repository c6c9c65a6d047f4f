/// <summary>The one place through which the spawner configures a new guest.</summary>
public sealed class ClientHandler : Component
{
    private ClientRoomService? _clientRoomService;

    protected override void OnCreated() => _clientRoomService = GetComponent<ClientRoomService>();

    /// <summary>Sets the probability, 0 to 1, that this guest asks for room service during its stay.</summary>
    public void Setup(float rsp)
    {
        if (_clientRoomService is not null)
        {
            _clientRoomService.Probability = rsp;
        }
    }
}
