/// <summary>
/// A tappable object of a cleaning mini-game that plays its own animation: it raises
/// <see cref="onStepComplete"/> at the tap and <see cref="onComplete"/> when the animation ends.
/// </summary>
public abstract class CleaningObject : InteractableObject
{
    public Action? onComplete;

    public Action? onStepComplete;
}
