using Kestrow.Systems.Core.UIElements;

/// <summary>Advances to the next level on a click.</summary>
public sealed class UI_ContinueButton : ButtonElement
{
    internal LevelHandler? _levelHandler;

    protected override void OnButtonClick()
    {
        base.OnButtonClick();
        _levelHandler?.NextLevel();
    }
}
