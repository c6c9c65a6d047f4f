
namespace HotelTestSupport;

/// <summary>
/// A headless world for tests: a memory log, memory preferences, a private temporary data folder,
/// a fixed seed, and a silent audio device and haptics (or the ones given). Dispose removes the folder, unless the world was given another world's folder
/// (a second run of the game on the same save). Given another world's preferences, it runs on them as a next run of the game does.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly bool _ownsDataPath;

    public TestWorld(int seed = 1, string? dataPath = null, IAudioDevice? audioDevice = null, IHaptics? haptics = null, MemoryPreferences? preferences = null)
    {
        Preferences = preferences ?? new MemoryPreferences();
        var log = new PlatformLog();
        log.AddSink(Log);
        _ownsDataPath = dataPath is null;
        DataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "hotel-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataPath);
        World = new World(new WorldServices
        {
            Seed = seed,
            Log = log,
            DataFolder = new DataFolder(DataPath),
            Preferences = Preferences,
            AudioDevice = audioDevice ?? new SilentAudioDevice(),
            Haptics = haptics ?? new SilentHaptics(),
        });

        // A test chooses its frame times: a long tick means that much time passes, not a stall to cut short.
        World.Clock.MaxDeltaTime = float.PositiveInfinity;
    }

    public World World { get; }

    public MemoryLogSink Log { get; } = new();

    public MemoryPreferences Preferences { get; }

    public string DataPath { get; }

    /// <summary>Ticks <paramref name="frames"/> frames of <paramref name="deltaTime"/> seconds each.</summary>
    public void Tick(int frames = 1, float deltaTime = Frame)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Tick(deltaTime);
        }
    }

    /// <summary>Ticks whole frames until at least <paramref name="seconds"/> have passed.</summary>
    public void Run(float seconds, float deltaTime = Frame)
    {
        var frames = (int)MathF.Ceiling((seconds / deltaTime) - 1e-4f);
        Tick(frames, deltaTime);
    }

    public void Dispose()
    {
        if (!_ownsDataPath)
        {
            return;
        }

        try
        {
            Directory.Delete(DataPath, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
