using System.Numerics;
using Kestrow.Systems.Audio;
using Kestrow.Systems.Core;
using Kestrow.Systems.Utility;

namespace Zintra3D.Systems.Audio;

/// <summary>
/// Makes, reuses and destroys the audio sources of the sound assets, at most one per clip, under the
/// scene object "AudioSourcesParent". A lasting source (<see cref="AudioData.useDifferentAudioSource"/>)
/// is restarted on every play and plays until it is stopped, then is hidden for the clip's next play;
/// a temporary one serves one play,
/// refused while its clip still plays, and ends once its clip has played through at its pitch. A
/// clip's temporary source is hidden when its play ends and serves the clip's next play. The sources
/// of every loaded sound's clips are made, hidden, and their channels' groups looked up as the system
/// initialises, so playing sounds makes nothing new.
/// </summary>
public sealed class AudioSystem : KestrowSystem
{
    /// <summary>Every new source is a copy of this; without one, a source with default settings is made.</summary>
    internal Template? audioSourceTemplate;

    /// <summary>The mixer whose groups the sound assets' channels name.</summary>
    internal AudioMixer? audioMixer;

    /// <summary>The source that currently plays each clip.</summary>
    public Dictionary<AudioClip, AudioSource> audioSources = [];

    private readonly Dictionary<AudioClip, TemporarySource> _temporary = [];
    private readonly Dictionary<string, AudioMixerGroup?> _groupOfChannel = [];
    private int _groupsSeen = -1;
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
        PrepareSources();
        onSystemInitialized.Fire();
    }

    /// <summary>Plays entry <paramref name="element"/> of <paramref name="audioData"/> on a routine and returns at once.</summary>
    public void PlayAudioData(AudioData audioData, int element)
    {
        if (EntryOf(audioData, element) is { } entry)
        {
            PlayEntry(audioData, entry);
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
                ReleaseSource(clipData.clip, source);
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

    private void PlayEntry(AudioData audioData, Sounds entry)
    {
        var clipData = entry.clips[UtilityRandom.Index(entry.clips.Length)];
        var clip = clipData.clip;
        if (clip is null)
        {
            Log.Error("The sound " + audioData.name + " has an entry without a clip");
            return;
        }

        if (audioData.useDifferentAudioSource)
        {
            if (!TryGetLiveSource(clip, out var lasting))
            {
                lasting = TemporaryOf(clip).Take();
                lasting.Loop = audioData.isLoop;
                SetMixer(lasting, audioData.mixerChannel);
                audioSources[clip] = lasting;
            }

            lasting.Volume = clipData.Volume;
            lasting.Pitch = clipData.Pitch;
            lasting.Play();
            return;
        }

        if (TryGetLiveSource(clip, out _))
        {
            return;
        }

        var temporary = TemporaryOf(clip);
        var source = temporary.Take();
        source.Volume = clipData.Volume;
        source.Pitch = clipData.Pitch;
        source.Loop = audioData.isLoop;
        audioSources[clip] = source;
        SetMixer(source, audioData.mixerChannel);
        source.Play();
        if (!audioData.isLoop)
        {
            temporary.EndIn(Lifetime(clip, source.Pitch));
        }
    }

    /// <summary>Makes the hidden source of every clip of the sounds this system plays, and finds the groups of their channels.</summary>
    private void PrepareSources()
    {
        foreach (var asset in World.Assets.Loaded)
        {
            if (asset is not AudioData audioData || audioData.audioSystem != this)
            {
                continue;
            }

            foreach (var entry in audioData.sounds)
            {
                foreach (var clipData in entry.clips)
                {
                    if (clipData?.clip is { } clip && TemporaryOf(clip).Source is not { SceneObject.IsAlive: true })
                    {
                        TemporaryOf(clip).Take();
                        TemporaryOf(clip).PutAway();
                    }
                }
            }

            if (!string.IsNullOrEmpty(audioData.mixerChannel))
            {
                GroupOf(audioData.mixerChannel);
            }
        }

        audioSources.EnsureCapacity(_temporary.Count);
    }

    /// <summary>The keeper of <paramref name="clip"/>'s temporary source, made when the system initialises or at the clip's first play.</summary>
    private TemporarySource TemporaryOf(AudioClip clip)
    {
        if (!_temporary.TryGetValue(clip, out var temporary))
        {
            temporary = new TemporarySource(World, clip, InstantiateAudioSource, EndTemporaryPlay);
            _temporary.Add(clip, temporary);
        }

        return temporary;
    }

    /// <summary>A temporary play has run through: its clip can play again, on the same source.</summary>
    private void EndTemporaryPlay(TemporarySource temporary)
    {
        if (temporary.Source is { } source && audioSources.TryGetValue(temporary.Clip, out var current) && current == source)
        {
            audioSources.Remove(temporary.Clip);
        }

        temporary.PutAway();
    }

    /// <summary>A clip's temporary source is put away for its next play; any other source is destroyed.</summary>
    private void ReleaseSource(AudioClip clip, AudioSource source)
    {
        if (_temporary.TryGetValue(clip, out var temporary) && temporary.Source == source)
        {
            temporary.PutAway();
            return;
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

        if (GroupOf(mixerChannel) is not { } group)
        {
            Log.Warning("No audio mixer group matches " + mixerChannel);
            return;
        }

        source.OutputAudioMixerGroup = group;
    }

    /// <summary>The first group matching the channel, looked up once per channel while the mixer's groups stay the same.</summary>
    private AudioMixerGroup? GroupOf(string mixerChannel)
    {
        if (audioMixer is null)
        {
            return null;
        }

        if (_groupsSeen != audioMixer.Groups.Count)
        {
            _groupOfChannel.Clear();
            _groupsSeen = audioMixer.Groups.Count;
        }

        if (!_groupOfChannel.TryGetValue(mixerChannel, out var group))
        {
            var groups = audioMixer.FindMatchingGroups(mixerChannel);
            group = groups.Length > 0 ? groups[0] : null;
            _groupOfChannel.Add(mixerChannel, group);
        }

        return group;
    }

    private void DestroyAllSources()
    {
        foreach (var source in audioSources.Values)
        {
            DestroySource(source);
        }

        foreach (var temporary in _temporary.Values)
        {
            temporary.Discard();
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
