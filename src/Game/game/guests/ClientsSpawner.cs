using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;
using Kestrow.Systems.Utility;

/// <summary>
/// Brings the level's guests in where guests enter the hotel when play starts: one after another,
/// a set time apart, never more than a set number in the hotel at once. Each play starts afresh:
/// the guests of the previous one are destroyed together with their parent object "Clients". A level
/// may set its own pace of arrivals and its guests' patience in place of the authored ones. While the
/// lobby is on hold (the player is away cleaning a room) arrivals wait, the time to the next one kept.
/// Guests are made before the first play, as many of each look as the hotel holds at once, and reused:
/// one that has left comes in again as a new guest, and a new play sends those of the last one away.
/// </summary>
public sealed class ClientsSpawner : Component, IResetable
{
    public const string ClientsParentName = "Clients";

    /// <summary>The inactive holder of the guests kept for later plays.</summary>
    public const string GuestPoolName = "GuestPool";

    /// <summary>The guest templates; at least one.</summary>
    internal Template[] _clientTemplates = [];

    internal LevelHandler? _levelHandler;

    internal SimpleEvent? _onGameplayStart;

    /// <summary>Seconds between two guests coming in.</summary>
    internal float _delay;

    /// <summary>The most guests in the hotel at once.</summary>
    internal int _maxClients;

    /// <summary>True while the player cannot see the lobby; no guest comes in meanwhile.</summary>
    internal BoolVariable? _lobbyOnHold;

    private GuestPool[] _pools = [];
    private Transform? _clientsParent;
    private GuestArrivals? _arrivals;

    /// <summary>The arrivals routine, kept and started over at every play.</summary>
    private RoutineHandle? _spawnRoutine;
    private int _spawned;

    /// <summary>How many guests have come in since the play started.</summary>
    public int SpawnedCount => _spawned;

    /// <summary>The parent of the current play's guests, or none before the first play.</summary>
    internal Transform? ClientsParent => _clientsParent;

    protected override void OnCreated()
    {
        this.SubscribeWhileEnabled(_onGameplayStart, OnGameplayStart);
        this.SubscribeWhileEnabled(_lobbyOnHold, FollowHold);
        var holder = World.CreateObject(GuestPoolName);
        holder.SetActive(false);
        _pools = [.. _clientTemplates.Select(template => new GuestPool(template, holder.Transform))];
        _arrivals = new GuestArrivals(this);
        _spawnRoutine = World.Routines.KeptRoutine(_arrivals, SceneObject);
    }

    /// <summary>The guests are made once the whole hotel stands, their popups finding the camera.</summary>
    protected override void OnStarted()
    {
        foreach (var pool in _pools)
        {
            pool.Fill(World, _maxClients);
        }
    }

    /// <summary>A disabled spawner stops spawning, as a routine of an inactive object would.</summary>
    protected override void OnDisabled() => StopSpawning();

    public void OnGameplayStart()
    {
        ClearClients();
        if (_levelHandler is null)
        {
            Log.Error("The guest spawner has no level handler.");
            return;
        }

        var level = _levelHandler.GetCurrentLevel();
        StopSpawning();
        if (_clientTemplates.Length == 0)
        {
            Log.Error("The guest spawner has no guest templates.");
            return;
        }

        _arrivals!.Plan(level.clients, level, level.arrivalSeconds ?? _delay);
        _spawnRoutine!.Restart();
        FollowHold();
    }

    /// <summary>Sends every guest of the previous play away, stopped at once and kept for later; the parent is made at the first play.</summary>
    public void ClearClients()
    {
        foreach (var pool in _pools)
        {
            pool.ParkAll();
        }

        _spawned = 0;
        _clientsParent ??= World.CreateObject(ClientsParentName).Transform;
    }

    /// <summary>Guests spawned since the last play start that have not left the hotel.</summary>
    public int CountActiveClients()
    {
        var count = 0;
        var clients = _clientsParent?.Children;
        for (var i = 0; i < clients?.Count; i++)
        {
            if (clients[i].SceneObject.ActiveSelf)
            {
                count++;
            }
        }

        return count;
    }

    public void ResetComponent() => StopSpawning();

    internal void SpawnClient(Level level)
    {
        var pool = _pools[World.Random.Range(0, _pools.Length)];
        var client = pool.Take(World, _clientsParent!, Transform.Position);
        client.SetActive(true);
        _spawned++;
        // Repeated levels keep their authored chance, so a level plays the same each time round the list.
        var handler = client.GetComponent<ClientHandler>();
        handler?.Setup(level.roomServiceChance);
        if (level.patienceStepSeconds is { } patience)
        {
            handler?.SetPatience(patience);
        }
        client.GetComponent<ClientRoomRequest>()?.GoInQueue();
    }

    private void FollowHold()
    {
        if (_lobbyOnHold is { Value: true })
        {
            _spawnRoutine?.Pause();
        }
        else
        {
            _spawnRoutine?.Resume();
        }
    }

    private void StopSpawning() => _spawnRoutine?.Stop();
}
