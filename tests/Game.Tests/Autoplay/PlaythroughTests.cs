using HotelTestSupport;

namespace HotelGame.Tests.Autoplay;

public sealed class PlaythroughTests
{
    /// <summary>A frame of the playthrough: two physics steps of 1/60 s, so simulated time runs as fast as the machine allows.</summary>
    private const float Frame = 1f / 30f;

    private const int Levels = 3;

    /// <summary>Simulated seconds after which the run gives up: several times what three levels take.</summary>
    private const float GiveUpAfter = 1200f;

    [Fact]
    public void The_scripted_player_plays_the_first_three_levels_counting_every_guest_once_and_keeping_the_score_it_was_given()
    {
        using var test = new TestWorld(seed: 7);
        var world = test.World;
        var scene = HotelContent.Build(world);
        var assets = scene.Assets;
        using var report = new PlayReport(world, assets);
        var player = new ScriptedPlayer(scene, seed: 7);

        // The score the channel gave: every amount raised on it, and a negative sum raised to 0 when a level is spawned.
        var given = assets.Progress.Score.Value;
        assets.Progress.OnReceiveScore.Subscribe(amount => given += amount);
        assets.Progress.OnLevelSpawned.Subscribe(() => given = Math.Max(given, 0));

        // Guests are reused: one stay of a guest is its transform in one incarnation.
        var counted = new Dictionary<(Transform, int), int>();
        void Count(Transform guest) => counted[Stay(guest)] = counted.GetValueOrDefault(Stay(guest)) + 1;
        assets.Guests.RoomCheckoutTask.onExecute += (guest, _) => Count(guest);
        assets.Progress.OnClientLost.Subscribe(Count);
        var guestsOfLevels = new List<HashSet<(Transform, int)>>();
        var stays = new HashSet<(Transform, int)>();
        assets.Guests.RoomRequestTask.onTaskCalled += guest => stays.Add(Stay(guest));
        report.LevelCompleted += _ =>
        {
            guestsOfLevels.Add(stays);
            stays = [];
        };

        while (report.Levels.Count < Levels && world.Clock.UnscaledTime < GiveUpAfter)
        {
            world.Pointer.Feed(player.NextSample());
            world.Tick(Frame);
        }

        Assert.True(report.Levels.Count == Levels, $"{report.Levels.Count} levels played in {world.Clock.Time:F0} s: {string.Join("; ", report.Levels)}");
        Assert.Equal([1, 2, 3], report.Levels.Select(level => level.Level));
        for (var i = 0; i < Levels; i++)
        {
            var level = report.Levels[i];
            Assert.Equal(assets.Progress.LevelHandler.GetLevels()[i].clients, level.Guests);
            Assert.Equal(level.Guests, level.CheckedOut + level.Lost);
            Assert.Equal(level.Guests, guestsOfLevels[i].Count);
            Assert.All(guestsOfLevels[i], guest => Assert.Equal(1, counted.GetValueOrDefault(guest)));
        }

        Assert.Equal(report.Levels.Sum(level => level.Guests), counted.Count);
        Assert.Equal(given, assets.Progress.Score.Value);
        Assert.True(report.Levels.Sum(level => level.CheckedOut) > report.Levels.Sum(level => level.Lost), string.Join("; ", report.Levels));

        // The vacated rooms were cleaned in cleaning rooms, through the mini-games.
        Assert.True(report.Levels.Sum(level => level.RoomsCleaned) > 0, string.Join("; ", report.Levels));
        Assert.All(report.Levels, level => Assert.Equal(level.RoomsCleaned, level.CleanedByMiniGames));
        var cleaned = report.Levels.Sum(level => level.RoomsCleaned);
        Assert.EndsWith($"rooms cleaned: {cleaned} ({cleaned} by mini-games)", report.Summary());
        Assert.All(report.Levels, level => Assert.EndsWith($", {level.RoomsCleaned} rooms cleaned", level.ToString()));
        Assert.Empty(test.Log.Errors);
    }

    private static (Transform Guest, int Incarnation) Stay(Transform guest) => (guest, guest.SceneObject.Incarnation);
}
