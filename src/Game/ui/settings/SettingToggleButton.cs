using Kestrow.Systems.Core.UIElements;

/// <summary>Turns a switch of the settings on or off on every click.</summary>
public sealed class SettingToggleButton : ButtonElement
{
    internal GameSettings? _settings;

    internal Setting _setting;

    protected override void OnButtonClick()
    {
        base.OnButtonClick();
        _settings?.Toggle(_setting);
    }
}
