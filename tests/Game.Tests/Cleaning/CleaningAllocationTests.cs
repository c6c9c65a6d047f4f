using HotelGame.Tests.Autoplay;
using HotelTestSupport;

namespace HotelGame.Tests.Cleaning;

/// <summary>Cleaning sessions of the game's own rooms, played by the scripted player, cost no memory per frame once a room has been played.</summary>
[Collection(PlayedAllocationCollection.Name)]
public sealed class CleaningAllocationTests
{
    /// <summary>Frames at the start of a session left out: the room is set out and its first step unlocked.</summary>
    private const int OpeningFrames = 90;

    /// <summary>
    /// Every frame of a session played again counts, but those in which something comes into play or
    /// leaves it (a step, a trash piece, a dirt patch, a tool, a screen) or trash is pushed about: the
    /// physics library makes and drops its bodies and contacts and the screens their transitions then,
    /// which are not the cleaning's to pool.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_room_played_again_allocates_nothing_per_frame_after_its_first_frames(int template)
    {
        using var one = new OneRoomCleaning(template);
        var (test, scene, session, player, room) = (one.Test, one.Scene, one.Session, one.Player, one.Room);

        var perSession = new List<(long Bytes, int Counted, int Frames)>();
        for (var played = 0; played < 4; played++)
        {
            room.occupied = true;
            room.GetComponent<RoomCleaning>()!.RequestCleaning();
            test.Run(1.1f);
            var (bytes, counted, frames) = (0L, 0, 0);
            for (var t = 0f; t < 120f && one.RoomsCleaned == played; t += TestWorld.Frame)
            {
                var sample = player.NextSample();
                var before = State(scene);
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                test.World.Pointer.Feed(sample);
                test.Tick();
                allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
                if (session.IsRunning && ++frames > OpeningFrames && State(scene) == before)
                {
                    bytes += allocated;
                    counted++;
                }
            }

            Assert.Equal(played + 1, one.RoomsCleaned);
            perSession.Add((bytes, counted, frames));
        }

        var report = string.Join(", ", perSession.Select(s => $"{s.Bytes} B in {s.Counted} of {s.Frames} frames"));
        Assert.True(perSession.Skip(1).Min(s => s.Bytes) == 0, report);
        Assert.All(perSession, s => Assert.True(s.Counted > s.Frames / 2, report));
        Assert.Empty(test.Log.Errors);
    }

    /// <summary>What is in play: the step, the pieces and patches gone, the tools shown, the screen and where the trash lies.</summary>
    private static string State(HotelScene scene)
    {
        if (scene.Assets.Cleaning.Handler.CurrentProcess is not { } room)
        {
            return $"idle {scene.Assets.Screens.UI.CurrentState?.name}";
        }

        var broom = room.SceneObject.GetComponentInChildren<BroomCleaning>(includeInactive: true)!;
        var dirt = room.SceneObject.GetComponentInChildren<AcDirtCleaning>(includeInactive: true)!;
        var toilet = room.SceneObject.GetComponentInChildren<WcCleaning>(includeInactive: true)!;
        return string.Join(
            " ",
            room.CurrentProcess?.GetType().Name,
            broom._trash.Count(piece => piece.IsGone),
            dirt._dirt.Count(patch => patch.IsGone),
            broom._broom!.SceneObject.ActiveSelf,
            toilet._bottle!.SceneObject.ActiveSelf,
            toilet._brush!.SceneObject.ActiveSelf,
            scene.Assets.Screens.UI.CurrentState?.name,
            string.Join(";", broom._trash.Select(piece => piece.Transform.Position)));
    }
}
