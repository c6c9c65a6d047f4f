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
}
