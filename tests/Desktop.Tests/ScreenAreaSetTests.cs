/*
 * Checks that a screen area knows when it overlaps another, and that a set of areas keeps its
 * members apart. The table feeds hand-picked pairs to the overlap check alone; the seeded test
 * fills a set with random areas and keeps its own list of them, since the set may hold other areas
 * than those it was given.
 */
namespace HotelDesktop.Tests;

/// <summary>
/// The UI kept on the screen is drawn again within each area that was laid anew: areas that shared
/// a pixel would have it drawn twice, and translucent panels come out darker there.
/// </summary>
public sealed class ScreenAreaSetTests
{
    /// <summary>
    /// Numbers run left, bottom, right, top, with right and top exclusive: an area ending at 10 and
    /// one starting at 10 share no pixel, while corners 9 to 10 share one.
    /// </summary>
    public static TheoryData<string, int[], int[], bool> Pairs() => new()
    {
        { "one inside the other", [0, 0, 100, 100], [10, 10, 20, 20], true },
        { "crossing corners", [0, 0, 10, 10], [9, 9, 20, 20], true },
        { "side by side, touching", [0, 0, 10, 10], [10, 0, 20, 10], false },
        { "one above the other, touching", [0, 0, 10, 10], [0, 10, 10, 20], false },
        { "apart", [0, 0, 10, 10], [50, 50, 60, 60], false },
        { "an empty one inside", [0, 0, 10, 10], [5, 5, 5, 8], false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Areas_overlap_only_where_they_share_a_pixel(string pair, int[] first, int[] second, bool overlap)
    {
        var a = new ScreenArea(first[0], first[1], first[2], first[3]);
        var b = new ScreenArea(second[0], second[1], second[2], second[3]);
        // Asked both ways round, because the answer must not depend on which area is asked.
        Assert.True(a.Overlaps(b) == overlap, pair);
        Assert.True(b.Overlaps(a) == overlap, pair);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Areas_added_in_any_order_end_up_apart_and_cover_every_pixel_added(int seed)
    {
        var random = new Random(seed);
        var set = new ScreenAreaSet();
        var added = new List<ScreenArea>();
        for (var i = 0; i < 20; i++)
        {
            var left = random.Next(0, 1200);
            var bottom = random.Next(0, 680);
            // Sizes start at 1, so no area is empty.
            var area = new ScreenArea(left, bottom, left + random.Next(1, 80), bottom + random.Next(1, 40));
            added.Add(area);
            set.Add(area);
        }

        for (var i = 0; i < set.Count; i++)
        {
            for (var j = i + 1; j < set.Count; j++)
            {
                Assert.False(set[i].Overlaps(set[j]), $"{set[i]} and {set[j]}");
            }
        }

        foreach (var area in added)
        {
            // Stricter than covering each pixel: one single area of the set must contain the whole
            // added area.
            Assert.Contains(set, laid => laid.Left <= area.Left && laid.Bottom <= area.Bottom && laid.Right >= area.Right && laid.Top >= area.Top);
        }
    }
}
