using HotelEngine.Services;
using Raylib_cs;

namespace HotelDesktop;

/// <summary>
/// The regular and bold fonts of every text on screen, rasterised once at a large size with the
/// characters the game writes (ASCII, Latin-1, the euro sign and common punctuation) and drawn
/// scaled with smooth filtering. Without a font file it falls back, and says so, to raylib's
/// built-in pixel font.
/// </summary>
internal sealed class FontSet : IDisposable
{
    /// <summary>Glyph height of the loaded fonts in pixels: big enough for titles, scaled down for the rest.</summary>
    public const int LoadSize = 72;

    private readonly bool _ownsRegular;
    private readonly bool _ownsBold;

    private FontSet(Font regular, bool ownsRegular, Font bold, bool ownsBold)
    {
        Regular = regular;
        _ownsRegular = ownsRegular;
        Bold = bold;
        _ownsBold = ownsBold;
    }

    public Font Regular { get; }

    public Font Bold { get; }

    /// <summary>The characters every font is loaded with.</summary>
    public static int[] Codepoints()
    {
        int[] extra = [0x20AC, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026];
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

    public static FontSet Load(PlatformLog log)
    {
        var codepoints = Codepoints();
        var regularPath = FontLocator.Find(FontLocator.RegularNames);
        if (regularPath is null || !TryLoad(regularPath, codepoints, out var regular))
        {
            log.Warning("No scalable font found (looked for DejaVu Sans); text uses raylib's default font");
            var fallback = Raylib.GetFontDefault();
            return new FontSet(fallback, false, fallback, false);
        }

        log.Info($"Font: {regularPath}");
        var boldPath = FontLocator.Find(FontLocator.BoldNames);
        if (boldPath is not null && TryLoad(boldPath, codepoints, out var bold))
        {
            log.Info($"Bold font: {boldPath}");
            return new FontSet(regular, true, bold, true);
        }

        log.Warning("No bold font found (looked for DejaVu Sans Bold); bold text uses the regular font");
        return new FontSet(regular, true, regular, false);
    }

    public void Dispose()
    {
        if (_ownsBold)
        {
            Raylib.UnloadFont(Bold);
        }

        if (_ownsRegular)
        {
            Raylib.UnloadFont(Regular);
        }
    }

    private static bool TryLoad(string path, int[] codepoints, out Font font)
    {
        font = Raylib.LoadFontEx(path, LoadSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            return false;
        }

        // Mipmaps keep small text smooth when the large glyphs are drawn scaled down.
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        return true;
    }
}
