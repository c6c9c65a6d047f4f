using System.Globalization;

namespace HotelTestSupport;

/// <summary>
/// An audio device that plays nothing and writes down what it was told, one line per call
/// ("Play Bell 1 voice 1 volume 0.5 pitch 2", "Stop 1"), so a test can pin what a sound card would hear.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private int _lastVoice;

    public List<string> Calls { get; } = [];

    public HashSet<AudioClip> Loaded { get; } = [];

    public void Load(AudioClip clip) => Loaded.Add(clip);

    public int Play(AudioClip clip, float volume, float pitch)
    {
        _lastVoice++;
        Calls.Add(string.Create(CultureInfo.InvariantCulture, $"Play {clip.Name} voice {_lastVoice} volume {volume:0.###} pitch {pitch:0.###}"));
        return _lastVoice;
    }

    public void Stop(int voice) => Calls.Add($"Stop {voice}");

    public void Pause(int voice) => Calls.Add($"Pause {voice}");

    public void Resume(int voice) => Calls.Add($"Resume {voice}");

    public void SetVolume(int voice, float volume) => Calls.Add(string.Create(CultureInfo.InvariantCulture, $"Volume {voice} {volume:0.###}"));

    public void SetPitch(int voice, float pitch) => Calls.Add(string.Create(CultureInfo.InvariantCulture, $"Pitch {voice} {pitch:0.###}"));
}
