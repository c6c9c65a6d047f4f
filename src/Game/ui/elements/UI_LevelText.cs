using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;
using Kestrow.Systems.Core.UIElements;

/// <summary>Shows "LEVEL n", counting levels from 1 where the variable counts them from 0.</summary>
public sealed class UI_LevelText : TextElement
{
    internal IntVariable? _currentLevel;

    protected override void OnCreated()
    {
        UpdateText();
        this.SubscribeWhileEnabled(_currentLevel, UpdateText);
    }

    private void UpdateText()
    {
        if (_currentLevel is not null)
        {
            SetText(ValueText.Format("LEVEL {0}", _currentLevel.Value + 1));
        }
    }
}
