/*
 * Builds a LevelHandler and a ScoreHandler around shared variables and events, so tests can play
 * levels by raising events instead of running a hotel. The constructor hands the same channel
 * objects to each handler and then loads the handlers into the test world. Tests drive it through
 * Finish, ReceiveScore and the handlers' own methods, and read results from the variables and the
 * Spawns and Completions counters. The fixture owns the world and disposes of it.
 */
using HotelTestSupport;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;

namespace HotelGame.Tests.Levels;

/// <summary>
/// A level handler and score handler on their channels, with three levels of 3, 4 and 5 guests; with
/// <c>replays</c>, also the level on screen, the kept level-start score and the stars record, as the game wires them.
/// </summary>
internal sealed class LevelFixture : IDisposable
{
    public LevelFixture(bool replays = false)
    {
        Handler = new LevelHandler
        {
            name = "LevelHandler",
            _levels = [new Level(3, 0.1f), new Level(4, 0.2f), new Level(5, 0.3f)],
            _currentLevel = CurrentLevel,
            _onLevelSpawned = LevelSpawned,
            _onSystemsInitialized = SystemsInitialized,
            _onClientCheckout = ClientCheckout,
            _onClientLost = ClientLost,
            _onLevelComplete = LevelComplete,
        };
        Score = new ScoreHandler
        {
            name = "ScoreHandler",
            _score = ScoreValue,
            _onLevelSpawned = LevelSpawned,
            _onReceiveScore = ReceiveScore,
        };
        // Without replays, PlayedLevel, LevelStartScore, LevelPassed and BestStars exist but are
        // connected to nothing, so tests that read them must pass true.
        if (replays)
        {
            // Written before the score handler is loaded, and without raising a change event.
            LevelStartScore.SetValEventless(-1);
            Handler._playedLevel = PlayedLevel;
            Handler._onLevelPassed = LevelPassed;
            Score._levelStartScore = LevelStartScore;
            Score._onLevelPassed = LevelPassed;
            Stars._onLevelSpawned = LevelSpawned;
            Stars._onClientCheckout = ClientCheckout;
            Stars._onClientLost = ClientLost;
            Stars._onLevelComplete = LevelComplete;
            Stars._levelHandler = Handler;
            Stars._bestStars = BestStars;
            Test.World.Load(Stars);
        }

        // The counters subscribe before the handlers are loaded, so events raised during loading
        // would be counted too.
        LevelSpawned.Subscribe(() => Spawns++);
        LevelComplete.Subscribe(() => Completions++);
        Test.World.Load(Handler);
        Test.World.Load(Score);
    }

    public TestWorld Test { get; } = new();

    public IntVariable CurrentLevel { get; } = new() { name = "CurrentLevel" };

    public IntVariable ScoreValue { get; } = new() { name = "Score" };

    public IntVariable PlayedLevel { get; } = new() { name = "PlayedLevel" };

    public IntVariable LevelStartScore { get; } = new() { name = "LevelStartScore" };

    public StringVariable BestStars { get; } = new() { name = "BestStars" };

    public SimpleEvent LevelPassed { get; } = new() { name = "LevelPassed" };

    public StarsRecord Stars { get; } = new() { name = "StarsRecord" };

    public SimpleEvent LevelSpawned { get; } = new() { name = "LevelSpawned" };

    public SimpleEvent SystemsInitialized { get; } = new() { name = "SystemsInitialized" };

    public SimpleEvent ClientCheckout { get; } = new() { name = "ClientCheckout" };

    public TransformEvent ClientLost { get; } = new() { name = "ClientLost" };

    public SimpleEvent LevelComplete { get; } = new() { name = "LevelComplete" };

    public IntEvent ReceiveScore { get; } = new() { name = "ReceiveScore" };

    /// <summary>
    /// Assigned in the constructor because a property initializer cannot refer to the instance's
    /// other properties, which the handler needs as its channels.
    /// </summary>
    public LevelHandler Handler { get; }

    public ScoreHandler Score { get; }

    public int Spawns { get; private set; }

    public int Completions { get; private set; }

    /// <summary>Counts out the level on screen: <paramref name="checkedOut"/> guests check out, then <paramref name="lost"/> are lost.</summary>
    public void Finish(int checkedOut, int lost = 0)
    {
        // The two counts must add up to the level's guests for it to complete: 2 checked out and 1
        // lost end the first level of 3.
        for (var i = 0; i < checkedOut; i++)
        {
            ClientCheckout.Invoke();
        }

        for (var i = 0; i < lost; i++)
        {
            ClientLost.Invoke(Guest);
        }
    }

    /// <summary>
    /// Created on first use and then kept, so every loss is reported with the same transform.
    /// </summary>
    private Transform Guest => field ??= Test.World.CreateObject("Guest").Transform;

    public void Dispose() => Test.Dispose();
}
