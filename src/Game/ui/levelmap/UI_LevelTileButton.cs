using Kestrow.Systems.Core.UIElements;

/// <summary>Plays the level of its tile of the level map on a click; a locked tile takes no click.</summary>
public sealed class UI_LevelTileButton : ButtonElement
{
    internal UI_LevelMap? _map;

    /// <summary>The tile's place on a page.</summary>
    internal int _slot;

    protected override void OnButtonClick()
    {
        base.OnButtonClick();
        _map?.Play(_slot);
    }
}
