namespace Hotel.Content.Audio;

/// <summary>
/// The game's clips, synthesised when the game starts: no sound file is shipped. Each is a few
/// decaying partials and filtered noise, tuned to sit together (the bell and the till ring in E
/// and A, the pop and the click stay soft and short).
/// </summary>
public static class HotelClips
{
    /// <summary>The reception's desk bell: a bright strike with the inharmonic partials of a small bell.</summary>
    public static AudioClip DeskBell() => new SoundCanvas(1.2f)
        .Noise(0f, 0.25f, 0.0005f, 0.003f, 0.9f, lowCut: 0.3f)
        .Tone(0f, 1318.5f, 1f, 0.002f, 0.35f)
        .Tone(0f, 1321.5f, 0.5f, 0.002f, 0.3f)
        .Tone(0f, 3636f, 0.35f, 0.001f, 0.12f)
        .Tone(0f, 7120f, 0.12f, 0.001f, 0.05f)
        .Tone(0f, 659.25f, 0.18f, 0.004f, 0.25f)
        .ToClip("DeskBell", 0.8f);

    /// <summary>A room door: the latch clicks, the wood swings and meets its frame with a soft thud.</summary>
    public static AudioClip Door() => new SoundCanvas(0.5f)
        .Noise(0f, 0.5f, 0.0005f, 0.006f, 0.8f, lowCut: 0.2f)
        .Tone(0.004f, 2200f, 0.15f, 0.0005f, 0.01f)
        .Noise(0.03f, 0.12f, 0.08f, 0.06f, 0.05f)
        .Sweep(0.16f, 140f, 70f, 0.08f, 1f, 0.002f, 0.07f)
        .Tone(0.16f, 210f, 0.3f, 0.002f, 0.04f)
        .Noise(0.16f, 0.45f, 0.001f, 0.03f, 0.15f)
        .ToClip("Door", 0.75f);

    /// <summary>The till at check-out: the drawer's mechanism rattles, then its bell rings over the drawer sliding open.</summary>
    public static AudioClip CashRegister() => new SoundCanvas(1f)
        .Noise(0f, 0.4f, 0.0005f, 0.008f, 0.7f, lowCut: 0.2f)
        .Noise(0.045f, 0.35f, 0.0005f, 0.008f, 0.7f, lowCut: 0.2f)
        .Noise(0.085f, 0.3f, 0.0005f, 0.01f, 0.7f, lowCut: 0.2f)
        .Tone(0.12f, 2637f, 0.9f, 0.002f, 0.22f)
        .Tone(0.12f, 3520f, 0.6f, 0.002f, 0.18f)
        .Tone(0.12f, 7040f, 0.15f, 0.001f, 0.05f)
        .Tone(0.12f, 1318.5f, 0.25f, 0.004f, 0.2f)
        .Noise(0.14f, 0.2f, 0.05f, 0.12f, 0.08f, lowCut: 0.01f)
        .ToClip("CashRegister", 0.8f);

    /// <summary>Coins dropped on the counter: a handful of short metallic clinks, each tuned a little apart.</summary>
    public static AudioClip Coins() => Clinks(new SoundCanvas(0.7f), [(0f, 1f), (0.06f, 1.12f), (0.11f, 0.94f), (0.19f, 1.06f), (0.26f, 0.9f), (0.36f, 1.18f)])
        .ToClip("Coins", 0.7f);

    /// <summary>A popup appearing: a soft round bloop that glides up.</summary>
    public static AudioClip Pop() => new SoundCanvas(0.16f)
        .Sweep(0f, 320f, 980f, 0.05f, 1f, 0.003f, 0.04f)
        .Sweep(0f, 640f, 1960f, 0.05f, 0.2f, 0.003f, 0.025f)
        .ToClip("Pop", 0.6f);

    /// <summary>A button press: a short, dull tick, quiet enough to hear a hundred times.</summary>
    public static AudioClip Click() => new SoundCanvas(0.05f)
        .Tone(0f, 1400f, 0.6f, 0.0005f, 0.006f)
        .Tone(0f, 2900f, 0.2f, 0.0005f, 0.003f)
        .Noise(0f, 0.35f, 0.0003f, 0.004f, 0.4f)
        .ToClip("Click", 0.45f);

    /// <summary>Taking a drink or a tool: a can dropping into the tray and a quick glassy clink.</summary>
    public static AudioClip PickUp() => new SoundCanvas(0.3f)
        .Sweep(0f, 220f, 120f, 0.06f, 0.7f, 0.002f, 0.05f)
        .Noise(0f, 0.3f, 0.0005f, 0.02f, 0.3f)
        .Tone(0.07f, 1760f, 0.5f, 0.001f, 0.06f)
        .Tone(0.07f, 4450f, 0.15f, 0.001f, 0.02f)
        .ToClip("PickUp", 0.6f);

    /// <summary>A drink handed over: two bright notes going up, A then E.</summary>
    public static AudioClip Serve() => new SoundCanvas(0.6f)
        .Tone(0f, 880f, 0.8f, 0.003f, 0.12f)
        .Tone(0f, 1760f, 0.2f, 0.003f, 0.06f)
        .Tone(0.11f, 1318.5f, 0.9f, 0.003f, 0.2f)
        .Tone(0.11f, 2637f, 0.2f, 0.003f, 0.08f)
        .ToClip("Serve", 0.65f);

    /// <summary>Cleaning: a few brisk strokes of a brush and a squeak of a cloth.</summary>
    public static AudioClip Scrub() => new SoundCanvas(0.9f)
        .Noise(0f, 0.6f, 0.03f, 0.08f, 0.35f, lowCut: 0.1f)
        .Noise(0.22f, 0.55f, 0.03f, 0.08f, 0.4f, lowCut: 0.1f)
        .Noise(0.44f, 0.6f, 0.03f, 0.08f, 0.35f, lowCut: 0.1f)
        .Sweep(0.66f, 1900f, 2600f, 0.08f, 0.25f, 0.01f, 0.06f)
        .ToClip("Scrub", 0.55f);


    /// <summary>One clink per (start, tuning): three inharmonic partials of a small disc and a tick of noise.</summary>
    private static SoundCanvas Clinks(SoundCanvas canvas, (float Start, float Tuning)[] clinks)
    {
        foreach (var (start, tuning) in clinks)
        {
            canvas.Noise(start, 0.2f, 0.0003f, 0.002f, 0.9f, lowCut: 0.4f)
                .Tone(start, 3150f * tuning, 0.7f, 0.0008f, 0.06f)
                .Tone(start, 4580f * tuning, 0.45f, 0.0008f, 0.045f)
                .Tone(start, 6920f * tuning, 0.25f, 0.0005f, 0.025f);
        }

        return canvas;
    }
}
