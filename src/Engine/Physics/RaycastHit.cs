using System.Numerics;

namespace HotelEngine.Physics;

/// <summary>
/// One collider a ray met: where, with which surface normal, and how far along the ray. An empty
/// slot of a hit buffer is the default value, with no collider and no transform.
/// </summary>
public readonly record struct RaycastHit(Collider? Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The transform of the object the collider is on; null for an empty slot.</summary>
    public Transform? Transform => Collider?.Transform;
}
