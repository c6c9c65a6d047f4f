/*
 * Wires a level handler and a score handler to shared in-memory variables and events, so tests can
 * raise a channel and observe the result without a hotel. The constructor builds both handlers
 * around the channel properties, subscribes its counters and then loads the handlers into the test
 * world. Spawns and Completions count how often each event was raised.
 */
using HotelTestSupport;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;

namespace HotelGame.Tests.Levels;

/// <summary>A level handler and score handler on their channels, with three levels of 3, 4 and 5 guests.</summary>
internal sealed class LevelFixture : IDisposable
{
    /// <summary>
    /// Property initializers run before this body, so the channels exist when the handlers receive
    /// them. Both handlers get the same LevelSpawned instance. The counters subscribe before the
    /// handlers are loaded and so would include an event raised during loading.
    /// </summary>
    public LevelFixture()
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
        LevelSpawned.Subscribe(() => Spawns++);
        LevelComplete.Subscribe(() => Completions++);
        Test.World.Load(Handler);
        Test.World.Load(Score);
    }

    public TestWorld Test { get; } = new();

    public IntVariable CurrentLevel { get; } = new() { name = "CurrentLevel" };

    public IntVariable ScoreValue { get; } = new() { name = "Score" };

    public SimpleEvent LevelSpawned { get; } = new() { name = "LevelSpawned" };

    public SimpleEvent SystemsInitialized { get; } = new() { name = "SystemsInitialized" };

    public SimpleEvent ClientCheckout { get; } = new() { name = "ClientCheckout" };

    public TransformEvent ClientLost { get; } = new() { name = "ClientLost" };

    public SimpleEvent LevelComplete { get; } = new() { name = "LevelComplete" };

    public IntEvent ReceiveScore { get; } = new() { name = "ReceiveScore" };

    public LevelHandler Handler { get; }

    public ScoreHandler Score { get; }

    public int Spawns { get; private set; }

    public int Completions { get; private set; }

    public void Dispose() => Test.Dispose();
}
