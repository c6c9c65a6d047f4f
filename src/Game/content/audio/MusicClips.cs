using Hotel.Content.Core;

namespace Hotel.Content.Audio;

/// <summary>
/// The two background tunes, synthesised once when the game starts, each on a worker thread so the
/// start does not wait for them (see <see cref="LateStartWork"/>), and shared by every world of the process (a clip is never changed
/// once made; the making touches nothing but its own canvas). Both are 32-second loops in C major over the same
/// chords, C, Am, F and G, four seconds each, played twice: the tune of play at 120 beats a minute,
/// a soft pad, a plucked bass, a bell-like pentatonic melody that answers itself the second time
/// round and brushed drums kept low under it; the menus' calmer variant at half the pace, the chords
/// with their sevenths on a slow pad over a quiet arpeggio, no drums, and a few long melody notes
/// the second time round.
/// </summary>
public static class MusicClips
{
    /// <summary>What a round rings on for after its loop, under the next round.</summary>
    private const float TailSeconds = 2f;

    private static readonly float[] s_pad = MusicCanvas.Timbre(1f, 0.25f, 0.08f);
    private static readonly float[] s_softPad = MusicCanvas.Timbre(1f, 0.2f);
    private static readonly float[] s_bass = MusicCanvas.Timbre(1f, 0.45f, 0.15f);
    private static readonly float[] s_bell = MusicCanvas.Timbre(1f, 0.35f, 0.12f, 0.05f);
    private static readonly float[] s_pluck = MusicCanvas.Timbre(1f, 0.3f, 0.1f);
    private static readonly float[] s_round = MusicCanvas.Timbre(1f, 0.3f);

    private static readonly Lazy<Task<MusicTune>> s_gameplay = new(() => LateStartWork.Run(GameplayLoop));
    private static readonly Lazy<Task<MusicTune>> s_menu = new(() => LateStartWork.Run(MenuLoop));

    // Chords as MIDI notes, and the bass note under each; the menus' chords are open, their root at the bottom.
    private static readonly int[][] s_gameplayChords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
    private static readonly int[] s_bassRoots = [36, 45, 41, 43];
    private static readonly int[][] s_menuChords = [[48, 55, 59, 64], [45, 52, 55, 60], [41, 48, 52, 57], [43, 50, 59, 64]];

    // (beat, beats, note): two bars over each chord. The first time round the melody comes down to
    // C; the second time it climbs higher and ends on D, to lead back into the E it starts on.
    private static readonly (float Beat, float Beats, int Note)[] s_melody =
    [
        (0f, 1f, 76), (1f, 1f, 79), (2f, 0.5f, 81), (2.5f, 0.5f, 79), (3f, 1f, 76),
        (4f, 1f, 74), (5f, 1f, 76), (6f, 2f, 72),
        (8f, 1f, 69), (9f, 1f, 72), (10f, 1f, 76), (11f, 0.5f, 74), (11.5f, 0.5f, 72),
        (12f, 1.5f, 76), (13.5f, 0.5f, 74), (14f, 2f, 72),
        (16f, 1f, 81), (17f, 1f, 79), (18f, 1f, 76), (19f, 1f, 79),
        (20f, 1.5f, 81), (21.5f, 0.5f, 79), (22f, 2f, 76),
        (24f, 1f, 74), (25f, 1f, 76), (26f, 1f, 79), (27f, 1f, 74),
        (28f, 1f, 74), (29f, 0.5f, 72), (29.5f, 0.5f, 74), (30f, 2f, 67),
        (32f, 1f, 79), (33f, 0.5f, 76), (33.5f, 0.5f, 79), (34f, 2f, 81),
        (36f, 1f, 79), (37f, 1f, 76), (38f, 2f, 74),
        (40f, 1f, 76), (41f, 1f, 74), (42f, 1f, 72), (43f, 1f, 74),
        (44f, 2f, 76), (46f, 2f, 69),
        (48f, 1f, 84), (49f, 1f, 81), (50f, 1f, 79), (51f, 1f, 81),
        (52f, 1.5f, 84), (53.5f, 0.5f, 81), (54f, 2f, 79),
        (56f, 1f, 81), (57f, 1f, 79), (58f, 1f, 76), (59f, 1f, 74),
        (60f, 1.5f, 74), (61.5f, 0.5f, 72), (62f, 2f, 74),
    ];

