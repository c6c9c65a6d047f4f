using Kestrow.Systems.Utility;

/// <summary>
/// One step of a cleaning scene: a short mini-game. The scene's <see cref="CleaningProcessHandler"/>
/// locks every step, then unlocks them one at a time; a step answers the player only while it is
/// unlocked, raises <see cref="onStepComplete"/> after the player's first action and
/// <see cref="onComplete"/> once, when its mini-game is done.
/// </summary>
public abstract class CleaningProcess : Component, IReplayable
{
    /// <summary>The step is done; raised once.</summary>
    public Action? onComplete;

    /// <summary>The step's first action is done (a tutorial hides its hint).</summary>
    public Action? onStepComplete;

    /// <summary>The step has been unlocked (a tutorial shows its hint at <see cref="GetTransform"/>).</summary>
    public Action<CleaningProcess>? onUnlock;

    /// <summary>Between <see cref="Unlock"/> and the next <see cref="Lock"/>.</summary>
    public bool IsUnlocked { get; private set; }

    /// <summary>Whether the step has reported <see cref="onComplete"/>.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Holds the step back from the player. An override calls the base.</summary>
    public virtual void Lock() => IsUnlocked = false;

    /// <summary>Lets the player play the step. An override calls the base first.</summary>
    public virtual void Unlock()
    {
        IsUnlocked = true;
        onUnlock.Fire(this);
    }

    /// <summary>
    /// The step's room is being put away: from now on it reports nothing, as a step of a destroyed room
    /// would, without the side effects of <see cref="Lock"/>. An override calls the base.
    /// </summary>
    public virtual void TakeOutOfPlay() => IsUnlocked = false;

    /// <summary>Back to a new step's state: locked and not done. An override calls the base.</summary>
    public virtual void ResetForReplay()
    {
        IsUnlocked = false;
        IsDone = false;
    }

    /// <summary>Where a tutorial hint for the step points, if anywhere.</summary>
    public virtual Transform? GetTransform() => null;

    /// <summary>Raises <see cref="onStepComplete"/>, only while the step is in play.</summary>
    protected void ReportStepComplete()
    {
        if (IsUnlocked && !IsDone)
        {
            onStepComplete.Fire();
        }
    }

    /// <summary>Raises <see cref="onComplete"/> the first time it is called while the step is in play; later calls do nothing.</summary>
    protected void ReportComplete()
    {
        if (!IsUnlocked || IsDone)
        {
            return;
        }

        IsDone = true;
        onComplete.Fire();
    }
}
