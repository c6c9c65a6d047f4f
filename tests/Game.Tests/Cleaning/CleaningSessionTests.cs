/*
 * Runs the cleaning session on a scene of three scripted steps, which finish when a test calls
 * Report and not through play. A tap or a task call starts a transition; the scene appears halfway
 * through it, the steps are reported in order, and the last one files the report and brings up the
 * completion screen. The complete button starts a second transition, behind which the scene is put
 * away. The tests also interrupt this path at different points, with a second tap, a level spawn
 * or the level's end.
 */
namespace HotelGame.Tests.Cleaning;

public sealed class CleaningSessionTests : IDisposable
{
    private readonly CleaningFixture _hotel = new();
    private readonly List<ScriptedStep> _steps = [];

    /// <summary>
    /// The builder clears the list before filling it, so _steps holds exactly the three steps of
    /// the latest build, in playing order.
    /// </summary>
    public CleaningSessionTests() => _hotel.AddScene("Scripted", root =>
    {
        _steps.Clear();
        for (var i = 0; i < 3; i++)
        {
            _steps.Add(root.AddComponent(new ScriptedStep()));
        }

        return [.. _steps];
    });

    public void Dispose() => _hotel.Dispose();

    [Fact]
    public void A_tap_opens_one_session_behind_the_transition_and_a_tap_while_it_runs_is_ignored()
    {
        _hotel.VacateRoom();
        _hotel.Tap(_hotel.Room);
        // Stops 0.1 s before the middle of the transition; the next run of 0.2 s ends 0.1 s after
        // it. The scene and the change of screen state therefore have to fall between the two.
        _hotel.Run(CleaningFixture.HalfTransition - 0.1f);
        Assert.Null(_hotel.Scene);
        Assert.Equal("Gameplay", _hotel.Ui.CurrentState?.name);

        _hotel.Run(0.2f);
        var scene = Assert.IsType<CleaningProcessHandler>(_hotel.Scene);
        Assert.Equal("GameplayCleaning", _hotel.Ui.CurrentState?.name);
        Assert.True(_steps[0].IsUnlocked);
        Assert.False(_hotel.Interaction.Gate.TakesTaps(_hotel.Room));

        _hotel.Tap(_hotel.Room);
        // The gate already refuses taps on the room, so the task is also called directly to show
        // that the running session itself ignores a second call.
        _hotel.Task.onTaskCalled.Invoke(_hotel.Room.Transform);
        _hotel.Run(2f * CleaningFixture.HalfTransition);

        Assert.Same(scene, _hotel.Scene);
        Assert.Single(_hotel.World.FindAll<CleaningProcessHandler>());
        Assert.Equal(1, _hotel.CleaningStarts);
    }

    [Fact]
    public void A_second_tap_in_the_first_half_of_the_transition_starts_it_over_and_still_makes_one_scene()
    {
        _hotel.VacateRoom();
        _hotel.Tap(_hotel.Room);
        _hotel.Run(0.3f);
        _hotel.Tap(_hotel.Room);
        // By now 0.6 s have passed since the first tap but 0.3 s since the second. That there is
        // still no scene shows that the wait is counted from the second tap.
        _hotel.Run(0.3f);
        Assert.Null(_hotel.Scene);

        _hotel.Run(0.3f);
        // Leaves enough time for a second scene to turn up, had the first tap's load survived the
        // restart.
        _hotel.Run(2f);

        Assert.NotNull(_hotel.Scene);
        Assert.Single(_hotel.World.FindAll<CleaningProcessHandler>());
        Assert.Equal(2, _hotel.CleaningStarts);
    }

    [Fact]
    public void Steps_unlock_in_order_and_only_the_step_in_play_counts_once()
    {
        var unlocked = new List<CleaningProcess>();
        var scene = _hotel.OpenSession();
        foreach (var step in scene.GetProcesses())
        {
            // The handlers are attached after the session has opened, when the first step is
            // already unlocked. The list therefore ends up with the second and third steps alone.
            step.onUnlock += unlocked.Add;
        }

        Assert.All(_steps, step => Assert.Equal(1, step.Locks));
        Assert.Equal([true, false, false], _steps.Select(s => s.IsUnlocked));

        // Reports from steps that are still locked must neither advance the order nor be
        // remembered for later.
        _steps[2].Report();
        _steps[1].Report();
        Assert.Same(_steps[0], scene.CurrentProcess);

        _steps[0].Report();
        // The repeated report arrives when the second step is already in play, and must not be
        // credited to that step.
        _steps[0].Report();
        Assert.Same(_steps[1], scene.CurrentProcess);
        _steps[1].Report();
        Assert.Empty(_hotel.Reports);

        _steps[2].Report();
        _steps[2].Report();

        Assert.Equal([_steps[1], _steps[2]], unlocked);
        var report = Assert.Single(_hotel.Reports);
        Assert.Equal((_hotel.Room.Transform, scene.Transform), (report.Requester, report.Executor));
        Assert.True(scene.IsComplete);
        Assert.Equal("CleaningComplete", _hotel.Ui.CurrentState?.name);
    }

