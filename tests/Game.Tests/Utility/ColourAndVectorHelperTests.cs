/*
 * Checks the colour conversions, the vector component setters, the random floats and the
 * conversions between coordinate systems. Most tests compare plain values; the random one draws
 * from the generator of the seeded world, which the constructor phase of each test creates anew.
 * Colours hold float channels that are matched against bytes through division by 255.
 */
using System.Numerics;
using HotelTestSupport;
using Kestrow.Systems.Utility;

namespace HotelGame.Tests.Utility;

public sealed class ColourAndVectorHelperTests : IDisposable
{
    private readonly TestWorld _test = new(seed: 7);

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Every # is dropped wherever it stands, digits may be in either case, and a missing fourth
    /// pair means alpha 255. For example, 00000080 has the alpha pair 80, which is 128.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("00000080", 0, 0, 0, 128)]
    [InlineData("ff8000", 255, 128, 0, 255)]
    [InlineData("#12#34#56#78", 0x12, 0x34, 0x56, 0x78)]
    public void HexStringToColor_reads_red_green_blue_and_an_optional_alpha(string hex, int r, int g, int b, int a) =>
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, a / 255f), hex.HexStringToColor());

    /// <summary>
    /// The rows have too few digits, a letter outside the hex range, and an odd count of seven.
    /// </summary>
    [Theory]
    [InlineData("#FF80")]
    [InlineData("GG8000")]
    [InlineData("FF80001")]
    public void HexStringToColor_throws_for_text_that_is_no_colour(string hex) =>
        Assert.ThrowsAny<Exception>(() => hex.HexStringToColor());

    /// <summary>
    /// 0.5 * 255 is 127.5, which is cut to 127 rather than rounded; 1.5 is first clamped to 1 and
    /// gives 255.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 255)]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 127)]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    public void AsByte_clamps_then_truncates(float channel, int expected) => Assert.Equal(expected, channel.AsByte());

    [Fact]
    public void ToRGBHex_writes_upper_case_digits_without_alpha_and_reads_back()
    {
        // Blue 2 is clamped to FF and alpha 0.2 is not written, so reading the text back gives
        // blue 1 and full alpha.
        var colour = new Color(1f, 128 / 255f, 2f, 0.2f);
        Assert.Equal("#FF80FF", colour.ToRGBHex());
        Assert.Equal(new Color(1f, 128 / 255f, 1f), colour.ToRGBHex().HexStringToColor());
    }

    [Fact]
    public void Alpha_helpers_change_only_alpha_and_do_not_clamp()
    {
        var colour = new Color(0.1f, 0.2f, 0.3f, 0.8f);
        Assert.Equal(colour with { A = 0.25f }, ColorExtensions.WithAlpha(colour, 0.25f));
        // 0.8 + 0.5 stays 1.3, and 0.8 - 1 below stays -0.2; five decimals absorb float rounding.
        Assert.Equal(1.3f, colour.IncreaseAlpha(0.5f).A, 5);
        Assert.Equal(-0.2f, colour.DecreaseAlpha(1f).A, 5);
        Assert.Equal((0.1f, 0.2f, 0.3f), (colour.IncreaseAlpha(0.5f).R, colour.IncreaseAlpha(0.5f).G, colour.IncreaseAlpha(0.5f).B));
    }

    [Fact]
    public void Colour_tags_wrap_the_text_the_same_in_both_helpers()
    {
        Assert.Equal("<color=#00FF00>Ready</color>", "Ready".AsHexColoredText("#00FF00"));
        Assert.Equal("Ready".AsHexColoredText("#00FF00"), CustomExtensions.AsHexColoredText("Ready", "#00FF00"));
    }

    [Fact]
    public void Component_setters_replace_one_component_of_a_copy()
    {
        var v3 = new Vector3(1f, 2f, 3f);
        Assert.Equal(new Vector3(9f, 2f, 3f), v3.SetX(9f));
        Assert.Equal(new Vector3(1f, 9f, 3f), v3.SetY(9f));
        Assert.Equal(new Vector3(1f, 2f, 9f), v3.SetZ(9f));
        // The setters work on a copy of the struct, so the source keeps its values.
        Assert.Equal(new Vector3(1f, 2f, 3f), v3);
        Assert.Equal(new Vector2(9f, 2f), new Vector2(1f, 2f).SetX(9f));
        Assert.Equal(new Vector2(1f, 9f), new Vector2(1f, 2f).SetY(9f));
    }

    [Fact]
    public void Random_floats_stay_in_their_ranges_and_repeat_with_the_seed()
    {
        var drawn = Draw();
        _test.World.Random.Reseed(7);
        Assert.Equal(drawn, Draw());
        Assert.All(drawn, pair =>
        {
            Assert.InRange(pair.Single, 2f, 4f);
            Assert.InRange(pair.Vector.X, -1f, 1f);
            Assert.InRange(pair.Vector.Y, 10f, 20f);
            Assert.Equal(5f, pair.Vector.Z);
        });

        List<(float Single, Vector3 Vector)> Draw() =>
            Enumerable.Range(0, 50)
                .Select(_ => (new Vector2(2f, 4f).Random(), new Vector3(-1f, 10f, 5f).Random(new Vector3(1f, 20f, 5f))))
                .ToList();
    }

    [Fact]
    public void Texture_coordinates_and_grid_positions_convert_about_the_centre()
    {
        var size = new Vector2(64f, 32f);
        // The origin moves to the centre by subtracting half the size: 0 - 32 = -32 and 10 - 16 =
        // -6.
        Assert.Equal(new Vector2(-32f, -6f), new Vector2(0f, 10f).TextureCoordToLocalPosition(size));
        Assert.Equal(new Vector2(0f, 10f), new Vector2(-32f, -6f).LocalPositionToTextureCoord(size));
        // In a 4 by 4 grid X becomes x - 1.5 and Y becomes 2 - y, so rows run downwards; the
        // cell's Z of 7 is dropped.
        Assert.Equal(new Vector3(-1.5f, 2f, 0f), new Vector3Int(0, 0, 7).GetWorldPos(4, 4));
        Assert.Equal(new Vector3(1.5f, -1f, 0f), new Vector3Int(3, 3, 0).GetWorldPos(4, 4));
        // Halves go to the even neighbour: 2.5 to 2, 3.5 to 4 and -2.5 to -2.
        Assert.Equal(new Vector3Int(2, 4, -2), new Vector3(2.5f, 3.5f, -2.5f).ToVector3Int());
    }
}
