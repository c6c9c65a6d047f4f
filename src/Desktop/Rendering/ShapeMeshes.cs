using Raylib_cs;

namespace HotelDesktop;

/// <summary>
/// One mesh per primitive, made once when the window exists (raylib cannot make meshes without
/// one). Each is the unit shape of <see cref="HotelEngine.Rendering.ShapeKind"/> except the cylinder, which
/// raylib builds from y 0 to 1; the drawer shifts it down by half.
/// </summary>
internal sealed class ShapeMeshes : IDisposable
{
    private const int RoundSlices = 28;
    private const int SphereRings = 18;

    public ShapeMeshes()
    {
        Cube = Raylib.GenMeshCube(1f, 1f, 1f);
        Sphere = Raylib.GenMeshSphere(0.5f, SphereRings, RoundSlices);
        Cylinder = Raylib.GenMeshCylinder(0.5f, 1f, RoundSlices);
        Plane = Raylib.GenMeshPlane(1f, 1f, 1, 1);
    }

    public Mesh Cube { get; }

    public Mesh Sphere { get; }

    public Mesh Cylinder { get; }

    public Mesh Plane { get; }

    public void Dispose()
    {
        Raylib.UnloadMesh(Cube);
        Raylib.UnloadMesh(Sphere);
        Raylib.UnloadMesh(Cylinder);
        Raylib.UnloadMesh(Plane);
    }
}