    [Fact]
    public void The_complete_button_removes_the_scene_behind_the_transition_and_the_room_cleaned_channel_follows_a_frame_later()
    {
        var button = BuildCompleteButton();
        _hotel.VacateRoom();
        Assert.False(_hotel.LobbyOnHold.Value);
        _hotel.Tap(_hotel.Room);
        // The lobby is put on hold by the tap itself, before any scene exists, and stays so until
        // the scene is gone.
        Assert.True(_hotel.LobbyOnHold.Value);
        _hotel.Run(CleaningFixture.HalfTransition + 0.1f);
        var scene = _hotel.Scene!;
        var sceneCamera = scene.SceneObject.GetComponentInChildren<VirtualCamera>()!;
        Assert.Same(sceneCamera, _hotel.World.Cameras.Highest);
        _steps.ForEach(step => step.Report());

        // The room is freed by the last step's report, while the completion screen is still up,
        // and does not wait for the button.
        Assert.False(_hotel.RoomRent.occupied);
        Assert.False(_hotel.RoomCleaning.canInteract);
        Assert.Equal("CleaningComplete", _hotel.Ui.CurrentState?.name);

        button.Click();
        _hotel.Run(CleaningFixture.HalfTransition - 0.1f);
        Assert.Same(scene, _hotel.Scene);
        Assert.Empty(_hotel.RoomsCleaned);
        Assert.True(_hotel.LobbyOnHold.Value);

        var frames = 0;
        // Goes one frame at a time to find the exact frame in which the session lets go of its
        // scene; the limit of 60 stops the search if that never happens.
        while (_hotel.Scene is not null && frames++ < 60)
        {
            _hotel.Tick();
        }

        var clearedAt = _hotel.Frame;
        Assert.Equal("Gameplay", _hotel.Ui.CurrentState?.name);
        Assert.False(_hotel.LobbyOnHold.Value);
        Assert.Empty(_hotel.RoomsCleaned);
        _hotel.Tick();
        Assert.False(scene.SceneObject.ActiveSelf);
        Assert.Same(_hotel.HotelCamera, _hotel.World.Cameras.Highest);
        Assert.False(_hotel.Interaction.Gate.IsNarrowed);
        // The channel fires exactly one frame after the scene was let go: if that was frame 200,
        // the list holds 201 and nothing else.
        Assert.Equal([clearedAt + 1], _hotel.RoomsCleaned);
    }

    [Fact]
    public void A_level_spawn_ends_a_running_session_without_a_report_and_the_room_can_be_cleaned_again_in_the_same_scene_made_new()
    {
        var scene = _hotel.OpenSession();
        // One step is finished first, so that the reopened session has progress to undo.
        _steps[0].Report();

        _hotel.OnLevelSpawned.Invoke();
        _hotel.Tick();

        Assert.False(scene.SceneObject.ActiveSelf);
        Assert.Null(_hotel.Scene);
        Assert.False(_hotel.Interaction.Gate.IsNarrowed);
        Assert.Same(_hotel.HotelCamera, _hotel.World.Cameras.Highest);
        Assert.False(_hotel.RoomRent.occupied);
        Assert.Empty(_hotel.Reports);

        _hotel.OpenSession();
        // The scene is deactivated rather than destroyed, and the next session takes the same
        // object back with its steps reset.
        Assert.Same(scene, _hotel.Scene);
        Assert.True(scene.SceneObject.ActiveSelf);
        Assert.Same(_steps[0], scene.CurrentProcess);
        Assert.Equal([true, false, false], _steps.Select(s => s.IsUnlocked));
        Assert.DoesNotContain(_steps, s => s.IsDone);
    }

