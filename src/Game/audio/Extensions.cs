namespace Zintra3D.Systems.Audio;

/// <summary>Chainable setters of an audio source: each sets one property (or starts playing) and returns the source.</summary>
public static class Extensions
{
    public static AudioSource SetVolume(this AudioSource source, float volume)
    {
        source.Volume = volume;
        return source;
    }

    public static AudioSource SetPitch(this AudioSource source, float pitch)
    {
        source.Pitch = pitch;
        return source;
    }

    public static AudioSource SetLoop(this AudioSource source, bool loop)
    {
        source.Loop = loop;
        return source;
    }

    public static AudioSource PlayAudioSource(this AudioSource source)
    {
        source.Play();
        return source;
    }
}