    // The menus' few notes, the second time round: two to a chord, leading back to C by its B.
    private static readonly (float Beat, float Beats, int Note)[] s_menuMelody =
    [
        (16f, 2f, 76), (18f, 2f, 79), (20f, 2f, 72), (22f, 2f, 76),
        (24f, 2f, 81), (26f, 2f, 79), (28f, 2f, 74), (30f, 2f, 71),
    ];

    /// <summary>The tune under play, made on the first call.</summary>
    public static Task<MusicTune> Gameplay() => s_gameplay.Value;

    /// <summary>The calmer tune of the menus, made on the first call.</summary>
    public static Task<MusicTune> Menu() => s_menu.Value;

    private static MusicTune GameplayLoop()
    {
        var canvas = new MusicCanvas(120f, bars: 16, TailSeconds);
        for (var round = 0; round < 2; round++)
        {
            for (var chord = 0; chord < s_gameplayChords.Length; chord++)
            {
                var bar = (round * 32f) + (chord * 8f);
                foreach (var note in s_gameplayChords[chord])
                {
                    canvas.Note(bar, 7.6f, note, s_pad, 0.09f, 0.25f, 0f, 0.35f);
                }

                var root = s_bassRoots[chord];
                foreach (var beat in (ReadOnlySpan<float>)[0f, 1.5f, 2f, 3.5f, 4f, 5.5f, 6f, 7f])
                {
                    canvas.Note(bar + beat, 0.45f, root, s_bass, 0.3f, 0.008f, 0.35f, 0.06f);
                }
            }
        }

        foreach (var (beat, beats, note) in s_melody)
        {
            canvas.Note(beat, beats, note, s_bell, 0.2f, 0.006f, 0.4f, 0.12f);
        }

        for (var beat = 0; beat < 64; beat++)
        {
            if (beat % 2 == 0)
            {
                canvas.Kick(beat, 0.45f);
            }
            else
            {
                canvas.Noise(beat, 0.14f, 0.07f, 0.35f, highPass: false);
            }

            canvas.Noise(beat + 0.5f, 0.07f, 0.025f, 0.6f, highPass: true);
        }

        // A light fill of brushes into the next round.
        canvas.Noise(62.5f, 0.08f, 0.05f, 0.35f, highPass: false)
            .Noise(63.5f, 0.1f, 0.05f, 0.35f, highPass: false)
            .Noise(63.75f, 0.08f, 0.05f, 0.35f, highPass: false);
        return canvas.ToTune("GameplayMusic", 0.7f);
    }

    private static MusicTune MenuLoop()
    {
        var canvas = new MusicCanvas(60f, bars: 8, TailSeconds);
        for (var round = 0; round < 2; round++)
        {
            for (var chord = 0; chord < s_menuChords.Length; chord++)
            {
                var bar = (round * 16f) + (chord * 4f);
                var notes = s_menuChords[chord];
                foreach (var note in notes)
                {
                    canvas.Note(bar, 3.7f, note, s_softPad, 0.07f, 0.9f, 0f, 0.6f);
                }

                canvas.Note(bar, 3.5f, notes[0], s_round, 0.22f, 0.05f, 1.6f, 0.5f);
                for (var step = 0; step < 8; step++)
                {
                    var note = notes[step % notes.Length] + 12;
                    canvas.Note(bar + (step * 0.5f), 0.5f, note, s_pluck, step == 0 ? 0.1f : 0.07f, 0.01f, 0.5f, 0.3f);
                }
            }
        }

        foreach (var (beat, beats, note) in s_menuMelody)
        {
            canvas.Note(beat, beats, note, s_bell, 0.12f, 0.02f, 1.2f, 0.5f);
        }

        return canvas.ToTune("MenuMusic", 0.6f);
    }
}
