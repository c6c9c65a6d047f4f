/*
 * Checks the mesh DiscSector builds for an arc: its size, the empty case, and where the rim starts
 * and which way it turns. Vertices and Indices are read after Build has filled them.
 */
using System.Numerics;

namespace HotelDesktop.Tests;

public sealed class DiscSectorTests
{
    [Theory]
    [InlineData(360f, 48)]
    [InlineData(90f, 12)]
    [InlineData(0.1f, 1)]
    [InlineData(400f, 48)]
    public void An_arc_keeps_as_many_wedges_of_the_disc_as_its_degrees_cover(float degrees, int wedges)
    {
        var sector = new DiscSector();

        Assert.True(sector.Build(degrees));
        // A full disc has 48 wedges of 7.5 degrees, so 90 gives 12; 0.1 still gets one, and 400
        // stops at 48. The vertices are the centre plus one rim point more than there are wedges.
        Assert.Equal(wedges * 3, sector.Indices.Length);
        Assert.Equal((wedges + 2) * MeshGeometry.FloatsPerVertex, sector.Vertices.Length);
    }

    [Fact]
    public void An_empty_arc_draws_nothing()
    {
        Assert.False(new DiscSector().Build(0f));
    }

    [Fact]
    public void The_arc_starts_at_twelve_o_clock_and_runs_clockwise_toward_plus_x_facing_up()
    {
        var sector = new DiscSector();
        sector.Build(90f);

        // Back in the engine's space (z mirrored), the rim runs from +z round to +x.
        Vector3 Rim(int index)
        {
            // Vertex 0 is the centre, so rim points start at 1.
            var at = (index + 1) * MeshGeometry.FloatsPerVertex;
            var vertices = sector.Vertices;
            return new Vector3(vertices[at], vertices[at + 1], -vertices[at + 2]);
        }

        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 0.5f), Rim(0)) < 1e-5f);
        Assert.True(Vector3.Distance(new Vector3(0.5f, 0f, 0f), Rim(12)) < 1e-5f);

        // Each wedge, (centre, next, this), goes round counter-clockwise seen from +y in raylib's space.
        var v = sector.Vertices.ToArray();
        // The literal 6 must equal MeshGeometry.FloatsPerVertex.
        Vector3 At(int index) => new(v[index * 6], v[(index * 6) + 1], v[(index * 6) + 2]);
        var indices = sector.Indices;
        var normal = Vector3.Cross(At(indices[1]) - At(indices[0]), At(indices[2]) - At(indices[0]));
        Assert.True(normal.Y > 0f);
    }
}
