namespace HotelDesktop;

/// <summary>The host's meshes; a capsule is drawn as one cylinder and two spheres.</summary>
internal enum MeshKind
{
    Cube,
    Sphere,
    Cylinder,
    Plane,
}
