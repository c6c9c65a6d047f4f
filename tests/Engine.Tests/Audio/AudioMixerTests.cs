/*
 * Checks that AudioMixer finds groups by whole path segments counted from the end, so "UI" matches
 * two groups while "I" and an empty path match none.
 */
namespace HotelEngine.Tests.Audio;

public sealed class AudioMixerTests
{
    [Theory]
    [InlineData("UI", new[] { "Master/Effects/UI", "Master/Music/UI" })]
    [InlineData("Effects/UI", new[] { "Master/Effects/UI" })]
    [InlineData("Master/Music", new[] { "Master/Music" })]
    [InlineData("Master", new[] { "Master" })]
    [InlineData("I", new string[0])]
    [InlineData("", new string[0])]
    public void Groups_are_found_by_whole_names_at_the_end_of_their_path_in_mixer_order(string subPath, string[] expected)
    {
        var mixer = new AudioMixer();
        var effects = mixer.AddGroup("Effects");
        var music = mixer.AddGroup("Music");
        mixer.AddGroup("UI", effects);
        // Two groups share this name under different parents; a longer sub-path tells them apart.
        mixer.AddGroup("UI", music);

        Assert.Equal(expected, mixer.FindMatchingGroups(subPath).Select(group => group.Path));
    }
}
