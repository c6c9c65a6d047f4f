using System.Globalization;
using Kestrow.Systems.Core.ReactiveVariables;

/// <summary>
/// Shows an integer variable in the screen text on its object, refreshed when the variable changes
/// (not every frame). A plain stand-in until the real screens show the level and the score.
/// </summary>
public sealed class VariableLabel : Component
{
    internal IntVariable? _variable;

    /// <summary>The text, with {0} for the shown value.</summary>
    internal string _format = "{0}";

    /// <summary>Added to the value before it is shown: 1 shows a 0-based level as players count it.</summary>
    internal int _shownOffset;

    private ScreenText? _text;

    protected override void OnCreated() => _text = GetComponent<ScreenText>();

    protected override void OnEnabled()
    {
        if (_variable is not null)
        {
            _variable.onValueChanged += Refresh;
        }

        Refresh();
    }

    protected override void OnDisabled()
    {
        if (_variable is not null)
        {
            _variable.onValueChanged -= Refresh;
        }
    }

    private void Refresh()
    {
        if (_text is not null && _variable is not null)
        {
            _text.Text = string.Format(CultureInfo.InvariantCulture, _format, _variable.Value + _shownOffset);
        }
    }
}
