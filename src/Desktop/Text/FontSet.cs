using HotelEngine.Services;
using Raylib_cs;

namespace HotelDesktop;

/// <summary>
/// The regular and bold fonts of every text on screen, each at two sizes, with the characters the
/// game writes (ASCII, Latin-1, the euro sign and common punctuation). A text takes the size nearest
/// above its own, or the large one, and is drawn scaled down from it with bilinear filtering. The
/// glyphs are rasterised by <see cref="Rasterise"/> on any thread; <see cref="Upload"/> makes the
/// fonts once the window is open. Without a font file it falls back, and says so, to the other one
/// or to raylib's built-in pixel font.
/// </summary>
internal sealed class FontSet : IDisposable
{
    /// <summary>Glyph height of the small fonts in pixels: the labels, the counters and the frame rate.</summary>
    public const int SmallSize = 36;

    /// <summary>Glyph height of the large fonts: titles and big buttons, scaled down for anything between.</summary>
    public const int LargeSize = 72;

    private readonly Font[] _fonts;
    private readonly bool[] _owned;

    private FontSet(Font[] fonts, bool[] owned)
    {
        _fonts = fonts;
        _owned = owned;
    }

    /// <summary>The font for a text of <paramref name="pixelSize"/> pixels.</summary>
    public Font For(bool bold, float pixelSize) => _fonts[(bold ? 2 : 0) + (pixelSize <= SmallSize * 1.1f ? 0 : 1)];

    public Font Bold => For(bold: true, LargeSize);

    /// <summary>The characters every font is loaded with.</summary>
    public static int[] Codepoints()
    {
        int[] extra = [0x20AC, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2212];
        var codepoints = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++)
        {
            codepoints.Add(c);
        }

        for (var c = 0xA0; c <= 0xFF; c++)
        {
            codepoints.Add(c);
        }

        codepoints.AddRange(extra);
        return [.. codepoints];
    }

    /// <summary>The glyphs of the regular and the bold font at both sizes (null where a font is missing), and the files they came from.</summary>
    public static Glyphs Rasterise()
    {
        var codepoints = Codepoints();
        var regularPath = FontLocator.Find(FontLocator.RegularNames);
        var boldPath = FontLocator.Find(FontLocator.BoldNames);
        GlyphAtlas?[] atlases =
        [
            regularPath is null ? null : GlyphAtlas.Rasterise(regularPath, SmallSize, codepoints),
            regularPath is null ? null : GlyphAtlas.Rasterise(regularPath, LargeSize, codepoints),
            boldPath is null ? null : GlyphAtlas.Rasterise(boldPath, SmallSize, codepoints),
            boldPath is null ? null : GlyphAtlas.Rasterise(boldPath, LargeSize, codepoints),
        ];
        return new Glyphs(atlases, regularPath, boldPath);
    }

    /// <summary>The fonts from <paramref name="glyphs"/>, on the window's thread; what is missing falls back, with a warning.</summary>
    public static FontSet Upload(Glyphs glyphs, PlatformLog log)
    {
        var fonts = new Font[4];
        var owned = new bool[4];
        for (var i = 0; i < 4; i++)
        {
            if (glyphs.Atlases[i] is { } atlas)
            {
                fonts[i] = atlas.Upload();
                owned[i] = true;
            }
        }

        var hasRegular = owned[0] && owned[1];
        var hasBold = owned[2] && owned[3];

        // A half-made pair (one size of a font read, the other not) is not used: free its one font.
        for (var i = 0; i < 4; i++)
        {
            var pairComplete = i < 2 ? hasRegular : hasBold;
            if (owned[i] && !pairComplete)
            {
                Raylib.UnloadFont(fonts[i]);
                owned[i] = false;
            }
        }

        if (hasBold)
        {
            log.Info($"Bold font: {glyphs.BoldPath}");
        }

        if (hasRegular)
        {
            log.Info($"Font: {glyphs.RegularPath}");
        }

        if (!hasRegular && !hasBold)
        {
            log.Warning("No scalable font found (looked for DejaVu Sans); text uses raylib's default font");
            for (var i = 0; i < 4; i++)
            {
                fonts[i] = Raylib.GetFontDefault();
            }
        }
        else if (!hasBold || !hasRegular)
        {
            log.Warning(hasBold
                ? "No regular font found (looked for DejaVu Sans); all text uses the bold font"
                : "No bold font found (looked for DejaVu Sans Bold); bold text uses the regular font");
            var from = hasBold ? 2 : 0;
            var to = hasBold ? 0 : 2;
            fonts[to] = fonts[from];
            fonts[to + 1] = fonts[from + 1];
        }

        return new FontSet(fonts, owned);
    }

    public void Dispose()
    {
        for (var i = 0; i < _fonts.Length; i++)
        {
            if (_owned[i])
            {
                Raylib.UnloadFont(_fonts[i]);
            }
        }
    }

    /// <summary>What <see cref="Rasterise"/> made: regular small, regular large, bold small, bold large.</summary>
    public sealed record Glyphs(GlyphAtlas?[] Atlases, string? RegularPath, string? BoldPath);
}
