using System.Collections;
using System.Numerics;
using Kestrow.Systems.Audio;
using Kestrow.Systems.Core;
using Kestrow.Systems.Utility;

namespace Zintra3D.Systems.Audio;

/// <summary>
/// Makes, reuses and destroys the audio sources of the sound assets, at most one per clip, under the
/// scene object "AudioSourcesParent". A lasting source (<see cref="AudioData.useDifferentAudioSource"/>)
/// is restarted on every play and lives until it is stopped; a temporary one is made for one play,
/// refused while its clip still plays, and destroyed once its clip has played through at its pitch.
/// </summary>
public sealed class AudioSystem : KestrowSystem
{
    /// <summary>Every new source is a copy of this; without one, a source with default settings is made.</summary>
    internal Template? audioSourceTemplate;

    /// <summary>The mixer whose groups the sound assets' channels name.</summary>
    internal AudioMixer? audioMixer;

    /// <summary>The source that currently plays each clip.</summary>
    public Dictionary<AudioClip, AudioSource> audioSources = [];

    private Transform? _audioSourcesParent;

    /// <summary>
    /// Destroys every source made so far (also those made before the first initialisation, at the root
    /// of the scene, which would otherwise play on out of reach) and the holder of an earlier
    /// initialisation, makes a new holder and reports ready.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        DestroyAllSources();
        audioSources.Clear();
        if (_audioSourcesParent is not null && _audioSourcesParent.SceneObject.IsAlive)
        {
            World.Destroy(_audioSourcesParent.SceneObject);
        }

        _audioSourcesParent = World.CreateObject("AudioSourcesParent").Transform;
        onSystemInitialized.Fire();
    }

    /// <summary>Plays entry <paramref name="element"/> of <paramref name="audioData"/> on a routine and returns at once.</summary>
    public void PlayAudioData(AudioData audioData, int element)
    {
        if (EntryOf(audioData, element) is { } entry)
        {
            World.Routines.Start(PlayRoutine(audioData, entry));
        }
    }

    /// <summary>Destroys the sources of every clip of the entry; clips that play nothing are skipped.</summary>
    public void StopAudioData(AudioData audioData, int element)
    {
        if (EntryOf(audioData, element) is not { } entry)
        {
            return;
        }

        foreach (var clipData in entry.clips)
        {
            if (clipData.clip is not null && audioSources.Remove(clipData.clip, out var source))
            {
                DestroySource(source);
            }
        }
    }

    public void StopAll()
    {
        DestroyAllSources();
        audioSources = [];
    }

    /// <summary>The lifetime of a temporary source: its clip's length at its pitch (a held source, pitch 0, lasts the length).</summary>
    internal static float Lifetime(AudioClip clip, float pitch)
    {
        var rate = MathF.Abs(pitch);
        return rate > 0f ? clip.Length / rate : clip.Length;
    }

    private IEnumerator PlayRoutine(AudioData audioData, Sounds entry)
    {
        var clipData = entry.clips[UtilityRandom.Index(entry.clips.Length)];
        var clip = clipData.clip;
        if (clip is null)
        {
            Log.Error("The sound " + audioData.name + " has an entry without a clip");
            yield break;
        }

        if (audioData.useDifferentAudioSource)
        {
            if (!TryGetLiveSource(clip, out var lasting))
            {
                lasting = InstantiateAudioSource(clip);
                lasting.Loop = audioData.isLoop;
                SetMixer(lasting, audioData.mixerChannel);
                audioSources[clip] = lasting;
            }

            lasting.Volume = clipData.Volume;
            lasting.Pitch = clipData.Pitch;
            lasting.Play();
            yield break;
        }

        if (TryGetLiveSource(clip, out _))
        {
            yield break;
        }

        var source = InstantiateAudioSource(clip);
        source.Volume = clipData.Volume;
        source.Pitch = clipData.Pitch;
        source.Loop = audioData.isLoop;
        audioSources[clip] = source;
        SetMixer(source, audioData.mixerChannel);
        source.Play();
        if (audioData.isLoop)
        {
            yield break;
        }

        yield return new WaitSeconds(Lifetime(clip, source.Pitch));

        // A stop may have destroyed this source meanwhile and a newer one may play the clip now: only this one goes.
        if (audioSources.TryGetValue(clip, out var current) && current == source)
        {
            audioSources.Remove(clip);
        }

        DestroySource(source);
    }

    /// <summary>The clip's source, if it is still alive; an entry whose source is gone (its scene was unloaded) is dropped.</summary>
    private bool TryGetLiveSource(AudioClip clip, out AudioSource source)
    {
        if (audioSources.TryGetValue(clip, out source!))
        {
            if (source.SceneObject.IsAlive)
            {
                return true;
            }

            audioSources.Remove(clip);
        }

        return false;
    }

    private AudioSource InstantiateAudioSource(AudioClip clip)
    {
        var parent = _audioSourcesParent is not null && _audioSourcesParent.SceneObject.IsAlive ? _audioSourcesParent : null;
        AudioSource source;
        if (audioSourceTemplate is null)
        {
            source = World.CreateObject("AudioSource", parent).AddComponent<AudioSource>();
        }
        else
        {
            var copy = World.Instantiate(audioSourceTemplate, parent?.Position ?? Vector3.Zero, Quaternion.Identity, parent);
            source = copy.GetComponent<AudioSource>() ?? copy.AddComponent<AudioSource>();
        }

        source.Clip = clip;
        return source;
    }

    /// <summary>Routes the source to the first group matching the channel; an empty channel, or one no group matches, keeps the template's.</summary>
    private void SetMixer(AudioSource source, string mixerChannel)
    {
        if (string.IsNullOrEmpty(mixerChannel))
        {
            return;
        }

        var groups = audioMixer?.FindMatchingGroups(mixerChannel) ?? [];
        if (groups.Length == 0)
        {
            Log.Warning("No audio mixer group matches " + mixerChannel);
            return;
        }

        source.OutputAudioMixerGroup = groups[0];
    }

    private void DestroyAllSources()
    {
        foreach (var source in audioSources.Values)
        {
            DestroySource(source);
        }
    }

    private void DestroySource(AudioSource source)
    {
        if (source.SceneObject.IsAlive)
        {
            World.Destroy(source.SceneObject);
        }
    }

    /// <summary>The entry to play or stop; an asset without it is a content error, logged, and nothing happens.</summary>
    private static Sounds? EntryOf(AudioData audioData, int element)
    {
        if (element >= 0 && element < audioData.sounds.Length && audioData.sounds[element].clips.Length > 0)
        {
            return audioData.sounds[element];
        }

        Log.Error("The sound " + audioData.name + " has no clips in entry " + element);
        return null;
    }
}
