using Raylib_cs;

namespace HotelDesktop;

/// <summary>
/// A font's glyphs rasterised at one size into an atlas image, in memory: the slow part of loading a
/// font, done on the CPU alone, so it can run on any thread while the window opens. <see cref="Upload"/>
/// then makes the raylib font on the window's thread, drawn with bilinear filtering and no mipmaps,
/// which it does not need at the size it is drawn at.
/// </summary>
internal sealed unsafe class GlyphAtlas
{
    /// <summary>Pixels between glyphs in the atlas, as raylib's own font loading leaves.</summary>
    private const int Padding = 4;

    private readonly int _size;
    private readonly int _count;
    private GlyphInfo* _glyphs;
    private Rectangle* _rectangles;
    private Image _image;

    private GlyphAtlas(int size, int count, GlyphInfo* glyphs, Rectangle* rectangles, Image image)
    {
        _size = size;
        _count = count;
        _glyphs = glyphs;
        _rectangles = rectangles;
        _image = image;
    }

    /// <summary>The glyphs of <paramref name="codepoints"/> in the font file at <paramref name="path"/> at <paramref name="size"/> pixels; null when the file cannot be read as a font.</summary>
    public static GlyphAtlas? Rasterise(string path, int size, int[] codepoints)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, size, wanted, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            return null;
        }

        Rectangle* rectangles = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &rectangles, codepoints.Length, size, Padding, 0);
        if (image.Data == null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            return null;
        }

        // raylib's atlas is a power-of-two square filled row by row from the top; the rows below the
        // last glyph are left out, which spares the upload on the window's thread a third of its work.
        var usedHeight = UsedHeight(new ReadOnlySpan<Rectangle>(rectangles, codepoints.Length), image.Height);
        if (usedHeight < image.Height)
        {
            Raylib.ImageCrop(&image, new Rectangle(0, 0, image.Width, usedHeight));
        }

        return new GlyphAtlas(size, codepoints.Length, glyphs, rectangles, image);
    }

    /// <summary>The rows of an atlas of <paramref name="height"/> that its glyphs reach, with the padding under the lowest.</summary>
    public static int UsedHeight(ReadOnlySpan<Rectangle> glyphs, int height)
    {
        var bottom = 0f;
        foreach (var glyph in glyphs)
        {
            bottom = Math.Max(bottom, glyph.Y + glyph.Height);
        }

        return Math.Min(height, (int)MathF.Ceiling(bottom) + Padding);
    }

    /// <summary>The raylib font, its atlas on the GPU; call once, on the window's thread. <see cref="Raylib.UnloadFont"/> frees it.</summary>
    public Font Upload()
    {
        var texture = Raylib.LoadTextureFromImage(_image);
        Raylib.UnloadImage(_image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        var font = new Font { BaseSize = _size, GlyphCount = _count, GlyphPadding = Padding, Texture = texture, Recs = _rectangles, Glyphs = _glyphs };
        _glyphs = null;
        _rectangles = null;
        _image = default;
        return font;
    }
}
