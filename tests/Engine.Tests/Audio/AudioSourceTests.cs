/*
 * Checks how an AudioSource keeps its play time and what it asks of the audio device.
 * RecordingAudioDevice turns each request into a line of text, and the tests compare the whole
 * list, so a missing, extra or misplaced call fails. One theory uses a world made without that
 * device, to show that clips still run and end there. Time moves only through Tick and Run.
 */
using HotelTestSupport;

namespace HotelEngine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private const float Frame = 0.1f;

    private readonly RecordingAudioDevice _device = new();
    private readonly TestWorld _test;
    /// <summary>
    /// 100 samples in one channel at 100 per second make a clip of exactly 1 s.
    /// </summary>
    private readonly AudioClip _bell = new("Bell", new float[100], channels: 1, sampleRate: 100);

    public AudioSourceTests() => _test = new TestWorld(audioDevice: _device);

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0.5f)]
    [InlineData(0.5f, 2f)]
    [InlineData(-2f, 0.5f)]
    public void On_a_silent_device_a_clip_plays_for_its_length_at_the_pitch(float pitch, float seconds)
    {
        using var silent = new TestWorld();
        var source = Speaker(silent.World, pitch);

        source.Play();
        silent.Run(seconds - 0.05f);
        Assert.True(source.IsPlaying);
        // Time counts seconds of the clip and not of the world: at pitch 2, 0.45 s of play reads
        // 0.9. A negative pitch counts by its size.
        Assert.Equal((seconds - 0.05f) * MathF.Abs(pitch), source.Time, tolerance: 0.02f);

        silent.Run(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_device_hears_the_play_its_volume_through_the_mixer_groups_a_pause_and_the_end_of_the_clip()
    {
        var mixer = new AudioMixer();
        mixer.Master.Volume = 0.8f;
        var effects = mixer.AddGroup("Effects");
        effects.Volume = 0.5f;
        var source = Speaker(_test.World, pitch: 2f);
        source.Volume = 0.5f;
        source.OutputAudioMixerGroup = effects;

        source.Play();
        _test.Tick(1, Frame);
        // The volumes of source, group and master multiply: 0.5 * 0.5 * 0.8 = 0.2 at the start,
        // then 0.5 * 1 * 0.8 = 0.4 on the next frame.
        effects.Volume = 1f;
        _test.Tick(1, Frame);
        _test.World.SetPaused(true);
        _test.World.SetPaused(false);
        // At pitch 2 the clip lasts 0.5 s, so these three frames after the first two bring it to
        // its end.
        _test.Tick(3, Frame);

        Assert.Contains(_bell, _device.Loaded);
        Assert.Equal(["Play Bell voice 1 volume 0.2 pitch 2", "Volume 1 0.4", "Pause 1", "Resume 1", "Stop 1"], _device.Calls);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looped_clip_starts_again_at_its_end_until_its_object_is_destroyed()
    {
        var source = Speaker(_test.World, pitch: 1f);
        source.Loop = true;

        source.Play();
        _test.Tick(12, Frame);

        Assert.True(source.IsPlaying);
        // 1.2 s of play passes the clip's end once and leaves 0.2 s. The device sees the loop as a
        // stop and a new play on another voice.
        Assert.Equal(0.2f, source.Time, 3);
        _test.World.Destroy(source.SceneObject);
        _test.Tick(1, Frame);
        Assert.False(source.IsPlaying);
        Assert.Equal(["Play Bell voice 1 volume 1 pitch 1", "Stop 1", "Play Bell voice 2 volume 1 pitch 1", "Stop 2"], _device.Calls);
    }

    [Fact]
    public void A_paused_source_holds_its_place_and_a_disabled_one_stops_and_plays_nothing()
    {
        var source = Speaker(_test.World, pitch: 1f);
        source.Play();
        _test.Tick(3, Frame);
        source.Pause();
        // Two seconds is longer than the clip, so a clock that still ran while paused would show
        // here.
        _test.Tick(20, Frame);

        Assert.True(source.IsPaused);
        Assert.Equal(0.3f, source.Time, 3);
        source.UnPause();
        Assert.True(source.IsPlaying);

        source.Enabled = false;
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Equal(["Play Bell voice 1 volume 1 pitch 1", "Pause 1", "Resume 1", "Stop 1"], _device.Calls);
    }

    private AudioSource Speaker(World world, float pitch) =>
        world.CreateObject("Speaker").AddComponent(new AudioSource(), source =>
        {
            source.Clip = _bell;
            source.Pitch = pitch;
        });
}
