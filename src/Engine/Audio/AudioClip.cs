namespace HotelEngine.Audio;

/// <summary>
/// A sound held in memory as float PCM: interleaved frames of one (mono) or two (stereo) channels,
/// each sample between -1 and 1. Sources play it; the host's device loads it once.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(sampleRate, 0);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"Clip '{name}' has {samples.Length} samples, not whole frames of {channels} channels.", nameof(samples));
        }

        Name = name;
        _samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>The interleaved samples, frame after frame.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    public int Channels { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    public int FrameCount => _samples.Length / Channels;

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float Length => FrameCount / (float)SampleRate;

    public override string ToString() => Name;
}
