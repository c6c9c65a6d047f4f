using Kestrow.Systems.Utility;
using Kestrow.Systems.Audio;

/// <summary>
/// The rumpled bed of a cleaning scene: a tap flattens the blanket, its blend shape 0 going to 0
/// over <see cref="_duration"/> seconds. A tap while it is flattening does nothing. The tween is made
/// with the room, stopped, and played at the first tap of each session.
/// </summary>
public sealed class Bed : CleaningObject, IReplayable
{
    private const int BlanketShape = 0;

    internal float _duration;

    internal AudioData? _audio;

    private ShapeRenderer? _skinnedMeshRenderer;
    private Tween? _tween;
    private Action? _raiseComplete;

    /// <summary>The blanket's weight in the room as built.</summary>
    private float _rumpled;

    protected override void OnCreated()
    {
        _skinnedMeshRenderer = GetComponent<ShapeRenderer>();
        _rumpled = _skinnedMeshRenderer?.GetBlendShapeWeight(BlanketShape) ?? 0f;
        _raiseComplete = () => onComplete.Fire();
        if (_skinnedMeshRenderer is { } blanket)
        {
            _tween = Flatten(blanket);
            _tween.Kill();
        }
    }

    /// <summary>A room put away mid-animation leaves the blanket as it is.</summary>
    protected override void OnDisabled() => _tween?.Kill();

    public void ResetForReplay() => _skinnedMeshRenderer?.SetBlendShapeWeight(BlanketShape, _rumpled);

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
            World.Log.Warning($"Bed '{Name}' has no blanket renderer to flatten; it counts as made.");
            _raiseComplete!();
            return;
        }

        _tween.Restart();
    }

    private Tween Flatten(ShapeRenderer blanket) => World.Tweens
        .To(() => blanket.GetBlendShapeWeight(BlanketShape), weight => blanket.SetBlendShapeWeight(BlanketShape, weight), 0f, _duration, SceneObject)
        .OnComplete(_raiseComplete);
}
