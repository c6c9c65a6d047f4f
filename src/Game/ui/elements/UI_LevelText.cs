/*
 * Writes the label once on creation and again on each change signalled while enabled; enabling
 * alone does not rewrite it.
 */
using Kestrow.Systems.Core.ReactiveVariables;
using Kestrow.Systems.Core.UIElements;

/// <summary>Shows "LEVEL n", counting levels from 1 where the variable counts them from 0.</summary>
public sealed class UI_LevelText : TextElement
{
    internal IntVariable? _currentLevel;

    protected override void OnCreated() => UpdateText();

    protected override void OnEnabled()
    {
        if (_currentLevel is not null)
        {
            _currentLevel.onValueChanged += UpdateText;
        }
    }

    protected override void OnDisabled()
    {
        if (_currentLevel is not null)
        {
            // Without this, each re-enabling would add another UpdateText call per change.
            _currentLevel.onValueChanged -= UpdateText;
        }
    }

    private void UpdateText()
    {
        if (_currentLevel is not null)
        {
            // A stored 0 shows as LEVEL 1, a stored 4 as LEVEL 5.
            SetText(ValueText.Format("LEVEL {0}", _currentLevel.Value + 1));
        }
    }
}
