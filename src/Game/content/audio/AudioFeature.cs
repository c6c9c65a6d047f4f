using Hotel.Content.Core;
using Kestrow.Systems.Audio;

namespace Hotel.Content.Audio;

/// <summary>
/// Sets up the sound as the editor would: the mixer's groups, the audio system's source template, and
/// every feature's sound assets played by the audio system.
/// </summary>
public sealed class AudioFeature : IHotelFeature
{
    public AssetSet Assets(HotelAssets assets) => assets.Audio.Set;

    public void Wire(HotelAssets assets)
    {
        var mixer = assets.Audio.Mixer;
        mixer.AddGroup("Music");
        mixer.AddGroup(AudioAssets.EffectsChannel);
        mixer.AddGroup(AudioAssets.InterfaceChannel);

        var audio = assets.Audio.Audio;
        audio.audioMixer = mixer;
        audio.audioSourceTemplate = new Template("AudioSource", () =>
        {
            var source = new SceneObject("AudioSource");
            source.AddComponent(new AudioSource(), s => s.OutputAudioMixerGroup = mixer.Master);
            return source;
        });
        foreach (var sound in assets.All.OfType<AudioData>())
        {
            sound.audioSystem = audio;
        }

        assets.Core.StartsUp(audio);
    }
}
