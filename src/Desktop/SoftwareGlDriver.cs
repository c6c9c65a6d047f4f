using System.Runtime.InteropServices;

namespace HotelDesktop;

/// <summary>
/// Mesa's software GL driver (llvmpipe, with LLVM some 100 MB of code), loaded before the hotel's
/// builder and the glyph rasteriser start. Loaded by the window's opening, as it otherwise is, it took
/// about twice as long, while those threads were filling fresh memory at the same time. The GL then
/// finds it loaded. Only where GL draws in software, which is where this driver is the one used.
/// </summary>
internal static class SoftwareGlDriver
{
    public const string FileName = "swrast_dri.so";

    /// <summary>Mesa's own setting of the folders it looks for its drivers in, separated by colons.</summary>
    public const string FoldersVariable = "LIBGL_DRIVERS_PATH";

    /// <summary>Where the distributions install Mesa's drivers: Debian and Ubuntu, Fedora, Arch.</summary>
    private static readonly string[] s_usualFolders = ["/usr/lib/x86_64-linux-gnu/dri", "/usr/lib64/dri", "/usr/lib/dri"];

    /// <summary>The driver's file, in the player's chosen folders if any are set, else in the usual ones; null where none has it.</summary>
    public static string? Find(Func<string, string?> environment, Func<string, bool> fileExists)
    {
        var chosen = environment(FoldersVariable);
        var folders = string.IsNullOrEmpty(chosen) ? s_usualFolders : chosen.Split(':', StringSplitOptions.RemoveEmptyEntries);
        return folders.Select(folder => Path.Combine(folder, FileName)).FirstOrDefault(fileExists);
    }

    /// <summary>Loads the driver where it is found; where it is not, or does not load, the GL loads what it finds itself.</summary>
    public static void Preload()
    {
        if (Find(Environment.GetEnvironmentVariable, File.Exists) is { } path)
        {
            _ = NativeLibrary.TryLoad(path, out _);
        }
    }
}
