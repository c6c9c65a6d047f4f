using HotelEngine.Rendering;
using Raylib_cs;

namespace HotelDesktop;

/// <summary>
/// The baseline the batching is measured against: every mesh of the render list drawn on its own
/// with raylib's DrawMesh, its colour and matrices set per draw, in the list's order, with the same
/// meshes and lighting as <see cref="MeshBatcher"/>; a disc's arc (a patience timer) is drawn whole and a blanket flat.
/// </summary>
internal sealed unsafe class MeshByMeshDrawer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly MeshLibrary _library;
    private readonly Mesh?[] _meshes;
    private Material _material;

    public MeshByMeshDrawer(MeshLibrary library)
    {
        _library = library;
        _meshes = new Mesh?[library.Count];
        Shader = new LitShader(LitShader.PerMeshVertexSource);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Shader.Shader;
    }

    /// <summary>The lighting, whose light the caller sets each frame.</summary>
    public LitShader Shader { get; }

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls { get; private set; }

    public void Draw(RenderList list, in CameraView camera, int screenHeight)
    {
        var pixelsPerUnit = screenHeight / (2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));
        var nearest = MathF.Max(camera.NearClip, 1e-3f);
        DrawCalls = 0;
        DrawAll(list.Opaque, pixelsPerUnit, nearest);
        DrawAll(list.Transparent, pixelsPerUnit, nearest);
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes)
        {
            if (mesh is { } loaded)
            {
                Raylib.UnloadMesh(loaded);
            }
        }

        // Unloading the material unloads its shader too.
        Raylib.UnloadMaterial(_material);
    }

    private void DrawAll(ReadOnlySpan<MeshItem> items, float pixelsPerUnit, float nearest)
    {
        foreach (ref readonly var item in items)
        {
            var mesh = MeshAt(MeshLibrary.Pick(item, pixelsPerUnit, nearest));
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConversion.ToRaylib(item.Color);
            var mirrored = item.LocalToWorld.GetDeterminant() < 0f;
            if (mirrored)
            {
                Rlgl.SetCullFace(CullFront);
            }

            Raylib.DrawMesh(mesh, _material, RaylibSpace.ToRaylib(item.LocalToWorld));
            if (mirrored)
            {
                Rlgl.SetCullFace(CullBack);
            }

            DrawCalls++;
        }
    }

    /// <summary>The raylib mesh at a library index, uploaded the first time it is asked for.</summary>
    private Mesh MeshAt(int index)
    {
        if (_meshes[index] is { } loaded)
        {
            return loaded;
        }

        var geometry = _library.Geometry(index);
        var vertexCount = geometry.VertexCount;
        var mesh = new Mesh(vertexCount, geometry.Indices.Length / 3)
        {
            Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(geometry.Indices.Length * sizeof(ushort))),
        };
        for (var v = 0; v < vertexCount; v++)
        {
            for (var axis = 0; axis < 3; axis++)
            {
                mesh.Vertices[(v * 3) + axis] = geometry.Vertices[(v * MeshGeometry.FloatsPerVertex) + axis];
                mesh.Normals[(v * 3) + axis] = geometry.Vertices[(v * MeshGeometry.FloatsPerVertex) + 3 + axis];
            }
        }

        geometry.Indices.CopyTo(new Span<ushort>(mesh.Indices, geometry.Indices.Length));
        Raylib.UploadMesh(ref mesh, false);
        _meshes[index] = mesh;
        return mesh;
    }
}
