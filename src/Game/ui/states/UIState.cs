namespace Kestrow.Systems.UI;

/// <summary>
/// One value of the UI's current state (the gameplay screen, a pop-up, ...). Activating it asks the
/// UI system to make it current; the screens that list it open.
/// </summary>
public sealed class UIState : Asset
{
    internal UISystem? _system;

    /// <summary>A pop-up is shown over the state that was current when it was activated.</summary>
    public bool isPopUp;

    /// <summary>The sub-states that belong to this state, for the content's own use; the system does not read it.</summary>
    public List<UISubState> subStates = [];

    public void Activate() => _system?.ChangeState(this);
}
