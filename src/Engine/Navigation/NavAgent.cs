using System.Globalization;
using System.Numerics;

namespace HotelEngine.Navigation;

/// <summary>
/// A character that walks the world's <see cref="NavFloor"/>. <see cref="SetDestination"/> asks for
/// a walk; the world's <see cref="NavigationSystem"/> plans it in its next step and then moves the
/// agent along the path every frame: it speeds up by <see cref="Acceleration"/> to at most
/// <see cref="Speed"/>, brakes so that it comes to rest <see cref="StoppingDistance"/> before the
/// end (exactly on the end when that is 0), and keeps <see cref="Radius"/> from other agents.
/// The simulated place is <see cref="NextPosition"/>; the agent copies it to its transform, and
/// turns the transform toward its motion, unless <see cref="UpdatePosition"/> or
/// <see cref="UpdateRotation"/> is switched off (a component that places the character itself).
/// Move an agent with <see cref="Warp"/>, not by writing its transform.
/// A walk that has not come nearer to its end for <see cref="RecoverAfter"/> seconds is logged
/// and planned again; if that does not help either, the agent is put on the end of its path.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>Seconds a walk may go without coming nearer to its end before it is helped on.</summary>
    public const float RecoverAfter = 5f;

    /// <summary>Nearer to the end than this, in metres, along the path, the walk is over.</summary>
    private const float EndReached = 0.02f;

    private readonly NavPath _path = new();
    private readonly NavProgress _progress = new();
    private NavigationSystem? _system;
    private NavFloor? _plannedOn;
    private int _plannedVersion;
    private int _corner;
    private float _speed;
    private Vector3 _requested;
    private bool _placed;
    private bool _plannedAgainForStall;

    /// <summary>Top walking speed, in metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How fast the agent speeds up and brakes, in metres per second squared.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>How fast the agent turns its transform toward its motion, in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>Half the width of the body: other agents keep the sum of both radii from its centre.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The agent comes to rest this far along the path before its end.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Whether the agent copies <see cref="NextPosition"/> to its transform every step.</summary>
    public bool UpdatePosition { get; set; } = true;

    /// <summary>Whether the agent turns its transform toward its motion every step.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Holds the agent where it stands while true; the path is kept and followed again afterwards.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The simulated position, on the floor plane.</summary>
    public Vector3 NextPosition { get; private set; }

    /// <summary>The motion of the last step, in metres per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Where the current path ends (the walkable point nearest to the asked one), or the asked point while it is planned.</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>The length of the path still ahead; 0 without a path.</summary>
    public float RemainingDistance { get; private set; }

    /// <summary>A destination was asked for and is planned in the next step.</summary>
    public bool PathPending { get; private set; }

    public bool HasPath => _path.CornerCount > 0;

    public NavPathStatus PathStatus => _path.Status;

    /// <summary>The current path (its corners, for a debug view).</summary>
    public NavPath Path => _path;

    /// <summary>Asks for a walk to <paramref name="target"/>; a target off the walkable floor is moved to the nearest walkable point.</summary>
    public void SetDestination(Vector3 target)
    {
        _requested = target;
        Destination = target;
        PathPending = true;
    }

    /// <summary>
    /// Puts the agent at once at <paramref name="position"/> (the nearest walkable point to it), at
    /// rest and without a path; its transform follows when <see cref="UpdatePosition"/> is on.
    /// </summary>
    public void Warp(Vector3 position)
    {
        ResetPath();
        NextPosition = position;
        _placed = false;
        Place();
        if (UpdatePosition && SceneObject is not null)
        {
            Transform.Position = NextPosition;
        }
    }

    /// <summary>Drops the path and any asked destination; the agent stops where it is.</summary>
    public void ResetPath()
    {
        _path.Clear();
        PathPending = false;
        RemainingDistance = 0f;
        Velocity = Vector3.Zero;
        _speed = 0f;
    }

    /// <summary>It walks and has not yet reached the end of its path.</summary>
    internal bool IsWalking => HasPath && !IsStopped && RemainingDistance > StoppingDistance + EndReached;

    /// <summary>Whether this agent gives way to <paramref name="other"/>: it walks, and is not yet in its last stretch, where a push could keep it off its end.</summary>
    internal bool GivesWay(NavAgent other) =>
        IsWalking && RemainingDistance > StoppingDistance + Radius + other.Radius;

    /// <summary>The walk has not come nearer to its end for a while: other agents make room for it.</summary>
    internal bool IsJammed => _progress.IsJammed;

    /// <summary>When the current walk was asked for, as a count of the walks planned before it: the lower, the older.</summary>
    internal long WalkNumber { get; private set; }

    /// <summary>The direction toward the corner ahead on the floor plane, or zero at rest.</summary>
    internal Vector2 Heading { get; private set; }

    /// <summary>Moved by another agent during this step.</summary>
    internal bool WasPushed { get; set; }

    /// <summary>Made room for a jammed walk during this step: time spent so is not counted as the walk's own stall.</summary>
    internal bool MadeRoom { get; set; }

    internal Vector3 StepStart { get; private set; }

    /// <summary>Plans what was asked for, or plans again when the floor changed under a walk.</summary>
    internal void PlanIfNeeded()
    {
        var floor = _system?.Floor;
        if (floor is null)
        {
            return;
        }

        Place();
        var stale = HasPath && RemainingDistance > 0f && (_plannedOn != floor || _plannedVersion != floor.Version);
        if (PathPending)
        {
            WalkNumber = _system!.NextWalkNumber();
            _progress.Restart();
            _plannedAgainForStall = false;
            Plan(floor);
        }
        else if (stale)
        {
            Plan(floor);
        }
    }

    /// <summary>Walks along the path for <paramref name="deltaTime"/> seconds.</summary>
    internal void Advance(float deltaTime)
    {
        StepStart = NextPosition;
        WasPushed = false;
        MadeRoom = false;
        Heading = Vector2.Zero;
        if (!HasPath || IsStopped || deltaTime <= 0f)
        {
            _speed = 0f;
            return;
        }

        var remaining = DistanceAlongPath();
        var toStop = remaining - StoppingDistance;
        if (toStop <= 0f)
        {
            _speed = 0f;
            RemainingDistance = remaining;
            return;
        }

        var brakingSpeed = MathF.Sqrt(2f * MathF.Max(Acceleration, 0f) * toStop);
        var wanted = MathF.Min(Speed, Acceleration > 0f ? brakingSpeed : Speed);
        _speed = Acceleration > 0f ? MoveTowards(_speed, wanted, Acceleration * deltaTime) : wanted;
        var travel = _speed * deltaTime;
        if (travel >= toStop)
        {
            travel = toStop;
            _speed = 0f;
        }

        var position = NextPosition;
        while (_corner < _path.CornerCount)
        {
            var corner = _path[_corner];
            var toCorner = Vector3.Distance(position, corner);
            if (toCorner > travel)
            {
                var direction = (corner - position) / toCorner;
                Heading = new Vector2(direction.X, direction.Z);
                position += direction * travel;
                break;
            }

            position = corner;
            travel -= toCorner;
            if (_corner == _path.CornerCount - 1)
            {
                break;
            }

            _corner++;
        }

        NextPosition = position;
        RemainingDistance = DistanceAlongPath();
    }

    /// <summary>Moves the agent by a push from another agent, if the straight way there is walkable.</summary>
    internal void Push(Vector2 offset, NavFloor floor)
    {
        var from = NextPosition;
        if (TryPushTo(from, offset, floor) || TryPushTo(from, new Vector2(offset.X, 0f), floor) || TryPushTo(from, new Vector2(0f, offset.Y), floor))
        {
            WasPushed = true;
        }
    }

    /// <summary>Ends the step: plans again if a push left the corner ahead out of sight, then moves and turns the transform.</summary>
    internal void FinishStep(float deltaTime, NavFloor floor)
    {
        if (WasPushed && HasPath)
        {
            if (_corner < _path.CornerCount && !floor.IsClear(NextPosition, _path[_corner]))
            {
                Plan(floor);
            }
            else
            {
                RemainingDistance = DistanceAlongPath();
            }
        }

        FollowProgress(deltaTime, floor);
        Velocity = deltaTime > 0f ? (NextPosition - StepStart) / deltaTime : Vector3.Zero;
        if (UpdatePosition)
        {
            Transform.Position = NextPosition;
        }

        if (UpdateRotation && deltaTime > 0f)
        {
            TurnTowardMotion(deltaTime);
        }
    }

    /// <summary>The floor changed: the agent is put on the new one at its next step.</summary>
    internal void ForgetPlacement() => _placed = false;

    internal void Detach()
    {
        _system = null;
        Velocity = Vector3.Zero;
        _speed = 0f;
    }

    protected internal override void OnEnabled()
    {
        NextPosition = Transform.Position;
        _placed = false;
        _system = World.Navigation;
        _system.Register(this);
    }

    protected internal override void OnDisabled() => _system?.Unregister(this);

    private static float MoveTowards(float current, float target, float maxChange) =>
        MathF.Abs(target - current) <= maxChange ? target : current + (MathF.Sign(target - current) * maxChange);

    private bool TryPushTo(Vector3 from, Vector2 offset, NavFloor floor)
    {
        if (offset.LengthSquared() < 1e-12f)
        {
            return false;
        }

        var to = from + new Vector3(offset.X, 0f, offset.Y);
        if (!floor.IsClear(from, to))
        {
            return false;
        }

        NextPosition = to;
        return true;
    }

    /// <summary>Notes whether the walk came nearer to its end, and helps on a walk that has not for too long.</summary>
    private void FollowProgress(float deltaTime, NavFloor floor)
    {
        var end = Destination;
        _progress.Update(Vector2.Distance(new Vector2(NextPosition.X, NextPosition.Z), new Vector2(end.X, end.Z)), MadeRoom ? 0f : deltaTime, IsWalking);
        if (_progress.StalledFor < RecoverAfter)
        {
            return;
        }

        _progress.Recovered();
        var what = _plannedAgainForStall ? "it is put there" : "its walk is planned again";
        World.Log.Warning(string.Create(
            CultureInfo.InvariantCulture,
            $"Navigation: '{SceneObject.Name}' has not come nearer to ({end.X:F2}, {end.Z:F2}) for {RecoverAfter:F0} s, standing at ({NextPosition.X:F2}, {NextPosition.Z:F2}); {what}"));
        if (_plannedAgainForStall)
        {
            MoveToPathEnd();
        }
        else
        {
            _plannedAgainForStall = true;
            Plan(floor);
        }
    }

    /// <summary>Puts the agent at rest on the end of its path, keeping the path (so that it still counts as having walked there).</summary>
    private void MoveToPathEnd()
    {
        _corner = _path.CornerCount - 1;
        NextPosition = _path.End;
        RemainingDistance = 0f;
        _speed = 0f;
    }

    /// <summary>Puts the agent on the floor the first time the floor is there.</summary>
    private void Place()
    {
        var floor = _system?.Floor;
        if (_placed || floor is null)
        {
            return;
        }

        _placed = true;
        if (floor.TryGetNearestWalkablePoint(NextPosition, out var onFloor))
        {
            NextPosition = onFloor;
        }
    }

    private void Plan(NavFloor floor)
    {
        PathPending = false;
        floor.FindPath(NextPosition, _requested, _path);
        _plannedOn = floor;
        _plannedVersion = floor.Version;
        _corner = 0;
        Destination = HasPath ? _path.End : _requested;
        RemainingDistance = DistanceAlongPath();
    }

    private float DistanceAlongPath()
    {
        if (_corner >= _path.CornerCount)
        {
            return 0f;
        }

        var distance = Vector3.Distance(NextPosition, _path[_corner]);
        for (var i = _corner + 1; i < _path.CornerCount; i++)
        {
            distance += Vector3.Distance(_path[i - 1], _path[i]);
        }

        return distance;
    }

    private void TurnTowardMotion(float deltaTime)
    {
        var motion = new Vector2(Velocity.X, Velocity.Z);
        if (motion.LengthSquared() < 1e-8f)
        {
            return;
        }

        var current = Transform.Forward;
        var currentYaw = MathF.Atan2(current.X, current.Z);
        var wantedYaw = MathF.Atan2(motion.X, motion.Y);
        var turn = MathF.IEEERemainder(wantedYaw - currentYaw, 2f * MathF.PI);
        var maxTurn = AngularSpeed * (MathF.PI / 180f) * deltaTime;
        var yaw = currentYaw + Math.Clamp(turn, -maxTurn, maxTurn);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }
}
