using Hotel.Content.Core;

namespace Hotel.Content.Progress;

/// <summary>The levels and the score: the level list, the score handler and the channel that starts play.</summary>
public sealed class ProgressFeature : IHotelFeature
{
    public AssetSet Assets(HotelAssets assets) => assets.Progress.Set;

    public void Wire(HotelAssets assets)
    {
        var progress = assets.Progress;
        progress.ScoreHandler._score = progress.Score;
        progress.ScoreHandler._onReceiveScore = progress.OnReceiveScore;
        progress.ScoreHandler._onLevelSpawned = progress.OnLevelSpawned;

        // The score is loaded from the save file, so the score handler waits for the storage system.
        assets.Core.StartsUp(progress.ScoreHandler, waitsFor: assets.Core.Storage);

        progress.LevelHandler._levels = HotelTuning.Levels();
        progress.LevelHandler._currentLevel = progress.CurrentLevel;
        progress.LevelHandler._onSystemsInitialized = assets.Core.OnAllSystemsHandled;
        progress.LevelHandler._onLevelSpawned = progress.OnLevelSpawned;
        progress.LevelHandler._onLevelComplete = progress.OnLevelComplete;
        progress.LevelHandler._onClientCheckout = progress.OnClientCheckout;
        progress.LevelHandler._onClientLost = progress.OnClientLost;
    }

    public void Build(HotelScene scene) =>
        scene.World.CreateObject("LevelEvents").AddComponent(new LevelEvents(), levelEvents => levelEvents._onGameplayStart = scene.Assets.Progress.OnGameplayStart);
}
