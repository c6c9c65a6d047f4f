using System.Numerics;
using HotelEngine.Rendering;

namespace HotelDesktop;

/// <summary>
/// The unit <see cref="MeshKind.Blanket"/>: a box of 1 x 1 x 1 whose top is a grid lifted into soft
/// folds by a rumple of 0 (flat) to 1, the folds dying away toward the edges so that the top meets
/// the flat sides. Built into arrays kept between frames; only the top's heights and normals change.
/// </summary>
internal sealed class RumpledBlanket
{
    /// <summary>Cells along each side of the top.</summary>
    private const int Cells = 12;

    /// <summary>The highest fold at a rumple of 1, in units of the box's own height.</summary>
    private const float FoldHeight = 0.45f;

    private const float Half = 0.5f;
    private const int TopVertices = (Cells + 1) * (Cells + 1);
    private const int SideVertices = 5 * 4;

    private readonly float[] _vertices = new float[(SideVertices + TopVertices) * MeshGeometry.FloatsPerVertex];
    private readonly ushort[] _indices = new ushort[(5 * 6) + (Cells * Cells * 6)];
    private float _builtFor = -1f;

    public RumpledBlanket()
    {
        (Vector3 Normal, Vector3 U, Vector3 V)[] sides =
        [
            (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
            (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
            (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
        ];
        var index = 0;
        for (var side = 0; side < sides.Length; side++)
        {
            // U x V = the normal, so the corners go round counter-clockwise seen from outside.
            var (normal, u, v) = sides[side];
            var centre = normal * Half;
            var first = side * 4;
            Vertex(first, centre - ((u + v) * Half), normal);
            Vertex(first + 1, centre + ((u - v) * Half), normal);
            Vertex(first + 2, centre + ((u + v) * Half), normal);
            Vertex(first + 3, centre - ((u - v) * Half), normal);
            index = Quad(index, first, first + 1, first + 2, first + 3);
        }

        for (var row = 0; row < Cells; row++)
        {
            for (var column = 0; column < Cells; column++)
            {
                var corner = Top(column, row);
                index = Quad(index, corner, Top(column, row + 1), Top(column + 1, row + 1), Top(column + 1, row));
            }
        }

        Build(0f);
    }

    public ReadOnlySpan<float> Vertices => _vertices;

    public ReadOnlySpan<ushort> Indices => _indices;

    /// <summary>The flat blanket, for a drawing that takes its meshes once.</summary>
    public static MeshGeometry Flat()
    {
        var blanket = new RumpledBlanket();
        return new MeshGeometry([.. blanket._vertices], [.. blanket._indices]);
    }

    /// <summary>Lays the top out for <paramref name="rumple"/> (0 to 1); nothing to do when it is the one laid out last.</summary>
    public void Build(float rumple)
    {
        rumple = Math.Clamp(rumple, 0f, 1f);
        if (rumple == _builtFor)
        {
            return;
        }

        _builtFor = rumple;
        const float step = 1f / Cells;
        for (var row = 0; row <= Cells; row++)
        {
            for (var column = 0; column <= Cells; column++)
            {
                var x = (column * step) - Half;
                var z = (row * step) - Half;
                var height = Height(x, z, rumple);
                var slopeX = (Height(x + 1e-3f, z, rumple) - Height(x - 1e-3f, z, rumple)) / 2e-3f;
                var slopeZ = (Height(x, z + 1e-3f, rumple) - Height(x, z - 1e-3f, rumple)) / 2e-3f;
                Vertex(Top(column, row), new Vector3(x, Half + height, z), Vector3.Normalize(new Vector3(-slopeX, 1f, -slopeZ)));
            }
        }
    }

    /// <summary>How far the top is lifted at (x, z): a few crossing folds, fading to nothing at the edges.</summary>
    private static float Height(float x, float z, float rumple)
    {
        var u = x + Half;
        var v = z + Half;
        var fade = MathF.Sin(MathF.PI * Math.Clamp(u, 0f, 1f)) * MathF.Sin(MathF.PI * Math.Clamp(v, 0f, 1f));
        var folds = (0.6f * MathF.Sin((MathF.Tau * 2.2f * u) + (MathF.Tau * 0.6f * v) + 1.1f))
            + (0.4f * MathF.Cos((MathF.Tau * 1.4f * v) - (MathF.Tau * 0.8f * u)));
        return rumple * FoldHeight * fade * (0.5f + (0.5f * folds));
    }

    private static int Top(int column, int row) => SideVertices + (row * (Cells + 1)) + column;

    private void Vertex(int index, Vector3 position, Vector3 normal)
    {
        var at = index * MeshGeometry.FloatsPerVertex;
        _vertices[at] = position.X;
        _vertices[at + 1] = position.Y;
        _vertices[at + 2] = position.Z;
        _vertices[at + 3] = normal.X;
        _vertices[at + 4] = normal.Y;
        _vertices[at + 5] = normal.Z;
    }

    private int Quad(int at, int a, int b, int c, int d)
    {
        _indices[at] = (ushort)a;
        _indices[at + 1] = (ushort)b;
        _indices[at + 2] = (ushort)c;
        _indices[at + 3] = (ushort)a;
        _indices[at + 4] = (ushort)c;
        _indices[at + 5] = (ushort)d;
        return at + 6;
    }
}
