/*
 * Checks how a text block wraps text, notices changed text and avoids allocating. The constructor
 * builds a font in native memory that the tests share only within one instance, and Dispose frees
 * it. Since each letter is one unit wide, the widths passed to Update can be read as letters per
 * line.
 */
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace HotelDesktop.Tests;

/// <summary>
/// Lays texts out in a font made here, without a window: the printable ASCII letters, each as wide
/// as the font is high, so a line's width per pixel of font size is its number of letters.
/// </summary>
public sealed unsafe class TextBlockTests : IDisposable
{
    private const int BaseSize = 10;
    /// <summary>
    /// Holds raw pointers to memory this class owns, so no block may be updated with it after
    /// Dispose.
    /// </summary>
    private readonly Font _font;

    public TextBlockTests()
    {
        // Codes 32 to 126, space to tilde: 95 glyphs.
        const int count = 127 - 32;
        var glyphs = (GlyphInfo*)NativeMemory.AllocZeroed((nuint)(count * sizeof(GlyphInfo)));
        var recs = (Rectangle*)NativeMemory.AllocZeroed((nuint)(count * sizeof(Rectangle)));
        for (var i = 0; i < count; i++)
        {
            glyphs[i].Value = 32 + i;
            glyphs[i].AdvanceX = BaseSize;
            recs[i] = new Rectangle(0, 0, BaseSize, BaseSize);
        }

        _font = new Font { BaseSize = BaseSize, GlyphCount = count, Glyphs = glyphs, Recs = recs };
    }

    public void Dispose()
    {
        NativeMemory.Free(_font.Glyphs);
        NativeMemory.Free(_font.Recs);
    }

    /// <summary>
    /// At width 9 "three two" fits exactly, and the space at the break is dropped. Of two spaces
    /// only the last one goes, leaving "five " with 5 letters. A word wider than the line stays
    /// whole and sticks out, a closing line break leaves an empty last line, and an empty text
    /// still makes one line.
    /// </summary>
    public static TheoryData<string, float, string[]> Layouts => new()
    {
        { "three two one", 9f, ["three two", "one"] },
        { "three two one", float.PositiveInfinity, ["three two one"] },
        { "five  four\nsix", 6f, ["five ", "four", "six"] },
        { "unbreakable words", 4f, ["unbreakable", "words"] },
        { "ends with a break\n", 20f, ["ends with a break", ""] },
        { "", 5f, [""] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_text_breaks_at_its_line_breaks_and_at_the_last_space_that_fits(string text, float width, string[] lines)
    {
        var block = new TextBlock();

        block.Update(text, bold: false, _font, width);

        Assert.Equal(lines, Lines(block));
        // Width per pixel of font size equals the letter count, a kept trailing space included.
        Assert.Equal(lines.Select(line => (float)line.Length), Enumerable.Range(0, block.Count).Select(i => block[i].SizePerPixel.X));
    }

    [Fact]
    public void A_text_changed_in_its_kept_buffer_is_laid_out_anew_as_its_string_would_be()
    {
        var kept = new char[32];
        var block = new TextBlock();
        foreach (var text in new[] { "9 TO COME", "10 TO COME", "8 TO COME", "8 TO COME", "8 OF THEM IN", "" })
        {
            text.CopyTo(kept);
            // The same array is passed each time with new contents, so a change can only be
            // noticed by comparing letters, not the buffer. The slice hides what a longer text
            // left behind, and the repeated text covers the unchanged case.
            block.Update(kept.AsSpan(0, text.Length), bold: false, _font, 7f);
            var fresh = new TextBlock();
            fresh.Update(text, bold: false, _font, 7f);

            Assert.Equal(Lines(fresh), Lines(block));
        }
    }

    [Fact]
    public void Laying_out_a_changed_text_allocates_nothing_once_it_has_laid_out_one_as_long()
    {
        var block = new TextBlock();
        string[] texts = ["1,250", "60", "0 TO COME \u2022 3 IN HOTEL", "wraps at\nits breaks"];
        void Changes()
        {
            foreach (var text in texts)
            {
                block.Update(text, bold: true, _font, 8f);
            }
        }

        // This first pass lets the block grow its buffers to the longest text; without it that
        // growth would be counted below.
        Changes();

        Assert.Equal(0, HotelTestSupport.Allocations.OfSteadyPass(Changes));
        Assert.Equal(["wraps at", "its", "breaks"], Lines(block));
    }

    [Fact]
    public void A_new_block_lays_out_its_first_short_label_without_allocating()
    {
        // Warms the layout up on a block of its own, then counts the fewest bytes of first layouts on fresh blocks.
        new TextBlock().Update("ROOM 12", bold: true, _font, float.PositiveInfinity);
        // Made before the counting starts, so what their constructors allocate is left out.
        var blocks = new[] { new TextBlock(), new TextBlock(), new TextBlock() };
        var fewest = long.MaxValue;
        foreach (var block in blocks)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            block.Update("ROOM 12", bold: true, _font, float.PositiveInfinity);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, fewest);
        Assert.Equal(["ROOM 12"], Lines(blocks[0]));
    }

    /// <summary>
    /// A line's bytes count only up to the first zero, as the array may be longer than its text.
    /// </summary>
    private static string[] Lines(TextBlock block) =>
        [.. Enumerable.Range(0, block.Count).Select(i => Encoding.UTF8.GetString(block[i].Bytes, 0, Array.IndexOf(block[i].Bytes, (byte)0)))];
}
