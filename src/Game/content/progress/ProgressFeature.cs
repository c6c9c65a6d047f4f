using Hotel.Content.Core;
using Hotel.Content.Feedback;

namespace Hotel.Content.Progress;

/// <summary>The levels and the score: the level list, the score handler, the stars, the channel that starts play, and the floating points that explain the score.</summary>
public sealed class ProgressFeature : IHotelFeature
{
    public AssetSet Assets(HotelAssets assets) => assets.Progress.Set;

    public void Wire(HotelAssets assets)
    {
        var progress = assets.Progress;
        progress.ScoreHandler._score = progress.Score;
        progress.ScoreHandler._onReceiveScore = progress.OnReceiveScore;
        progress.ScoreHandler._onLevelSpawned = progress.OnLevelSpawned;
        progress.ScoreHandler._levelStartScore = progress.LevelStartScore;
        progress.ScoreHandler._onLevelPassed = progress.OnLevelPassed;

        // The score is loaded from the save file, so the score handler waits for the storage system.
        assets.Core.StartsUp(progress.ScoreHandler, waitsFor: assets.Core.Storage);

        progress.LevelHandler._levels = HotelTuning.Levels();
        progress.LevelHandler._currentLevel = progress.CurrentLevel;
        progress.LevelHandler._playedLevel = progress.PlayedLevel;
        progress.LevelHandler._onLevelPassed = progress.OnLevelPassed;
        progress.LevelHandler._onSystemsInitialized = assets.Core.OnAllSystemsHandled;
        progress.LevelHandler._onLevelSpawned = progress.OnLevelSpawned;
        progress.LevelHandler._onLevelComplete = progress.OnLevelComplete;
        progress.LevelHandler._onClientCheckout = progress.OnClientCheckout;
        progress.LevelHandler._onClientLost = progress.OnClientLost;

        progress.Stars._onLevelSpawned = progress.OnLevelSpawned;
        progress.Stars._onClientCheckout = progress.OnClientCheckout;
        progress.Stars._onClientLost = progress.OnClientLost;
        progress.Stars._onLevelComplete = progress.OnLevelComplete;
        progress.Stars._levelHandler = progress.LevelHandler;
        progress.Stars._bestStars = progress.BestStars;
    }

    public void Build(HotelScene scene)
    {
        scene.World.CreateObject("LevelEvents").AddComponent(new LevelEvents(), levelEvents => levelEvents._onGameplayStart = scene.Assets.Progress.OnGameplayStart);
        FloatingFeedbackContent.Build(scene);
    }
}
