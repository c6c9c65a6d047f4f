using Kestrow.Systems.Audio;

/// <summary>
/// The step of wiping the dirt inside the opened air conditioner: the patches show, and become
/// tappable, when the step is unlocked; the step is done when the last one is wiped away.
/// </summary>
public sealed class AcDirtCleaning : CleaningProcess
{
    internal AcDirt[] _dirt = [];

    /// <summary>Played for every patch wiped.</summary>
    internal AudioData? _audio;

    /// <summary>Patches wiped away.</summary>
    private int _counter;
    private Action? _onDirtCleaned;

    public override void Lock()
    {
        base.Lock();
        foreach (var dirt in _dirt)
        {
            if (dirt is not null && !dirt.IsGone)
            {
                dirt.Lock();
                dirt.SceneObject.SetActive(false);
            }
        }
    }

    public override void Unlock()
    {
        base.Unlock();
        foreach (var dirt in _dirt)
        {
            if (dirt is not null && !dirt.IsGone)
            {
                dirt.SceneObject.SetActive(true);
                dirt.Unlock();
            }
        }
    }

    public override Transform? GetTransform() => Transform;

    public override void ResetForReplay()
    {
        base.ResetForReplay();
        _counter = 0;
    }

    protected override void OnCreated() => _onDirtCleaned = OnDirtCleaned;

    protected override void OnEnabled()
    {
        foreach (var dirt in _dirt)
        {
            if (dirt is not null)
            {
                dirt.onComplete += _onDirtCleaned;
            }
        }
    }

    protected override void OnDisabled()
    {
        foreach (var dirt in _dirt)
        {
            if (dirt is not null)
            {
                dirt.onComplete -= _onDirtCleaned;
            }
        }
    }

    private void OnDirtCleaned()
    {
        if (!IsUnlocked || IsDone)
        {
            return;
        }

        _counter++;
        _audio?.Play();
        if (_counter == 1)
        {
            ReportStepComplete();
        }

        if (_counter >= _dirt.Length)
        {
            ReportComplete();
        }
    }
}
