using System.Numerics;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Utility;

/// <summary>
/// A guest's room service. When the guest has entered its room it decides, with its probability,
/// whether it will ask during this stay; if so, at a random moment of the stay it comes to its
/// doorway, waves and waits until a drink is brought. Each tap on the waving guest asks the worker
/// for a drink.
/// </summary>
public sealed class ClientRoomService : InteractableObject, IStopable, IArrivalReset
{
    public const string WaveState = "Wave";

    /// <summary>How far in front of the door (world +z) the guest stands to wave.</summary>
    private const float DoorwayOffset = 0.3f;

    private const float CrossFadeSeconds = 0.2f;

    /// <summary>Seconds the guest takes to turn out of its doorway, toward the lobby, before it waves.</summary>
    private const float TurnOutSeconds = 0.25f;

    /// <summary>Seconds after the delivery before the guest walks back into its room.</summary>
    private const float ReturnDelay = 1f;

    internal HotelTask? _roomServiceTask;

    internal TransformEvent? _onRoomServiceRequested;

    internal SimpleEvent? _onRoomServiceReceived;

    internal SceneObject? _popup;

    /// <summary>Played when the drink is delivered.</summary>
    internal ParticleBurst? _particleSystem;

    private ClientRoomRent? _clientRoomRent;
    private NavMovement? _navMovement;
    private Animator? _animator;
    private float _probability;

    /// <summary>The scheduled visit to the door, or the walk back after a delivery: one of the two kept calls below, or none.</summary>
    private RoutineHandle? _pendingWalk;
    private RoutineHandle? _goToDoor;
    private RoutineHandle? _returnToRoom;

    /// <summary>The turn out of the doorway, made with the guest and played at every wave: it always ends facing the lobby.</summary>
    private Tween? _turnOut;

    /// <summary>The chance, 0 to 1, that this guest asks for room service during a stay.</summary>
    public float Probability
    {
        get => _probability;
        set => _probability = value;
    }

    private Action? _waitAtDoor;

    protected override void OnCreated()
    {
        _clientRoomRent = GetComponent<ClientRoomRent>();
        _navMovement = GetComponent<NavMovement>();
        _animator = GetComponent<Animator>();
        _waitAtDoor = WaitAtDoor;
        this.OnExecuteWhileEnabled(_roomServiceTask, OnRoomServiceExecuted);
        // The stay is the guest's own: held for the guest's life, so a reused guest subscribes once.
        if (_clientRoomRent is not null)
        {
            _clientRoomRent.OnRoomEnter += RequestRoomService;
        }

        _goToDoor = World.Routines.DelayedCall(SceneObject, GoToDoor);
        _returnToRoom = World.Routines.DelayedCall(SceneObject, ReturnToRoom);
        _turnOut = Transform.TweenLocalRotation(Transform.LocalRotation, TurnOutSeconds);
        _turnOut.Kill();
    }

    /// <summary>
    /// Decides once per stay whether the guest will ask, and if so schedules the visit between a third
    /// and two thirds into the stay; the stay waits from then on, so the visit always comes before its end.
    /// </summary>
    public void RequestRoomService()
    {
        if (World.Random.Value > _probability || _clientRoomRent is null)
        {
            return;
        }

        var rentTime = _clientRoomRent.GetRentTime();
        _pendingWalk?.Stop();
        _pendingWalk = _goToDoor;
        _pendingWalk?.Restart(World.Random.Range(rentTime / 3f, 2f * rentTime / 3f));
    }

    /// <summary>Every tap asks again.</summary>
    public override void Interact()
    {
        if (canInteract)
        {
            _roomServiceTask?.onTaskCalled.Fire(Transform);
        }
    }

    public void OnRoomServiceExecuted(Transform requester, Transform? executor)
    {
        if (requester != Transform)
        {
            return;
        }

        _popup?.SetActive(false);
        _particleSystem?.Play();
        _onRoomServiceReceived?.Invoke();
        _pendingWalk?.Stop();
        _pendingWalk = _returnToRoom;
        _pendingWalk?.Restart(ReturnDelay);
        canInteract = false;
    }

    /// <summary>Also cancels a visit still to come and the walk back, so a lost guest does not turn back to its room.</summary>
    public void Stop()
    {
        _pendingWalk?.Stop();
        _popup?.SetActive(false);
        canInteract = false;
    }

    public void ResetForArrival()
    {
        _pendingWalk?.Stop();
        _pendingWalk = null;
        _turnOut?.Kill();
        _popup?.SetActive(false);
        _probability = 0f;
        canInteract = false;
    }

    private void GoToDoor()
    {
        if (_clientRoomRent is null || _navMovement is null)
        {
            return;
        }

        _clientRoomRent.RequestRoomService();
        if (_clientRoomRent.GetDoorTransform() is not { } door)
        {
            Log.Error($"{Name} has no room door to come to.");
            return;
        }

        _navMovement.SetDestination(door.Position + new Vector3(0f, 0f, DoorwayOffset), door, _waitAtDoor, null, false);
    }

    private void WaitAtDoor()
    {
        // However the walk ended (pushed aside, or in from the side), the guest waves out of its
        // doorway, toward the lobby and the player, never with its back to them.
        var outward = EulerAngles.LookRotation(Vector3.UnitZ, Vector3.UnitY);
        var local = Transform.Parent is { } parent ? Quaternion.Inverse(parent.Rotation) * outward : outward;
        _turnOut?.RestartLocalRotation(local);

        canInteract = true;
        _animator?.CrossFadeInFixedTime(WaveState, CrossFadeSeconds);
        _onRoomServiceRequested?.Invoke(Transform);
        _popup?.SetActive(true);
    }

    private void ReturnToRoom()
    {
        if (_clientRoomRent?.GetRoom() is { } inside)
        {
            _navMovement?.SetDestination(inside, null);
        }
    }
}
