/*
 * Builds one blanket mesh at different strengths of rumple and checks the heights of its top, read
 * straight from the vertex array. The same object is rebuilt from 1 back to 0, which shows that no
 * folds stay behind.
 */
namespace HotelDesktop.Tests;

public sealed class RumpledBlanketTests
{
    [Fact]
    public void The_top_rises_into_folds_with_the_rumple_and_lies_flat_without_it_while_its_rim_meets_the_sides()
    {
        var blanket = new RumpledBlanket();

        Assert.Equal(0.5f, TopHeights(blanket).Max(), 5);

        blanket.Build(1f);
        var rumpled = TopHeights(blanket);
        Assert.True(rumpled.Max() > 0.6f, $"the folds rise to {rumpled.Max()}");
        // The rim must stay at 0.5 however high the folds rise, or a gap would open between the
        // top and the sides.
        Assert.All(Rim(blanket), y => Assert.Equal(0.5f, y, 4));

        blanket.Build(0f);
        Assert.Equal(0.5f, TopHeights(blanket).Max(), 5);
    }

    /// <summary>The heights of the vertices on or above the top face.</summary>
    private static float[] TopHeights(RumpledBlanket blanket) =>
        [.. Positions(blanket).Where(p => p.Y >= 0.5f - 1e-5f).Select(p => p.Y)];

    /// <summary>
    /// Vertices of the top within 0.0001 of an edge of the unit square, whose sides lie at -0.5 and
    /// 0.5.
    /// </summary>
    private static float[] Rim(RumpledBlanket blanket) =>
        [.. Positions(blanket).Where(p => p.Y >= 0.5f - 1e-5f && (MathF.Abs(p.X) > 0.4999f || MathF.Abs(p.Z) > 0.4999f)).Select(p => p.Y)];

    private static List<(float X, float Y, float Z)> Positions(RumpledBlanket blanket)
    {
        var vertices = blanket.Vertices;
        var positions = new List<(float, float, float)>();
        // Each vertex takes FloatsPerVertex numbers, of which the first three are its position;
        // the step skips the rest.
        for (var at = 0; at < vertices.Length; at += MeshGeometry.FloatsPerVertex)
        {
            positions.Add((vertices[at], vertices[at + 1], vertices[at + 2]));
        }

        return positions;
    }
}
