/*
 * Checks the hotel's sounds at two levels. The first test plays a sound in a loaded world and
 * inspects the audio source that took it: its clip, mixer group, volume, pitch and parent. The
 * second works on the samples of a generated clip and does not load the hotel.
 */
using HotelTestSupport;
using Kestrow.Systems.Audio;

namespace HotelGame.Tests.Content;

public sealed class SoundContentTests : IDisposable
{
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData("RentSound", "DeskBell", "Master/Effects")]
    [InlineData("DoorSound", "Door", "Master/Effects")]
    [InlineData("CheckoutSound", "CashRegister", "Master/Effects")]
    [InlineData("MoneySound", "Coins", "Master/Effects")]
    [InlineData("PopupSound", "Pop", "Master/Effects")]
    [InlineData("ClickSound", "Click", "Master/UI")]
    public void Every_sound_of_the_hotel_plays_its_clip_audibly_through_its_group_once_the_game_has_started(string soundName, string clipName, string group)
    {
        HotelContent.Load(_test.World);
        _test.Tick();
        var sound = _test.World.Assets.Find<AudioData>(soundName)!;
        // Taken before the sound plays, so the Contains check below proves that an existing source
        // was used and none was created for it.
        var madeAtStart = _test.World.FindAll<AudioSource>(includeInactive: true);

        sound.Play();

        // The music's own source is left out, so just one other active source may exist.
        var source = Assert.Single(_test.World.FindAll<AudioSource>(), source => source.SceneObject.GetComponent<MusicTrack>() is null);
        Assert.Contains(source, madeAtStart);
        Assert.Equal(clipName, source.Clip!.Name);
        Assert.Equal(group, source.OutputAudioMixerGroup!.Path);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Volume, 0.3f, 1f);
        Assert.InRange(source.Pitch, 0.8f, 1.25f);
        Assert.Equal("AudioSourcesParent", source.Transform.Parent!.SceneObject.Name);
    }

    [Theory]
    [InlineData("DeskBell", 1.2f)]
    [InlineData("Door", 0.5f)]
    [InlineData("CashRegister", 1f)]
    [InlineData("Coins", 0.7f)]
    [InlineData("Pop", 0.16f)]
    [InlineData("Click", 0.05f)]
    public void A_synthesised_clip_is_audible_within_full_scale_for_its_length_and_fades_out_to_silence(string clipName, float seconds)
    {
        var clip = HotelContent.Clips(new HotelAssets()).Single(candidate => candidate.Name == clipName);
        var samples = clip.Samples.ToArray();

        Assert.Equal(seconds, clip.Length, 3);
        Assert.Equal(1, clip.Channels);
        Assert.All(samples, sample => Assert.InRange(sample, -1f, 1f));
        // The root of the mean square, which measures loudness over the whole clip; the peak is
        // checked on its own below.
        var loudness = MathF.Sqrt(samples.Sum(sample => sample * sample) / samples.Length);
        Assert.True(loudness > 0.02f, $"{clipName} is too quiet: RMS {loudness}.");
        Assert.InRange(samples.Max(MathF.Abs), 0.4f, 0.85f);
        // The last sample must round to 0 at three decimals, as a clip cut off above silence would
        // end in a click.
        Assert.Equal(0f, samples[^1], 3);
    }
}
