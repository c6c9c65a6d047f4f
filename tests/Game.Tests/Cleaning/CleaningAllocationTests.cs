using HotelGame.Tests.Autoplay;
using HotelTestSupport;

namespace HotelGame.Tests.Cleaning;

/// <summary>Cleaning sessions of the game's own rooms, played by the scripted player, cost no memory per frame once a room has been played, and little the first time.</summary>
[Collection(PlayedAllocationCollection.Name)]
public sealed class CleaningAllocationTests
{
    /// <summary>Frames at the start of a session left out: the room is set out and its first step unlocked.</summary>
    private const int OpeningFrames = 90;

    /// <summary>
    /// The steady frames of the first session of a room may cost at most this: its first taps make the
    /// tweens its furniture plays again later and the sound sources of its first sounds, and its first
    /// pushes grow the physics library's contact lists once. Its bodies and the library's workspace for
    /// deep contacts are made ahead, with the content.
    /// </summary>
    private const long FirstSessionSteadyBytes = 12 * 1024;

    /// <summary>
    /// What a whole session played again may cost, the frames in which something comes into play or
    /// leaves it included: the listeners that tools and the tutorial add as they are shown, and the tap
    /// narrowing of the session.
    /// </summary>
    private const long ReplayedSessionBytes = 2 * 1024;

    /// <summary>
    /// Every frame of a session played again counts, trash pushed about and swept out included, but
    /// those in which something comes into play or leaves it (a step, a trash piece, a dirt patch, a
    /// tool, a screen): the screens make their transitions and the tools add their listeners then.
    /// The room's first session is held to a small bound in the same frames.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_room_played_again_allocates_nothing_per_frame_after_its_first_frames(int template)
    {
        using var one = new OneRoomCleaning(template);
        var (test, scene, session, player, room) = (one.Test, one.Scene, one.Session, one.Player, one.Room);

        var perSession = new List<(long Bytes, int Counted, int Frames, long All)>();
        for (var played = 0; played < 4; played++)
        {
            room.occupied = true;
            room.GetComponent<RoomCleaning>()!.RequestCleaning();
            test.Run(1.1f);
            var (bytes, counted, frames, all) = (0L, 0, 0, 0L);
            for (var t = 0f; t < 120f && one.RoomsCleaned == played; t += TestWorld.Frame)
            {
                var sample = player.NextSample();
                var before = State(scene);
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                test.World.Pointer.Feed(sample);
                test.Tick();
                allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
                all += allocated;
                if (session.IsRunning && ++frames > OpeningFrames && State(scene) == before)
                {
                    bytes += allocated;
                    counted++;
                }
            }

            Assert.Equal(played + 1, one.RoomsCleaned);
            perSession.Add((bytes, counted, frames, all));
        }

        var report = string.Join(", ", perSession.Select(s => $"{s.Bytes} B in {s.Counted} of {s.Frames} frames ({s.All} B in all)"));
        Assert.True(perSession[0].Bytes <= FirstSessionSteadyBytes, report);
        Assert.All(perSession.Skip(1), s => Assert.True(s.Bytes == 0 && s.All <= ReplayedSessionBytes, report));
        Assert.All(perSession, s => Assert.True(s.Counted > s.Frames / 2, report));
        Assert.Empty(test.Log.Errors);
    }

    /// <summary>What is in play: the step, the pieces and patches gone, the tools shown and the screen.</summary>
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
            scene.Assets.Screens.UI.CurrentState?.name);
    }
}
