/// <summary>
/// The highlights of a cleaning scene: when one of its steps unlocks, the tutorial step assigned to
/// it is shown at the part of the room it works on (once ever, as each step remembers); the step's
/// first action, or the end of the cleaning, hides it. It sits beside the scene's
/// <see cref="CleaningProcessHandler"/>, and a scene that goes, or is put away, takes its highlight with it.
/// </summary>
public sealed class CleaningTutorial : Component
{
    internal Dictionaries.CleaningTutorialDictionary _tutorials = new();

    private CleaningProcessHandler? _cleaningHandler;

    /// <summary>The step of the process that unlocked last.</summary>
    private TutorialStep? _currentStep;

    private Action<CleaningProcess>? _checkTutorial;
    private Action? _clear;
    private bool _listening;

    protected override void OnCreated()
    {
        _cleaningHandler = GetComponent<CleaningProcessHandler>();
        _checkTutorial = CheckTutorial;
        _clear = Clear;
    }

    /// <summary>
    /// The scene's steps are listened to from the first enabling on, and their events ignored while
    /// this is disabled, so a session played again adds no listener.
    /// </summary>
    protected override void OnEnabled()
    {
        if (_cleaningHandler is null || _listening)
        {
            return;
        }

        _listening = true;
        foreach (var process in _cleaningHandler.GetProcesses())
        {
            if (process is not null)
            {
                process.onUnlock += _checkTutorial;
                process.onStepComplete += _clear;
            }
        }

        _cleaningHandler.onComplete += _clear;
    }

    protected override void OnDisabled()
    {
        _currentStep?.Hide();
        _currentStep = null;
    }

    private void CheckTutorial(CleaningProcess process)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        if (_currentStep is not null)
        {
            _currentStep.Hide();
            _currentStep = null;
        }

        if (_tutorials.TryGetValue(process, out var step) && step is not null && process.GetTransform() is { } target)
        {
            _currentStep = step;
            step.Show(target);
        }
    }

    private void Clear()
    {
        if (IsActiveAndEnabled)
        {
            _currentStep?.Hide();
        }
    }
}
