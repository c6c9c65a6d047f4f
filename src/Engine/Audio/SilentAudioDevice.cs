namespace HotelEngine.Audio;

/// <summary>
/// The device of tests, of headless runs and of machines without a sound card: it plays nothing.
/// Sources still play on the world's clock, so clip lengths and looping behave as with sound.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public void Load(AudioClip clip)
    {
    }

    public int Play(AudioClip clip, float volume, float pitch) => 0;

    public void Stop(int voice)
    {
    }

    public void Pause(int voice)
    {
    }

    public void Resume(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void SetPitch(int voice, float pitch)
    {
    }
}
