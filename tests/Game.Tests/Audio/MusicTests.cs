/*
 * Tests the music at three levels: a MusicTrack taking turns between two sources, the samples of
 * the two tunes, and a whole hotel in which a MusicPlayer follows the screens. A tune's clip is
 * longer than its loop, and the extra tail sounds over the start of the next round, which is why a
 * track needs two voices. The hotel tests wait for both tunes first and then read what reached a
 * recording audio device.
 */
using System.Globalization;
using HotelTestSupport;

namespace HotelGame.Tests.Audio;

public sealed class MusicTests
{
    [Fact]
    public void A_track_starts_every_round_at_the_loop_end_on_the_other_source_while_the_last_round_rings_out()
    {
        using var test = new TestWorld();
        var voices = new AudioSource[2];
        var track = new SceneObject("Track");
        voices[0] = track.AddComponent(new AudioSource());
        voices[1] = track.AddComponent(new AudioSource());
        var music = track.AddComponent(new MusicTrack(), t =>
        {
            // The task is already complete, so the track need not wait for its tune. A clip of 1.5
            // s with a loop of 1 s leaves a tail of 0.5 s in which both voices sound.
            t._tune = Task.FromResult(new MusicTune(AudioFixture.Clip("Tune", 1.5f), loopSeconds: 1f));
            t._voices = voices;
        });
        test.World.Spawn(track);
        test.Tick();

        music.Play();
        test.Run(0.5f);
        Assert.Equal((true, false, 1), (voices[0].IsPlaying, voices[1].IsPlaying, music.Rounds));

        // The clock now stands at 1.05 s. The second round began at 1 s on the other voice, while
        // the first voice rings out until 1.5 s.
        test.Run(0.55f);
        Assert.Equal((true, true, 2), (voices[0].IsPlaying, voices[1].IsPlaying, music.Rounds));
        Assert.InRange(voices[1].Time, 0f, 0.06f);

        // At 1.55 s the first voice has finished and is free for the third round, which starts at
        // 2 s.
        test.Run(0.5f);
        Assert.Equal((false, true), (voices[0].IsPlaying, voices[1].IsPlaying));

        test.Run(0.5f);
        Assert.Equal((true, true, 3), (voices[0].IsPlaying, voices[1].IsPlaying, music.Rounds));
        Assert.InRange(voices[0].Time, 0f, 0.11f);

        // A stall longer than a round ends both sources; the music goes on with the next round.
        test.Tick(1, 5f);
        test.Tick();
        Assert.True(music.IsPlaying);
        // The stall had room for several rounds, yet only one is added: missed rounds are not made
        // up.
        Assert.Equal(4, music.Rounds);
        Assert.True(voices[0].IsPlaying || voices[1].IsPlaying);

        music.Stop();
        Assert.Equal((false, false, false), (music.IsPlaying, voices[0].IsPlaying, voices[1].IsPlaying));
    }

    [Theory]
    [InlineData("Menu")]
    [InlineData("Gameplay")]
    public async Task A_tune_is_a_32_second_loop_with_a_tail_that_starts_and_ends_in_silence_within_full_scale(string name)
    {
        var tune = await (name == "Menu" ? MusicClips.Menu() : MusicClips.Gameplay());
        var samples = tune.Clip.Samples.ToArray();
        // The index where the tail begins, and thus the sample that sounds together with sample 0
        // of the next round.
        var loopEnd = (int)(tune.LoopSeconds * tune.Clip.SampleRate);

        Assert.Equal(32f, tune.LoopSeconds, 3);
        Assert.InRange(tune.Clip.Length - tune.LoopSeconds, 1f, 3f);
        Assert.Equal(0f, samples[0], 3);
        Assert.Equal(0f, samples[^1], 3);
        Assert.InRange(samples.Max(MathF.Abs), 0.4f, 0.85f);
        // The root mean square is taken over the loop alone, so the fading tail does not pull it
        // down.
        var loudness = MathF.Sqrt(samples.Take(loopEnd).Sum(sample => sample * sample) / loopEnd);
        Assert.True(loudness > 0.05f, $"The tune is too quiet: RMS {loudness}.");

        // Where a round starts over the tail of the last, the sum moves no more from sample to sample
        // than halfway through the loop, where the same chord and beat come round again: no click.
        var seamJump = 0f;
        var middleJump = 0f;
        // Starts at 1 because each step is compared with the sample before it.
        for (var i = 1; i < 400; i++)
        {
            seamJump = MathF.Max(seamJump, MathF.Abs(samples[i] + samples[loopEnd + i] - samples[i - 1] - samples[loopEnd + i - 1]));
            middleJump = MathF.Max(middleJump, MathF.Abs(samples[(loopEnd / 2) + i] - samples[(loopEnd / 2) + i - 1]));
        }

        // The factor leaves room for ordinary differences, and the small constant keeps the limit
        // above zero where the middle hardly moves.
        Assert.True(seamJump < (middleJump * 1.25f) + 0.005f, $"The seam jumps by {seamJump}, the middle by {middleJump}.");
    }

