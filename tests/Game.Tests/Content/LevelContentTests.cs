using HotelTestSupport;

namespace HotelGame.Tests.Content;

/// <summary>The authored level list and the rooms that open as the levels rise.</summary>
public sealed class LevelContentTests : IDisposable
{
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void There_are_at_least_thirty_playable_levels_and_none_has_fewer_guests_than_the_one_before()
    {
        var levels = HotelTuning.Levels();

        Assert.True(levels.Length >= 30, $"{levels.Length} levels");
        Assert.All(levels, level =>
        {
            Assert.True(level.clients >= 1);
            Assert.InRange(level.roomServiceChance, 0f, 1f);
            // Null is accepted here and for the patience step; a value that is given must be above
            // zero.
            Assert.True(level.arrivalSeconds is null or > 0f);
            Assert.True(level.patienceStepSeconds is null or > 0f);
        });
        Assert.All(levels.Zip(levels.Skip(1)), pair => Assert.True(pair.Second.clients >= pair.First.clients));
    }

    [Fact]
    public void A_gated_room_is_boarded_up_to_its_level_and_open_after_it_and_only_open_rooms_are_offered()
    {
        var scene = HotelContent.Build(_test.World);
        var progress = scene.Assets.Progress;
        scene.Assets.Guests.TutorialRoomRentComplete.Value = true;
        _test.Run(1f);
        // A negative result means the room has no gate, so only rooms tied to a level are kept.
        var gated = Enumerable.Range(0, HotelRooms.RoomCount).Where(i => HotelTuning.RoomOpensAfterLevel(i) >= 0).ToList();
        // With no gated room the loop below would check nothing and still pass.
        Assert.NotEmpty(gated);
        var guest = _test.World.CreateObject("Guest").Transform;

        foreach (var room in gated)
        {
            var opensAfter = HotelTuning.RoomOpensAfterLevel(room);
            // Tries both sides of the limit: a room that opens after level index 2 must be boarded
            // at 2 and open at 3.
            foreach (var level in new[] { opensAfter, opensAfter + 1 })
            {
                progress.CurrentLevel.Value = level;
                progress.LevelHandler.SpawnFurthestLevel();
                _test.Tick();

                var open = scene.Rooms.Select(r => r.SceneObject.ActiveInHierarchy).ToList();
                Assert.Equal(level > opensAfter, open[room]);
                Assert.Equal(level <= opensAfter, Boarded(scene, room).ActiveInHierarchy);

                scene.Assets.Guests.RoomRentTask.onTaskCalled?.Invoke(guest);
                // Compares all rooms in order, not just the gated one, so a closed room that is
                // offered or an open one that is left out both fail.
                Assert.Equal(open, scene.Rooms.Select(r => r.canInteract).ToList());
            }
        }
    }

    [Fact]
    public void A_replayed_early_level_shows_its_own_rooms_and_not_those_of_the_furthest_level()
    {
        var scene = HotelContent.Build(_test.World);
        var progress = scene.Assets.Progress;
        _test.Run(1f);
        var room = Enumerable.Range(0, HotelRooms.RoomCount).First(i => HotelTuning.RoomOpensAfterLevel(i) >= 0);
        // Progress is put just past the gate, where the room would be open. Playing level 0 must
        // still board it up, because the chosen gate is 0 or higher.
        progress.CurrentLevel.Value = HotelTuning.RoomOpensAfterLevel(room) + 1;

        progress.LevelHandler.PlayLevel(0);
        _test.Tick();

        Assert.False(scene.Rooms[room].SceneObject.ActiveInHierarchy);
        Assert.True(Boarded(scene, room).ActiveInHierarchy);
    }

    /// <summary>
    /// The boards are numbered from one and the rooms from zero, so room index 2 belongs to
    /// "Boarded3" under the same parent.
    /// </summary>
    private static SceneObject Boarded(HotelScene scene, int room) =>
        scene.Rooms[room].Transform.Parent!.Find($"Boarded{room + 1}")!.SceneObject;
}
