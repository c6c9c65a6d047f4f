/*
 * Tabulates how many threads RasteriserThreads.Choose gives: without direct rendering and with no
 * count chosen, 16 processors give 4 and 2 give 2, while a chosen count, direct rendering or not
 * knowing gives null.
 */
namespace HotelDesktop.Tests;

public sealed class RasteriserThreadsTests
{
    [Theory]
    [InlineData(false, null, 16, 4)]
    [InlineData(false, "", 16, 4)]
    [InlineData(false, null, 2, 2)]
    [InlineData(false, "12", 16, null)]
    [InlineData(true, null, 16, null)]
    [InlineData(null, null, 16, null)]
    public void The_software_rasteriser_is_capped_only_without_direct_rendering_and_where_the_player_chose_no_count(bool? directRendering, string? chosen, int processors, int? expected)
    {
        var threads = RasteriserThreads.Choose(directRendering, name => name == RasteriserThreads.Variable ? chosen : null, processors);

        Assert.Equal(expected, threads);
    }
}
