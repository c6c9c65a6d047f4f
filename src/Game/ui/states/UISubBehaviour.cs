namespace Kestrow.Systems.UI;

/// <summary>
/// Shows its content in the sub-states it lists and hides it in the others. The component stays
/// enabled while its content is hidden, so it stays registered.
/// </summary>
public class UISubBehaviour : Component
{
    internal SceneObject? content;

    protected internal List<UISubState> activeSubStates = [];

    protected bool isOpen;

    public void ActivateContent()
    {
        content?.SetActive(true);
        OnOpened();
    }

    public void DeactivateContent()
    {
        content?.SetActive(false);
        OnClosed();
    }

    protected override void OnEnabled()
    {
        foreach (var subState in activeSubStates)
        {
            subState.Register(this);
        }
    }

    protected override void OnDisabled()
    {
        foreach (var subState in activeSubStates)
        {
            subState.UnRegister(this);
        }
    }

    protected virtual void OnOpened() => isOpen = true;

    protected virtual void OnClosed() => isOpen = false;
}
