using HotelTestSupport;
using Xunit.Abstractions;

namespace HotelGame.Tests.Autoplay;

public sealed class PlaythroughTests(ITestOutputHelper output)
{
    private const float Frame = 1f / 30f;

    [Fact]
    public void Probe()
    {
        using var test = new TestWorld(seed: 7);
        var world = test.World;
        var assets = HotelContent.Load(world);
        using var report = new PlayReport(world, assets);
        var player = new ScriptedPlayer(world, assets, seed: 7);
        assets.OnGameplayStart.Subscribe(() => output.WriteLine($"{world.Clock.Time:F2} gameplay start"));
        assets.OnLevelSpawned.Subscribe(() => output.WriteLine($"{world.Clock.Time:F2} level spawned"));
        assets.OnClientCheckout.Subscribe(() => output.WriteLine($"{world.Clock.Time:F2} checkout"));
        assets.OnClientLost.Subscribe(t => output.WriteLine($"{world.Clock.Time:F2} lost {t.Name}"));
        assets.OnLevelComplete.Subscribe(() => output.WriteLine($"{world.Clock.Time:F2} level complete"));
        assets.OnReceiveScore.Subscribe(v => output.WriteLine($"{world.Clock.Time:F2} score {v}"));
        assets.RoomRequestTask.onTaskCalled += t => output.WriteLine($"{world.Clock.Time:F2} request {t.Name}");
        assets.RoomRentTask.onExecute += (t, r) => output.WriteLine($"{world.Clock.Time:F2} rented {t.Name} {r?.Name}");
        assets.RoomCheckoutTask.onExecute += (t, r) => output.WriteLine($"{world.Clock.Time:F2} checked out {t.Name}");
        while (report.Levels.Count < 1 && world.Clock.Time < 400f)
        {
            world.Pointer.Feed(player.NextSample());
            world.Tick(Frame);
        }

        foreach (var level in report.Levels)
        {
            output.WriteLine(level.ToString());
        }

        output.WriteLine(report.Summary());
        output.WriteLine($"time {world.Clock.Time} actions {player.Actions} events {player.EventsSent}");
        foreach (var line in test.Log.Lines.Where(l => !l.StartsWith(": <color") && !l.StartsWith("Added data")))
        {
            output.WriteLine(line);
        }
    }
}
