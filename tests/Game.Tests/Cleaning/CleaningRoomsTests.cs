/*
 * Builds the whole hotel with its real content and drives it frame by frame. The constructor
 * brings the game to its gameplay state; a test then vacates a room and opens a session by tap, by
 * task or through the scripted player. Tests with the scripted player first narrow the session's
 * templates to one, which fixes the room that gets built. Results are read from the session itself
 * and from two records filled by events: the reports of the cleaning task and the count of rooms
 * cleaned.
 */
using System.Numerics;
using Hotel.Content.Cleaning;
using HotelTestSupport;

namespace HotelGame.Tests.Cleaning;

/// <summary>The cleaning rooms of the game's own content, played through the pointer as a person plays them.</summary>
public sealed class CleaningRoomsTests : IDisposable
{
    private readonly TestWorld _test = new(seed: 3);
    private readonly HotelScene _scene;
    private readonly List<(Transform Room, Transform? Cleaner)> _reports = [];
    private int _roomsCleaned;

    public CleaningRoomsTests()
    {
        // The size is set before the scene is built, and the tap test later turns a world position
        // into pixels of this same screen.
        _test.World.Screen.Width = 1280;
        _test.World.Screen.Height = 720;
        _scene = HotelContent.Build(_test.World);
        // Both listeners are attached before the first frame runs, so a report that came too early
        // would be recorded as well and upset the counts.
        Assets.Guests.RoomCleaningTask.onExecute += (room, cleaner) => _reports.Add((room, cleaner));
        Assets.Worker.OnRoomCleaned.Subscribe(() => _roomsCleaned++);
        _test.Run(1f);
        Assets.Screens.GameplayState.Activate();
        _test.Run(0.5f);
    }

    private HotelAssets Assets => _scene.Assets;

    private CleaningHandler Session => Assets.Cleaning.Handler;

    private RoomRent Room => _scene.Rooms[0];

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Spawns the templates directly, without a session, so what is checked is the content as
    /// built, before a step has been played.
    /// </summary>
    [Fact]
    public void Every_cleaning_room_plays_all_six_games_in_its_own_order_and_layout_and_each_body_has_a_collider()
    {
        var orders = new List<string>();
        var beds = new List<(Vector3 Position, Color Blanket)>();
        foreach (var template in Session._processes)
        {
            var root = _test.World.Spawn(template.Build());
            var steps = root.GetComponent<CleaningProcessHandler>()!.GetProcesses();
            orders.Add(string.Join(",", steps.Select(step => step.GetType().Name)));
            Assert.Equal(6, steps.Select(step => step.GetType()).Distinct().Count());
            // The dirt is revealed by the opened air conditioner, so its step has to come directly
            // after the one that opens the door.
            Assert.True(IndexOf<AcCleaning>(steps) + 1 == IndexOf<AcDirtCleaning>(steps), orders[^1]);

            Assert.All(root.GetComponentsInChildren<Rigidbody>(includeInactive: true), body => Assert.NotNull(body.GetComponent<Collider>()));
            Assert.All(root.GetComponentsInChildren<TrashPiece>(includeInactive: true), piece => Assert.NotNull(piece.GetComponent<Rigidbody>()));
            // The walls are a trigger with this tag, and a trash piece that enters them counts as
            // swept; a room without them would leave pieces lying against the wall.
            Assert.Contains(root.GetComponentsInChildren<Collider>(), c => c.IsTrigger && c.CompareTag(TrashPiece.WallsTag));
            var ac = root.GetComponentInChildren<AC>()!;
            // The camera with the highest priority is live. While the door is closed the air
            // conditioner's camera must lose to the room view, and the priority it gets on opening
            // must beat that view.
            Assert.True(ac._camera!.Priority < CleaningRoomView(root).Priority && CleaningRoomView(root).Priority < AC.OpenCameraPriority);

            var bed = root.GetComponentInChildren<Bed>()!;
            // The root's position is subtracted so that beds are compared by their place within
            // the room, wherever the room itself was spawned.
            beds.Add((bed.Transform.Position - root.Transform.Position, bed.GetComponent<ShapeRenderer>()!.Color));
            Assert.Equal(ShapeRenderer.FullBlendShapeWeight, bed.GetComponent<ShapeRenderer>()!.GetBlendShapeWeight(0));
            _test.World.Destroy(root);
            _test.Tick();
        }

        // With fewer than two templates the uniqueness checks below would hold without proving
        // anything.
        Assert.True(orders.Count >= 2);
        Assert.Equal(orders.Count, orders.Distinct().Count());
        Assert.Equal(beds.Count, beds.Select(bed => bed.Position).Distinct().Count());
        Assert.Equal(beds.Count, beds.Select(bed => bed.Blanket).Distinct().Count());
    }

