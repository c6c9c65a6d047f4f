using System.Globalization;
using Hotel.Autoplay;

namespace HotelDesktop;

/// <summary>The command line of the desktop game.</summary>
internal sealed class HostOptions
{
    private string _home = "";
    private bool _skillChosen;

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

    /// <summary>The scripted player plays instead of the mouse.</summary>
    public bool Autoplay { get; private set; }

    /// <summary>No window: the world runs at a fixed frame time, as fast as it can.</summary>
    public bool Headless { get; private set; }

    /// <summary>Stop after this many completed levels; null: play on.</summary>
    public int? Levels { get; private set; }

    /// <summary>Simulated seconds a headless run with <c>--levels</c> may go without completing a level before it gives up as hung.</summary>
    public float HangLimit { get; private set; } = 1800f;

    /// <summary>Random presses, releases, clicks and drags instead of the mouse, for robustness runs.</summary>
    public bool Monkey { get; private set; }

    /// <summary>How quickly the scripted player reacts.</summary>
    public PlayerSkill Skill { get; private set; } = PlayerSkill.Fast;

    /// <summary>Play this many seeds per skill headless and print the balancing table; null: an ordinary run.</summary>
    public int? Sweep { get; private set; }

    /// <summary>The skills a sweep plays: the one asked for with --skill, or all of them.</summary>
    public IReadOnlyList<PlayerSkill> SweepSkills => _skillChosen ? [Skill] : PlayerSkill.All;

    /// <summary>With the scripted player: the share of the frames, from 0 to 1, that get random input; null: none.</summary>
    public float? Chaos { get; private set; }

    public static string Usage(string defaultDataDirectory) => $"""
        Usage: HotelDesktop [options]

          --data-dir DIR      where the save and the log live
                              (default: {defaultDataDirectory})
          --frames N          quit after N frames
          --screenshot FILE   save the last frame as a PNG image
          --seed N            seed of the random numbers, to repeat a run
          --msaa on|off       smooth edges (default: on, off where GL draws in software)
          --autoplay          the scripted player plays; a report per level at the end
          --chaos P           with --autoplay: a share P (0 to 1) of the frames gets
                              random presses, clicks and drags between the player's own
          --monkey            random presses, clicks and drags instead of the mouse
          --headless          no window: a fixed frame time, as fast as it can
          --levels N          stop after N completed levels
          --hang-limit S      headless with --levels: fail after S simulated seconds
                              without a completed level (default: 1800)
          --skill fast|average|slow  how quickly the scripted player reacts (default: fast)
          --sweep N           play N seeds per skill (or only --skill's) headless on all
                              cores; prints the balancing table per level and writes
                              it as CSV to the data folder
          --help              show this text
        """;

    /// <summary>
    /// Reads <paramref name="args"/> ("--name value" or "--name=value"). On failure
    /// <paramref name="error"/> says what is wrong and the options are null.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, string defaultDataDirectory, out HostOptions? options, out string error) =>
        TryParse(args, defaultDataDirectory, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), out options, out error);

    /// <summary>As the other overload, with <paramref name="home"/> the folder a leading "~" of a path stands for.</summary>
    public static bool TryParse(IReadOnlyList<string> args, string defaultDataDirectory, string home, out HostOptions? options, out string error)
    {
        var parsed = new HostOptions(Path.GetFullPath(defaultDataDirectory)) { _home = home };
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

            if (value is null && parsed.TrySetFlag(name))
            {
                continue;
            }

            if (name is not ("--data-dir" or "--frames" or "--screenshot" or "--seed" or "--levels" or "--hang-limit" or "--msaa" or "--chaos" or "--skill" or "--sweep"))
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

        if (parsed.Chaos is not null && (!parsed.Autoplay || parsed.Monkey))
        {
            error = "--chaos mixes random input into the scripted player's play: it goes with --autoplay, and not with --monkey.";
            return false;
        }

        options = parsed;
        return true;
    }

    private bool TrySetFlag(string name)
    {
        switch (name)
        {
            case "--autoplay":
                Autoplay = true;
                return true;
            case "--headless":
                Headless = true;
                return true;
            case "--monkey":
                Monkey = true;
                return true;
            default:
                return false;
        }
    }

    private bool TrySet(string name, string value, out string error)
    {
        error = "";
        switch (name)
        {
            case "--data-dir" when value.Length > 0:
                DataDirectory = FullPath(value);
                return true;
            case "--frames" when int.TryParse(value, out var frames) && frames > 0:
                Frames = frames;
                return true;
            case "--screenshot" when value.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && value.Length > 4:
                ScreenshotPath = FullPath(value);
                return true;
            case "--seed" when int.TryParse(value, out var seed):
                Seed = seed;
                return true;
            case "--levels" when int.TryParse(value, out var levels) && levels > 0:
                Levels = levels;
                return true;
            case "--levels":
                error = $"--levels needs a whole number of levels above 0, not '{value}'.";
                return false;
            case "--hang-limit" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var limit) && limit > 0f && float.IsFinite(limit):
                HangLimit = limit;
                return true;
            case "--hang-limit":
                error = $"--hang-limit needs a number of seconds above 0, not '{value}'.";
                return false;
            case "--skill" when PlayerSkill.Named(value) is { } skill:
                Skill = skill;
                _skillChosen = true;
                return true;
            case "--skill":
                error = $"--skill needs fast, average or slow, not '{value}'.";
                return false;
            case "--sweep" when int.TryParse(value, out var seeds) && seeds > 0:
                Sweep = seeds;
                return true;
            case "--sweep":
                error = $"--sweep needs a whole number of seeds above 0, not '{value}'.";
                return false;
            case "--chaos" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var chaos) && chaos is >= 0f and <= 1f:
                Chaos = chaos;
                return true;
            case "--chaos":
                error = $"--chaos needs a share of the frames from 0 to 1, such as 0.3, not '{value}'.";
                return false;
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

    /// <summary>
    /// The full path of <paramref name="path"/>, a leading "~" standing for the home folder as in a
    /// shell: the shell does not expand it in "--data-dir=~/x", nor when the path was quoted.
    /// </summary>
    private string FullPath(string path)
    {
        if (path == "~")
        {
            return Path.GetFullPath(_home);
        }

        if (path.StartsWith("~/", StringComparison.Ordinal) || (OperatingSystem.IsWindows() && path.StartsWith("~\\", StringComparison.Ordinal)))
        {
            return Path.GetFullPath(Path.Combine(_home, path[2..]));
        }

        return Path.GetFullPath(path);
    }
}
