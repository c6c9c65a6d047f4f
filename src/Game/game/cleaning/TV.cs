using System.Numerics;
using Kestrow.Systems.Audio;
using Kestrow.Systems.Utility;

/// <summary>
/// The crooked television of a cleaning scene: a tap turns <see cref="_mesh"/> straight (local
/// rotation 0, 0, 0, the shortest way) over <see cref="_duration"/> seconds. A tap while it turns does nothing.
/// The tween is made with the room, stopped, and played at the first tap of each session.
/// </summary>
public sealed class TV : CleaningObject
{
    internal Transform? _mesh;

    internal AudioData? _audio;

    internal float _duration;

    private Tween? _tween;
    private Action? _raiseComplete;

    protected override void OnCreated()
    {
        _raiseComplete = () => onComplete.Fire();
        _tween = _mesh?.TweenLocalRotation(Vector3.Zero, _duration).SetLink(SceneObject).OnComplete(_raiseComplete);
        _tween?.Kill();
    }

    /// <summary>A room put away mid-turn leaves the set as it is.</summary>
    protected override void OnDisabled() => _tween?.Kill();

    public override void Interact()
    {
        if (_tween is { IsPlaying: true })
        {
            return;
        }

        _audio?.Play();
        onStepComplete.Fire();
        if (_tween is null)
        {
            _raiseComplete!();
            return;
        }

        _tween.Restart();
    }
}
