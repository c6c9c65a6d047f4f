using Raylib_cs;

namespace HotelDesktop.Tests;

public sealed class GlyphAtlasTests
{
    public static TheoryData<Rectangle[], int, int> Atlases => new()
    {
        // The lowest glyph is not always the last one laid.
        { [new(4, 4, 30, 40), new(38, 4, 20, 44), new(4, 52, 25, 40.5f)], 1024, 97 },
        { [new(4, 4, 30, 40)], 1024, 48 },
        // A full atlas keeps its height.
        { [new(4, 4, 30, 40), new(4, 990, 30, 34)], 1024, 1024 },
    };

    [Theory]
    [MemberData(nameof(Atlases))]
    public void The_atlas_keeps_the_rows_down_to_its_lowest_glyph_and_the_padding_under_it(Rectangle[] glyphs, int height, int expected)
    {
        Assert.Equal(expected, GlyphAtlas.UsedHeight(glyphs, height));
    }
}
