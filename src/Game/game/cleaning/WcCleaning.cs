using Kestrow.Systems.Audio;

/// <summary>
/// The toilet step: first the bottle, then the brush, each steered until it has travelled its
/// distance. Only the tool in play moves; the brush shows when the bottle is done.
/// </summary>
public sealed class WcCleaning : CleaningProcess
{
    /// <summary>The fanfare when the toilet is clean.</summary>
    internal AudioData? _onCompleteAudio;

    internal WcCleaningStep? _bottle;

    internal WcCleaningStep? _brush;

    private Action? _activateBrush;
    private Action? _onComplete;

    public override void Lock()
    {
        base.Lock();
        _bottle?.Lock();
        _brush?.Lock();
    }

    public override void Unlock()
    {
        base.Unlock();
        if (_bottle is { IsDone: false })
        {
            _bottle.Unlock();
        }
        else
        {
            ActivateBrush();
        }
    }

    public override void TakeOutOfPlay()
    {
        base.TakeOutOfPlay();
        _bottle?.TakeOutOfPlay();
        _brush?.TakeOutOfPlay();
    }

    /// <summary>The bottle, the first tool in play.</summary>
    public override Transform? GetTransform() => _bottle?.Transform;

    protected override void OnCreated()
    {
        _activateBrush = ActivateBrush;
        _onComplete = OnComplete;
    }

    protected override void OnEnabled()
    {
        if (_bottle is not null)
        {
            _bottle.onComplete += _activateBrush;
        }

        if (_brush is not null)
        {
            _brush.onComplete += _onComplete;
        }
    }

    protected override void OnDisabled()
    {
        if (_bottle is not null)
        {
            _bottle.onComplete -= _activateBrush;
        }

        if (_brush is not null)
        {
            _brush.onComplete -= _onComplete;
        }

        // The fanfare ends with the room.
        _onCompleteAudio?.Stop();
    }

    /// <summary>The bottle is done: it goes, and the brush comes into play.</summary>
    private void ActivateBrush()
    {
        if (!IsUnlocked || IsDone)
        {
            return;
        }

        ReportStepComplete();
        if (_bottle is not null)
        {
            _bottle.Lock();
            _bottle.SceneObject.SetActive(false);
        }

        if (_brush is null)
        {
            OnComplete();
            return;
        }

        _brush.SceneObject.SetActive(true);
        _brush.Unlock();
    }

    private void OnComplete()
    {
        if (!IsUnlocked || IsDone)
        {
            return;
        }

        _brush?.Lock();
        _onCompleteAudio?.Play();
        ReportComplete();
    }
}
