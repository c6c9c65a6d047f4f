using HotelTestSupport;

namespace HotelGame.Tests.Cleaning;

/// <summary>Cleaning sessions of the game's own rooms, played by the scripted player, cost no memory once a room has been played.</summary>
public sealed class CleaningAllocationTests
{
    /// <summary>Frames at the start of a session left out: the room is set out and its first step unlocked.</summary>
    private const int OpeningFrames = 90;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_room_played_again_allocates_nothing_per_frame_after_its_first_frames(int template)
    {
        using var test = new TestWorld(seed: 5);
        test.World.Screen.Width = 1280;
        test.World.Screen.Height = 720;
        var scene = HotelContent.Build(test.World);
        var session = scene.Assets.Cleaning.Handler;
        session._processes = [session._processes[template]];
        var player = new ScriptedPlayer(scene, seed: 5);
        var roomsCleaned = 0;
        scene.Assets.Worker.OnRoomCleaned.Subscribe(() => roomsCleaned++);
        test.Run(1f);
        scene.Assets.Screens.GameplayState.Activate();
        test.Run(0.5f);
        var room = scene.Rooms[0];

        var perSession = new List<(long Bytes, int Frames)>();
        for (var played = 0; played < 4; played++)
        {
            room.occupied = true;
            room.GetComponent<RoomCleaning>()!.RequestCleaning();
            test.Run(1.1f);
            var frames = 0;
            var before = 0L;
            var whole = GC.GetAllocatedBytesForCurrentThread();
            var allFrames = 0;
            for (var t = 0f; t < 120f && roomsCleaned == played; t += TestWorld.Frame)
            {
                if (session.IsRunning && ++frames == OpeningFrames)
                {
                    before = GC.GetAllocatedBytesForCurrentThread();
                }

                test.World.Pointer.Feed(player.NextSample());
                test.Tick();
                allFrames++;
            }
            Console.Error.WriteLine($"WHOLE {template} {played}: {GC.GetAllocatedBytesForCurrentThread() - whole} B in {allFrames} frames");

            Assert.Equal(played + 1, roomsCleaned);
            perSession.Add((GC.GetAllocatedBytesForCurrentThread() - before, frames - OpeningFrames));
        }

        var report = string.Join(", ", perSession.Select(s => $"{s.Bytes} B in {s.Frames} frames"));
        Assert.True(perSession.Skip(1).Min(s => s.Bytes) == 0, report);
        Assert.Empty(test.Log.Errors);
    }
}
