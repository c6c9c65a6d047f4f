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
    private RigidBodyShape? _made;
    private ShapeKey _madeFor;

    /// <summary>The physics layer, 0 to 31, that layer masks select.</summary>
    public int Layer { get; set; }

    /// <summary>A free label other colliders' code compares with, such as "Walls".</summary>
    public string Tag { get; set; } = "";

    /// <summary>A trigger pushes nothing and is pushed by nothing; it reports what overlaps it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The shape in the physics world while the collider is enabled.</summary>
    internal RigidBodyShape? Shape { get; set; }

    /// <summary>The size of the shape in local units, as its kind measures it; a change makes a new shape.</summary>
    internal abstract Vector3 Dimensions { get; }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>The physics shape at <paramref name="scale"/>, centred on the origin.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>
    /// The physics shape at <paramref name="scale"/>, placed at <see cref="Center"/>: the one made last
    /// time unless the scale, centre or size changed since, so showing an object again allocates nothing.
    /// </summary>
    internal RigidBodyShape ShapeFor(Vector3 scale)
    {
        var key = new ShapeKey(scale, Center, Dimensions);
        if (_made is null || _madeFor != key)
        {
            var shape = CreateShape(scale);
            _made = Center == Vector3.Zero ? shape : new TransformedShape(shape, Center * scale);
            _madeFor = key;
        }

        return _made;
    }

    protected internal override void OnEnabled() => World.Physics.Add(this);

    protected internal override void OnDisabled() => World.Physics.Remove(this);

    protected internal override void OnDestroyed() => World.Physics.Forget(this);

    private readonly record struct ShapeKey(Vector3 Scale, Vector3 Center, Vector3 Dimensions);
}
