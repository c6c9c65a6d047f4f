/// <summary>Shows its note only while the level on screen is a replay, whose points are not kept.</summary>
public sealed class UI_ReplayNote : Component
{
    internal LevelHandler? _levelHandler;

    internal ScreenText? _note;

    protected override void OnUpdate() => _note?.Enabled = _levelHandler?.IsReplay ?? false;
}
