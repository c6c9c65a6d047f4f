using Kestrow.Systems.Utility;

/// <summary>
/// Plays a <see cref="MusicTune"/> round after round without a seam, on two audio sources that take
/// turns: when the leading source reaches the end of the tune's loop, the other starts the clip from
/// its beginning, and the first rings out its tail under it and stops at the clip's end. Both sources
/// play through the music's mixer group, so the music volume scales them. The tune is made off the
/// main thread at start-up; a track asked to play before it is ready starts on the first frame after.
/// </summary>
public sealed class MusicTrack : Component
{
    internal Task<MusicTune>? _tune;

    /// <summary>The two sources of the tune, neither looped.</summary>
    internal AudioSource[] _voices = [];

    private AudioSource? _lead;
    private float _volume = 1f;
    private bool _playing;

    /// <summary>True from <see cref="Play"/> to <see cref="Stop"/>, also while the tune is still being made.</summary>
    public bool IsPlaying => _playing;

    /// <summary>Rounds started since <see cref="Play"/>, the first included.</summary>
    public int Rounds { get; private set; }

    /// <summary>The volume of the tune; the source still ringing out follows it too.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = value;
            foreach (var voice in _voices)
            {
                voice.Volume = value;
            }
        }
    }

    /// <summary>Plays the tune from its beginning.</summary>
    public void Play()
    {
        Stop();
        _playing = true;
        StartWhenReady();
    }

    public void Stop()
    {
        foreach (var voice in _voices)
        {
            voice.Stop();
        }

        _playing = false;
        _lead = null;
        Rounds = 0;
    }

    protected override void OnDisabled() => Stop();

    protected override void OnUpdate()
    {
        if (!_playing)
        {
            return;
        }

        if (_lead is null)
        {
            StartWhenReady();
            return;
        }

        // A frame longer than the tail may have let the leading source run to its end.
        if (_lead.Time >= _tune!.Result.LoopSeconds || (!_lead.IsPlaying && !_lead.IsPaused))
        {
            StartRound(_voices.Length > 1 && _lead == _voices[0] ? _voices[1] : _voices[0]);
        }
    }

    private void StartWhenReady()
    {
        if (_tune is { IsFaulted: true })
        {
            Log.Error("The music " + SceneObject.Name + " could not be made: " + _tune.Exception!.GetBaseException().Message);
            _tune = null;
        }

        if (_tune is { IsCompletedSuccessfully: true } && _voices.Length > 0)
        {
            StartRound(_voices[0]);
        }
    }

    private void StartRound(AudioSource voice)
    {
        voice.Clip = _tune!.Result.Clip;
        voice.Loop = false;
        voice.Volume = _volume;
        voice.Play();
        _lead = voice;
        Rounds++;
    }
}
