/*
 * Checks the generated samples of the cleaning sounds by numbers: loop flag, mixer channel,
 * loudness, peak and silent ends.
 */
using Kestrow.Systems.Audio;

namespace HotelGame.Tests.Cleaning;

public sealed class CleaningSoundsTests
{
    [Theory]
    [InlineData("BlanketSound", false)]
    [InlineData("TvClickSound", false)]
    [InlineData("AcDoorSound", false)]
    [InlineData("WipeSound", false)]
    [InlineData("SweepSound", true)]
    [InlineData("ScrubSound", true)]
    [InlineData("FanfareSound", false)]
    public void Every_cleaning_sound_is_synthesised_audible_within_full_scale_and_the_tools_loop_without_a_click(string soundName, bool loops)
    {
        var sound = new HotelAssets().All.OfType<AudioData>().Single(candidate => candidate.name == soundName);
        var samples = sound.sounds.Single().clips.Single().clip.Samples.ToArray();

        Assert.Equal(loops, sound.isLoop);
        Assert.Equal("Effects", sound.mixerChannel);
        // This is the root mean square, which measures loudness over the whole clip; a single loud
        // spike would pass a peak check but not this one.
        var loudness = MathF.Sqrt(samples.Sum(sample => sample * sample) / samples.Length);
        Assert.True(loudness > 0.02f, $"{soundName} is too quiet: RMS {loudness}.");
        Assert.InRange(samples.Max(MathF.Abs), 0.4f, 0.85f);
        // Both ends must be zero to two decimals, so that a loop jumping from its last sample to
        // its first makes no step in the wave.
        Assert.Equal(0f, samples[^1], 2);
        Assert.Equal(0f, samples[0], 2);
    }
}
