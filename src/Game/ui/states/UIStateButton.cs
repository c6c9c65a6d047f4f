using Kestrow.Systems.Core.UIElements;

namespace Kestrow.Systems.UI;

/// <summary>Activates its UI state on every click.</summary>
public sealed class UIStateButton : ButtonElement
{
    internal UIState? _state;

    protected override void OnButtonClick() => _state?.Activate();
}
