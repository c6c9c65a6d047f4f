using Raylib_cs;

namespace HotelDesktop;

/// <summary>
/// GPU buffers for one run of merged vertices (at most 65,536, as raylib draws 16-bit indices)
/// and their indices. They only grow, so a steady scene uploads into the same buffers every frame.
/// </summary>
internal sealed unsafe class MergedChunk : IDisposable
{
    /// <summary>The most vertices one chunk holds: what a 16-bit index reaches.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private const uint PositionAttribute = 0;
    private const uint NormalAttribute = 2;
    private const uint ColorAttribute = 3;
    private const int Float = 0x1406;
    private const int UnsignedByte = 0x1401;

    private uint _vertexArray;
    private uint _vertexBuffer;
    private uint _indexBuffer;
    private int _vertexCapacity;
    private int _indexCapacity;

    /// <summary>Hands this frame's vertices and indices to the GPU.</summary>
    public void Upload(ReadOnlySpan<MergedVertex> vertices, ReadOnlySpan<ushort> indices)
    {
        if (vertices.Length > _vertexCapacity || indices.Length > _indexCapacity)
        {
            Create(Math.Max(vertices.Length, _vertexCapacity * 2), Math.Max(indices.Length, _indexCapacity * 2));
        }

        fixed (MergedVertex* vertexData = vertices)
        fixed (ushort* indexData = indices)
        {
            Rlgl.UpdateVertexBuffer(_vertexBuffer, vertexData, vertices.Length * MergedVertex.Size, 0);
            Rlgl.EnableVertexArray(_vertexArray);
            Rlgl.UpdateVertexBufferElements(_indexBuffer, indexData, indices.Length * sizeof(ushort), 0);
        }
    }

    /// <summary>Draws <paramref name="count"/> indices (a third as many triangles) from <paramref name="first"/> on.</summary>
    public void Draw(int first, int count)
    {
        Rlgl.EnableVertexArray(_vertexArray);
        Rlgl.DrawVertexArrayElements(first, count, null);
    }

    public void Dispose() => Release();

    private void Create(int vertexCapacity, int indexCapacity)
    {
        Release();
        _vertexCapacity = Math.Min(Math.Max(vertexCapacity, 1024), MaxVertices);
        _indexCapacity = Math.Max(indexCapacity, 4096);
        _vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vertexArray);
        _vertexBuffer = Rlgl.LoadVertexBuffer(null, _vertexCapacity * MergedVertex.Size, true);
        Rlgl.SetVertexAttribute(PositionAttribute, 3, Float, false, MergedVertex.Size, 0);
        Rlgl.EnableVertexAttribute(PositionAttribute);
        Rlgl.SetVertexAttribute(NormalAttribute, 3, Float, false, MergedVertex.Size, 12);
        Rlgl.EnableVertexAttribute(NormalAttribute);
        Rlgl.SetVertexAttribute(ColorAttribute, 4, UnsignedByte, true, MergedVertex.Size, 24);
        Rlgl.EnableVertexAttribute(ColorAttribute);
        _indexBuffer = Rlgl.LoadVertexBufferElement(null, _indexCapacity * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
    }

    private void Release()
    {
        if (_vertexArray == 0)
        {
            return;
        }

        Rlgl.UnloadVertexBuffer(_indexBuffer);
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
        Rlgl.UnloadVertexArray(_vertexArray);
        _vertexArray = 0;
    }
}
