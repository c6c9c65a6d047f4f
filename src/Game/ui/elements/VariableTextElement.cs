using Kestrow.Systems.Core.ReactiveVariables;

namespace Kestrow.Systems.Core.UIElements;

/// <summary>
/// The base of a screen text that shows a variable's value, formatted by <see cref="_context"/>:
/// when it starts and on every change while enabled. A subclass that overrides the enabled or
/// disabled reaction calls the base.
/// </summary>
public abstract class VariableTextElement<TVariable, TValue> : TextElement
    where TVariable : ReactiveVariable<TValue>
    where TValue : IFormattable
{
    internal TVariable? _variable;

    /// <summary>A composite format with the value as {0}; empty for the plain value.</summary>
    internal string _context = "";

    protected override void OnEnabled()
    {
        if (_variable is not null)
        {
            _variable.onValueChanged += UpdateText;
        }
    }

    protected override void OnDisabled()
    {
        if (_variable is not null)
        {
            _variable.onValueChanged -= UpdateText;
        }
    }

    protected override void OnStarted() => UpdateText();

    protected void UpdateText()
    {
        if (_variable is not null)
        {
            SetText(ValueText.Format(_context, _variable.Value));
        }
    }
}
