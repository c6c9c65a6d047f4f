namespace HotelDesktop;

/// <summary>The command line of the desktop game.</summary>
internal sealed class HostOptions
{
    private HostOptions(string dataDirectory) => DataDirectory = dataDirectory;

    /// <summary>The folder of the save and the log, as a full path.</summary>
    public string DataDirectory { get; private set; }

    /// <summary>Quit after this many frames; null: run until the window is closed.</summary>
    public int? Frames { get; private set; }

    /// <summary>Save the last frame as a PNG file here, as a full path.</summary>
    public string? ScreenshotPath { get; private set; }

    /// <summary>The seed of the world's random numbers; null: a new one each run.</summary>
    public int? Seed { get; private set; }

    public bool ShowHelp { get; private set; }

    /// <summary>Smooth edges with multisampling (on or off); null: on, unless the GL will draw in software.</summary>
    public bool? Multisampling { get; private set; }

    public static string Usage(string defaultDataDirectory) => $"""
        Usage: HotelDesktop [options]

          --data-dir DIR      where the save and the log live
                              (default: {defaultDataDirectory})
          --frames N          quit after N frames
          --screenshot FILE   save the last frame as a PNG image
          --seed N            seed of the random numbers, to repeat a run
          --msaa on|off       smooth edges (default: on, off where GL draws in software)
          --help              show this text
        """;

    /// <summary>
    /// Reads <paramref name="args"/> ("--name value" or "--name=value"). On failure
    /// <paramref name="error"/> says what is wrong and the options are null.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, string defaultDataDirectory, out HostOptions? options, out string error)
    {
        var parsed = new HostOptions(Path.GetFullPath(defaultDataDirectory));
        options = null;
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string? value = null;
            var equals = name.IndexOf('=', StringComparison.Ordinal);
            if (name.StartsWith("--", StringComparison.Ordinal) && equals > 0)
            {
                value = name[(equals + 1)..];
                name = name[..equals];
            }

            if (name == "--help" || name == "-h")
            {
                parsed.ShowHelp = true;
                continue;
            }

            if (name is not ("--data-dir" or "--frames" or "--screenshot" or "--seed" or "--msaa"))
            {
                error = $"Unknown option '{args[i]}'.";
                return false;
            }

            if (value is null)
            {
                if (i + 1 >= args.Count)
                {
                    error = $"{name} needs a value.";
                    return false;
                }

                value = args[++i];
            }

            if (!parsed.TrySet(name, value, out error))
            {
                return false;
            }
        }

        options = parsed;
        return true;
    }

    private bool TrySet(string name, string value, out string error)
    {
        error = "";
        switch (name)
        {
            case "--data-dir" when value.Length > 0:
                DataDirectory = Path.GetFullPath(value);
                return true;
            case "--frames" when int.TryParse(value, out var frames) && frames > 0:
                Frames = frames;
                return true;
            case "--screenshot" when value.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && value.Length > 4:
                ScreenshotPath = Path.GetFullPath(value);
                return true;
            case "--seed" when int.TryParse(value, out var seed):
                Seed = seed;
                return true;
            case "--msaa" when value is "on" or "off":
                Multisampling = value == "on";
                return true;
            case "--data-dir":
                error = "--data-dir needs a folder.";
                return false;
            case "--frames":
                error = $"--frames needs a whole number of frames above 0, not '{value}'.";
                return false;
            case "--screenshot":
                error = $"--screenshot needs a file name ending in .png, not '{value}'.";
                return false;
            case "--msaa":
                error = $"--msaa needs on or off, not '{value}'.";
                return false;
            default:
                error = $"--seed needs a whole number, not '{value}'.";
                return false;
        }
    }
}
