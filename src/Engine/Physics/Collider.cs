using System.Numerics;
using Jitter2.Collision.Shapes;

namespace HotelEngine.Physics;

/// <summary>
/// A solid shape of its object for the physics world: what ray casts hit, what bodies push and what
/// trigger volumes notice. Its size follows the object's scale when it is enabled. Without a
/// <see cref="Rigidbody"/> on the same object it is static and follows the object wherever game code
/// moves it; with one, it is part of that body.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>The physics layer, 0 to 31, that layer masks select.</summary>
    public int Layer { get; set; }

    /// <summary>A free label other colliders' code compares with, such as "Walls".</summary>
    public string Tag { get; set; } = "";

    /// <summary>A trigger pushes nothing and is pushed by nothing; it reports what overlaps it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    internal RigidBodyShape? Shape { get; set; }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>The physics shape at <paramref name="scale"/>, centred on the origin.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    protected internal override void OnEnabled() => World.Physics.Add(this);

    protected internal override void OnDisabled() => World.Physics.Remove(this);
}
