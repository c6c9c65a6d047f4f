using Kestrow.Systems.Core.UIElements;

/// <summary>
/// Shows a setting's value on its screen text: when enabled and on every change of that setting.
/// With <see cref="_choices"/> the value picks its text (a switch: the text for 0, then for 1);
/// otherwise <see cref="_context"/> formats it.
/// </summary>
public sealed class SettingText : TextElement
{
    internal GameSettings? _settings;

    internal Setting _setting;

    /// <summary>A composite format with the value as {0}.</summary>
    internal string _context = "{0}";

    /// <summary>The text of each value from 0, or none.</summary>
    internal string[] _choices = [];

    private Action<Setting>? _onChanged;

    protected override void OnEnabled()
    {
        if (_settings is not null)
        {
            _onChanged ??= OnSettingChanged;
            _settings.onSettingChanged += _onChanged;
        }

        UpdateText();
    }

    protected override void OnDisabled()
    {
        if (_settings is not null && _onChanged is not null)
        {
            _settings.onSettingChanged -= _onChanged;
        }
    }

    private void OnSettingChanged(Setting setting)
    {
        if (setting == _setting)
        {
            UpdateText();
        }
    }

    private void UpdateText()
    {
        if (_settings is null)
        {
            return;
        }

        var value = _settings.Get(_setting);
        SetText((uint)value < (uint)_choices.Length ? _choices[value] : ValueText.Format(_context, value));
    }
}
