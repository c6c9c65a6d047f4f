using HotelEngine.Services;
using Raylib_cs;

namespace HotelDesktop;

/// <summary>
/// The regular and bold fonts of every text on screen, rasterised at a large size with the
/// characters the game writes (ASCII, Latin-1, the euro sign and common punctuation) and drawn
/// scaled with smooth filtering. The bold font, which the frame rate and the game's labels use, is
/// loaded at once; the regular one the first time a text asks for it. Without a font file it falls
/// back, and says so, to the other one or to raylib's built-in pixel font.
/// </summary>
internal sealed class FontSet : IDisposable
{
    /// <summary>Glyph height of the loaded fonts in pixels: big enough for titles, scaled down for the rest.</summary>
    public const int LoadSize = 72;

    private readonly PlatformLog _log;
    private readonly bool _ownsBold;
    private Font? _regular;
    private bool _ownsRegular;

    private FontSet(PlatformLog log, Font bold, bool ownsBold)
    {
        _log = log;
        Bold = bold;
        _ownsBold = ownsBold;
    }

    public Font Bold { get; }

    /// <summary>The regular font, loaded on first use.</summary>
    public Font Regular => _regular ??= LoadRegular();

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

    public static FontSet Load(PlatformLog log)
    {
        var boldPath = FontLocator.Find(FontLocator.BoldNames);
        if (boldPath is not null && TryLoad(boldPath, out var bold))
        {
            log.Info($"Bold font: {boldPath}");
            return new FontSet(log, bold, ownsBold: true);
        }

        log.Warning("No bold font found (looked for DejaVu Sans Bold); bold text uses the regular font");
        var set = new FontSet(log, LoadRegular(log, out var ownsRegular), ownsBold: false);
        set._regular = set.Bold;
        set._ownsRegular = ownsRegular;
        return set;
    }

    public void Dispose()
    {
        if (_ownsBold)
        {
            Raylib.UnloadFont(Bold);
        }

        if (_ownsRegular && _regular is { } regular)
        {
            Raylib.UnloadFont(regular);
        }
    }

    private static Font LoadRegular(PlatformLog log, out bool owned)
    {
        var regularPath = FontLocator.Find(FontLocator.RegularNames);
        if (regularPath is not null && TryLoad(regularPath, out var regular))
        {
            log.Info($"Font: {regularPath}");
            owned = true;
            return regular;
        }

        log.Warning("No scalable font found (looked for DejaVu Sans); text uses raylib's default font");
        owned = false;
        return Raylib.GetFontDefault();
    }

    private static bool TryLoad(string path, out Font font)
    {
        var codepoints = Codepoints();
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

    private Font LoadRegular()
    {
        var regular = LoadRegular(_log, out var owned);
        _ownsRegular = owned;
        return regular;
    }
}