    [Fact]
    public void A_level_spawn_while_the_transition_covers_the_screen_makes_no_scene()
    {
        _hotel.VacateRoom();
        _hotel.Tap(_hotel.Room);
        // 0.2 s is still within the covering half, so a load is pending but no scene is made. The
        // 2 s that follow would bring one up if the level spawn had not cancelled it.
        _hotel.Run(0.2f);

        _hotel.OnLevelSpawned.Invoke();
        _hotel.Run(2f);

        Assert.Null(_hotel.Scene);
        Assert.Empty(_hotel.World.FindAll<CleaningProcessHandler>());
    }

    /// <summary>
    /// The level can end while the transition is still covering the screen or when the session is
    /// already open; both must lead to the same clean hotel state.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_levels_end_cuts_a_session_short_and_no_room_opens_one_until_the_next_level(bool whileCovering)
    {
        if (whileCovering)
        {
            _hotel.VacateRoom();
            _hotel.Tap(_hotel.Room);
            _hotel.Run(0.2f);
        }
        else
        {
            _hotel.OpenSession();
        }

        Assert.True(_hotel.LobbyOnHold.Value);
        _hotel.OnLevelComplete.Invoke();
        _hotel.Run(2f);

        Assert.False(_hotel.LobbyOnHold.Value);
        Assert.Null(_hotel.Scene);
        Assert.Empty(_hotel.World.FindAll<CleaningProcessHandler>());
        Assert.Equal("Gameplay", _hotel.Ui.CurrentState?.name);
        Assert.False(_hotel.Interaction.Gate.IsNarrowed);
        Assert.Same(_hotel.HotelCamera, _hotel.World.Cameras.Highest);

        // Calls the task directly to show that the session refuses it after the level's end. The
        // level spawn below is what allows sessions again.
        _hotel.Task.onTaskCalled.Invoke(_hotel.Room.Transform);
        _hotel.Run(2f);
        Assert.Null(_hotel.Scene);

        _hotel.OnLevelSpawned.Invoke();
        _hotel.OpenSession();
        Assert.NotNull(_hotel.Scene);
    }

    /// <summary>
    /// With no stored preference the player cleans, just as with 1; 0 hands the room to the worker.
    /// </summary>
    [Theory]
    [InlineData(null, "RoomCleaningTask")]
    [InlineData(1, "RoomCleaningTask")]
    [InlineData(0, "WorkerCleaningTask")]
    public void The_players_choice_of_who_cleans_decides_the_one_task_a_tap_calls(int? preference, string calledTask)
    {
        if (preference is { } value)
        {
            _hotel.World.Preferences.SetInt(CleaningModeSetting.PreferenceKey, value);
        }

        var called = new List<string>();
        // Both tasks write to one list, so a tap that called the two of them would fail the
        // comparison as surely as one that called the wrong one.
        _hotel.Task.onTaskCalled += _ => called.Add(_hotel.Task.name);
        _hotel.WorkerTask.onTaskCalled += _ => called.Add(_hotel.WorkerTask.name);
        _hotel.VacateRoom();

        _hotel.Tap(_hotel.Room);

        Assert.Equal([calledTask], called);
    }

    [Fact]
    public void The_workers_report_frees_the_room_without_opening_the_cleaning_complete_screen()
    {
        _hotel.VacateRoom();

        // The worker's report carries no cleaning scene, hence the null. It still frees the room
        // and is recorded, but there is no session to complete.
        _hotel.WorkerTask.onExecute.Invoke(_hotel.Room.Transform, null);

        Assert.False(_hotel.RoomRent.occupied);
        Assert.False(_hotel.RoomCleaning.canInteract);
        Assert.Single(_hotel.Reports);
        Assert.Equal("Gameplay", _hotel.Ui.CurrentState?.name);
    }

    /// <summary>
    /// Puts the button and its handler on one object and wires the handler to the fixture's
    /// transition, session and gameplay state. The caller gets the Button, so Click takes the route
    /// a press does.
    /// </summary>
    private Button BuildCompleteButton()
    {
        var holder = _hotel.World.CreateObject("CleaningCompleteButton");
        var button = holder.AddComponent(new Button());
        holder.AddComponent(new UI_CleaningCompleteButton(), b =>
        {
            b._logoTransitionHandler = _hotel.Transition;
            b._cleaningHandler = _hotel.Handler;
            b._gameplay = _hotel.Gameplay;
        });
        return button;
    }
}
