/*
 * Plays one cleaning room through twice and compares what the two sessions start from.
 * OpenAndWatch requests a cleaning, spawns the session and takes two snapshots of the scene;
 * PlayOut then feeds the scripted player's pointer until the room counts as cleaned. Both drive
 * the same session, so the calls must alternate, open before play. StatesOf turns the scene into
 * rows of name and text, so a failed comparison names the part that kept something from the first
 * session.
 */
using Hotel.Content.Cleaning;
using HotelTestSupport;

namespace HotelGame.Tests.Cleaning;

/// <summary>A cleaning room of the game's own content is built once; played again, it starts as a freshly built room does.</summary>
public sealed class CleaningReplayTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_room_played_through_starts_its_next_session_as_a_fresh_room_and_plays_the_same(int template)
    {
        using var one = new OneRoomCleaning(template);
        var (test, session, player, room) = (one.Test, one.Session, one.Player, one.Room);
        var hint = test.World.Find("Screens/CleaningScreen")!.GetComponent<CleaningHint>()!;

        List<(string Part, string State)> OpenAndWatch()
        {
            // The end of a session leaves the room unoccupied, so the second call has to set this
            // again before it can ask for a cleaning.
            room.occupied = true;
            room.GetComponent<RoomCleaning>()!.RequestCleaning();
            test.Run(1.1f);
            session.Spawn(room.Transform);
            // The step in play stays null until the scene has been made, so frames are run until
            // there is one; the limit of 300 keeps a session that never opens from hanging the
            // test.
            for (var frames = 0; session.CurrentProcess?.CurrentProcess is null && frames < 300; frames++)
            {
                test.Tick();
            }

            test.Tick();
            var table = StatesOf(session.CurrentProcess!, hint, test.World);
            test.Run(1f);
            // The second snapshot catches leftovers that show up with time, such as a movement
            // still running. Its rows follow the first ones and carry a prefix, and the Take in
            // the test body relies on that order.
            return [.. table, .. StatesOf(session.CurrentProcess!, hint, test.World).Select(row => ($"1 s later: {row.Part}", row.State))];
        }

        // The argument is the running total of rooms cleaned, not a count for this call: 1 for the
        // first session, 2 for the second.
        void PlayOut(int cleaned)
        {
            for (var t = 0f; t < 120f && one.RoomsCleaned < cleaned; t += TestWorld.Frame)
            {
                test.World.Pointer.Feed(player.NextSample());
                test.Tick();
            }

            Assert.Equal(cleaned, one.RoomsCleaned);
        }

        var fresh = OpenAndWatch();
        var built = session.CurrentProcess;
        PlayOut(1);
        var played = StatesOf(built!, hint, test.World);
        var replayed = OpenAndWatch();

        Assert.Same(built, session.CurrentProcess);
        // Shows that playing changed at least one row. Without this, the equality below would also
        // hold for a table that notices nothing.
        Assert.NotEqual(fresh.Take(played.Count), played);
        Assert.Equal(fresh, replayed);
        PlayOut(2);
        Assert.Empty(test.Log.Errors);
    }

    /// <summary>What a session starts from: every step, tool, piece, patch, camera and the screen's guide.</summary>
    private static List<(string Part, string State)> StatesOf(CleaningProcessHandler room, CleaningHint hint, World world)
    {
        var root = room.SceneObject;
        var table = new List<(string, string)>
        {
            ("steps", string.Join(" ", room.GetProcesses().Select(s => $"{s.GetType().Name}:{s.IsUnlocked}/{s.IsDone}"))),
            ("step in play", room.CurrentProcess?.GetType().Name ?? "none"),
            ("blanket", root.GetComponentInChildren<Bed>(true)!.GetComponent<ShapeRenderer>()!.GetBlendShapeWeight(0).ToString()),
            ("television", root.GetComponentInChildren<TV>(true)!._mesh!.LocalRotation.ToString()),
            ("air conditioner door", root.GetComponentInChildren<AC>(true)!._door!.LocalRotation.ToString()),
            ("air conditioner collider", root.GetComponentInChildren<AC>(true)!.GetComponent<Collider>()!.Enabled.ToString()),
            ("live camera", world.Cameras.Highest?.SceneObject.Name ?? "none"),
            ("hint", hint._line!.Text),
            ("step row", string.Join(" ", hint._slots.Zip(hint._names, (slot, name) => $"{slot.SceneObject.ActiveSelf}:{slot.Color}:{name.Text}"))),
        };
        // Inactive objects are included here and below, since tools, dirt and trash are hidden
        // during parts of a session and a leftover on a hidden one would otherwise be missed.
        foreach (var camera in root.GetComponentsInChildren<VirtualCamera>(true))
        {
            table.Add(($"camera {camera.SceneObject.Name}", $"{camera.Priority} {camera.Transform.Position}"));
        }

        foreach (var tappable in root.GetComponentsInChildren<InteractableObject>(true))
        {
            table.Add(($"tappable {tappable.SceneObject.Name}", $"{tappable.canInteract} {tappable.SceneObject.ActiveInHierarchy}"));
        }

        foreach (var piece in root.GetComponentsInChildren<TrashPiece>(true))
        {
            table.Add(($"trash {piece.SceneObject.Name}", $"{piece.IsGone} {piece.SceneObject.ActiveSelf} {piece.Transform.Position} {piece.Transform.Rotation}"));
        }

        foreach (var joystick in root.GetComponentsInChildren<JoystickMovement>(true))
        {
            table.Add(($"tool {joystick.SceneObject.Name}", $"{joystick.SceneObject.ActiveSelf} {joystick.Enabled} {joystick.Anchor} {joystick.Transform.Position} {joystick.Transform.Rotation}"));
        }

        foreach (var tool in root.GetComponentsInChildren<WcCleaningStep>(true))
        {
            table.Add(($"distance {tool.SceneObject.Name}", $"{tool._distanceTravelled}"));
        }

        // Looks through the whole world but keeps looping sources alone, so the tail of a one-shot
        // sound does not make two equal starts differ.
        table.Add(("sounds playing", string.Join(" ", world.FindAll<AudioSource>().Where(s => s.IsPlaying && s.Loop).Select(s => s.Clip?.Name))));
        return table;
    }
}
