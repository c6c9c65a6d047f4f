namespace Kestrow.Systems.UI;

/// <summary>A companion of a screen, told when the screen opens and closes.</summary>
public class UIBehaviour_Component : Component
{
    public bool isActive;

    public virtual void Activated() => isActive = true;

    public virtual void Deactivated() => isActive = false;
}
