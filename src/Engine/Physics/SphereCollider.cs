using System.Numerics;
using Jitter2.Collision.Shapes;

namespace HotelEngine.Physics;

/// <summary>A ball of <see cref="Radius"/> (local units, scaled by the largest axis) around <see cref="Collider.Center"/>.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override Vector3 Dimensions => new(Radius, 0f, 0f);

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var largest = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        return new SphereShape(MathF.Max(Radius * largest, PhysicsScene.MinimumExtent));
    }
}
