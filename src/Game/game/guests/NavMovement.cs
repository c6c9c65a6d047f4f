using System.Numerics;

/// <summary>
/// Walks a character with the path agent of its object: every frame it places the character on the
/// agent's simulated position, feeds the local velocity to the animator, turns the character toward
/// its travel and reports arrival. A walk is sent to one point, and its arrival may be measured at a
/// transform instead (<c>finalPath</c> false), so that a guest walks to its place in a queue yet
/// reports arrival only once that place has become the counter itself.
/// </summary>
public sealed class NavMovement : Component, IResetable, IArrivalReset
{
    /// <summary>Seconds over which the displacement per frame is smoothed.</summary>
    private const float SmoothingTime = 0.15f;

    private const float MinDeltaTime = 0.00001f;

    /// <summary>Slower than this (metres per second) the character stands.</summary>
    private const float MoveSpeed = 0.5f;

    /// <summary>Closer than this to the point arrival is measured at, the character has arrived.</summary>
    private const float ArrivalDistance = 0.1f;

    private const float TurnRate = 15f;

    /// <summary>The animator's parameters, named once for every character.</summary>
    private static readonly int VelocityX = Animator.StringToHash("velx");
    private static readonly int VelocityY = Animator.StringToHash("vely");
    private static readonly int Move = Animator.StringToHash("move");

    /// <summary>When paused the character stops turning; it still stands and arrives as usual.</summary>
    public bool _paused;

    private NavAgent? _agent;
    private Animator? _animator;
    private Vector2 _smoothDeltaPosition;
    private Vector2 _velocity;
    private Action? _onPartialProgress;
    private Transform? _destination;
    private Vector3 _position;
    private Vector3 _startPosition;
    private Vector3 _startRotation;
    private bool _finalPath;

    /// <summary>The arrival callback of the current walk; each <c>SetDestination</c> replaces it.</summary>
    public event Action? OnTargetReached;

    protected override void OnCreated()
    {
        _agent = GetComponent<NavAgent>();
        _animator = GetComponent<Animator>();
        _startPosition = Transform.Position;
        _startRotation = EulerAngles.FromQuaternion(Transform.Rotation);
    }

    protected override void OnStarted()
    {
        if (_agent is not null)
        {
            _agent.UpdatePosition = false;
            _agent.UpdateRotation = false;
        }
    }

    /// <summary>Walks to the current position of <paramref name="destination"/>; arrival is measured at that position.</summary>
    public void SetDestination(Transform destination, Action? onComplete)
    {
        var target = destination.Position;
        _agent?.SetDestination(target);
        _position = target;
        _destination = destination;
        OnTargetReached = onComplete;
        _finalPath = true;
    }

    /// <summary>
    /// Walks to <paramref name="position"/>. With <paramref name="finalPath"/> arrival is measured at
    /// that point, otherwise at the current position of <paramref name="destination"/>, read anew every
    /// frame. <paramref name="onPartialProgress"/> runs once when the character comes near the point.
    /// </summary>
    public void SetDestination(Vector3 position, Transform destination, Action? onComplete, Action? onPartialProgress, bool finalPath)
    {
        _agent?.SetDestination(position);
        _onPartialProgress = onPartialProgress;
        _position = position;
        _destination = destination;
        OnTargetReached = onComplete;
        _finalPath = finalPath;
    }

    /// <summary>The agent stops where the character stands; the character stops turning.</summary>
    public void PauseMovement()
    {
        _agent?.SetDestination(Transform.Position);
        _paused = true;
    }

    public void ResumeMovement()
    {
        _agent?.SetDestination(_position);
        _paused = false;
    }

    /// <summary>Back to where the character was created, at once; a pending arrival callback never runs.</summary>
    public void ResetComponent()
    {
        _agent?.Warp(_startPosition);
        Transform.Position = _startPosition;
        Transform.Rotation = EulerAngles.ToQuaternion(_startRotation);
        _destination = null;
        OnTargetReached = null;
        _finalPath = false;
    }

    /// <summary>Stands where the guest now is as if made there: no walk, no callback, nothing smoothed, the animator in its first state.</summary>
    public void ResetForArrival()
    {
        _agent?.ResetPath();
        _animator?.Rebind();
        _paused = false;
        _smoothDeltaPosition = Vector2.Zero;
        _velocity = Vector2.Zero;
        _onPartialProgress = null;
        _destination = null;
        _position = Vector3.Zero;
        OnTargetReached = null;
        _finalPath = false;
        _startPosition = Transform.Position;
        _startRotation = EulerAngles.FromQuaternion(Transform.Rotation);
    }

    protected override void OnUpdate()
    {
        var deltaTime = World.Clock.DeltaTime;
        var position = Transform.Position;
        if (_agent is not null)
        {
            Animate(_agent, position, deltaTime);
        }

        var remaining = float.MaxValue;
        if (_destination is not null)
        {
            var measuredAt = _finalPath ? _position : _destination.Position;
            remaining = Vector3.Distance(position, measuredAt);
        }

        if (_onPartialProgress is { } progress && Vector3.Distance(position, _position) < ArrivalDistance)
        {
            _onPartialProgress = null;
            progress();
        }

        if (_destination is not null && remaining < ArrivalDistance)
        {
            _destination = null;
            _finalPath = false;
            OnTargetReached?.Invoke();
        }
    }

    protected override void OnAfterAnimation()
    {
        if (_agent is not null)
        {
            Transform.Position = _agent.NextPosition;
        }
    }

    protected override void OnLateUpdate()
    {
        if (_destination is null || _paused || _agent is null)
        {
            return;
        }

        var velocity = _agent.Velocity;
        if (velocity.LengthSquared() < 1e-10f)
        {
            return;
        }

        var direction = velocity.Length() > MinDeltaTime ? Vector3.Normalize(velocity) : Vector3.Zero;
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-12f)
        {
            return;
        }

        var factor = MathF.Min(World.Clock.DeltaTime * TurnRate, 1f);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, EulerAngles.LookRotation(direction, Vector3.UnitY), factor);
    }

    private void Animate(NavAgent agent, Vector3 position, float deltaTime)
    {
        var displacement = agent.NextPosition - position;
        var local = new Vector2(Vector3.Dot(Transform.Right, displacement), Vector3.Dot(Transform.Forward, displacement));
        var smoothing = Math.Clamp(deltaTime / SmoothingTime, 0f, 1f);
        _smoothDeltaPosition = Vector2.Lerp(_smoothDeltaPosition, local, smoothing);
        if (deltaTime > MinDeltaTime)
        {
            _velocity = _smoothDeltaPosition / deltaTime;
        }

        if (_animator is not null)
        {
            _animator.SetBool(Move, _velocity.Length() > MoveSpeed && agent.RemainingDistance > agent.Radius);
            _animator.SetFloat(VelocityX, _velocity.X);
            _animator.SetFloat(VelocityY, _velocity.Y);
        }
    }
}
