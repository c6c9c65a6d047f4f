using System.Numerics;
using Kestrow.Systems.Audio;

/// <summary>
/// Sets up the sound as the editor would: the mixer's groups, the audio system's source template,
/// and each sound asset's clips with the volume and pitch ranges every play draws from (a little
/// spread in pitch keeps repeated sounds from sounding mechanical).
/// </summary>
public static class SoundWiring
{
    /// <summary>The mixer group of the sounds of the hotel.</summary>
    public const string EffectsChannel = "Effects";

    /// <summary>The mixer group of the screens' buttons.</summary>
    public const string InterfaceChannel = "UI";

    public static void Wire(HotelAssets assets)
    {
        var mixer = assets.Mixer;
        mixer.AddGroup("Music");
        mixer.AddGroup(EffectsChannel);
        mixer.AddGroup(InterfaceChannel);

        assets.Audio.audioMixer = mixer;
        assets.Audio.audioSourceTemplate = new Template("AudioSource", () =>
        {
            var source = new SceneObject("AudioSource");
            source.AddComponent(new AudioSource(), audio => audio.OutputAudioMixerGroup = mixer.Master);
            return source;
        });

        var clips = assets.Clips;
        Sound(assets, assets.RentSound, EffectsChannel, lasting: false, Clip(clips.DeskBell, 0.8f, 0.9f, 0.97f, 1.03f));
        Sound(assets, assets.DoorSound, EffectsChannel, lasting: true, Clip(clips.Door, 0.7f, 0.8f, 0.92f, 1.08f));
        Sound(assets, assets.CheckoutSound, EffectsChannel, lasting: false, Clip(clips.CashRegister, 0.8f, 0.9f, 0.98f, 1.02f));
        Sound(assets, assets.MoneySound, EffectsChannel, lasting: false, Clip(clips.Coins, 0.7f, 0.85f, 0.94f, 1.06f));
        Sound(assets, assets.PopupSound, EffectsChannel, lasting: false, Clip(clips.Pop, 0.55f, 0.7f, 0.9f, 1.12f));
        Sound(assets, assets.ClickSound, InterfaceChannel, lasting: true, Clip(clips.Click, 0.5f, 0.6f, 0.95f, 1.05f));
        Sound(assets, assets.PickUpSound, EffectsChannel, lasting: false, Clip(clips.PickUp, 0.6f, 0.75f, 0.92f, 1.08f));
        Sound(assets, assets.ServeSound, EffectsChannel, lasting: false, Clip(clips.Serve, 0.6f, 0.7f, 0.98f, 1.02f));
        Sound(assets, assets.CleanSound, EffectsChannel, lasting: false, Clip(clips.Scrub, 0.55f, 0.7f, 0.9f, 1.1f));
    }

    private static void Sound(HotelAssets assets, AudioData sound, string channel, bool lasting, params ClipData[] clips)
    {
        sound.audioSystem = assets.Audio;
        sound.mixerChannel = channel;
        sound.useDifferentAudioSource = lasting;
        sound.sounds = [new Sounds { clips = clips }];
    }

    private static ClipData Clip(AudioClip clip, float quietest, float loudest, float lowest, float highest) => new(clip)
    {
        volumeRange = new Vector2(quietest, loudest),
        pitchRange = new Vector2(lowest, highest),
    };
}