    [Fact]
    public async Task The_menus_play_the_calm_tune_play_fades_over_to_the_tune_of_play_and_the_music_volume_scales_it()
    {
        // With the tunes finished up front, the simulated seconds below do not depend on how long
        // making them really takes.
        await Task.WhenAll(MusicClips.Menu(), MusicClips.Gameplay());
        var device = new RecordingAudioDevice();
        using var test = new TestWorld(audioDevice: device);
        var assets = HotelContent.Load(test.World);
        test.Run(2f);
        var player = test.World.FindFirst<MusicPlayer>()!;
        var menu = test.World.Find("Music/MenuMusic")!.GetComponent<MusicTrack>()!;
        var play = test.World.Find("Music/GameplayMusic")!.GetComponent<MusicTrack>()!;

        Assert.Equal((menu, true, false), (player.Current, menu.IsPlaying, play.IsPlaying));
        Assert.Equal(0.8f, menu.Volume, 3);
        Assert.All(menu._voices, voice => Assert.Equal("Master/Music", voice.OutputAudioMixerGroup!.Path));

        assets.Screens.GameplayState.Activate();
        // Half a second in, the fade still has both tracks playing. After another second the
        // menu's has stopped and the other is at its full 0.8.
        test.Run(0.5f);
        Assert.Equal((play, true, true), (player.Current, menu.IsPlaying, play.IsPlaying));
        test.Run(1f);
        Assert.Equal((false, 0.8f), (menu.IsPlaying, play.Volume));

        // Pausing is no reason to change the tune: the track of play stays current.
        assets.Pause.PauseState.Activate();
        test.Run(1f);
        Assert.Equal((play, true), (player.Current, play.IsPlaying));

        // Master at 80 % and music at 50 %, as gains 0.64 and 0.25, under the tune's 0.8.
        assets.Settings.Values.Set(Setting.MusicVolume, 50);
        test.Tick(2);
        // Each gain is the square of its setting, 0.8 * 0.8 and 0.5 * 0.5, so the device should
        // hear 0.64 * 0.25 * 0.8 = 0.128.
        Assert.Equal(0.128f, LastVolumeOf("GameplayMusic", device), 3);
        assets.Settings.Values.Set(Setting.MusicVolume, 0);
        test.Tick(2);
        Assert.Equal(0f, LastVolumeOf("GameplayMusic", device), 3);
        // Effects keep the master's gain although the music is at 0, so the music setting does not
        // reach them.
        Assert.Equal(0.64f, assets.Audio.Mixer.FindMatchingGroups(AudioAssets.EffectsChannel)[0].Volume, 3);
    }

    [Fact]
    public async Task A_hotel_built_without_music_has_no_tracks_and_never_plays_a_tune_on_any_screen()
    {
        // Even with the tunes made, nothing plays them.
        await Task.WhenAll(MusicClips.Menu(), MusicClips.Gameplay());
        var device = new RecordingAudioDevice();
        using var test = new TestWorld(audioDevice: device);
        var scene = HotelContent.Build(test.World, music: false);
        // The run covers the menu, and the one after the activation covers play, so both places
        // where a tune could start are visited.
        test.Run(2f);
        scene.Assets.Screens.GameplayState.Activate();
        test.Run(2f);

        Assert.Empty(test.World.FindAll<MusicTrack>());
        Assert.Null(test.World.FindFirst<MusicPlayer>());
        Assert.DoesNotContain(device.Calls, call => call.StartsWith("Play MenuMusic", StringComparison.Ordinal) || call.StartsWith("Play GameplayMusic", StringComparison.Ordinal));
    }

    /// <summary>The volume the device last heard for the newest voice of <paramref name="clip"/>.</summary>
    private static float LastVolumeOf(string clip, RecordingAudioDevice device)
    {
        // The calls are split at spaces: a Play line has the voice at index 3 and its starting
        // volume at index 5, a Volume line has the new volume at index 2. The starting volume
        // counts when no Volume line names the voice. Last throws if the clip was never played,
        // which fails the test.
        var play = device.Calls.Last(call => call.StartsWith("Play " + clip + " ", StringComparison.Ordinal)).Split(' ');
        var voice = play[3];
        var volume = device.Calls.LastOrDefault(call => call.StartsWith("Volume " + voice + " ", StringComparison.Ordinal))?.Split(' ')[2] ?? play[5];
        return float.Parse(volume, CultureInfo.InvariantCulture);
    }
}
