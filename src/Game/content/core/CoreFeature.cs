namespace Hotel.Content.Core;

/// <summary>Start-up: the asset list, the dispatcher, the life-cycle channels, the save file and the start-up of the systems.</summary>
public sealed class CoreFeature : IHotelFeature
{
    public AssetSet Assets(HotelAssets assets) => assets.Core.Set;

    public void Wire(HotelAssets assets)
    {
        var core = assets.Core;
        core.Storage._gameData._dataVariables = [.. assets.Saved];
        core.Storage.onSaveEvents = [assets.Progress.OnLevelComplete, assets.Progress.OnLevelSpawned, core.OnPaused, core.OnQuit];
        core.StartsUp(core.Storage);

        // Started on the life-cycle start channel: by then every object of the scene has been created,
        // so the systems find the dispatcher.
        core.SystemsHandler._sequence = core.Sequence;
        core.SystemsHandler._whenToHandle = core.OnStart;
        core.SystemsHandler._onAllSystemsHandled = core.OnAllSystemsHandled;
    }

    public void Build(HotelScene scene) => StartupScene.Build(scene.World, scene.Assets);
}
