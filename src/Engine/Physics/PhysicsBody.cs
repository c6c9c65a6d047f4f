using System.Numerics;
using Jitter2.Dynamics;

namespace HotelEngine.Physics;

/// <summary>The physics world's body of one scene object, with the colliders on it and the pose it last took.</summary>
internal sealed class PhysicsBody(SceneObject owner, RigidBody body)
{
    public SceneObject Owner { get; } = owner;

    public RigidBody Body { get; } = body;

    public List<Collider> Colliders { get; } = [];

    public Rigidbody? Component { get; set; }

    public Vector3 SyncedPosition { get; set; }

    public Quaternion SyncedRotation { get; set; }

    public bool IsMoving => Component is { IsActiveAndEnabled: true };

    /// <summary>Hidden, and kept awake for when its object shows again.</summary>
    public bool IsParked { get; set; }

    /// <summary>How long the body rests before it sleeps, kept while it is parked.</summary>
    public TimeSpan SleepDelay { get; set; }
}
