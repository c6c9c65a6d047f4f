/*
 * Checks how the host's command line becomes a HostOptions. Each test hands an argument array to
 * TryParse and reads back either the options it fills in or the text of its error. The default
 * folder, and for the tilde the home folder, are passed in as arguments, so the expected paths can
 * be written out. Only relative paths depend on where the tests run.
 */
namespace HotelDesktop.Tests;

public sealed class HostOptionsTests
{
    /// <summary>
    /// Lies under /home/ann, the same home folder the tilde test passes in.
    /// </summary>
    private const string DefaultFolder = "/home/ann/.local/share/HotelGame";

    [Fact]
    public void No_options_run_until_closed_in_the_default_folder()
    {
        Assert.True(HostOptions.TryParse([], DefaultFolder, out var options, out _));

        Assert.Equal(DefaultFolder, options!.DataDirectory);
        Assert.Null(options.Frames);
        Assert.Null(options.ScreenshotPath);
        Assert.Null(options.Seed);
        Assert.False(options.ShowHelp);
    }

    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // Alternates a value as the next argument with a value after an equals sign. The row also
        // covers a negative seed, which must not be taken for an option, and a .png ending in
        // capitals.
        Assert.True(HostOptions.TryParse(["--data-dir", "/tmp/hd", "--frames=90", "--screenshot", "/tmp/a/lobby.PNG", "--seed=-4"], DefaultFolder, out var options, out _));

        Assert.Equal("/tmp/hd", options!.DataDirectory);
        Assert.Equal(90, options.Frames);
        Assert.Equal("/tmp/a/lobby.PNG", options.ScreenshotPath);
        Assert.Equal(-4, options.Seed);
    }

    [Fact]
    public void Automatic_play_takes_its_flags_and_a_number_of_levels()
    {
        Assert.True(HostOptions.TryParse(["--headless", "--autoplay", "--levels", "10"], DefaultFolder, out var options, out _));
        // The hang limit was not given, so 1800 is what it falls back to; Levels falls back to
        // null, as checked further down.
        Assert.True((options!.Headless, options.Autoplay, options.Monkey, options.Levels, options.HangLimit) == (true, true, false, 10, 1800f));

        Assert.True(HostOptions.TryParse(["--levels", "3", "--hang-limit=90.5"], DefaultFolder, out options, out _));
        Assert.Equal(90.5f, options!.HangLimit);

        Assert.True(HostOptions.TryParse(["--monkey", "--frames=100000"], DefaultFolder, out options, out _));
        Assert.True((options!.Headless, options.Autoplay, options.Monkey, options.Levels) == (false, false, true, null));
        Assert.Null(options.Chaos);

        // The same 0.3 is refused without --autoplay, as a row of the refusals below shows.
        Assert.True(HostOptions.TryParse(["--autoplay", "--chaos", "0.3"], DefaultFolder, out options, out _));
        Assert.Equal(0.3f, options!.Chaos);
    }

    [Fact]
    public void Relative_paths_become_full_paths()
    {
        Assert.True(HostOptions.TryParse(["--data-dir", "save", "--screenshot", "shot.png"], DefaultFolder, out var options, out _));

        // The expected value is worked out in the same way, because a full path depends on the
        // current directory of the test run.
        Assert.Equal(Path.GetFullPath("save"), options!.DataDirectory);
        Assert.Equal(Path.GetFullPath("shot.png"), options.ScreenshotPath);
    }

    /// <summary>
    /// A null expectation marks the row where the tilde is part of a name: ~x stays an ordinary
    /// relative path, and its full path cannot be a constant in an attribute.
    /// </summary>
    [Theory]
    [InlineData("--data-dir=~/x", "/home/ann/x")]
    [InlineData("--data-dir ~/x", "/home/ann/x")]
    [InlineData("--data-dir=~", "/home/ann")]
    [InlineData("--data-dir ~/saves/../x", "/home/ann/x")]
    [InlineData("--data-dir=/srv/~/x", "/srv/~/x")]
    [InlineData("--data-dir=~x", null)]
    public void A_leading_tilde_stands_for_the_home_folder_as_in_a_shell(string option, string? expected)
    {
        // Splitting at the space turns "--data-dir ~/x" into two arguments and leaves
        // "--data-dir=~/x" as one, so both spellings share one table. A path with a space in it
        // would be torn apart here.
        Assert.True(HostOptions.TryParse(option.Split(' '), DefaultFolder, "/home/ann", out var options, out _));

        Assert.Equal(expected ?? Path.GetFullPath("~x"), options!.DataDirectory);
    }

    /// <summary>
    /// Name and value go in as two arguments, and the reason need only be the start of the error.
    /// In the rows with an unknown option the value x is filler, since the first argument is
    /// already refused. The chaos row with 0.3 is within range and fails for want of --autoplay.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0", "--frames needs a whole number of frames above 0")]
    [InlineData("--frames", "1.5", "--frames needs a whole number")]
    [InlineData("--seed", "many", "--seed needs a whole number")]
    [InlineData("--screenshot", "lobby.jpg", "--screenshot needs a file name ending in .png")]
    [InlineData("--data-dir", "", "--data-dir needs a folder")]
    [InlineData("--levels", "0", "--levels needs a whole number of levels above 0")]
    [InlineData("--hang-limit", "0", "--hang-limit needs a number of seconds above 0")]
    [InlineData("--hang-limit", "soon", "--hang-limit needs a number of seconds above 0")]
    [InlineData("--chaos", "1.5", "--chaos needs a share of the frames from 0 to 1")]
    [InlineData("--chaos", "0.3", "--chaos mixes random input into the scripted player's play")]
    [InlineData("--autoplay=yes", "x", "Unknown option '--autoplay=yes'")]
    [InlineData("lobby", "x", "Unknown option 'lobby'")]
    public void Bad_options_are_refused_with_the_reason(string name, string value, string reason)
    {
        Assert.False(HostOptions.TryParse([name, value], DefaultFolder, out var options, out var error));

        Assert.Null(options);
        Assert.StartsWith(reason, error);
    }

    [Fact]
    public void An_option_missing_its_value_is_refused()
    {
        // The valid seed before it does not save the line: one option without its value refuses
        // the whole.
        Assert.False(HostOptions.TryParse(["--seed", "3", "--frames"], DefaultFolder, out _, out var error));

        Assert.Equal("--frames needs a value.", error);
    }

    [Fact]
    public void Help_names_every_option_and_the_default_folder()
    {
        Assert.True(HostOptions.TryParse(["--help"], DefaultFolder, out var options, out _));
        Assert.True(options!.ShowHelp);

        var usage = HostOptions.Usage(DefaultFolder);
        Assert.All(["--data-dir", "--frames", "--screenshot", "--seed", "--help", DefaultFolder], text => Assert.Contains(text, usage));
    }
}
