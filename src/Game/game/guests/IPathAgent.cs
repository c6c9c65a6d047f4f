using System.Numerics;

/// <summary>
/// The path agent a <see cref="NavMovement"/> drives: it plans a path to its destination and
/// simulates the walk, while the character itself is placed by <see cref="NavMovement"/>.
/// </summary>
internal interface IPathAgent
{
    /// <summary>Where the simulated walk has got to.</summary>
    Vector3 NextPosition { get; }

    Vector3 Velocity { get; }

    /// <summary>Length of the path still ahead.</summary>
    float RemainingDistance { get; }

    float Radius { get; }

    /// <summary>Whether the agent moves its own object; <see cref="NavMovement"/> turns it off.</summary>
    bool UpdatePosition { get; set; }

    /// <summary>Whether the agent turns its own object; <see cref="NavMovement"/> turns it off.</summary>
    bool UpdateRotation { get; set; }

    void SetDestination(Vector3 target);

    /// <summary>Moves the agent at once, without walking, and forgets its path.</summary>
    void Warp(Vector3 position);
}
