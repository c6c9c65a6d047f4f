using System.Runtime.CompilerServices;
using Hotel.Content.Core;

namespace Hotel.Content.Audio;

/// <summary>
/// A mono tune that music is drawn into at start-up, at a low sample rate (music needs no more, and
/// it keeps the start cheap): a loop of whole bars and, after it, a tail in which the notes still
/// sounding at the loop's end ring out, faded to silence at its end. A new round starts at the end of
/// the loop, over the tail of the one before (see <see cref="MusicTrack"/>). Tones come from one sine
/// table, envelopes from running products: a note costs a few operations a sample. Noise comes from
/// a fixed-seed generator of its own, so every start makes the same music. The loops are compiled
/// optimised at once: they run once, at start-up, where unoptimised code would cost several times
/// as much.
/// </summary>
internal sealed class MusicCanvas
{
    public const int SampleRate = 22050;

    private const int TableBits = 12;
    private const int PhaseShift = 32 - TableBits;
    /// <summary>The level at which a fading note is let go: 60 dB down.</summary>
    private const float Silence = 1e-3f;

    /// <summary>The end of the tail fades to silence over this long.</summary>
    private const float FadeOutSeconds = 0.5f;

    private static readonly float[] s_sine = SineTable();

    private readonly float[] _samples;
    private uint _noiseState = 0x2545F491u;

    /// <summary>A loop of <paramref name="bars"/> bars of four beats at <paramref name="beatsPerMinute"/>, and a tail of <paramref name="tailSeconds"/>.</summary>
    public MusicCanvas(float beatsPerMinute, int bars, float tailSeconds)
    {
        BeatSeconds = 60f / beatsPerMinute;
        LoopSeconds = bars * 4 * BeatSeconds;
        _samples = CanvasArrays.Zeroed<float>((int)MathF.Round((LoopSeconds + tailSeconds) * SampleRate));
    }

    public float BeatSeconds { get; }

    public float LoopSeconds { get; }

    /// <summary>
    /// One period of a tone with the harmonics <paramref name="partials"/> (their amplitudes, the
    /// fundamental first), for <see cref="Note"/>: a note then costs one look-up a sample, whatever
    /// its number of harmonics.
    /// </summary>
    public static float[] Timbre(params float[] partials)
    {
        var table = new float[1 << TableBits];
        for (var i = 0; i < table.Length; i++)
        {
            for (var k = 0; k < partials.Length; k++)
            {
                table[i] += partials[k] * s_sine[(i * (k + 1)) & (table.Length - 1)];
            }
        }

        return table;
    }

    /// <summary>
    /// A note of MIDI number <paramref name="note"/> in <paramref name="timbre"/> from
    /// <paramref name="beat"/>, held <paramref name="beats"/> beats: it rises over
    /// <paramref name="attack"/> seconds, falls by two thirds every <paramref name="decay"/> seconds
    /// while held (0: it does not fall), and after it is let go it fades by two thirds every
    /// <paramref name="release"/> seconds.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public MusicCanvas Note(float beat, float beats, int note, float[] timbre, float amplitude, float attack, float decay, float release)
    {
        var step = PhaseStep(Frequency(note));
        var attackSamples = (int)MathF.Max(1f, attack * SampleRate);
        var decayFactor = decay > 0f ? MathF.Exp(-1f / (decay * SampleRate)) : 1f;
        var releaseFactor = MathF.Exp(-1f / (release * SampleRate));
        var held = (int)(beats * BeatSeconds * SampleRate);
        var index = FirstSample(beat);
        var samples = _samples;
        var level = amplitude;
        var phase = 0u;
        for (var i = 0; index < samples.Length; i++)
        {
            if (i < attackSamples)
            {
                samples[index] += amplitude * i / attackSamples * timbre[phase >> PhaseShift];
            }
            else
            {
                level *= i < held ? decayFactor : decayFactor * releaseFactor;
                if (level < Silence * amplitude)
                {
                    break;
                }

                samples[index] += level * timbre[phase >> PhaseShift];
            }

            phase += step;
            index++;
        }

        return this;
    }

    /// <summary>A soft kick: a sine that drops from a thump to a low boom and dies away fast.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public MusicCanvas Kick(float beat, float amplitude)
    {
        var first = FirstSample(beat);
        var length = Math.Min((int)(0.35f * SampleRate), _samples.Length - first);
        var phase = 0u;
        for (var i = 0; i < length; i++)
        {
            var t = i / (float)SampleRate;
            var frequency = 48f + (80f * MathF.Exp(-t / 0.03f));
            var envelope = MathF.Min(1f, i / 40f) * MathF.Exp(-t / 0.09f);
            _samples[first + i] += amplitude * envelope * s_sine[phase >> PhaseShift];
            phase += PhaseStep(frequency);
        }

        return this;
    }

    /// <summary>
    /// A burst of noise from <paramref name="beat"/> that loses two thirds every <paramref name="decay"/>
    /// seconds, through a one-pole low pass (<paramref name="brightness"/> near 1 keeps the highs) and,
    /// with <paramref name="highPass"/>, without its lows: a hat, or the body of a brushed snare.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public MusicCanvas Noise(float beat, float amplitude, float decay, float brightness, bool highPass)
    {
        var first = FirstSample(beat);
        var factor = MathF.Exp(-1f / (decay * SampleRate));
        var envelope = 1f;
        var low = 0f;
        for (var i = first; envelope > Silence && i < _samples.Length; i++)
        {
            var white = NextNoise();
            low += brightness * (white - low);
            _samples[i] += amplitude * envelope * (highPass ? white - low : low);
            envelope *= factor;
        }

        return this;
    }

    /// <summary>Fades the tail's end out, scales the tune so its loudest sample is <paramref name="peak"/>, and makes the clip.</summary>
    public MusicTune ToTune(string name, float peak)
    {
        var fade = Math.Min((int)(FadeOutSeconds * SampleRate), _samples.Length);
        var fadeStart = _samples.Length - fade;
        for (var i = fadeStart; i < _samples.Length; i++)
        {
            _samples[i] *= (_samples.Length - i) / (float)fade;
        }

        var loudest = 0f;
        foreach (var sample in _samples)
        {
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        }

        if (loudest > 0f)
        {
            var gain = peak / loudest;
            for (var i = 0; i < _samples.Length; i++)
            {
                _samples[i] *= gain;
            }
        }

        return new MusicTune(new AudioClip(name, _samples, 1, SampleRate), LoopSeconds);
    }

    /// <summary>The frequency in Hz of MIDI note <paramref name="note"/> (69 is the A of 440 Hz).</summary>
    public static float Frequency(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    private static uint PhaseStep(float frequency) => (uint)(frequency / SampleRate * 4294967296.0);

    private int FirstSample(float beat) => Math.Min((int)(beat * BeatSeconds * SampleRate), _samples.Length);

    private float NextNoise()
    {
        _noiseState ^= _noiseState << 13;
        _noiseState ^= _noiseState >> 17;
        _noiseState ^= _noiseState << 5;
        return (_noiseState / (float)uint.MaxValue * 2f) - 1f;
    }

    private static float[] SineTable()
    {
        var table = new float[1 << TableBits];
        for (var i = 0; i < table.Length; i++)
        {
            table[i] = MathF.Sin(2f * MathF.PI * i / table.Length);
        }

        return table;
    }
}
