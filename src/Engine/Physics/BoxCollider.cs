using System.Numerics;
using Jitter2.Collision.Shapes;

namespace HotelEngine.Physics;

/// <summary>A box of <see cref="Size"/> (full extents, local units) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override Vector3 Dimensions => Size;

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var size = Vector3.Max(Vector3.Abs(Size * scale), new Vector3(PhysicsScene.MinimumExtent));
        return new BoxShape(size.X, size.Y, size.Z);
    }
}
