/// <summary>Shows <see cref="_target"/> (the start screen's skip button) only while some part of the tutorial is still to come.</summary>
public sealed class ShownWhileTutorialPending : Component
{
    internal TutorialFlags? _flags;

    internal SceneObject? _target;

    protected override void OnUpdate()
    {
        var pending = _flags is { AnyPending: true };
        if (_target is not null && _target.ActiveSelf != pending)
        {
            _target.SetActive(pending);
        }
    }
}
