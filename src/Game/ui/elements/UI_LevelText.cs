using System.Text;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;
using Kestrow.Systems.Core.UIElements;

/// <summary>Shows "LEVEL n", counting levels from 1 where the variable counts them from 0.</summary>
public sealed class UI_LevelText : TextElement
{
    private const string Label = "LEVEL {0}";

    private static readonly CompositeFormat? s_label = ValueText.Parse(Label);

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
            SetText(ValueText.Format(s_label, Label, _currentLevel.Value + 1));
        }
    }
}
