using Kestrow.Systems.Core.ReactiveVariables;

namespace Kestrow.Systems.Core.UIElements;

/// <summary>
/// Shows an integer variable on its screen text, formatted by <see cref="_context"/>: when enabled,
/// when it starts and on every change while enabled.
/// </summary>
public sealed class UIText_IntVariableDisplay : TextElement
{
    internal IntVariable? _variable;

    /// <summary>A composite format with the value as {0}; empty for the plain value.</summary>
    internal string _context = "";

    protected override void OnEnabled()
    {
        if (_variable is not null)
        {
            _variable.onValueChanged += UpdateText;
        }

        UpdateText();
    }

    protected override void OnDisabled()
    {
        if (_variable is not null)
        {
            _variable.onValueChanged -= UpdateText;
        }
    }

    protected override void OnStarted() => UpdateText();

    private void UpdateText()
    {
        if (_variable is not null)
        {
            SetText(ValueText.Format(_context, _variable.Value));
        }
    }
}
