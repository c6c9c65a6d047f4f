using Kestrow.Systems.Utility;
using Kestrow.Systems.Audio;

/// <summary>
/// The rumpled bed of a cleaning scene: a tap flattens the blanket, its blend shape 0 going to 0
/// over <see cref="_duration"/> seconds. A tap while it is flattening does nothing.
/// </summary>
public sealed class Bed : CleaningObject
{
    private const int BlanketShape = 0;

    internal float _duration;

    internal AudioData? _audio;

    private ShapeRenderer? _skinnedMeshRenderer;
    private Tween? _tween;
    private Action? _raiseComplete;

    protected override void OnCreated()
    {
        _skinnedMeshRenderer = GetComponent<ShapeRenderer>();
        _raiseComplete = () => onComplete.Fire();
    }

    public override void Interact()
    {
        if (_tween is { IsPlaying: true })
        {
            return;
        }

        _audio?.Play();
        onStepComplete.Fire();
        if (_skinnedMeshRenderer is not { } blanket)
        {
            World.Log.Warning($"Bed '{Name}' has no blanket renderer to flatten; it counts as made.");
            _raiseComplete!();
            return;
        }

        _tween = World.Tweens
            .To(() => blanket.GetBlendShapeWeight(BlanketShape), weight => blanket.SetBlendShapeWeight(BlanketShape, weight), 0f, _duration, SceneObject)
            .OnComplete(_raiseComplete);
    }
}
