/// <summary>
/// A step around one tappable <see cref="CleaningObject"/>: the object is tappable only while the
/// step is unlocked and not yet done, and its reports become the step's.
/// </summary>
/// <typeparam name="TObject">The kind of object the step is played on.</typeparam>
public abstract class TappableCleaning<TObject> : CleaningProcess
    where TObject : CleaningObject
{
    private Action? _complete;
    private Action? _stepComplete;

    /// <summary>The object the step is played on, as the content set it.</summary>
    private protected abstract TObject? Target { get; }

    public override void Lock()
    {
        base.Lock();
        Target?.Lock();
    }

    public override void Unlock()
    {
        base.Unlock();
        if (!IsDone)
        {
            Target?.Unlock();
        }
    }

    public override Transform? GetTransform() => Target?.Transform;

    protected override void OnCreated()
    {
        _complete = Complete;
        _stepComplete = OnStepComplete;

        // Listened to from now on, not only while enabled, so a session adds and takes away no listener;
        // a step that is not unlocked and enabled takes no report.
        if (Target is { } target)
        {
            target.onComplete += _complete;
            target.onStepComplete += _stepComplete;
        }
    }

    /// <summary>A finished object stays untappable, so it can never report again.</summary>
    private void Complete()
    {
        if (!IsUnlocked || !IsActiveAndEnabled)
        {
            return;
        }

        Target?.Lock();
        ReportComplete();
    }

    private void OnStepComplete()
    {
        if (IsActiveAndEnabled)
        {
            ReportStepComplete();
        }
    }
}
