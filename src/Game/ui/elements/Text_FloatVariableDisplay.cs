using Kestrow.Systems.Core.ReactiveVariables;

namespace Kestrow.Systems.Core.UIElements;

/// <summary>Shows a float variable on a text label in the scene, formatted by <see cref="_context"/>, on every change while enabled.</summary>
public sealed class Text_FloatVariableDisplay : Component
{
    internal FloatVariable? _variable;

    /// <summary>A composite format with the value as {0}; empty for the plain value.</summary>
    internal string _context = "";

    private WorldText? _text;

    /// <summary>The text label on this object, found on first use and found again if it has been destroyed.</summary>
    private WorldText? ThisText => OwnComponent.Find(this, ref _text);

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

    private void UpdateText()
    {
        if (_variable is not null && ThisText is { } label)
        {
            label.Text = ValueText.Format(_context, _variable.Value);
        }
    }
}
