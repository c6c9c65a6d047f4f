using System.Numerics;
using HotelEngine.Rendering;

namespace HotelDesktop;

/// <summary>
/// Draws the render list's meshes in a few calls: each frame every mesh is written, moved into
/// raylib's world space, into a few merged vertex buffers, opaque ones in the list's nearest-first
/// order and see-through ones after them farthest first, so that one draw call covers thousands of
/// meshes of every kind and still goes front to back. Under a GL that draws on the CPU the cost of
/// a draw call is mostly its own, not its vertices', so merging is what keeps the frame short.
/// Mirrored meshes have their triangles turned round as they are written.
/// </summary>
internal sealed class MeshBatcher : IDisposable
{
    /// <summary>
    /// The most vertices one draw call spans. Mesa's software GL allocates and frees working memory
    /// in proportion to a draw's vertices; kept this small, it is reused from the C heap instead of
    /// growing and trimming the heap (hundreds of page faults) every frame.
    /// </summary>
    private const int MaxDrawVertices = 4096;

    private readonly MeshLibrary _meshes;
    private readonly DiscSector _sector = new();
    private readonly RumpledBlanket _blanket = new();
    private readonly List<MergedChunk> _chunks = [];
    private readonly List<(int Chunk, int First, int Count)> _draws = [];
    private MergedVertex[] _vertices = new MergedVertex[MergedChunk.MaxVertices];
    private ushort[] _indices = new ushort[MergedChunk.MaxVertices * 3];
    private int _vertexCount;
    private int _indexCount;
    private int _drawStart;
    private int _drawVertexStart;
    private int _chunkCount;

    public MeshBatcher(MeshLibrary meshes) => _meshes = meshes;

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls => _draws.Count;

    /// <summary>
    /// Draws the list's meshes, all of them or only its static or only its moving opaque ones (and
    /// then its see-through ones too); the merged-vertex lighting shader must be bound, inside
    /// raylib's 3D mode. Meshes that <paramref name="hidden"/> found the UI hiding are left out.
    /// </summary>
    public void Draw(RenderList list, in CameraView camera, int screenHeight, MeshSelection selection, MovingMeshAreas? hidden = null)
    {
        var pixelsPerUnit = screenHeight / (2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));
        var nearest = MathF.Max(camera.NearClip, 1e-3f);
        _draws.Clear();
        _chunkCount = 0;
        _vertexCount = 0;
        _indexCount = 0;
        _drawStart = 0;
        _drawVertexStart = 0;

        Append(list.Opaque, pixelsPerUnit, nearest, selection, hidden, transparent: false);
        EndDraw();
        if (selection != MeshSelection.Static)
        {
            Append(list.Transparent, pixelsPerUnit, nearest, MeshSelection.All, hidden, transparent: true);
        }

