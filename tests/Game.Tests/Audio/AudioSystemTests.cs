/*
 * Plays short sounds on a simulated clock and checks which sources exist, how long they last and
 * where they are routed. Play makes or reuses a source, and the system's audioSources map holds it
 * under its clip, not under its sound. A lasting sound restarts its source; a temporary one is
 * refused while its clip plays and gives the source up when its time is over. The fixture's
 * Sources leaves out hidden ones. A stopped source is looked for only after a tick or a run, when
 * it has had time to go.
 */
using HotelTestSupport;
using Kestrow.Systems.Audio;
using static HotelGame.Tests.Audio.AudioFixture;

namespace HotelGame.Tests.Audio;

public sealed class AudioSystemTests : IDisposable
{
    private readonly AudioFixture _audio = new();
    /// <summary>
    /// One second long, and the run times in the tests are chosen around that.
    /// </summary>
    private readonly AudioClip _bell = Clip("Bell", 1f);

    /// <summary>
    /// The field initialisers run first, so the fixture exists by now. Most tests need the system
    /// ready before their first Play.
    /// </summary>
    public AudioSystemTests() => _audio.System.Initialize();

    public void Dispose() => _audio.Dispose();

    [Fact]
    public void A_lasting_sound_played_again_restarts_its_one_source_under_the_holder_with_a_new_volume_and_pitch()
    {
        // The wide pitch range lets the second play draw another value.
        var sound = _audio.Sound("Bell", lasting: true, Entry(_bell, pitch: 0.5f, maxPitch: 2f));

        sound.Play();
        // Moves the playback time off zero, without which the check that a restart resets it would
        // prove nothing.
        _audio.Test.Tick(10);
        var source = Assert.Single(_audio.Sources);
        var first = (source.Volume, source.Pitch);
        Assert.True(source.Time > 0f);

        sound.Play();

        Assert.Same(source, Assert.Single(_audio.Sources));
        Assert.Same(source, _audio.System.audioSources[_bell]);
        Assert.Equal("AudioSourcesParent", source.Transform.Parent!.SceneObject.Name);
        Assert.Equal(0f, source.Time);
        Assert.True(source.IsPlaying);
        // The pair is compared as a whole, so a change in either the volume or the pitch is
        // enough.
        Assert.NotEqual(first, (source.Volume, source.Pitch));
    }

