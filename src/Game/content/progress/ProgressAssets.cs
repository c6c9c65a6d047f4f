using Hotel.Content.Core;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;

namespace Hotel.Content.Progress;

/// <summary>The levels and the score: their channels, the saved level and score, and their handlers.</summary>
public sealed class ProgressAssets(AssetSet set, CoreAssets core) : AssetGroup(set)
{
    public SimpleEvent OnLevelSpawned { get; } = set.Add(new SimpleEvent { name = "OnLevelSpawned" });

    public SimpleEvent OnLevelComplete { get; } = set.Add(new SimpleEvent { name = "OnLevelComplete" });

    public SimpleEvent OnGameplayStart { get; } = set.Add(new SimpleEvent { name = "OnGameplayStart" });

    public SimpleEvent OnClientCheckout { get; } = set.Add(new SimpleEvent { name = "OnClientCheckout" });

    public TransformEvent OnClientLost { get; } = set.Add(new TransformEvent { name = "OnClientLost" });

    public IntEvent OnReceiveScore { get; } = set.Add(new IntEvent { name = "OnReceiveScore" });

    public IntVariable CurrentLevel { get; } = set.SavedInt("CurrentLevel", HotelTuning.StartLevel);

    public IntVariable Score { get; } = set.SavedInt("Score", HotelTuning.StartScore);

    /// <summary>
    /// Loads before the storage system, so that on a level spawn it raises a negative score to 0
    /// before the spawn's save writes the score.
    /// </summary>
    public ScoreHandler ScoreHandler { get; } = set.Listener(new ScoreHandler { name = "ScoreHandler" }, loadsBefore: core.Storage);

    public LevelHandler LevelHandler { get; } = set.Listener(new LevelHandler { name = "LevelHandler" });
}
