namespace HotelDesktop;

/// <summary>
/// An indexed triangle mesh in raylib's space: per vertex a position and a normal (six floats),
/// and three indices per triangle, counter-clockwise seen from outside.
/// </summary>
internal sealed class MeshGeometry(float[] vertices, ushort[] indices)
{
    public const int FloatsPerVertex = 6;

    public float[] Vertices { get; } = vertices;

    public ushort[] Indices { get; } = indices;

    public int VertexCount => Vertices.Length / FloatsPerVertex;
}
