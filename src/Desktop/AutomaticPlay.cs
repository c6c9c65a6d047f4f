using Hotel.Autoplay;
using Hotel.Content.Core;
using HotelEngine.Input;
using HotelEngine.Scene;
using HotelEngine.Services;

namespace HotelDesktop;

/// <summary>
/// What plays in place of the mouse (the scripted player with <c>--autoplay</c>, mixed with random
/// input by <c>--chaos P</c>, the monkey with <c>--monkey</c>) and when the run is done (<c>--levels N</c>); at the end it writes the report of
/// each level and the summary, or how many pointer events the monkey sent.
/// </summary>
internal sealed class AutomaticPlay : IDisposable
{
    private readonly IPointerDriver? _driver;
    private readonly PlayReport _report;
    private readonly int? _levels;

    private AutomaticPlay(IPointerDriver? driver, PlayReport report, int? levels)
    {
        _driver = driver;
        _report = report;
        _levels = levels;
    }

    /// <summary>Whether a player stands in for the mouse.</summary>
    public bool Drives => _driver is not null;

    public int LevelsCompleted => _report.Levels.Count;

    /// <summary>The asked number of levels has been completed.</summary>
    public bool IsDone => _report.Levels.Count >= _levels;

    /// <summary>The automatic play the options ask for, or null for a person's game.</summary>
    public static AutomaticPlay? From(HostOptions options, World world, HotelScene scene, int seed)
    {
        if (!options.Autoplay && !options.Monkey && options.Levels is null)
        {
            return null;
        }

        IPointerDriver? driver = options.Monkey
            ? new MonkeyPlayer(world, seed, flatOut: options.Headless)
            : !options.Autoplay ? null
            : options.Chaos is { } chaos ? new MixedPlayer(scene, seed, chaos)
            : new ScriptedPlayer(scene, seed, options.Skill);
        return new AutomaticPlay(driver, new PlayReport(world, scene.Assets), options.Levels);
    }

    public PointerSample NextSample() => _driver!.NextSample();

    /// <summary>One line per completed level and one summary line; for the monkey, the pointer events it sent.</summary>
    public void WriteReport(PlatformLog log)
    {
        if (_driver is MonkeyPlayer monkey)
        {
            log.Info($"Monkey sent {monkey.EventsSent} pointer events");
        }

        if (_driver is MixedPlayer mixed)
        {
            log.Info($"Mixed player sent {mixed.EventsSent} pointer events; {mixed.RandomFrames} of {mixed.Frames} frames had random input; {mixed.Restarts} restarts, {mixed.RoomsCleaned} rooms cleaned");
        }

        foreach (var level in _report.Levels)
        {
            log.Info(level.ToString());
        }

        log.Info(_report.Summary());
    }

    public void Dispose()
    {
        (_driver as IDisposable)?.Dispose();
        _report.Dispose();
    }
}
