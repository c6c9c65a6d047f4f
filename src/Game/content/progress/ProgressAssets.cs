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

    /// <summary>Where the next amount on the receive-score channel is earned or lost, so it can be shown there.</summary>
    public TransformEvent OnScorePlace { get; } = set.Add(new TransformEvent { name = "OnScorePlace" });

    /// <summary>The furthest level was finished and the next one reached.</summary>
    public SimpleEvent OnLevelPassed { get; } = set.Add(new SimpleEvent { name = "OnLevelPassed" });

    /// <summary>The furthest level reached, the one play goes on with; what the level on screen shows or gates reads <see cref="PlayedLevel"/>.</summary>
    public IntVariable CurrentLevel { get; } = set.SavedInt("CurrentLevel", HotelTuning.StartLevel);

    public IntVariable Score { get; } = set.SavedInt("Score", HotelTuning.StartScore);

    /// <summary>The score the level on screen began with; −1 in a save from before it was kept.</summary>
    public IntVariable LevelStartScore { get; } = set.SavedInt("LevelStartScore", -1);

    /// <summary>The best stars of every level reached, one digit per level index.</summary>
    public StringVariable BestStars { get; } = set.SavedString("BestStars", "");

    /// <summary>The index of the level on screen: the current level, or an earlier one played again.</summary>
    public IntVariable PlayedLevel { get; } = set.Int("PlayedLevel", HotelTuning.StartLevel);

    /// <summary>
    /// Loads before the storage system, so that on a level spawn it raises a negative score to 0
    /// before the spawn's save writes the score.
    /// </summary>
    public ScoreHandler ScoreHandler { get; } = set.Listener(new ScoreHandler { name = "ScoreHandler" }, loadsBefore: core.Storage);

    /// <summary>
    /// Counts a level's guests before the level handler, declared after it, counts them down, and records the stars
    /// before the storage system saves the completion.
    /// </summary>
    public StarsRecord Stars { get; } = set.Listener(new StarsRecord { name = "StarsRecord" }, loadsBefore: core.Storage);

    public LevelHandler LevelHandler { get; } = set.Listener(new LevelHandler { name = "LevelHandler" });
}
