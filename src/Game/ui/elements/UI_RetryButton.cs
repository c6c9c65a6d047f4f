using Kestrow.Systems.Core.UIElements;

/// <summary>Plays the level on screen again from its start on a click.</summary>
public sealed class UI_RetryButton : ButtonElement
{
    internal LevelHandler? _levelHandler;

    protected override void OnButtonClick()
    {
        base.OnButtonClick();
        _levelHandler?.SpawnLevel();
    }
}
