using Kestrow.Systems.Core.UIElements;

/// <summary>Moves a setting by its step on every click: the − and + of a volume.</summary>
public sealed class SettingStepButton : ButtonElement
{
    internal GameSettings? _settings;

    internal Setting _setting;

    internal int _step;

    protected override void OnButtonClick()
    {
        base.OnButtonClick();
        _settings?.Step(_setting, _step);
    }
}
