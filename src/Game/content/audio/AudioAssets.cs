using Hotel.Content.Core;
using Zintra3D.Systems.Audio;

namespace Hotel.Content.Audio;

/// <summary>The mixer and the audio system that plays every feature's sound assets.</summary>
public sealed class AudioAssets(AssetSet set) : AssetGroup(set)
{
    /// <summary>The mixer group of the background music.</summary>
    public const string MusicChannel = "Music";

    /// <summary>The mixer group of the sounds of the hotel.</summary>
    public const string EffectsChannel = "Effects";

    /// <summary>The mixer group of the screens' buttons.</summary>
    public const string InterfaceChannel = "UI";

    public AudioMixer Mixer { get; } = set.Add(new AudioMixer { name = "HotelMixer" });

    public AudioSystem Audio { get; } = set.Listener(new AudioSystem { name = "AudioSystem" });
}
