using Kestrow.Systems.Utility;

/// <summary>The one place through which the spawner configures a new guest.</summary>
public sealed class ClientHandler : Component
{
    private ClientRoomService? _clientRoomService;
    private AngerTimer? _angerTimer;

    protected override void OnCreated()
    {
        _clientRoomService = GetComponent<ClientRoomService>();
        _angerTimer = GetComponent<AngerTimer>();
    }

    /// <summary>Sets the probability, 0 to 1, that this guest asks for room service during its stay.</summary>
    public void Setup(float rsp)
    {
        if (_clientRoomService is not null)
        {
            _clientRoomService.Probability = rsp;
        }
    }

    /// <summary>Sets the seconds of each of this guest's patience steps; a value that is not above 0 is ignored, keeping the authored patience.</summary>
    public void SetPatience(float stepSeconds)
    {
        if (_angerTimer is null)
        {
            return;
        }

        if (stepSeconds > 0f)
        {
            _angerTimer._time = stepSeconds;
        }
        else
        {
            Log.Warning($"{Name}: a patience step of {stepSeconds} s is not above 0; the authored {_angerTimer._time} s stays.");
        }
    }
}
