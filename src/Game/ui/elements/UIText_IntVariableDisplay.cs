using Kestrow.Systems.Core.ReactiveVariables;

namespace Kestrow.Systems.Core.UIElements;

/// <summary>
/// Shows an integer variable on its screen text: when enabled, when it starts and on every change
/// while enabled.
/// </summary>
public sealed class UIText_IntVariableDisplay : VariableTextElement<IntVariable, int>
{
    protected override void OnEnabled()
    {
        base.OnEnabled();
        UpdateText();
    }
}
