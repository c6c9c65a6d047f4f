using Kestrow.Systems.Audio;

/// <summary>
/// The step of sweeping the floor: the broom, steered by its joystick, moves only while the step is
/// unlocked and pushes the trash pieces about; the step is done when every piece is swept out. The
/// sweeping sound plays while the broom moves. A piece gone before the step is unlocked still counts,
/// once, when it is.
/// </summary>
public sealed class BroomCleaning : CleaningProcess
{
    internal JoystickMovement? _broom;

    /// <summary>The sweeping loop.</summary>
    internal AudioData? _audio;

    internal TrashPiece[] _trash = [];

    /// <summary>Pieces swept out so far.</summary>
    private int _piecesCounter;
    private bool _stepReported;
    private Action? _onPieceGone;
    private Action? _playAudio;
    private Action? _stopAudio;

    public override void Lock()
    {
        base.Lock();
        StopBroom();
    }

    public override void Unlock()
    {
        base.Unlock();
        Report();
        if (_broom is not null && !IsDone)
        {
            _broom.Enabled = true;
        }
    }

    public override Transform? GetTransform() => _broom?.Transform;

    protected override void OnCreated()
    {
        _onPieceGone = CheckForCompletion;
        _playAudio = PlayAudio;
        _stopAudio = StopAudio;
    }

    protected override void OnEnabled()
    {
        foreach (var piece in _trash)
        {
            if (piece is not null)
            {
                piece.onGone += _onPieceGone;
            }
        }

        if (_broom is not null)
        {
            _broom.OnStartMove += _playAudio;
            _broom.OnStopMove += _stopAudio;
        }
    }

    protected override void OnDisabled()
    {
        foreach (var piece in _trash)
        {
            if (piece is not null)
            {
                piece.onGone -= _onPieceGone;
            }
        }

        if (_broom is not null)
        {
            _broom.OnStartMove -= _playAudio;
            _broom.OnStopMove -= _stopAudio;
        }

        // A room put away while the broom moves takes its sweeping sound with it.
        StopAudio();
    }

    public override void ResetForReplay()
    {
        base.ResetForReplay();
        _piecesCounter = 0;
        _stepReported = false;
    }

    /// <summary>A piece is gone. Pieces the room's own going takes do not count.</summary>
    private void CheckForCompletion()
    {
        if (!SceneObject.IsAlive)
        {
            return;
        }

        _piecesCounter++;
        Report();
    }

    private void Report()
    {
        if (!IsUnlocked || IsDone || (_piecesCounter == 0 && _trash.Length > 0))
        {
            return;
        }

        if (!_stepReported)
        {
            _stepReported = true;
            ReportStepComplete();
        }

        if (_piecesCounter >= _trash.Length)
        {
            ReportComplete();
            StopBroom();
        }
    }

    /// <summary>The broom stops (which stops the sound) and no press moves it any more.</summary>
    private void StopBroom()
    {
        if (_broom is null)
        {
            return;
        }

        _broom.OnPointerUp();
        _broom.Enabled = false;
    }

    private void PlayAudio() => _audio?.Play();

    private void StopAudio() => _audio?.Stop();
}
