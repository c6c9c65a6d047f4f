using System.Numerics;

namespace HotelDesktop;

/// <summary>
/// Builds the unit meshes of <see cref="HotelEngine.Rendering.MeshKind"/> as small indexed meshes:
/// round ones with a chosen number of segments around, smooth normals on curved surfaces and flat
/// ones on caps. Every mesh is symmetric in z, so it is the same in the engine's space and raylib's.
/// </summary>
internal static class UnitMeshes
{
    private const float Radius = 0.5f;

    public static MeshGeometry Cube()
    {
        var builder = new Builder();
        (Vector3 Normal, Vector3 U, Vector3 V)[] faces =
        [
            (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
            (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
            (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
            (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
        ];
        foreach (var (normal, u, v) in faces)
        {
            // U x V = normal, so the corners (-,-), (+,-), (+,+), (-,+) go round counter-clockwise.
            var centre = normal * Radius;
            var first = builder.Vertex(centre - ((u + v) * Radius), normal);
            builder.Vertex(centre + ((u - v) * Radius), normal);
            builder.Vertex(centre + ((u + v) * Radius), normal);
            builder.Vertex(centre - ((u - v) * Radius), normal);
            builder.Quad(first, first + 1, first + 2, first + 3);
        }

        return builder.Build();
    }

    /// <summary>A square in the x-z plane facing +y.</summary>
    public static MeshGeometry Plane()
    {
        var builder = new Builder();
        var first = builder.Vertex(new Vector3(-Radius, 0f, -Radius), Vector3.UnitY);
        builder.Vertex(new Vector3(-Radius, 0f, Radius), Vector3.UnitY);
        builder.Vertex(new Vector3(Radius, 0f, Radius), Vector3.UnitY);
        builder.Vertex(new Vector3(Radius, 0f, -Radius), Vector3.UnitY);
        builder.Quad(first, first + 1, first + 2, first + 3);
        return builder.Build();
    }

    /// <summary>A round disc in the x-z plane facing +y.</summary>
    public static MeshGeometry Disc(int segments)
    {
        var builder = new Builder();
        Cap(builder, segments, 0f, up: true);
        return builder.Build();
    }

    public static MeshGeometry Sphere(int segments)
    {
        var builder = new Builder();
        Latitudes(builder, segments, Math.Max(2, segments / 2), MathF.PI);
        return builder.Build();
    }

    /// <summary>The upper half of a sphere, open at the equator.</summary>
    public static MeshGeometry Dome(int segments)
    {
        var builder = new Builder();
        Latitudes(builder, segments, Math.Max(2, segments / 4), MathF.PI / 2f);
        return builder.Build();
    }

    /// <summary>The round side of a cylinder from y -0.5 to 0.5, open at both ends.</summary>
    public static MeshGeometry Tube(int segments)
    {
        var builder = new Builder();
        Side(builder, segments);
        return builder.Build();
    }

    public static MeshGeometry Cylinder(int segments)
    {
        var builder = new Builder();
        Side(builder, segments);
        Cap(builder, segments, Radius, up: true);
        Cap(builder, segments, -Radius, up: false);
        return builder.Build();
    }

    private static Vector3 Around(int segment, int segments)
    {
        var angle = MathF.Tau * segment / segments;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }

    /// <summary>
    /// Rings of latitude from the top pole down to <paramref name="lowestAngle"/> from it (pi: the
    /// bottom pole). The triangles that would have no area at a pole are left out.
    /// </summary>
    private static void Latitudes(Builder builder, int segments, int rings, float lowestAngle)
    {
        var first = builder.Count;
        for (var ring = 0; ring <= rings; ring++)
        {
            var polar = lowestAngle * ring / rings;
            for (var segment = 0; segment <= segments; segment++)
            {
                var around = Around(segment, segments);
                var normal = new Vector3(around.X * MathF.Sin(polar), MathF.Cos(polar), around.Z * MathF.Sin(polar));
                builder.Vertex(normal * Radius, normal);
            }
        }

        var reachesBottom = lowestAngle >= MathF.PI;
        for (var ring = 0; ring < rings; ring++)
        {
            for (var segment = 0; segment < segments; segment++)
            {
                var upper = first + (ring * (segments + 1)) + segment;
                var lower = upper + segments + 1;
                if (ring > 0)
                {
                    builder.Triangle(upper, upper + 1, lower);
                }

                if (ring < rings - 1 || !reachesBottom)
                {
                    builder.Triangle(upper + 1, lower + 1, lower);
                }
            }
        }
    }

    private static void Side(Builder builder, int segments)
    {
        var first = builder.Count;
        for (var segment = 0; segment <= segments; segment++)
        {
            var around = Around(segment, segments);
            builder.Vertex((around * Radius) + new Vector3(0f, Radius, 0f), around);
            builder.Vertex((around * Radius) - new Vector3(0f, Radius, 0f), around);
        }

        for (var segment = 0; segment < segments; segment++)
        {
            var top = first + (segment * 2);
            builder.Quad(top, top + 2, top + 3, top + 1);
        }
    }

    private static void Cap(Builder builder, int segments, float height, bool up)
    {
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        var centre = builder.Vertex(new Vector3(0f, height, 0f), normal);
        for (var segment = 0; segment <= segments; segment++)
        {
            builder.Vertex((Around(segment, segments) * Radius) + new Vector3(0f, height, 0f), normal);
        }

        for (var segment = 0; segment < segments; segment++)
        {
            var rim = centre + 1 + segment;
            if (up)
            {
                builder.Triangle(centre, rim + 1, rim);
            }
            else
            {
                builder.Triangle(centre, rim, rim + 1);
            }
        }
    }

    private sealed class Builder
    {
        private readonly List<float> _vertices = [];
        private readonly List<ushort> _indices = [];

        public int Count => _vertices.Count / MeshGeometry.FloatsPerVertex;

        public int Vertex(Vector3 position, Vector3 normal)
        {
            _vertices.AddRange([position.X, position.Y, position.Z, normal.X, normal.Y, normal.Z]);
            return Count - 1;
        }

        public void Triangle(int a, int b, int c) => _indices.AddRange([(ushort)a, (ushort)b, (ushort)c]);

        /// <summary>Two triangles of a quad whose corners go round counter-clockwise seen from outside.</summary>
        public void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        public MeshGeometry Build() => new([.. _vertices], [.. _indices]);
    }
}
