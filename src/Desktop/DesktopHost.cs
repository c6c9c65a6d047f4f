using System.Security.Cryptography;
using HotelDesktop.Audio;
using HotelEngine.Audio;
using HotelEngine.Scene;
using HotelEngine.Services;

namespace HotelDesktop;

/// <summary>
/// Builds the world the window shows: the log to the console and to "hotel.log" in the data
/// folder, the seed, the sound card (or silence without one), the hotel's content; then runs the
/// window until it closes.
/// </summary>
internal sealed class DesktopHost
{
    public const string LogFileName = "hotel.log";

    private readonly HostOptions _options;

    public DesktopHost(HostOptions options) => _options = options;

    /// <summary>Runs the game; returns the process exit code.</summary>
    public int Run()
    {
        var platform = DataDirectory.CurrentPlatform;
        var problem = DisplayEnvironment.Problem(platform, Environment.GetEnvironmentVariable)
            ?? (platform == HostPlatform.Linux ? X11Probe.Problem() : null);
        if (problem is not null)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }

        var dataFolder = new DataFolder(_options.DataDirectory);
        FileLogSink fileLog;
        try
        {
            dataFolder.EnsureExists();
            fileLog = new FileLogSink(dataFolder.PathOf(LogFileName));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot use the data folder '{dataFolder.Path}': {exception.Message}");
            return 1;
        }

        using (fileLog)
        {
            var log = new PlatformLog();
            log.AddSink(new ConsoleLogSink());
            log.AddSink(fileLog);

            var seed = _options.Seed ?? RandomNumberGenerator.GetInt32(int.MaxValue);
            using var speakers = RaylibAudioDevice.TryOpen(log);
            var world = new World(new WorldServices
            {
                Seed = seed,
                Log = log,
                DataFolder = dataFolder,
                Preferences = new FilePreferences(dataFolder, log),
                AudioDevice = (IAudioDevice?)speakers ?? new SilentAudioDevice(),
                Haptics = new DesktopHaptics(),
            });
            log.Info($"Hotel starting: seed {seed}, data folder {dataFolder.Path}");

            using var window = new GameWindow(world);
            HotelContent.Load(world);
            return window.Run(_options.Frames, _options.ScreenshotPath);
        }
    }
}
