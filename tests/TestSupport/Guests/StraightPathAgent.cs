/*
 * Advances a simulated position towards a destination by at most Speed times the frame time,
 * ignoring obstacles. OnCreated starts both at the Transform's position, SetDestination changes
 * only the target, and OnUpdate then updates NextPosition and Velocity each frame.
 */
using System.Numerics;

namespace HotelTestSupport.Guests;

/// <summary>
/// A path agent for tests: it walks its destination in a straight line at a steady speed, one step
/// each frame, on the floor it was placed on.
/// </summary>
public sealed class StraightPathAgent : Component, IPathAgent
{
    private Vector3 _destination;

    public float Speed { get; set; } = 4f;

    public Vector3 NextPosition { get; private set; }

    public Vector3 Velocity { get; private set; }

    public float RemainingDistance => Vector3.Distance(NextPosition, _destination);

    public float Radius { get; set; } = 0.3f;

    public bool UpdatePosition { get; set; } = true;

    public bool UpdateRotation { get; set; } = true;

    public void SetDestination(Vector3 target) => _destination = target;

    public void Warp(Vector3 position)
    {
        NextPosition = position;
        _destination = position;
        Velocity = Vector3.Zero;
    }

    protected internal override void OnCreated()
    {
        NextPosition = Transform.Position;
        _destination = NextPosition;
    }

    protected internal override void OnUpdate()
    {
        var deltaTime = World.Clock.DeltaTime;
        var toGo = _destination - NextPosition;
        var distance = toGo.Length();
        var step = Speed * deltaTime;
        // Landing exactly on the destination prevents overshoot. At speed 4 and a 0.1 s frame the
        // step is 0.4, so from 0.3 away it arrives with velocity 3. This branch also keeps a zero
        // distance out of the division below.
        if (distance <= step || distance < 1e-6f)
        {
            Velocity = deltaTime > 0f ? toGo / deltaTime : Vector3.Zero;
            NextPosition = _destination;
            if (distance < 1e-6f)
            {
                Velocity = Vector3.Zero;
            }
        }
        else
        {
            Velocity = toGo / distance * Speed;
            NextPosition += Velocity * deltaTime;
        }

        // While this is false the Transform stays put and only NextPosition moves on.
        if (UpdatePosition)
        {
            Transform.Position = NextPosition;
        }
    }
}
