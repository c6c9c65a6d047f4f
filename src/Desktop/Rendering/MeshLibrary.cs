using HotelEngine.Rendering;

namespace HotelDesktop;

/// <summary>
/// Every unit mesh of <see cref="MeshKind"/>, the round ones at several levels of detail.
/// A round mesh is drawn with as many segments as keep its outline within about a pixel of a true
/// circle at its size on screen: under a GL that draws on the CPU every triangle costs.
/// </summary>
internal sealed class MeshLibrary
{
    /// <summary>Segments around of each level of detail, coarsest first.</summary>
    private static readonly int[] s_segments = [6, 8, 12, 20, 32, 48];

    private static readonly int s_kinds = Enum.GetValues<MeshKind>().Length;

    /// <summary>The largest radius on screen, in pixels, that each level draws within a pixel.</summary>
    private static readonly float[] s_largestRadius = [.. s_segments.Select(n => 1f / (1f - MathF.Cos(MathF.PI / n)))];

    /// <summary>By <see cref="Index"/>; the flat kinds have their first level only.</summary>
    private readonly MeshGeometry?[] _geometries;

    public MeshLibrary()
    {
        _geometries = new MeshGeometry?[s_kinds * s_segments.Length];
        for (var kind = 0; kind < s_kinds; kind++)
        {
            var mesh = (MeshKind)kind;
            var levels = IsRound(mesh) ? s_segments.Length : 1;
            for (var level = 0; level < levels; level++)
            {
                _geometries[Index(mesh, level)] = Build(mesh, s_segments[level]);
            }
        }
    }

    /// <summary>How many mesh indices there are: one per kind and level of detail.</summary>
    public int Count => _geometries.Length;

    /// <summary>
    /// The index of the mesh that draws <paramref name="item"/> at the detail its size on screen
    /// needs: <paramref name="pixelsPerUnit"/> is how many pixels a unit spans at a distance of 1,
    /// and nothing counts as nearer than <paramref name="nearest"/>.
    /// </summary>
    public static int Pick(in MeshItem item, float pixelsPerUnit, float nearest)
    {
        var m = item.LocalToWorld;
        var widest = MathF.Max(
            (m.M11 * m.M11) + (m.M12 * m.M12) + (m.M13 * m.M13),
            MathF.Max((m.M21 * m.M21) + (m.M22 * m.M22) + (m.M23 * m.M23), (m.M31 * m.M31) + (m.M32 * m.M32) + (m.M33 * m.M33)));
        return Pick(item.Mesh, 0.5f * MathF.Sqrt(widest) * pixelsPerUnit / MathF.Max(item.Depth, nearest));
    }

    /// <summary>The index of the mesh of <paramref name="kind"/> for a shape <paramref name="pixelRadius"/> pixels across its widest half.</summary>
    public static int Pick(MeshKind kind, float pixelRadius)
    {
        if (!IsRound(kind))
        {
            return Index(kind, 0);
        }

        var level = 0;
        while (level < s_largestRadius.Length - 1 && pixelRadius > s_largestRadius[level])
        {
            level++;
        }

        return Index(kind, level);
    }

    /// <summary>The vertices and indices of the mesh at an index that <see cref="Pick(MeshKind, float)"/> gave.</summary>
    public MeshGeometry Geometry(int index) => _geometries[index]!;

    /// <summary>The mesh at <paramref name="index"/>, or null where its kind has no such level of detail.</summary>
    public MeshGeometry? TryGeometry(int index) => _geometries[index];

    /// <summary>The kind of the mesh at <paramref name="index"/>.</summary>
    public static MeshKind KindOf(int index) => (MeshKind)(index / s_segments.Length);

    private static int Index(MeshKind kind, int level) => ((int)kind * s_segments.Length) + level;

    private static bool IsRound(MeshKind kind) => kind is not (MeshKind.Cube or MeshKind.Plane or MeshKind.Blanket);

    private static MeshGeometry Build(MeshKind kind, int segments) => kind switch
    {
        MeshKind.Cube => UnitMeshes.Cube(),
        MeshKind.Plane => UnitMeshes.Plane(),
        MeshKind.Disc => UnitMeshes.Disc(segments),
        MeshKind.Sphere => UnitMeshes.Sphere(segments),
        MeshKind.Dome => UnitMeshes.Dome(segments),
        MeshKind.Cylinder => UnitMeshes.Cylinder(segments),
        MeshKind.Blanket => RumpledBlanket.Flat(),
        _ => UnitMeshes.Tube(segments),
    };
}