        EndChunk();
        foreach (var (chunk, first, count) in _draws)
        {
            _chunks[chunk].Draw(first, count);
        }

    }

    /// <summary>
    /// Draws one triangle of no area through the bound shader: nothing shows, but a GL that
    /// compiles its drawing code on first use has it ready before the first frame.
    /// </summary>
    public void WarmUp()
    {
        if (_chunks.Count == 0)
        {
            _chunks.Add(new MergedChunk());
        }

        _vertices[0] = default;
        _indices.AsSpan(0, 3).Clear();
        _chunks[0].Upload(_vertices.AsSpan(0, 3), _indices.AsSpan(0, 3));
        _chunks[0].Draw(0, 3);
    }

    public void Dispose()
    {
        foreach (var chunk in _chunks)
        {
            chunk.Dispose();
        }
    }

    private static uint Pack(Color color) =>
        Byte(color.R) | (Byte(color.G) << 8) | (Byte(color.B) << 16) | (Byte(color.A) << 24);

    private static uint Byte(float channel) => (uint)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    private void Append(ReadOnlySpan<MeshItem> items, float pixelsPerUnit, float nearest, MeshSelection selection, MovingMeshAreas? hidden, bool transparent)
    {
        for (var index = 0; index < items.Length; index++)
        {
            ref readonly var item = ref items[index];
            if ((selection != MeshSelection.All && item.Static != (selection == MeshSelection.Static)) || (hidden?.IsHidden(transparent, index) ?? false))
            {
                continue;
            }

            if (item.Mesh == MeshKind.Disc && item.Overrides.TryGetFloat(ShapeProperties.Arc, out var arc))
            {
                if (_sector.Build(arc))
                {
                    Write(_sector.Vertices, _sector.Indices, item);
                }

                continue;
            }

            if (item.Mesh == MeshKind.Blanket && item.Rumple > 0f)
            {
                _blanket.Build(item.Rumple);
                Write(_blanket.Vertices, _blanket.Indices, item);
                continue;
            }

            var mesh = _meshes.Geometry(MeshLibrary.Pick(item, pixelsPerUnit, nearest));
            Write(mesh.Vertices, mesh.Indices, item);
        }
    }

    /// <summary>Closes the draw call that the indices written since the last one make.</summary>
    private void EndDraw()
    {
        if (_indexCount > _drawStart)
        {
            _draws.Add((_chunkCount, _drawStart, _indexCount - _drawStart));
        }

        _drawStart = _indexCount;
        _drawVertexStart = _vertexCount;
    }

    /// <summary>Uploads the chunk written so far and starts the next.</summary>
    private void EndChunk()
    {
        EndDraw();
        if (_vertexCount == 0)
        {
            return;
        }

        if (_chunkCount == _chunks.Count)
        {
            _chunks.Add(new MergedChunk());
        }

        _chunks[_chunkCount].Upload(_vertices.AsSpan(0, _vertexCount), _indices.AsSpan(0, _indexCount));
        _chunkCount++;
        _vertexCount = 0;
        _indexCount = 0;
        _drawStart = 0;
        _drawVertexStart = 0;
    }

    /// <summary>Writes one mesh, posed by the item's matrix in raylib's space, with the item's colour.</summary>
    private void Write(ReadOnlySpan<float> source, ReadOnlySpan<ushort> indices, in MeshItem item)
    {
        var vertexCount = source.Length / MeshGeometry.FloatsPerVertex;
        if (_vertexCount + vertexCount > MergedChunk.MaxVertices)
        {
            EndChunk();
        }
        else if (_vertexCount - _drawVertexStart + vertexCount > MaxDrawVertices)
        {
            EndDraw();
        }

        var model = RaylibSpace.Mirror(item.LocalToWorld);
        var x = new Vector3(model.M11, model.M12, model.M13);
        var y = new Vector3(model.M21, model.M22, model.M23);
        var z = new Vector3(model.M31, model.M32, model.M33);
        var origin = new Vector3(model.M41, model.M42, model.M43);

        // The cofactors turn normals as the inverse transpose does, up to the determinant, whose
        // sign is taken out again so that mirrored meshes stay lit on the outside.
        var mirrored = Vector3.Dot(x, Vector3.Cross(y, z)) < 0f;
        var sign = mirrored ? -1f : 1f;
        var normalX = Vector3.Cross(y, z) * sign;
        var normalY = Vector3.Cross(z, x) * sign;
        var normalZ = Vector3.Cross(x, y) * sign;
        var color = Pack(item.Color);

        var first = _vertexCount;
        var vertices = _vertices.AsSpan(first, vertexCount);
        for (var v = 0; v < vertices.Length; v++)
        {
            var at = v * MeshGeometry.FloatsPerVertex;
            ref var vertex = ref vertices[v];
            vertex.Position = origin + (source[at] * x) + (source[at + 1] * y) + (source[at + 2] * z);
            var normal = (source[at + 3] * normalX) + (source[at + 4] * normalY) + (source[at + 5] * normalZ);
            var length = normal.Length();
            vertex.Normal = length > 1e-12f ? normal / length : Vector3.UnitY;
            vertex.Color = color;
        }

        _vertexCount += vertexCount;

        if (_indexCount + indices.Length > _indices.Length)
        {
            Array.Resize(ref _indices, Math.Max(_indexCount + indices.Length, _indices.Length * 2));
        }

        var target = _indices.AsSpan(_indexCount, indices.Length);
        for (var i = 0; i < indices.Length; i += 3)
        {
            // A mirrored mesh's triangles would face inward: swapping two corners turns them out again.
            target[i] = (ushort)(first + indices[i]);
            target[i + 1] = (ushort)(first + indices[mirrored ? i + 2 : i + 1]);
            target[i + 2] = (ushort)(first + indices[mirrored ? i + 1 : i + 2]);
        }

        _indexCount += indices.Length;
    }
}