    [Fact]
    public void A_temporary_sound_is_refused_while_its_clip_plays_but_another_clip_of_the_entry_plays_beside_it()
    {
        var chime = Clip("Chime", 1f);
        var sound = _audio.Sound("Bells", lasting: false, Entry(_bell), Entry(chime));

        // No time passes between the plays, so once a clip has started, its repeats are refused.
        // Twelve plays give both clips a chance to come up, in either order, hence the sorting
        // below.
        for (var play = 0; play < 12; play++)
        {
            sound.Play();
        }

        Assert.Equal(["Bell", "Chime"], _audio.Sources.Select(source => source.Clip!.Name).Order());
        Assert.All(_audio.Sources, source => Assert.True(source.IsPlaying));
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0.5f)]
    [InlineData(0.5f, 2f)]
    public void A_temporary_source_lives_as_long_as_its_clip_plays_at_its_pitch_and_then_the_clip_can_play_again(float pitch, float lifetime)
    {
        var sound = _audio.Sound("Bell", lasting: false, Entry(_bell, pitch));

        sound.Play();
        // The lifetime is the clip's length over its pitch, so 1 s at pitch 2 lasts 0.5 s. The
        // source is checked 0.05 s before that moment and 0.05 s after it, here at 0.45 s and 0.55
        // s.
        _audio.Test.Run(lifetime - 0.05f);
        Assert.True(Assert.Single(_audio.Sources).IsPlaying);

        _audio.Test.Run(0.1f);
        Assert.Empty(_audio.Sources);
        // The map entry must go along with the source, as the clip has to be free for the next
        // play.
        Assert.Empty(_audio.System.audioSources);

        sound.Play();
        Assert.Single(_audio.Sources);
    }

    [Fact]
    public void A_temporary_source_stopped_early_leaves_the_newer_source_of_its_clip_alone_when_its_time_is_up()
    {
        var sound = _audio.Sound("Bell", lasting: false, Entry(_bell));
        sound.Play();
        _audio.Test.Run(0.2f);
        sound.Stop();
        _audio.Test.Run(0.2f);
        sound.Play();
        var newer = Assert.Single(_audio.Sources);
        Assert.True(newer.IsPlaying);

        // The first source started at 0 s and would have ended at 1 s, but was stopped at 0.2 s.
        // The newer one started at 0.4 s and ends at 1.4 s. This run reaches 1.1 s, past the first
        // end only; the next reaches 1.5 s, past both.
        _audio.Test.Run(0.7f);

        Assert.Same(newer, Assert.Single(_audio.Sources));
        Assert.Same(newer, _audio.System.audioSources[_bell]);
        _audio.Test.Run(0.4f);
        Assert.Empty(_audio.Sources);
    }

    [Fact]
    public void A_clips_temporary_source_is_hidden_after_its_play_and_serves_the_next_plays_without_allocating()
    {
        var sound = _audio.Sound("Bell", lasting: false, channel: "Effects", sounds: new Sounds { clips = [Entry(_bell)] });
        sound.Play();
        var source = Assert.Single(_audio.Sources);
        _audio.Test.Run(1.1f);
        Assert.Empty(_audio.Sources);
        // The finished source stays in the world, switched off, so the next play can take the same
        // instance.
        Assert.False(source.SceneObject.ActiveSelf);

        sound.Play();
        Assert.Same(source, Assert.Single(_audio.Sources));
        Assert.True(source.IsPlaying);
        Assert.Equal("Master/Effects", source.OutputAudioMixerGroup!.Path);
        _audio.Test.Run(1.1f);

        // The measured pass covers a whole cycle of playing, expiring and hiding. The two cycles
        // above have already done the first-time work.
        var allocated = Allocations.OfSteadyPass(() =>
        {
            sound.Play();
            _audio.Test.Run(1.1f);
        });
        Assert.Equal(0, allocated);
        Assert.Empty(_audio.System.audioSources);
    }

    [Fact]
    public void A_looping_temporary_sound_keeps_its_one_source_until_it_is_stopped()
    {
        var sound = _audio.Sound("Hum", lasting: false, loop: true, sounds: new Sounds { clips = [Entry(_bell)] });

        sound.Play();
        // Three times the clip's length: a source timed like one that does not loop would be gone
        // by now.
        _audio.Test.Run(3f);
        sound.Play();

        Assert.True(Assert.Single(_audio.Sources).IsPlaying);
        sound.Stop();
        _audio.Test.Tick();
        Assert.Empty(_audio.Sources);
        Assert.Empty(_audio.System.audioSources);
    }

    [Fact]
    public void Stop_all_destroys_every_source_and_starts_an_empty_map()
    {
        _audio.Sound("Bell", lasting: true, Entry(_bell)).Play();
        _audio.Sound("Hum", lasting: false, loop: true, sounds: new Sounds { clips = [Entry(Clip("Hum", 1f))] }).Play();
        // Kept to show that StopAll puts a new map in place instead of clearing this one, so a
        // reference taken earlier no longer shows the current sources.
        var before = _audio.System.audioSources;

        _audio.System.StopAll();
        _audio.Test.Tick();

        Assert.Empty(_audio.Sources);
        Assert.Empty(_audio.System.audioSources);
        Assert.NotSame(before, _audio.System.audioSources);
    }

    [Fact]
    public void Two_sounds_that_share_a_clip_share_its_source_so_stopping_one_stops_both()
    {
        // Both sounds lead to the same map entry because the clip is its key. The door's Play
        // therefore takes over the desk's source, and its Stop ends the sound for both.
        var desk = _audio.Sound("DeskBell", lasting: true, Entry(_bell));
        var door = _audio.Sound("DoorBell", lasting: true, Entry(_bell));

        desk.Play();
        door.Play();
        Assert.Single(_audio.Sources);

        door.Stop();
        _audio.Test.Tick();
        Assert.Empty(_audio.Sources);
    }

    [Fact]
    public void Unknown_keys_and_keyed_stops_of_temporary_sounds_are_logged_while_the_plain_stop_logs_nothing()
    {
        var chime = Clip("Chime", 1f);
        var sound = _audio.Sound("Bells", lasting: false, sounds:
        [
            new Sounds { clips = [Entry(_bell)] },
            new Sounds { langKey = "fr", clips = [Entry(chime)] },
        ]);

        // An unknown key logs an error and falls back to the first group, which has no key of its
        // own here.
        sound.Play("de");
        Assert.Equal("Bell", Assert.Single(_audio.Sources).Clip!.Name);
        sound.Stop();
        // Still the one error from Play: the stop without a key added none.
        Assert.Single(_audio.Test.Log.Errors);

        sound.Play("fr");
        sound.Stop("fr");
        sound.Stop("de");
        _audio.Test.Tick();

        Assert.Empty(_audio.Sources);
        // In call order: Play("de") logs the first line, Stop("fr") the second, and Stop("de") the
        // last two, first about the kind of sound and then about the key. Despite the complaints
        // the chime has been stopped.
        Assert.Equal(
            [
                ": The sound with lang key de does not exist",
                ": You are trying to stop a sound that does not using a different audio source every time",
                ": You are trying to stop a sound that does not using a different audio source every time",
                ": The sound with lang key de does not exist",
            ],
            _audio.Test.Log.Errors);
    }

    [Theory]
    [InlineData("", "Master", false)]
    [InlineData("Effects", "Master/Effects", false)]
    [InlineData("Nowhere", "Master", true)]
    public void A_mixer_channel_routes_new_sources_to_its_first_group_and_one_that_matches_none_keeps_the_templates(
        string channel, string path, bool warned)
    {
        _audio.Sound("Bell", lasting: true, channel: channel, sounds: new Sounds { clips = [Entry(_bell)] }).Play();

        Assert.Equal(path, Assert.Single(_audio.Sources).OutputAudioMixerGroup!.Path);
        // An empty channel and an unknown one end on the same group, so only the log line tells
        // them apart.
        Assert.Equal(warned, _audio.Test.Log.Lines.Contains(": No audio mixer group matches " + channel));
    }

    [Theory]
    [InlineData(false, false, "Effects", "Master/Effects")]
    [InlineData(true, false, "Effects", "Master/Effects")]
    [InlineData(false, true, "", "Master")]
    [InlineData(true, true, "", "Master")]
    public void The_sources_of_loaded_sounds_are_made_hidden_as_the_system_initialises_so_each_first_play_makes_nothing_and_plays_as_a_later_one(
        bool lasting, bool initializedTwice, string channel, string path)
    {
        // The constructor's Initialize ran before this sound was loaded. Only the call below can
        // find it and make its sources.
        var sound = _audio.Test.World.Load(_audio.Sound("Bell", lasting, channel: channel, sounds: new Sounds { clips = [Entry(_bell), Entry(Clip("Ring", 1f))] }));
        _audio.System.Initialize();
        if (initializedTwice)
        {
            // The tick lets the sources of the earlier call go, so that the count below would show
            // any left over.
            _audio.Test.Tick();
            _audio.System.Initialize();
        }

        _audio.Test.Tick();
        Assert.Empty(_audio.Sources);
        // One source for each of the two clips, found only because inactive ones are included.
        Assert.Equal(2, _audio.Test.World.FindAll<AudioSource>(includeInactive: true).Count);

        // A sound made after the start plays once, so that the world's own lists have grown.
        _audio.Sound("Hum", lasting: false, Entry(Clip("Hum", 0.5f))).Play();
        _audio.Test.Run(1f);

        for (var play = 0; play < 3; play++)
        {
            // A single attempt, since a repeated one would measure a later play instead of the
            // first.
            var allocated = Allocations.OfSteadyPass(sound.Play, attempts: 1);

            var source = Assert.Single(_audio.Sources);
            Assert.True(source.IsPlaying);
            Assert.Equal(path, source.OutputAudioMixerGroup!.Path);
            Assert.True(play > 0 || allocated == 0, $"the first play allocated {allocated} B");
            sound.Stop();
            // Lets the stop take effect and outlasts the one-second clips, so each round starts
            // from silence.
            _audio.Test.Run(1.1f);
        }

        // The two sources made in advance and the one for Hum: no play has added a fourth.
        Assert.Equal(3, _audio.Test.World.FindAll<AudioSource>(includeInactive: true).Count);
    }

    [Fact]
    public void Initializing_again_destroys_the_sources_made_before_and_the_old_holder()
    {
        // A fixture of its own, not yet initialised, so these sounds play before the system's
        // first Initialize.
        using var early = new AudioFixture();
        early.Sound("Bell", lasting: true, Entry(_bell)).Play();
        early.Sound("Hum", lasting: false, loop: true, sounds: new Sounds { clips = [Entry(Clip("Hum", 1f))] }).Play();
        Assert.Equal(2, early.Sources.Count);

        early.System.Initialize();
        early.Test.Tick();
        early.System.Initialize();
        early.Test.Tick();

        Assert.Empty(early.Sources);
        Assert.Empty(early.System.audioSources);
        // Initialize has run twice by now, and a holder left behind by either call would show up
        // as a second root.
        Assert.Single(early.Test.World.Roots, root => root.Name == "AudioSourcesParent");
        Assert.True(early.System.IsInitialized());
    }

    [Fact]
    public void A_played_sound_draws_volume_and_pitch_from_its_own_world_whichever_world_is_current_or_none()
    {
        var sound = _audio.Test.World.Load(_audio.Sound("Bell", lasting: true, Entry(_bell, pitch: 0.5f, maxPitch: 2f)));
        // Never loaded into a world, so it has no world of its own to draw from.
        var stray = _audio.Sound("Stray", lasting: true, Entry(_bell, pitch: 0.5f, maxPitch: 2f));
        sound.Play();
        var clip = sound.sounds[0].clips[0];
        using var other = new TestWorld(seed: 3);

        // Reading these properties draws random numbers. The other world must still give the first
        // value of seed 3, which shows that the draws did not come from it.
        _ = (clip.Volume, clip.Pitch);
        Assert.Equal(new WorldRandom(3).Value, other.World.Random.Value);

        var drawn = new List<float>();
        var noWorld = new Thread(() => drawn.AddRange([clip.Volume, clip.Pitch, stray.sounds[0].clips[0].Volume]));
        noWorld.Start();
        // Waiting for the thread makes the list complete before it is read here.
        noWorld.Join();
        Assert.Equal(3, drawn.Count);
        Assert.InRange(drawn[0], 0.2f, 1f);
        Assert.InRange(drawn[1], 0.5f, 2f);
        Assert.InRange(drawn[2], 0.2f, 1f);
    }
}
