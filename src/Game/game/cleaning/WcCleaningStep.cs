using System.Numerics;
using Kestrow.Systems.Audio;

/// <summary>
/// One tool of the toilet step (the bottle or the brush): steered by its joystick while unlocked, it
/// is done once it has travelled <see cref="_targetDistance"/>. Any movement counts, a push by the
/// physics included, but only while the tool is unlocked; its sound plays while it moves.
/// </summary>
public sealed class WcCleaningStep : CleaningProcess
{
    /// <summary>World units travelled so far; normally 0 to start with.</summary>
    internal float _distanceTravelled;

    /// <summary>World units to travel.</summary>
    internal float _targetDistance;

    internal JoystickMovement? _joystickMovement;

    internal AudioData? _audio;

    private Vector3 _lastPosition;

    /// <summary>What <see cref="_distanceTravelled"/> was set to in the room as built.</summary>
    private float _startDistance;
    private Action? _playAudio;
    private Action? _stopAudio;

    public override void Lock()
    {
        base.Lock();
        if (_joystickMovement is not null)
        {
            _joystickMovement.OnPointerUp();
            _joystickMovement.Enabled = false;
        }
    }

    public override void Unlock()
    {
        base.Unlock();
        _lastPosition = Transform.Position;
        if (_joystickMovement is not null && !IsDone)
        {
            _joystickMovement.Enabled = true;
        }
    }

    public override Transform? GetTransform() => Transform;

    protected override void OnCreated()
    {
        _startDistance = _distanceTravelled;
        _playAudio = PlayAudio;
        _stopAudio = StopAudio;
    }

    protected override void OnEnabled()
    {
        if (_joystickMovement is not null)
        {
            _joystickMovement.OnStartMove += _playAudio;
            _joystickMovement.OnStopMove += _stopAudio;
        }
    }

    protected override void OnDisabled()
    {
        if (_joystickMovement is not null)
        {
            _joystickMovement.OnStartMove -= _playAudio;
            _joystickMovement.OnStopMove -= _stopAudio;
        }

        // A tool put away while it moves takes its sound with it.
        StopAudio();
    }

    protected override void OnStarted() => _lastPosition = Transform.Position;

    public override void ResetForReplay()
    {
        base.ResetForReplay();
        _distanceTravelled = _startDistance;
        _lastPosition = Transform.Position;
    }

    protected override void OnUpdate()
    {
        var position = Transform.Position;
        if (!IsUnlocked || IsDone)
        {
            _lastPosition = position;
            return;
        }

        _distanceTravelled += Vector3.Distance(position, _lastPosition);
        _lastPosition = position;
        if (_distanceTravelled >= _targetDistance)
        {
            ReportComplete();
            StopAudio();
        }
    }

    private void PlayAudio() => _audio?.Play();

    private void StopAudio() => _audio?.Stop();
}
