using System.Numerics;
using HotelTestSupport;

namespace HotelGame.Tests.Autoplay;

[Collection(PlayedAllocationCollection.Name)]
public sealed class SteadyPlayAllocationTests
{
    private const float Frame = 1f / 60f;

    /// <summary>Simulated seconds after which the warm-up gives up: several times what it takes.</summary>
    private const float GiveUpAfter = 900f;

    [Fact]
    public void Once_warmed_up_by_the_scripted_player_the_hotel_in_play_allocates_nothing_per_frame_while_its_guests_stay_in_their_rooms()
    {
        using var test = new TestWorld(seed: 5);
        var world = test.World;
        var scene = HotelContent.Build(world);
        var assets = scene.Assets;
        var player = new ScriptedPlayer(scene, seed: 5);
        var spawner = world.FindAll<ClientsSpawner>().Single();
        var levelsSpawned = 0;
        assets.Progress.OnLevelSpawned.Subscribe(() => levelsSpawned++);
        bool AllInRooms() => spawner.ClientsParent!.Children.All(guest => guest.SceneObject.GetComponent<ClientRoomRent>()!.GetDoorTransform() is not null);
        bool AllGuestsIn() => spawner.ClientsParent?.Children.Count == assets.Progress.LevelHandler.GetCurrentLevel().clients;

        // Two levels and the third until all its guests are in their rooms, played as a person would:
        // the job counters, carried objects, sound sources and kept tweens and calls exist by then.
        while ((levelsSpawned < 3 || !AllGuestsIn() || !AllInRooms()) && world.Clock.UnscaledTime < GiveUpAfter)
        {
            world.Pointer.Feed(player.NextSample());
            world.Tick(Frame);
        }

        Assert.True(levelsSpawned == 3 && AllGuestsIn() && AllInRooms(), $"warm-up ended at level {levelsSpawned} after {world.Clock.Time:F0} s");

        // The player looks on: the guests' stays count down, the drink machine's sign pulses, the
        // worker finishes what it was doing.
        var still = new PointerSample(new Vector2(10f, 10f), IsDown: false);
        void Watch(float seconds)
        {
            for (var t = 0f; t < seconds; t += Frame)
            {
                world.Pointer.Feed(still);
                world.Tick(Frame);
            }
        }

        Watch(1f);
        var sign = scene.DrinkMachinePlace!.GetComponentInChildren<DrinkMachineSignAnimation>()!;
        var allocated = Allocations.OfSteadyPass(() => Watch(2f));

        Assert.Equal(0, allocated);
        var glow = EmissionOf(sign);
        Watch(0.3f);
        Assert.NotEqual(glow, EmissionOf(sign));
        Assert.True(AllGuestsIn() && AllInRooms());
        Assert.Empty(test.Log.Errors);
    }

    [Fact]
    public void Once_warmed_up_by_the_scripted_player_a_level_in_which_guests_come_in_are_served_and_leave_allocates_nothing_per_frame()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(CleaningModeSetting.PreferenceKey, 0);
        using var test = new TestWorld(seed: 5, preferences: preferences);
        var world = test.World;
        var scene = HotelContent.Build(world);
        var assets = scene.Assets;
        var player = new ScriptedPlayer(scene, seed: 5);
        var levelsSpawned = 0;
        var arrived = 0;
        var checkedOut = 0;
        assets.Progress.OnLevelSpawned.Subscribe(() => levelsSpawned++);
        assets.Guests.RoomRequestTask.onTaskCalled += _ => arrived++;
        assets.Guests.RoomCheckoutTask.onExecute += (_, _) => checkedOut++;
        void Play(float seconds)
        {
            for (var t = 0f; t < seconds && world.Clock.UnscaledTime < GiveUpAfter; t += Frame)
            {
                world.Pointer.Feed(player.NextSample());
                world.Tick(Frame);
            }
        }

        // Three levels played as a person would, the worker cleaning the rooms: every kept guest,
        // counter, carried object, sound source, tween and call exists by then.
        while (levelsSpawned < 4 && world.Clock.UnscaledTime < GiveUpAfter)
        {
            Play(Frame);
        }

        Assert.True(levelsSpawned == 4, $"warm-up ended at level {levelsSpawned} after {world.Clock.Time:F0} s");

        // The fourth level's guests come in, check in, stay, are served and check out meanwhile: passes
        // of 20 s are counted one after another until a guest has checked out.
        var (arrivedBefore, checkedOutBefore) = (arrived, checkedOut);
        var allocated = new List<long>();
        while (checkedOut == checkedOutBefore && world.Clock.UnscaledTime < GiveUpAfter)
        {
            allocated.Add(Allocations.OfSteadyPass(() => Play(20f)));
        }

        Assert.All(allocated, bytes => Assert.Equal(0, bytes));
        Assert.True(arrived > arrivedBefore && checkedOut > checkedOutBefore, $"{arrived - arrivedBefore} arrived, {checkedOut - checkedOutBefore} checked out in the {allocated.Count} passes counted");
        Assert.Empty(test.Log.Errors);
    }

    private static Color EmissionOf(DrinkMachineSignAnimation sign) =>
        sign._meshRenderer!.Overrides.TryGetColor(DrinkMachineSignAnimation.EmissionColor, out var color) ? color : default;
}
