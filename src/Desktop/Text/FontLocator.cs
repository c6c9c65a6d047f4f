namespace HotelDesktop;

/// <summary>
/// Finds a scalable font on this system: DejaVu Sans first (Debian's fonts-dejavu-core and most
/// Linux systems), then the system's own sans-serif on Windows and macOS.
/// </summary>
internal static class FontLocator
{
    public static readonly string[] RegularNames = ["DejaVuSans.ttf", "segoeui.ttf", "Arial.ttf", "arial.ttf"];
    public static readonly string[] BoldNames = ["DejaVuSans-Bold.ttf", "segoeuib.ttf", "Arial Bold.ttf", "arialbd.ttf"];

    /// <summary>The first of <paramref name="fileNames"/> found in the font folders, in the order given; null if none.</summary>
    public static string? Find(IReadOnlyList<string> fileNames)
    {
        var folders = Folders();
        foreach (var name in fileNames)
        {
            foreach (var folder in folders)
            {
                var path = Path.Combine(folder, name);
                if (File.Exists(path))
                {
                    return path;
                }
            }
        }

        return null;
    }

    /// <summary>The folders fonts are installed in on this system, most likely first.</summary>
    public static List<string> Folders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            var windows = Environment.GetFolderPath(Environment.SpecialFolder.Windows);
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return [Path.Combine(windows, "Fonts"), Path.Combine(local, "Microsoft", "Windows", "Fonts")];
        }

        if (OperatingSystem.IsMacOS())
        {
            return
            [
                Path.Combine(home, "Library", "Fonts"),
                "/Library/Fonts",
                "/System/Library/Fonts/Supplemental",
                "/System/Library/Fonts",
                "/opt/homebrew/share/fonts",
            ];
        }

        return
        [
            "/usr/share/fonts/truetype/dejavu",
            "/usr/share/fonts/TTF",
            "/usr/share/fonts/dejavu",
            "/usr/share/fonts/dejavu-sans-fonts",
            "/usr/share/fonts/truetype",
            "/usr/local/share/fonts",
            Path.Combine(home, ".local", "share", "fonts"),
            Path.Combine(home, ".fonts"),
        ];
    }
}
