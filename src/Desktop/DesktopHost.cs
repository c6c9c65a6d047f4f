using Hotel.Content.Core;
using HotelEngine.Services;

namespace HotelDesktop;

/// <summary>
/// Builds the world the window shows: the lock of the data folder (one game per folder), the log to
/// the console and to "hotel.log" in the data folder, the seed, the sound card (or silence without
/// one), the hotel's content; then runs the window (or, headless, the world alone) until it closes or
/// a signal asks the game to quit.
/// </summary>
internal sealed class DesktopHost
{
    public const string LogFileName = "hotel.log";

    private readonly HostOptions _options;

    public DesktopHost(HostOptions options) => _options = options;

    /// <summary>Runs the game; returns the process exit code.</summary>
    public int Run()
    {
        var dataFolder = new DataFolder(_options.DataDirectory);
        try
        {
            dataFolder.EnsureExists();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot use the data folder '{dataFolder.Path}': {exception.Message}");
            return 1;
        }

        // Before anything else touches the folder: a second copy must not even empty the first one's log.
        using var folderLock = DataFolderLock.TryTake(dataFolder, out var heldElsewhere, out var lockProblem);
        if (heldElsewhere)
        {
            Console.Error.WriteLine($"Another copy of the game is already running on the data folder '{dataFolder.Path}'; close it first.");
            return 1;
        }

        var platform = DataDirectory.CurrentPlatform;
        var problem = _options.Headless ? null : DisplayEnvironment.Problem(platform, Environment.GetEnvironmentVariable);
        bool? directRendering = null;
        if (problem is null && !_options.Headless && platform == HostPlatform.Linux)
        {
            (problem, var direct) = X11Probe.Check();
            directRendering = direct;
        }

        if (problem is not null)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }

        using var quitSignals = new QuitSignals();
        var log = new PlatformLog();
        log.AddSink(new ConsoleLogSink());
        using var fileLog = OpenLogFile(dataFolder, log);
        if (folderLock is null)
        {
            log.Warning($"The data folder '{dataFolder.Path}' could not be locked ({lockProblem}); a second copy of the game on it would not be refused.");
        }

        // Not the cryptographic generator: it would load OpenSSL on this thread, in the way of the window's opening.
        var seed = _options.Seed ?? Random.Shared.Next(int.MaxValue);
        if (_options.Headless)
        {
            using var headless = HostWorld.Build(log, dataFolder, platform, seed, sound: false);
            using var headlessPlay = AutomaticPlay.From(_options, headless.World, headless.Scene, seed);
            return new HeadlessRunner(headless.World, headlessPlay).Run(_options.Frames, _options.Levels is null ? null : _options.HangLimit, () => quitSignals.Requested);
        }

        if (RasteriserThreads.Choose(directRendering, Environment.GetEnvironmentVariable, Environment.ProcessorCount) is { } threads)
        {
            RasteriserThreads.Apply(threads);
            log.Info($"GL draws in software: its rasteriser uses {threads} threads ({RasteriserThreads.Variable} sets another number)");
        }

        if (directRendering == false)
        {
            SoftwareGlDriver.Preload();
        }

        // The hotel is built on another thread while this one opens the window and loads what it draws with.
        // Raylib's log level is one for both threads, so it is set before they start: the audio's quiet
        // opening on the builder thread must not be undone by the window's opening here.
        RaylibWindow.SetLogLevel();

        // What the first frame does not need (the music, the cleaning transition's logo) is made once it is shown.
        var firstFrameShown = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        LateStartWork.HoldUntil(firstFrameShown.Task);
        var building = Task.Run(() => HostWorld.Build(log, dataFolder, platform, seed, sound: true, RaylibWindow.StartWidth, RaylibWindow.StartHeight));
        var multisampling = Multisampling.Choose(_options.Multisampling, Environment.GetEnvironmentVariable, directRendering);
        using var window = new GameWindow(log, multisampling);
        window.FirstFrameShown += () => firstFrameShown.TrySetResult();
        using var built = building.GetAwaiter().GetResult();
        using var play = AutomaticPlay.From(_options, built.World, built.Scene, seed);
        return window.Run(built.World, _options.Frames, _options.ScreenshotPath, () => quitSignals.Requested, play);
    }

    /// <summary>The log file, added to <paramref name="log"/>; null, with a warning, when it cannot be opened: the game then logs to the console only.</summary>
    private static FileLogSink? OpenLogFile(DataFolder dataFolder, PlatformLog log)
    {
        var path = dataFolder.PathOf(LogFileName);
        try
        {
            var fileLog = new FileLogSink(path);
            log.AddSink(new SerialLogSink(fileLog));
            return fileLog;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A folder of that name reads as "access denied", which would send the player looking at permissions.
            var why = Directory.Exists(path) ? "a folder has its name" : exception.Message;
            log.Warning($"The log file '{path}' could not be opened ({why}); the log goes to the console only.");
            return null;
        }
    }
}