    /// <summary>
    /// Follows a complete session from the vacated room to the return to the hotel, collecting the
    /// hint texts on the way and checking the end state afterwards.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_scripted_player_cleans_each_room_through_its_games_reading_one_hint_a_step_and_goes_back_to_the_hotel(int template)
    {
        Session._processes = [Session._processes[template]];
        var player = new ScriptedPlayer(_scene, seed: 5);
        var hint = _test.World.Find("Screens/CleaningScreen")!.GetComponent<CleaningHint>()!._line!;
        var hints = new List<string>();
        string[] expected = [];
        Vacate(Room);

        for (var t = 0f; t < 120f && _roomsCleaned == 0; t += TestWorld.Frame)
        {
            _test.World.Pointer.Feed(player.NextSample());
            _test.Tick();
            // The order of steps is known once the scene exists, so the expected hints are read
            // from it on the first frame it is there.
            if (Session.CurrentProcess is { } scene && expected.Length == 0)
            {
                expected = [.. scene.GetProcesses().SelectMany(Hints)];
            }

            // A text is recorded when it differs from the last one, so a hint that stays up for
            // hundreds of frames counts once. The toilet step gives two texts and the others one,
            // so six steps with a toilet among them make seven hints.
            if (Session.IsRunning && hint.Text.Length > 0 && (hints.Count == 0 || hints[^1] != hint.Text))
            {
                hints.Add(hint.Text);
            }
        }

        Assert.Equal(expected, hints.Take(expected.Length));
        var (room, cleaner) = Assert.Single(_reports);
        Assert.Same(Room.Transform, room);
        // The second value of the report is the transform of the cleaning scene itself, not that
        // of a worker.
        Assert.NotNull(cleaner!.SceneObject.GetComponent<CleaningProcessHandler>());
        Assert.Equal(1, _roomsCleaned);
        Assert.False(Room.occupied);
        Assert.False(Session.IsRunning);
        Assert.Equal(Assets.Screens.GameplayState, Assets.Screens.UI.CurrentState);
        Assert.Contains("Hotel View", _test.World.Cameras.Highest!.SceneObject.Name);
        Assert.Empty(_test.Log.Errors);
        Assert.DoesNotContain(_test.Log.Entries, entry => entry.Severity == LogSeverity.Warning);
    }

    [Theory]
    [InlineData(typeof(BroomCleaning), "Sweep")]
    [InlineData(typeof(WcCleaning), "ScrubLoop")]
    public void A_tools_loop_sounds_while_it_is_steered_and_stops_when_the_level_spawn_takes_the_room_away(Type game, string clip)
    {
        Session._processes = [Session._processes[0]];
        var player = new ScriptedPlayer(_scene, seed: 5);
        Vacate(Room);
        bool Sounding() => _test.World.FindAll<AudioSource>().Any(source => source.IsPlaying && source.Clip?.Name == clip);

        // IsInstanceOfType is false for null, so the loop also keeps going while there is no
        // session or no step yet. It can end by running out of time too, which is why Sounding is
        // asserted again below.
        for (var t = 0f; t < 120f && !(game.IsInstanceOfType(Session.CurrentProcess?.CurrentProcess) && Sounding()); t += TestWorld.Frame)
        {
            _test.World.Pointer.Feed(player.NextSample());
            _test.Tick();
        }

        Assert.True(Sounding());
        var source = _test.World.FindAll<AudioSource>().Single(source => source.Clip?.Name == clip);
        Assert.True(source.Loop);

        // The level is spawned in the middle of the loop sound, with the step unfinished, so the
        // sound has to stop because the room is taken away and not because the game was won.
        Assets.Progress.LevelHandler.SpawnLevel();
        _test.Run(0.5f);

        Assert.False(Session.IsRunning);
        Assert.False(Sounding());
    }

    /// <summary>
    /// Awkward spots for the last trash piece, in the room's space, with where the broom stands. The
    /// first two are where sweeps hung for good: the broom held at its side limit beside a piece a
    /// little way in from the wall, too near to pass it and unable to step further out.
    /// </summary>
    [Theory]
    [InlineData(1, -2.87f, 2.41f, -3.75f, 2.41f)]
    [InlineData(0, 2.86f, 0.93f, 3.75f, 0.93f)]
    [InlineData(0, -3.6f, -2.6f, -3.6f, -3.3f)]
    [InlineData(1, -3.45f, 1.2f, -3.45f, 0.3f)]
    [InlineData(0, 0.2f, 2.3f, 0.2f, 2.65f)]
    public void The_scripted_player_sweeps_out_the_last_piece_from_an_awkward_spot(int template, float pieceX, float pieceZ, float broomX, float broomZ)
    {
        Session._processes = [Session._processes[template]];
        var player = new ScriptedPlayer(_scene, seed: 5, PlayerSkill.Average);
        Vacate(Room);
        void Play(Func<bool> until)
        {
            for (var t = 0f; t < 120f && !until(); t += TestWorld.Frame)
            {
                _test.World.Pointer.Feed(player.NextSample());
                _test.Tick();
            }
        }

        // The broom step must be unlocked and the camera at rest before anything is moved, so that
        // the measured time covers sweeping alone.
        Play(() => Session.CurrentProcess?.CurrentProcess is BroomCleaning { IsUnlocked: true } && !_test.World.Cameras.IsBlending);
        var sweep = Assert.IsType<BroomCleaning>(Session.CurrentProcess?.CurrentProcess);
        var room = sweep.Transform.Parent!;
        // A destroyed piece counts as swept, so with the others removed the step depends on the
        // first piece alone.
        foreach (var other in sweep._trash[1..])
        {
            _test.World.Destroy(other.SceneObject);
        }

        var piece = sweep._trash[0];
        // The spots are given in the room's space and converted to world space here, which keeps
        // them valid wherever the room stands.
        piece.Transform.Position = room.TransformPoint(new Vector3(pieceX, 0.02f, pieceZ));
        piece.Transform.Rotation = Quaternion.Identity;
        sweep._broom!.Transform.Position = room.TransformPoint(new Vector3(broomX, 0f, broomZ));
        var placed = _test.World.Clock.UnscaledTime;

        // Play may go on for 120 s, but the sweep has to be done in under 60 s of unscaled time.
        // The longer limit lets a slow sweep be told apart from one that never ends.
        Play(() => sweep.IsDone);

        // The message gives the piece's position back in the room's space, so it can be compared
        // directly with the numbers of the test case.
        Assert.True(sweep.IsDone, $"the piece is still at {(piece.SceneObject.IsAlive ? room.InverseTransformPoint(piece.Transform.Position) : "none")}");
        Assert.True(_test.World.Clock.UnscaledTime - placed < 60f);
    }

