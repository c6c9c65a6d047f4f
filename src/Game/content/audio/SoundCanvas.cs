using Hotel.Content.Core;

namespace Hotel.Content.Audio;

/// <summary>
/// A mono buffer that sounds are drawn into at start-up: decaying tones with a few partials, swept
/// tones and filtered noise bursts, each under its own envelope, mixed by adding. The noise comes
/// from a fixed-seed generator of its own, so every start makes the same clips and the world's
/// random numbers stay untouched.
/// </summary>
internal sealed class SoundCanvas
{
    public const int SampleRate = 44100;

    /// <summary>Every clip fades out over its last milliseconds, so it never ends on a click.</summary>
    private const float FadeOutSeconds = 0.006f;

    private readonly float[] _samples;
    private uint _noiseState = 0x9E3779B9u;

    public SoundCanvas(float seconds) => _samples = CanvasArrays.Zeroed<float>((int)MathF.Round(seconds * SampleRate));

    /// <summary>
    /// A tone of <paramref name="frequency"/> Hz from <paramref name="start"/> seconds: a linear rise
    /// over <paramref name="attack"/> seconds, then an exponential fall that loses two thirds every
    /// <paramref name="decay"/> seconds.
    /// </summary>
    public SoundCanvas Tone(float start, float frequency, float amplitude, float attack, float decay) =>
        Sweep(start, frequency, frequency, decay * 8f, amplitude, attack, decay);

    /// <summary>A tone whose pitch glides exponentially from <paramref name="from"/> to <paramref name="to"/> Hz over <paramref name="glide"/> seconds.</summary>
    public SoundCanvas Sweep(float start, float from, float to, float glide, float amplitude, float attack, float decay)
    {
        var phase = 0.0;
        var first = FirstSample(start);
        for (var i = first; i < _samples.Length; i++)
        {
            var t = (i - first) / (float)SampleRate;
            var envelope = Envelope(t, attack, decay);
            if (envelope < 1e-4f && t > attack)
            {
                break;
            }

            var progress = glide > 0f ? MathF.Min(t / glide, 1f) : 1f;
            var frequency = from * MathF.Pow(to / from, progress);
            phase += 2.0 * Math.PI * frequency / SampleRate;
            _samples[i] += amplitude * envelope * (float)Math.Sin(phase);
        }

        return this;
    }

    /// <summary>
    /// A burst of noise from <paramref name="start"/>, through a band between two one-pole filters:
    /// <paramref name="brightness"/> near 1 keeps the highs, near 0 leaves a dull rumble;
    /// <paramref name="lowCut"/> above 0 takes the lowest part away.
    /// </summary>
    public SoundCanvas Noise(float start, float amplitude, float attack, float decay, float brightness, float lowCut = 0f)
    {
        var low = 0f;
        var floor = 0f;
        var first = FirstSample(start);
        for (var i = first; i < _samples.Length; i++)
        {
            var t = (i - first) / (float)SampleRate;
            var envelope = Envelope(t, attack, decay);
            if (envelope < 1e-4f && t > attack)
            {
                break;
            }

            low += brightness * (NextNoise() - low);
            floor += lowCut * (low - floor);
            _samples[i] += amplitude * envelope * (low - floor);
        }

        return this;
    }

    /// <summary>Scales the sound so its loudest sample is <paramref name="peak"/>, fades its end out and makes the clip.</summary>
    public AudioClip ToClip(string name, float peak)
    {
        var loudest = 0f;
        foreach (var sample in _samples)
        {
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        }

        var gain = loudest > 0f ? peak / loudest : 0f;
        var fade = Math.Min((int)(FadeOutSeconds * SampleRate), _samples.Length);
        for (var i = 0; i < _samples.Length; i++)
        {
            var tail = _samples.Length - 1 - i;
            var fadeGain = tail < fade ? tail / (float)fade : 1f;
            _samples[i] *= gain * fadeGain;
        }

        return new AudioClip(name, _samples, channels: 1, SampleRate);
    }

    private static float Envelope(float t, float attack, float decay)
    {
        if (t < attack)
        {
            return t / attack;
        }

        return MathF.Exp(-(t - attack) / decay);
    }

    private int FirstSample(float start) => Math.Clamp((int)(start * SampleRate), 0, _samples.Length);

    /// <summary>White noise in [-1, 1] from a xorshift generator.</summary>
    private float NextNoise()
    {
        _noiseState ^= _noiseState << 13;
        _noiseState ^= _noiseState >> 17;
        _noiseState ^= _noiseState << 5;
        return (_noiseState / (float)uint.MaxValue * 2f) - 1f;
    }
}
