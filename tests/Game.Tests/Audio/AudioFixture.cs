/*
 * Builds an audio system in a test world of its own and makes the clips, entries and sounds that
 * tests play through it. The constructor loads the system but does not call Initialize, so a test
 * can play sounds before or after that call. Sounds made here carry this fixture's system.
 */
using System.Numerics;
using HotelTestSupport;
using Kestrow.Systems.Audio;
using Zintra3D.Systems.Audio;

namespace HotelGame.Tests.Audio;

/// <summary>An audio system with a mixer (Master, Master/Effects) and a source template routed to the master group, in a test world.</summary>
internal sealed class AudioFixture : IDisposable
{
    public const int SampleRate = 100;

    public AudioFixture()
    {
        Mixer.AddGroup("Effects");
        System = new AudioSystem
        {
            name = "AudioSystem",
            audioMixer = Mixer,
            audioSourceTemplate = new Template("AudioSource", () =>
            {
                var source = new SceneObject("AudioSource");
                source.AddComponent(new AudioSource(), audio => audio.OutputAudioMixerGroup = Mixer.Master);
                return source;
            }),
        };
        Test.World.Load(System);
    }

    public TestWorld Test { get; } = new();

    public AudioMixer Mixer { get; } = new() { name = "Mixer" };

    public AudioSystem System { get; }

    /// <summary>The live audio sources of the world.</summary>
    public List<AudioSource> Sources => Test.World.FindAll<AudioSource>();

    /// <summary>
    /// The length is rounded, so float error in the product cannot drop a sample: 1 s gives 100
    /// samples.
    /// </summary>
    public static AudioClip Clip(string name, float seconds) => new(name, new float[(int)MathF.Round(seconds * SampleRate)], 1, SampleRate);

    /// <summary>
    /// A NaN maximum means none was given; both ends then equal the pitch and it cannot vary.
    /// Entry(clip, 0.5f, 2f) gives the range 0.5 to 2.
    /// </summary>
    public static ClipData Entry(AudioClip clip, float pitch = 1f, float maxPitch = float.NaN) => new(clip)
    {
        volumeRange = new Vector2(0.2f, 1f),
        pitchRange = new Vector2(pitch, float.IsNaN(maxPitch) ? pitch : maxPitch),
    };

    public AudioData Sound(string name, bool lasting, bool loop = false, string channel = "", params Sounds[] sounds) => new()
    {
        name = name,
        audioSystem = System,
        useDifferentAudioSource = lasting,
        isLoop = loop,
        mixerChannel = channel,
        sounds = sounds,
    };

    public AudioData Sound(string name, bool lasting, params ClipData[] clips) => Sound(name, lasting, sounds: new Sounds { clips = clips });

    public void Dispose() => Test.Dispose();
}
