using Kestrow.Systems.UI;

/// <summary>
/// Plays the background music: the menus' tune while one of <see cref="_menuStates"/> is current,
/// the tune of play in <see cref="_playStates"/>; any other state (a pop-up such as the pause, a
/// screen opened from the menus) keeps what plays. A change of tune fades the old one out and the new
/// one in over <see cref="_fadeSeconds"/> of unscaled time, so a paused game still fades; a tune faded
/// out stops and starts from its beginning the next time. The player draws no random numbers, so
/// music changes nothing in a seeded run.
/// </summary>
public sealed class MusicPlayer : Component
{
    internal UISystem? _system;

    internal MusicTrack? _menuTrack;

    internal MusicTrack? _playTrack;

    internal List<UIState> _menuStates = [];

    internal List<UIState> _playStates = [];

    /// <summary>The volume of a tune at full music volume.</summary>
    internal float _level = 0.8f;

    internal float _fadeSeconds = 1f;

    private Action<UIState>? _onStateChanged;
    private MusicTrack? _wanted;

    /// <summary>The tune playing or fading in, or none.</summary>
    public MusicTrack? Current => _wanted;

    protected override void OnEnabled()
    {
        if (_system is null)
        {
            return;
        }

        _onStateChanged ??= OnStateChanged;
        _system.onStateChanged += _onStateChanged;
        if (_system.CurrentState is { } state)
        {
            OnStateChanged(state);
        }
    }

    protected override void OnDisabled()
    {
        if (_system is not null && _onStateChanged is not null)
        {
            _system.onStateChanged -= _onStateChanged;
        }

        _wanted = null;
        _menuTrack?.Stop();
        _playTrack?.Stop();
    }

    protected override void OnUpdate()
    {
        var step = _fadeSeconds > 0f ? World.Clock.UnscaledDeltaTime * _level / _fadeSeconds : _level;
        Fade(_menuTrack, step);
        Fade(_playTrack, step);
    }

    private void OnStateChanged(UIState state)
    {
        if (_menuStates.Contains(state))
        {
            _wanted = _menuTrack;
        }
        else if (_playStates.Contains(state))
        {
            _wanted = _playTrack;
        }
    }

    /// <summary>Moves a tune's volume one step toward its target: up to the level if it is wanted, else down to silence, where it stops.</summary>
    private void Fade(MusicTrack? track, float step)
    {
        if (track is null)
        {
            return;
        }

        if (track == _wanted)
        {
            if (!track.IsPlaying)
            {
                track.Volume = 0f;
                track.Play();
            }

            if (track.Volume < _level)
            {
                track.Volume = MathF.Min(_level, track.Volume + step);
            }
        }
        else if (track.IsPlaying)
        {
            track.Volume = MathF.Max(0f, track.Volume - step);
            if (track.Volume <= 0f)
            {
                track.Stop();
            }
        }
    }
}
