/*
 * Checks a label that keeps its text as zero-terminated UTF-8 in a reused byte array, set either
 * from text or from a number with a suffix.
 */
using System.Text;

namespace HotelDesktop.Tests;

public sealed class Utf8LabelTests
{
    [Fact]
    public void Text_is_encoded_over_the_last_one_growing_only_for_a_longer_one()
    {
        var label = new Utf8Label();

        label.Set("Prix : 12,50 €");
        Assert.Equal("Prix : 12,50 €", Decode(label));
        label.Set(new string('x', 200));
        Assert.Equal(new string('x', 200), Decode(label));
        var grown = label.Bytes;
        // The minus sign takes three bytes, so this is 5 bytes over the 200 before; the closing
        // zero must hide the rest, and the array must stay the same one.
        label.Set("1 \u2212 2".AsSpan(0, 3));
        Assert.Equal("1 \u2212", Decode(label));
        Assert.Same(grown, label.Bytes);
        label.Set("");
        Assert.Equal("", Decode(label));
    }

    [Fact]
    public void Numbers_are_written_in_place_and_only_when_they_change()
    {
        var label = new Utf8Label();

        Assert.True(label.SetNumber(60, " FPS"u8));
        Assert.Equal("60 FPS", Decode(label));
        Assert.False(label.SetNumber(60, " FPS"u8));
        Assert.True(label.SetNumber(-1234567890, " FPS"u8));
        Assert.Equal("-1234567890 FPS", Decode(label));
        label.Set("60 FPS");
        // Setting text forgets the last number, so 60 is written again although the label already
        // reads the same.
        Assert.True(label.SetNumber(60, " FPS"u8));
    }

    private static string Decode(Utf8Label label)
    {
        var end = Array.IndexOf(label.Bytes, (byte)0);
        Assert.True(end >= 0, "the text must end in a zero byte");
        return Encoding.UTF8.GetString(label.Bytes, 0, end);
    }
}
