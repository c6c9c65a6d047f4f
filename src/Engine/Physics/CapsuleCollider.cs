using System.Numerics;
using Jitter2.Collision.Shapes;

namespace HotelEngine.Physics;

/// <summary>
/// An upright capsule around <see cref="Collider.Center"/>: <see cref="Height"/> from end to end,
/// caps included, and <see cref="Radius"/>, in local units.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    internal override Vector3 Dimensions => new(Radius, Height, 0f);

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var radius = MathF.Max(Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)), PhysicsScene.MinimumExtent);
        var height = Height * MathF.Abs(scale.Y);
        var length = MathF.Max(height - (2f * radius), PhysicsScene.MinimumExtent);
        return new CapsuleShape(radius, length);
    }
}
