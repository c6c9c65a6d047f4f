/// <summary>
/// The base of everything the player can tap. Taps reach <see cref="Interact"/> only while
/// <see cref="canInteract"/> is true; a new object is not tappable until something unlocks it.
/// </summary>
public class InteractableObject : Component
{
    public bool canInteract;

    /// <summary>What a delivered tap does; the base does nothing.</summary>
    public virtual void Interact()
    {
    }

    public void Lock() => canInteract = false;

    public void Unlock() => canInteract = true;
}
