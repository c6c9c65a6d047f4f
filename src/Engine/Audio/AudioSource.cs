namespace HotelEngine.Audio;

/// <summary>
/// Plays a clip through the world's audio device, at a volume scaled by its output mixer group and
/// at a pitch (the speed: 2 plays twice as fast, so a clip lasts half as long; a negative pitch
/// plays at its size). The source keeps the playhead itself, on the world's unscaled clock, as the
/// sound card does: a time scale of 0 (a pause menu) does not hold a sound. The playhead moves from
/// the frame after <see cref="Play"/>; a clip that is not looped stops at its end, a looped one
/// starts again. Disabling or destroying the source stops it; pausing the application pauses it.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private AudioMixerGroup? _output;
    private float _volume = 1f;
    private float _pitch = 1f;
    private PlayState _state;
    private int _voice;
    private float _sentVolume;
    private long _playFrame;
    private bool _pausedByApplication;

    private enum PlayState
    {
        Stopped,
        Playing,
        Paused,
    }

    /// <summary>The clip to play; changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (value != _clip)
            {
                Stop();
                _clip = value;
            }
        }
    }

    /// <summary>A linear gain from 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = AudioLevels.ClampVolume(value);
            SendVolume();
        }
    }

    /// <summary>The speed of playing, from -3 to 3; 1 as recorded.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = AudioLevels.ClampPitch(value);
            if (_voice != 0)
            {
                World.AudioDevice.SetPitch(_voice, PlaybackRate);
            }
        }
    }

    public bool Loop { get; set; }

    /// <summary>The mixer group the source plays through; none: straight out.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup
    {
        get => _output;
        set
        {
            _output = value;
            SendVolume();
        }
    }

    /// <summary>True from <see cref="Play"/> until the clip ends or the source is stopped; false while paused.</summary>
    public bool IsPlaying => _state == PlayState.Playing;

    public bool IsPaused => _state == PlayState.Paused;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>The clip's seconds that one second of playing covers.</summary>
    private float PlaybackRate => MathF.Abs(_pitch);

    private float EffectiveVolume => _volume * (_output?.EffectiveVolume ?? 1f);

    /// <summary>Plays the clip from its start (a playing source starts again). A source without a clip, or disabled, plays nothing.</summary>
    public void Play()
    {
        if (_clip is null || !SceneObject.IsAlive || !IsActiveAndEnabled)
        {
            return;
        }

        var device = World.AudioDevice;
        EndVoice();
        device.Load(_clip);
        _sentVolume = EffectiveVolume;
        _voice = device.Play(_clip, _sentVolume, PlaybackRate);
        _state = PlayState.Playing;
        _pausedByApplication = false;
        _playFrame = World.Clock.FrameCount;
        Time = 0f;
    }

    public void Stop()
    {
        EndVoice();
        _state = PlayState.Stopped;
        _pausedByApplication = false;
        Time = 0f;
    }

    /// <summary>Holds a playing source where it is, until <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        if (_state != PlayState.Playing)
        {
            return;
        }

        _state = PlayState.Paused;
        if (_voice != 0 && !_pausedByApplication)
        {
            World.AudioDevice.Pause(_voice);
        }
    }

    public void UnPause()
    {
        if (_state != PlayState.Paused)
        {
            return;
        }

        _state = PlayState.Playing;
        _playFrame = World.Clock.FrameCount;
        if (_voice != 0 && !_pausedByApplication)
        {
            World.AudioDevice.Resume(_voice);
        }
    }

    protected internal override void OnUpdate()
    {
        if (_state != PlayState.Playing || _clip is null || World.Clock.FrameCount == _playFrame)
        {
            return;
        }

        SendVolume();
        Time += World.Clock.UnscaledDeltaTime * PlaybackRate;
        var length = _clip.Length;
        if (Time < length)
        {
            return;
        }

        if (!Loop || length <= 0f)
        {
            Stop();
            return;
        }

        Time %= length;
        if (_voice != 0)
        {
            var device = World.AudioDevice;
            device.Stop(_voice);
            _voice = device.Play(_clip, _sentVolume, PlaybackRate);
        }
    }

    protected internal override void OnDisabled() => Stop();

    protected internal override void OnPause(bool paused)
    {
        if (_voice == 0 || paused == _pausedByApplication)
        {
            return;
        }

        _pausedByApplication = paused;
        if (_state != PlayState.Playing)
        {
            return;
        }

        if (paused)
        {
            World.AudioDevice.Pause(_voice);
        }
        else
        {
            World.AudioDevice.Resume(_voice);
        }
    }

    /// <summary>Tells the device the volume when it changed (by the source or by its mixer groups).</summary>
    private void SendVolume()
    {
        if (_voice == 0)
        {
            return;
        }

        var volume = EffectiveVolume;
        if (volume != _sentVolume)
        {
            _sentVolume = volume;
            World.AudioDevice.SetVolume(_voice, volume);
        }
    }

    private void EndVoice()
    {
        if (_voice != 0)
        {
            World.AudioDevice.Stop(_voice);
            _voice = 0;
        }
    }
}