    [Fact]
    public void Esc_pauses_the_game_over_the_cleaning_screen_and_esc_again_goes_back_to_the_same_step()
    {
        Vacate(Room);
        // Calls the task directly, which opens the session without a tap and without depending on
        // the mode preference.
        Assets.Guests.RoomCleaningTask.onTaskCalled.Invoke(Room.Transform);
        _test.Run(1.5f);
        var step = Session.CurrentProcess!.CurrentProcess;
        Assert.Equal(Assets.Screens.CleaningState, Assets.Screens.UI.CurrentState);

        PressEscape();
        Assert.Equal(Assets.Pause.PauseState, Assets.Screens.UI.CurrentState);
        var before = _test.World.Clock.Time;
        // A second of frames goes by while game time must stand still; the pause holds the clock
        // and does not merely cover the screen.
        _test.Run(1f);
        Assert.Equal(before, _test.World.Clock.Time);

        PressEscape();
        Assert.Equal(Assets.Screens.CleaningState, Assets.Screens.UI.CurrentState);
        Assert.False(_test.World.Clock.IsHeld);
        Assert.Same(step, Session.CurrentProcess!.CurrentProcess);
    }

    /// <summary>
    /// A preference of 1 opens the mini games and 0 gives the job to a worker. Both outcomes are
    /// checked in both cases, so a tap that did the two together would fail.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_tap_on_a_vacated_room_opens_the_session_or_queues_the_workers_job_by_the_players_choice(int miniGames, bool session)
    {
        _test.Preferences.SetInt(CleaningModeSetting.PreferenceKey, miniGames);
        Vacate(Room);
        var pointer = new TestPointer(_test.World);
        var collider = Room.GetComponent<Collider>()!;
        // The click goes to the spot where the centre of the room's collider appears on the
        // screen, so it passes through the same picking as a player's tap.
        var point = _test.World.MainCamera!.WorldToScreen(Room.Transform.TransformPoint(collider.Center), _test.World.Screen);

        pointer.Click(new Vector2(point.X, point.Y));
        _test.Run(1.5f);

        Assert.Equal(session, Session.IsRunning);
        // A room without a job has no counter at all, which is read as zero actions.
        Assert.Equal(session ? 0 : 1, _scene.Jobs!.CounterOf(Room.Transform)?.Actions.Count ?? 0);
    }

    /// <summary>
    /// The toilet step is played with two tools in turn and shows a hint for each, hence the two
    /// texts in the order bottle, brush.
    /// </summary>
    private static IEnumerable<string> Hints(CleaningProcess step) => step is WcCleaning
        ? ["Drag the spray bottle over the toilet", "Drag the brush to scrub the toilet"]
        : [CleaningHint.HintFor(step)];

    private static int IndexOf<T>(CleaningProcess[] steps) => Array.FindIndex(steps, step => step is T);

    private static VirtualCamera CleaningRoomView(SceneObject root) => root.Transform.Find("RoomView")!.SceneObject.GetComponent<VirtualCamera>()!;

    /// <summary>The room's guest has left and its sign is up.</summary>
    private void Vacate(RoomRent room)
    {
        room.occupied = true;
        room.GetComponent<RoomCleaning>()!.RequestCleaning();
        _test.Run(1.1f);
    }

    /// <summary>
    /// One frame takes in the key, and the half second after it gives the change of screen time to
    /// finish.
    /// </summary>
    private void PressEscape()
    {
        _test.World.Keys.Feed(Key.Escape);
        _test.Tick();
        _test.Run(0.5f);
    }
}
