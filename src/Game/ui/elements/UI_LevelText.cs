using System.Globalization;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;
using Kestrow.Systems.Core.UIElements;

/// <summary>Shows "LEVEL n", counting levels from 1 where the variable counts them from 0.</summary>
public sealed class UI_LevelText : TextElement
{
    /// <summary>Room for "LEVEL " and any level number.</summary>
    private const int TextRoom = 24;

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
            Span<char> text = stackalloc char[TextRoom];
            text.TryWrite(CultureInfo.CurrentCulture, $"LEVEL {_currentLevel.Value + 1}", out var written);
            SetText(text[..written]);
        }
    }
}
