using Kestrow.Systems.Utility;
using Zintra3D.Systems.Audio;

namespace Kestrow.Systems.Audio;

/// <summary>
/// A sound of the game that anything can play or stop with one call. It plays nothing itself: the
/// audio system makes, reuses and destroys the audio sources of its clips. Entry 0 is the default.
/// </summary>
public sealed class AudioData : Asset
{
    internal AudioSystem? audioSystem;

    public Sounds[] sounds = [];

    /// <summary>The mixer group new sources are routed to; empty: the template's group.</summary>
    public string mixerChannel = "";

    /// <summary>True: each clip has one lasting source, restarted on every play. False: every play makes a temporary source.</summary>
    public bool useDifferentAudioSource;

    public bool isLoop;

    public void Play() => ConfiguredSystem?.PlayAudioData(this, WithOwnRandom(0));

    public void Play(string langKey) => ConfiguredSystem?.PlayAudioData(this, WithOwnRandom(GetSoundsIndex(langKey)));

    public void Stop() => ConfiguredSystem?.StopAudioData(this, 0);

    public void Stop(string langKey)
    {
        if (!useDifferentAudioSource)
        {
            Log.Error("You are trying to stop a sound that does not using a different audio source every time");
        }

        ConfiguredSystem?.StopAudioData(this, GetSoundsIndex(langKey));
    }

    /// <summary>The audio system, or none with an error when the content did not set one.</summary>
    private AudioSystem? ConfiguredSystem
    {
        get
        {
            if (audioSystem is null)
            {
                Log.Error("The sound " + name + " has no audio system");
            }

            return audioSystem;
        }
    }

    /// <summary>
    /// Has the clips of entry <paramref name="index"/> draw their volume and pitch from this sound's
    /// own world, also when it is played outside that world's frame; returns the index.
    /// </summary>
    private int WithOwnRandom(int index)
    {
        if (IsLoaded && index >= 0 && index < sounds.Length)
        {
            foreach (var clip in sounds[index].clips)
            {
                if (clip is not null)
                {
                    clip.random = World.Random;
                }
            }
        }

        return index;
    }

    private int GetSoundsIndex(string langKey)
    {
        for (var i = 0; i < sounds.Length; i++)
        {
            if (string.Equals(sounds[i].langKey, langKey, StringComparison.Ordinal))
            {
                return i;
            }
        }

        Log.Error("The sound with lang key " + langKey + " does not exist");
        return 0;
    }
}
