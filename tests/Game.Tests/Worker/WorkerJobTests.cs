/*
 * Runs the worker's jobs from start to finish in a simulated hotel. Each test queues jobs by
 * tapping things on screen or by raising a task event directly, lets simulated time pass until a
 * condition holds, then checks the worker's hands, animation state, remarks and the scores raised.
 * The helpers at the end prepare a guest in a room, a room waiting for cleaning, or a drink in
 * hand. Preparing a guest spawns the level anew, which empties the worker's hands and queue, so it
 * has to come before anything is given to the worker.
 */
using System.Numerics;
using HotelGame.Tests.Guests;

namespace HotelGame.Tests.Worker;

public sealed class WorkerJobTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test, so no test sees another's hotel,
    /// queue or scores.
    /// </summary>
    private readonly WorkerFixture _hotel = new();

    public void Dispose() => _hotel.Dispose();

    [Fact]
    public void Fetching_a_drink_and_tapping_the_waving_guest_has_the_worker_serve_it_at_its_door_for_20_points()
    {
        // A chance of 1 makes the guest ask for room service during its stay; the wait below
        // allows up to the whole rent time for it.
        var guest = StayingGuest(roomIndex: 1, roomServiceChance: 1f);
        _hotel.RunUntil(() => guest.Service.canInteract, HotelTuning.RentTime);

        // Both taps land before any time runs, so both jobs are still queued and their counters
        // show the order: 1 over the machine, 2 over the guest.
        _hotel.Tap(_hotel.DrinkMachine.SceneObject);
        _hotel.Tap(guest.Object);
        Assert.Equal("1", CounterText(_hotel.DrinkMachine.Transform));
        Assert.Equal("2", CounterText(guest.Transform));

        _hotel.RunUntil(() => !_hotel.Hands.EmptySlots() || _hotel.Hands.HasDrinks() is not null);
        Assert.IsType<Inventory_Drink>(_hotel.Hands.GetRightHandItem());
        Assert.True(_hotel.Carries(WaiterInventory.CarryRight));

        _hotel.RunUntil(() => !guest.Service.canInteract);
        // The worker serves from one unit in front of the room on +z, turned 180° to face it. A
        // room at z = -3, for example, would put the worker at z = -2.
        var door = _hotel.Hotel.Rooms[1].Transform.Position;
        Assert.True(Vector3.Distance(door + new Vector3(0f, 0f, 1f), _hotel.Worker.Transform.Position) < 0.1f);
        Assert.Equal(180f, EulerAngles.FromQuaternion(_hotel.Worker.Transform.Rotation).Y, 1);
        Assert.Equal([20], _hotel.ScoresRaised);
        Assert.Null(_hotel.Hands.HasDrinks());
        Assert.False(guest.Popup("RoomServicePopup"));
        // The counters are checked after a further 0.1 seconds, not in the same moment the request
        // closes.
        _hotel.Run(0.1f);
        Assert.Empty(_hotel.World.FindAll<TaskCounter>());
    }

    [Fact]
    public void Arriving_without_a_drink_or_after_the_request_closed_the_worker_shrugs_keeps_its_drink_and_earns_nothing()
    {
        // With the default chance of 0 the guest has no open request, so the task event is raised
        // directly to send the worker there anyway. The first trip fails for lack of a drink, the
        // second for lack of a request.
        var guest = StayingGuest(roomIndex: 0);

        _hotel.Assets.Guests.RoomServiceTask.onTaskCalled.Invoke(guest.Transform);
        _hotel.RunUntil(() => !_hotel.Jobs.IsBusy);
        Assert.Equal("Talk", _hotel.WorkerState);

        GiveDrink();
        // Fetching the drink has ended the first shrug, so the "Talk" seen after the second trip
        // can only come from that trip.
        Assert.NotEqual("Talk", _hotel.WorkerState);
        _hotel.Assets.Guests.RoomServiceTask.onTaskCalled.Invoke(guest.Transform);
        _hotel.RunUntil(() => !_hotel.Jobs.IsBusy);
        Assert.Equal("Talk", _hotel.WorkerState);
        Assert.NotNull(_hotel.Hands.HasDrinks());
        Assert.Empty(_hotel.ScoresRaised);
    }

    [Fact]
    public void A_wrong_order_has_the_worker_shrug_and_say_why_and_a_right_one_says_nothing()
    {
        var guest = StayingGuest(roomIndex: 1, roomServiceChance: 1f);
        _hotel.RunUntil(() => guest.Service.canInteract, HotelTuning.RentTime);

        _hotel.Tap(guest.Object);
        _hotel.RunUntil(() => !_hotel.Jobs.IsBusy);
        Assert.Equal("Talk", _hotel.WorkerState);
        Assert.Equal([WaiterRoomService.NoDrinkRemark], _hotel.Remarks);

        // Two taps queue two pick-ups at one machine. The first fills the right hand and starts
        // the one-second reload; the second comes during it, so the worker remarks on it and the
        // left hand stays empty.
        _hotel.Tap(_hotel.DrinkMachine.SceneObject);
        _hotel.Tap(_hotel.DrinkMachine.SceneObject);
        _hotel.RunUntil(() => !_hotel.Jobs.IsBusy);
        Assert.Equal("Talk", _hotel.WorkerState);
        Assert.Equal([WaiterRoomService.NoDrinkRemark, WaiterPickupHandler.ReloadingRemark], _hotel.Remarks);
        Assert.True(_hotel.Hands.LeftHand.IsEmpty);

        _hotel.Tap(guest.Object);
        _hotel.RunUntil(() => !guest.Service.canInteract);
        Assert.Equal([20], _hotel.ScoresRaised);
        // Still the two remarks from before: serving the right order added none.
        Assert.Equal(2, _hotel.Remarks.Count);

        var room = VacatedRoom(0);
        _hotel.Tap(room.SceneObject);
        _hotel.RunUntil(() => !_hotel.Jobs.IsBusy);
        Assert.Equal(("Talk", WaiterCleaningHandler.NoToolRemark), (_hotel.WorkerState, _hotel.Remarks[^1]));
    }

    [Fact]
    public void Cleaning_with_a_tool_takes_the_rooms_clean_duration_with_empty_looking_hands_then_frees_the_room_for_20_points()
    {
        var room = VacatedRoom(0);
        var cleaned = 0;
        _hotel.Assets.Worker.OnRoomCleaned.Subscribe(() => cleaned++);
        // The drink goes to the right hand first, which leaves the left for the tool. The test can
        // then show that cleaning hides both items but uses up only the tool.
        GiveDrink();

        _hotel.Tap(_hotel.ToolStation.SceneObject);
        _hotel.Tap(room.SceneObject);
        var cleaning = _hotel.Worker.GetComponent<WaiterCleaningHandler>()!;
        _hotel.RunUntil(() => cleaning.IsCleaning);
        Assert.Equal("Cleaning", _hotel.WorkerState);
        Assert.False(_hotel.Hands.RightHand.itemGO!.ActiveSelf || _hotel.Hands.LeftHand.itemGO!.ActiveSelf);
        Assert.False(_hotel.Carries(WaiterInventory.CarryLeft) || _hotel.Carries(WaiterInventory.CarryRight));
        Assert.True(room.occupied);

        // RunUntil returns the simulated seconds that passed, here the length of the cleaning,
        // since the wait begins as soon as it starts.
        var took = _hotel.RunUntil(() => !cleaning.IsCleaning);
        Assert.Equal(HotelTuning.CleanDuration, took, 0.05f);
        Assert.False(room.occupied);
        Assert.False(room.SceneObject.GetComponent<RoomCleaning>()!.canInteract);
        Assert.Equal(1, cleaned);
        Assert.Equal([20], _hotel.ScoresRaised);
        Assert.IsType<Inventory_Drink>(_hotel.Hands.GetRightHandItem());
        Assert.Null(_hotel.Hands.HasCleaningTool());
        Assert.True(_hotel.Hands.RightHand.itemGO!.ActiveSelf);
        Assert.True(_hotel.Carries(WaiterInventory.CarryRight));
    }

    [Fact]
    public void Cleaning_without_a_tool_or_a_room_no_longer_waiting_ends_with_a_shrug_and_the_room_as_it_was()
    {
        var room = VacatedRoom(1);

        _hotel.Assets.Cleaning.WorkerCleaningTask.onTaskCalled.Invoke(room.Transform);
        _hotel.RunUntil(() => !_hotel.Jobs.IsBusy);
        Assert.Equal("Talk", _hotel.WorkerState);
        Assert.True(room.occupied);

        _hotel.Tap(_hotel.ToolStation.SceneObject);
        // Room 2 was never vacated, so it isn't waiting to be cleaned; the job is queued behind
        // the trip for the tool.
        _hotel.Assets.Cleaning.WorkerCleaningTask.onTaskCalled.Invoke(_hotel.Hotel.Rooms[2].Transform);
        _hotel.RunUntil(() => _hotel.Hands.HasCleaningTool() is not null);
        // The pick-up has cleared the earlier shrug, so the final "Talk" belongs to the job at
        // room 2.
        Assert.NotEqual("Talk", _hotel.WorkerState);
        _hotel.RunUntil(() => !_hotel.Jobs.IsBusy);

        Assert.Equal("Talk", _hotel.WorkerState);
        Assert.NotNull(_hotel.Hands.HasCleaningTool());
        Assert.Empty(_hotel.ScoresRaised);
    }

    [Fact]
    public void A_job_whose_target_is_gone_or_has_no_door_ends_and_the_queue_goes_on()
    {
        var gone = _hotel.Hotel.SpawnGuest(new Vector3(-3f, 0f, 6f));
        var roomless = _hotel.Hotel.SpawnGuest(new Vector3(-2f, 0f, 6f));
        var vanishingRoom = _hotel.Hotel.Rooms[2];
        var log = _hotel.Hotel.Test.Log;

        // The walk to the machine comes first, so the following jobs are still waiting when their
        // targets are destroyed. One guest disappears before any time runs, the other has no room
        // and so no door, and the room goes 0.1 seconds later. Reaching the tool station at the
        // end shows that the queue got past all three.
        _hotel.Tap(_hotel.DrinkMachine.SceneObject);
        _hotel.Assets.Guests.RoomServiceTask.onTaskCalled.Invoke(gone.Transform);
        _hotel.Assets.Guests.RoomServiceTask.onTaskCalled.Invoke(roomless.Transform);
        _hotel.Assets.Cleaning.WorkerCleaningTask.onTaskCalled.Invoke(vanishingRoom.Transform);
        _hotel.World.Destroy(gone.Object);
        _hotel.Run(0.1f);
        _hotel.World.Destroy(vanishingRoom.SceneObject);
        _hotel.Tap(_hotel.ToolStation.SceneObject);

        _hotel.RunUntil(() => !_hotel.Jobs.IsBusy);
        Assert.NotNull(_hotel.Hands.HasDrinks());
        Assert.NotNull(_hotel.Hands.HasCleaningTool());
        Assert.Empty(log.Errors);
        Assert.Empty(_hotel.ScoresRaised);
    }

    [Fact]
    public void A_level_spawn_sends_the_worker_home_empty_handed_with_no_jobs_or_counters_and_stops_a_cleaning()
    {
        var room = VacatedRoom(0);
        _hotel.Tap(_hotel.ToolStation.SceneObject);
        _hotel.Tap(room.SceneObject);
        // This job waits behind the cleaning; if it survived the level spawn, the worker would
        // walk off and end up with a drink.
        _hotel.Tap(_hotel.DrinkMachine.SceneObject);
        var cleaning = _hotel.Worker.GetComponent<WaiterCleaningHandler>()!;
        _hotel.RunUntil(() => cleaning.IsCleaning);

        _hotel.Assets.Progress.LevelHandler.SpawnLevel();
        // Longer than a full cleaning, so one that was still running would have finished and
        // scored by now.
        _hotel.Run(HotelTuning.CleanDuration + 1f);

        Assert.Equal(WorkerFixture.WorkerHome, _hotel.Worker.Transform.Position);
        Assert.True(_hotel.Hands.RightHand.IsEmpty && _hotel.Hands.LeftHand.IsEmpty);
        Assert.False(_hotel.Jobs.IsBusy);
        Assert.Empty(_hotel.World.FindAll<TaskCounter>());
        Assert.Equal("Idle", _hotel.WorkerState);
        Assert.Empty(_hotel.ScoresRaised);

        _hotel.Tap(_hotel.DrinkMachine.SceneObject);
        _hotel.RunUntil(() => _hotel.Hands.HasDrinks() is not null);
    }

    [Fact]
    public void After_a_level_spawn_stopped_a_cleaning_the_next_cleaning_runs_its_full_duration_at_its_own_room_and_scores_once()
    {
        var room = VacatedRoom(0);
        _hotel.Tap(_hotel.ToolStation.SceneObject);
        _hotel.Tap(room.SceneObject);
        var cleaning = _hotel.Worker.GetComponent<WaiterCleaningHandler>()!;
        _hotel.RunUntil(() => cleaning.IsCleaning);
        _hotel.Assets.Progress.LevelHandler.SpawnLevel();
        // Half a second is too short to outlast the stopped cleaning. Anything left of it would
        // overlap the next one, cutting its time short or adding a second score.
        _hotel.Run(0.5f);

        var next = VacatedRoom(1);
        _hotel.Tap(_hotel.ToolStation.SceneObject);
        _hotel.Tap(next.SceneObject);
        _hotel.RunUntil(() => cleaning.IsCleaning);
        var door = next.Transform.Position + new Vector3(0f, 0f, 1f);
        Assert.True(Vector3.Distance(door, _hotel.Worker.Transform.Position) < 0.1f);

        var took = _hotel.RunUntil(() => !cleaning.IsCleaning);
        Assert.Equal(HotelTuning.CleanDuration, took, 0.05f);
        Assert.False(next.SceneObject.GetComponent<RoomCleaning>()!.canInteract);
        Assert.Equal([20], _hotel.ScoresRaised);
        _hotel.Run(0.1f);
        Assert.False(_hotel.Jobs.IsBusy);
        Assert.Empty(_hotel.World.FindAll<TaskCounter>());
    }

    /// <summary>A guest of a one-guest play, checked in and staying in room <paramref name="roomIndex"/>, asking for room service with the given chance.</summary>
    private Guest StayingGuest(int roomIndex, float roomServiceChance = 0f)
    {
        // The level list is replaced before the spawn so that the play has a single guest with the
        // given chance.
        _hotel.Assets.Progress.LevelHandler._levels = [new Level(1, roomServiceChance)];
        _hotel.Assets.Progress.LevelHandler.SpawnLevel();
        _hotel.Hotel.StartPlay();
        var guest = _hotel.Tappable(_hotel.Hotel.Guests[0]);
        _hotel.RunUntil(() => guest.Request.IsRequestingRoom);
        // The guest is tapped first, then the room it should get; it counts as staying once it is
        // within 0.05 units of the room's own spot.
        _hotel.Tap(guest.Object);
        var room = _hotel.Hotel.Rooms[roomIndex];
        _hotel.Tap(room.SceneObject);
        _hotel.RunUntil(() => Vector3.Distance(guest.Position, room.GetRoomTransform()!.Position) < 0.05f);
        // Drops whatever was scored up to check-in, so tests can compare against the worker's
        // points alone.
        _hotel.ScoresRaised.Clear();
        return guest;
    }

    /// <summary>A room whose guest has left, now asking to be cleaned.</summary>
    private RoomRent VacatedRoom(int index)
    {
        // No guest is needed: the room is marked occupied and then left. It stays occupied until
        // cleaned, which is what the cleaning tests check.
        var room = _hotel.Hotel.Rooms[index];
        room.occupied = true;
        room.LeaveRoom();
        _hotel.RunUntil(() => room.SceneObject.GetComponent<RoomCleaning>()!.canInteract);
        return room;
    }

    /// <summary>
    /// Fetches the drink through a real trip to the machine, so the worker ends up standing there
    /// and the machine has just been used.
    /// </summary>
    private void GiveDrink()
    {
        _hotel.Tap(_hotel.DrinkMachine.SceneObject);
        _hotel.RunUntil(() => _hotel.Hands.HasDrinks() is not null);
    }

    /// <summary>
    /// Gives null when the target has no counter, that is, when no counter is found for it in the
    /// queue.
    /// </summary>
    private string? CounterText(Transform target) => _hotel.Jobs.CounterOf(target)?.GetComponent<WorldText>()!.Text;
}
