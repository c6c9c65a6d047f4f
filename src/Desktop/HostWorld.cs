using Hotel.Content.Core;
using HotelDesktop.Audio;
using HotelDesktop.Notifications;
using HotelEngine.Audio;
using HotelEngine.Scene;
using HotelEngine.Services;

namespace HotelDesktop;

/// <summary>
/// The world the host runs: the sound card (or silence without one), the world with its services,
/// and the hotel's content. Building it touches no window or GL, so the window opens on the main
/// thread while this is built on another.
/// </summary>
internal sealed class HostWorld : IDisposable
{
    private readonly RaylibAudioDevice? _speakers;

    private HostWorld(World world, HotelScene scene, RaylibAudioDevice? speakers)
    {
        World = world;
        Scene = scene;
        _speakers = speakers;
    }

    public World World { get; }

    public HotelScene Scene { get; }

    /// <summary>
    /// Opens the sound card when <paramref name="sound"/>, builds the world and loads the hotel, with
    /// its music only when <paramref name="sound"/> (a headless run plays silent and makes no tunes);
    /// with <paramref name="screenWidth"/> and <paramref name="screenHeight"/> of the window to come,
    /// it also ticks it once by no time, which starts its objects and lays its screens out before the
    /// first frame needs them, and fills the runtime's table of casts (see <see cref="CastTable"/>).
    /// </summary>
    public static HostWorld Build(PlatformLog log, DataFolder dataFolder, HostPlatform platform, int seed, bool sound, int screenWidth = 0, int screenHeight = 0)
    {
        var speakers = sound ? RaylibAudioDevice.TryOpen(log) : null;
        var world = new World(new WorldServices
        {
            Seed = seed,
            Log = log,
            DataFolder = dataFolder,
            Preferences = new FilePreferences(dataFolder, log),
            AudioDevice = (IAudioDevice?)speakers ?? new SilentAudioDevice(),
            Haptics = new DesktopHaptics(),
            Notifications = DesktopNotifications.Create(platform, dataFolder, log),
        });
        log.Info($"Hotel starting: seed {seed}, data folder {dataFolder.Path}, process {Environment.ProcessId}");
        var scene = HotelContent.Build(world, music: sound);
        if (screenWidth > 0 && screenHeight > 0)
        {
            world.Screen.Width = screenWidth;
            world.Screen.Height = screenHeight;
            world.Tick(0f);

            // About 2.5 ms here, beside the window's opening, rather than some 50 KB made in the middle of a level.
            CastTable.Fill(world);
        }

        return new HostWorld(world, scene, speakers);
    }

    public void Dispose() => _speakers?.Dispose();
}
