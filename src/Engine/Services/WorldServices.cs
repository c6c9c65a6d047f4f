namespace HotelEngine.Services;

/// <summary>
/// What the platform gives a world, in one record: the log, the seed of its random source, the
/// private data folder, the preferences, the application settings, the sound device and haptics.
/// Each has a default that needs no device (a log without sinks, seed 0, a folder under the
/// temporary path, preferences in memory, silent sound and haptics), so a test names only what it
/// cares about:
/// <c>new World(new WorldServices { Seed = 7, Log = log })</c>.
/// </summary>
public sealed record WorldServices
{
    public PlatformLog Log { get; init; } = new();

    /// <summary>Seeds the world's one random source, so a run with the same seed draws the same numbers.</summary>
    public int Seed { get; init; }

    public DataFolder DataFolder { get; init; } = new(Path.Combine(Path.GetTempPath(), "hotel-data"));

    public IPreferences Preferences { get; init; } = new MemoryPreferences();

    public ApplicationSettings Settings { get; init; } = new();

    /// <summary>Plays what the audio sources play; the silent device keeps only their timing.</summary>
    public IAudioDevice AudioDevice { get; init; } = new SilentAudioDevice();

    public IHaptics Haptics { get; init; } = new SilentHaptics();

    /// <summary>Local notifications; by default kept in memory and shown nowhere.</summary>
    public INotificationService Notifications { get; init; } = new MemoryNotifications();

    /// <summary>The date and time of day, for what is due at a time of the real world (reminders); game time comes from the world's clock.</summary>
    public TimeProvider WallClock { get; init; } = TimeProvider.System;
}
