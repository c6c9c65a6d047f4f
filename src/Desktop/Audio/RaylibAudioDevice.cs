using HotelEngine.Audio;
using HotelEngine.Services;
using Raylib_cs;

namespace HotelDesktop.Audio;

/// <summary>
/// The sound card, through raylib. Each clip is loaded once into a sound built from its samples in
/// memory; every voice is an alias of that sound, so a clip can play over itself. Aliases are made
/// when more voices of a clip play at once than ever before and reused after: a frame of the game
/// allocates nothing here.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>Raylib wants a positive pitch; a held source (pitch 0) plays this slowly instead.</summary>
    private const float SlowestPitch = 0.01f;

    private readonly PlatformLog _log;
    private readonly Dictionary<AudioClip, LoadedClip> _clips = [];
    private readonly List<Voice> _voices = [];

    private RaylibAudioDevice(PlatformLog log) => _log = log;

    /// <summary>Opens the sound card; null, said once in the log, when there is none: the game then runs silent.</summary>
    public static RaylibAudioDevice? TryOpen(PlatformLog log)
    {
        // Without a sound card ALSA and raylib each say so at length; the one line below is enough.
        AlsaErrors.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudioDevice(log);
        }

        log.Warning("No audio device: the game runs silent");
        return null;
    }

    public void Load(AudioClip clip)
    {
        if (_clips.ContainsKey(clip))
        {
            return;
        }

        var sound = LoadSound(clip);
        var valid = Raylib.IsSoundValid(sound);
        if (!valid)
        {
            _log.Warning($"Sound '{clip.Name}' could not be loaded: it plays silent");
        }

        _clips[clip] = new LoadedClip(sound, valid);
    }

    public int Play(AudioClip clip, float volume, float pitch)
    {
        Load(clip);
        var loaded = _clips[clip];
        if (!loaded.Valid)
        {
            return 0;
        }

        var voice = FreeVoiceOf(loaded);
        if (voice == 0)
        {
            return 0;
        }

        var sound = _voices[voice - 1].Sound;
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(sound, MathF.Max(pitch, SlowestPitch));
        Raylib.PlaySound(sound);
        _voices[voice - 1].InUse = true;
        return voice;
    }

    public void Stop(int voice)
    {
        if (VoiceAt(voice) is { } playing)
        {
            Raylib.StopSound(playing.Sound);
            playing.InUse = false;
        }
    }

    public void Pause(int voice)
    {
        if (VoiceAt(voice) is { } playing)
        {
            Raylib.PauseSound(playing.Sound);
        }
    }

    public void Resume(int voice)
    {
        if (VoiceAt(voice) is { } playing)
        {
            Raylib.ResumeSound(playing.Sound);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (VoiceAt(voice) is { } playing)
        {
            Raylib.SetSoundVolume(playing.Sound, Math.Clamp(volume, 0f, 1f));
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (VoiceAt(voice) is { } playing)
        {
            Raylib.SetSoundPitch(playing.Sound, MathF.Max(pitch, SlowestPitch));
        }
    }

    public void Dispose()
    {
        foreach (var voice in _voices)
        {
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
        }

        foreach (var loaded in _clips.Values)
        {
            if (loaded.Valid)
            {
                Raylib.UnloadSound(loaded.Sound);
            }
        }

        _voices.Clear();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>Copies the clip's samples into a raylib wave (32-bit float) and makes a sound of it.</summary>
    private static unsafe Sound LoadSound(AudioClip clip)
    {
        var samples = clip.Samples;
        var data = (float*)Raylib.MemAlloc((uint)(samples.Length * sizeof(float)));
        samples.CopyTo(new Span<float>(data, samples.Length));
        var wave = new Wave
        {
            SampleCount = (uint)clip.FrameCount,
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 32,
            Channels = (uint)clip.Channels,
            Data = data,
        };
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }

    /// <summary>A voice of the clip that is not in use, made as a new alias if every one is; 0 if none can be made.</summary>
    private int FreeVoiceOf(LoadedClip loaded)
    {
        foreach (var voice in loaded.Voices)
        {
            if (!_voices[voice - 1].InUse)
            {
                return voice;
            }
        }

        // Never alias a sound that is not valid: raylib crashes on it.
        var alias = Raylib.LoadSoundAlias(loaded.Sound);
        if (!Raylib.IsSoundValid(alias))
        {
            return 0;
        }

        _voices.Add(new Voice(alias));
        loaded.Voices.Add(_voices.Count);
        return _voices.Count;
    }

    private Voice? VoiceAt(int voice) => voice > 0 && voice <= _voices.Count ? _voices[voice - 1] : null;

    private sealed class LoadedClip(Sound sound, bool valid)
    {
        public Sound Sound { get; } = sound;

        public bool Valid { get; } = valid;

        /// <summary>The voices made for this clip.</summary>
        public List<int> Voices { get; } = [];
    }

    private sealed class Voice(Sound sound)
    {
        public Sound Sound { get; } = sound;

        public bool InUse { get; set; }
    }
}
