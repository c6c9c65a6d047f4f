using HotelEngine.Rendering;

namespace HotelDesktop;

/// <summary>
/// The part of the unit disc that a <see cref="ShapeProperties.Arc"/> keeps: a fan from 12 o'clock
/// clockwise seen from the disc's face, built into arrays kept between frames.
/// </summary>
internal sealed class DiscSector
{
    /// <summary>Segments of a whole disc: the unit disc's finest detail.</summary>
    private const int FullSegments = 48;

    private const float Radius = 0.5f;

    private readonly float[] _vertices = new float[(FullSegments + 2) * MeshGeometry.FloatsPerVertex];
    private readonly ushort[] _indices = new ushort[FullSegments * 3];

    public ReadOnlySpan<float> Vertices => _vertices.AsSpan(0, VertexCount * MeshGeometry.FloatsPerVertex);

    public ReadOnlySpan<ushort> Indices => _indices.AsSpan(0, (VertexCount - 2) * 3);

    private int VertexCount { get; set; }

    /// <summary>Builds the sector of <paramref name="degrees"/>; false when nothing of the disc is left to draw.</summary>
    public bool Build(float degrees)
    {
        var arc = Math.Clamp(degrees, 0f, 360f);
        var segments = (int)MathF.Ceiling(FullSegments * arc / 360f);
        if (segments == 0)
        {
            return false;
        }

        // The mesh is in raylib's space, z mirrored: 12 o'clock (engine +z) lies at -z, and the
        // angle from it toward +x is the unit disc's own angle less a quarter turn.
        Vertex(0, 0f, 0f);
        for (var i = 0; i <= segments; i++)
        {
            var angle = ((arc * i / segments) - 90f) * (MathF.PI / 180f);
            Vertex(i + 1, MathF.Cos(angle) * Radius, MathF.Sin(angle) * Radius);
        }

        for (var i = 0; i < segments; i++)
        {
            _indices[i * 3] = 0;
            _indices[(i * 3) + 1] = (ushort)(i + 2);
            _indices[(i * 3) + 2] = (ushort)(i + 1);
        }

        VertexCount = segments + 2;
        return true;
    }

    private void Vertex(int index, float x, float z)
    {
        var at = index * MeshGeometry.FloatsPerVertex;
        _vertices[at] = x;
        _vertices[at + 1] = 0f;
        _vertices[at + 2] = z;
        _vertices[at + 3] = 0f;
        _vertices[at + 4] = 1f;
        _vertices[at + 5] = 0f;
    }
}
