using Hotel.Content.Core;
using Kestrow.Systems.Audio;

namespace Hotel.Content.Audio;

/// <summary>
/// Sets up the sound as the editor would: the mixer's groups, the audio system's source template,
/// every feature's sound assets played by the audio system, and the background music.
/// </summary>
public sealed class AudioFeature : IHotelFeature
{
    public AssetSet Assets(HotelAssets assets) => assets.Audio.Set;

    public void Wire(HotelAssets assets)
    {
        var mixer = assets.Audio.Mixer;
        mixer.AddGroup(AudioAssets.MusicChannel);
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

    /// <summary>
    /// The music: a track per tune on the music group, and the player that picks the tune by screen.
    /// A hotel without music has none of them, and its tunes are never synthesised.
    /// </summary>
    public void Build(HotelScene scene)
    {
        if (!scene.HasMusic)
        {
            return;
        }

        var assets = scene.Assets;
        var group = assets.Audio.Mixer.FindMatchingGroups(AudioAssets.MusicChannel)[0];
        var music = new SceneObject("Music");
        var menuTrack = Track(music, "MenuMusic", MusicClips.Menu(), group);
        var playTrack = Track(music, "GameplayMusic", MusicClips.Gameplay(), group);
        music.AddComponent(new MusicPlayer(), p =>
        {
            p._system = assets.Screens.UI;
            p._menuTrack = menuTrack;
            p._playTrack = playTrack;
            p._menuStates = [assets.Screens.StartState];
            p._playStates = [assets.Screens.GameplayState, assets.Screens.LevelCompleteState, assets.Screens.CleaningState, assets.Screens.CleaningCompleteState];
        });
        scene.World.Spawn(music);
    }

    /// <summary>A tune's track: two sources of its clip that take turns, so one rings out while the other starts the next round.</summary>
    private static MusicTrack Track(SceneObject music, string name, Task<MusicTune> tune, AudioMixerGroup group)
    {
        var track = new SceneObject(name);
        track.Transform.SetParent(music.Transform);
        AudioSource[] voices =
        [
            track.AddComponent(new AudioSource { OutputAudioMixerGroup = group }),
            track.AddComponent(new AudioSource { OutputAudioMixerGroup = group }),
        ];
        return track.AddComponent(new MusicTrack(), t =>
        {
            t._tune = tune;
            t._voices = voices;
        });
    }
}
