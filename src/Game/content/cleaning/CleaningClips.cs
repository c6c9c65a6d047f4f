using Hotel.Content.Audio;

namespace Hotel.Content.Cleaning;

/// <summary>
/// The cleaning mini-games' clips, synthesised at start-up like the hotel's: short, soft and in the
/// hotel's keys (the fanfare climbs A major, as the desk bell and the till ring in A and E). The two
/// loops are even strokes of filtered noise that join up without a seam.
/// </summary>
internal static class CleaningClips
{
    /// <summary>A blanket shaken out: a soft whoosh of cloth, then a pat as it settles.</summary>
    public static AudioClip Blanket() => new SoundCanvas(0.6f)
        .Noise(0f, 0.5f, 0.12f, 0.1f, 0.12f, lowCut: 0.02f)
        .Noise(0.05f, 0.25f, 0.1f, 0.08f, 0.35f, lowCut: 0.08f)
        .Noise(0.34f, 0.4f, 0.003f, 0.05f, 0.08f)
        .ToClip("Blanket", 0.6f);

    /// <summary>The set turned straight: two plastic clicks as it seats on its stand.</summary>
    public static AudioClip SetClick() => new SoundCanvas(0.35f)
        .Noise(0f, 0.5f, 0.0004f, 0.004f, 0.85f, lowCut: 0.3f)
        .Tone(0f, 1850f, 0.3f, 0.0005f, 0.008f)
        .Noise(0.16f, 0.7f, 0.0004f, 0.005f, 0.8f, lowCut: 0.3f)
        .Tone(0.16f, 1400f, 0.4f, 0.0005f, 0.012f)
        .Sweep(0.16f, 180f, 120f, 0.04f, 0.3f, 0.001f, 0.03f)
        .ToClip("SetClick", 0.65f);

    /// <summary>The air conditioner's lid: a latch pops and the hinge creaks up.</summary>
    public static AudioClip Lid() => new SoundCanvas(0.7f)
        .Noise(0f, 0.6f, 0.0005f, 0.006f, 0.8f, lowCut: 0.25f)
        .Sweep(0.05f, 520f, 780f, 0.45f, 0.18f, 0.05f, 0.2f)
        .Sweep(0.05f, 1040f, 1560f, 0.45f, 0.06f, 0.05f, 0.15f)
        .Noise(0.08f, 0.12f, 0.1f, 0.15f, 0.3f, lowCut: 0.05f)
        .ToClip("Lid", 0.6f);

    /// <summary>A quick wipe of a cloth and a bright squeak.</summary>
    public static AudioClip Wipe() => new SoundCanvas(0.3f)
        .Noise(0f, 0.5f, 0.04f, 0.05f, 0.45f, lowCut: 0.12f)
        .Sweep(0.05f, 2100f, 2900f, 0.1f, 0.2f, 0.01f, 0.05f)
        .ToClip("Wipe", 0.55f);

    /// <summary>A broom on a wooden floor: four even strokes, one second round.</summary>
    public static AudioClip Sweep() => Strokes(new SoundCanvas(1f), 4, brightness: 0.25f).ToClip("Sweep", 0.5f);

    /// <summary>A brush in the bowl: six brisk strokes, one second round, brighter than the broom.</summary>
    public static AudioClip ScrubLoop() => Strokes(new SoundCanvas(1f), 6, brightness: 0.55f).ToClip("ScrubLoop", 0.5f);

    /// <summary>The room is clean: A, C sharp, E, then the high A held.</summary>
    public static AudioClip Fanfare()
    {
        var canvas = new SoundCanvas(1.3f);
        (float Start, float Frequency)[] notes = [(0f, 880f), (0.12f, 1108.7f), (0.24f, 1318.5f), (0.38f, 1760f)];
        foreach (var (start, frequency) in notes)
        {
            var hold = start > 0.3f ? 0.4f : 0.12f;
            canvas.Tone(start, frequency, 0.8f, 0.004f, hold)
                .Tone(start, frequency * 2f, 0.25f, 0.004f, hold * 0.6f)
                .Tone(start, frequency * 3f, 0.1f, 0.004f, hold * 0.4f);
        }

        return canvas.ToClip("Fanfare", 0.7f);
    }

    private static SoundCanvas Strokes(SoundCanvas canvas, int strokes, float brightness)
    {
        var gap = 1f / strokes;
        for (var i = 0; i < strokes; i++)
        {
            canvas.Noise(i * gap, 0.6f, gap * 0.35f, gap * 0.25f, brightness, lowCut: 0.08f);
        }

        return canvas;
    }
}
