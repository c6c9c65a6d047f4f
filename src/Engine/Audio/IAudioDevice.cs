namespace HotelEngine.Audio;

/// <summary>
/// The host's sound output. Audio sources tell it what to play; the engine keeps the playing state
/// itself on the world's clock, so a device only makes the sound and is never asked what it did.
/// A voice is one play of a clip, named by the number <see cref="Play"/> returned; 0 is no voice: a
/// device that cannot play returns it, and a source then asks nothing more of it for that play.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Prepares <paramref name="clip"/> for playing; later calls with the same clip do nothing.</summary>
    void Load(AudioClip clip);

    /// <summary>
    /// Plays <paramref name="clip"/> from its start, at a volume from 0 to 1 and a pitch (the speed:
    /// 1 as recorded, never negative); loads it first if it was not. Returns the voice, or 0.
    /// </summary>
    int Play(AudioClip clip, float volume, float pitch);

    /// <summary>Ends the voice; the device may hand its number out again.</summary>
    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);
}
