/*
 * Checks the components that react to a level spawn or to a guest being stopped: one resets its
 * neighbours, one stops them, and the gates show or hide an object by level index. The first two
 * are observed through Part, which writes each call to a shared journal, so order and count can be
 * compared. The gates are tested by setting the index and raising the spawn event.
 */
using HotelTestSupport;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;

namespace HotelGame.Tests.Levels;

public sealed class LevelResetTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly SimpleEvent _levelSpawned = new() { name = "LevelSpawned" };
    private readonly IntVariable _currentLevel = new() { name = "CurrentLevel" };
    private readonly List<string> _journal = [];

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_level_spawn_resets_the_resettable_components_gathered_when_created_in_component_order()
    {
        var worker = new SceneObject("Worker");
        worker.AddComponent(new Part("first", _journal));
        worker.AddComponent(new ComponentsReset(), reset => reset._onLevelSpawned = _levelSpawned);
        // Added after ComponentsReset but before the spawn, so it is still gathered; the part
        // added once the worker is in the world is not.
        worker.AddComponent(new Part("second", _journal));
        _test.World.Spawn(worker);
        worker.AddComponent(new Part("added later", _journal));
        // An object with nothing to reset must get through the event without failing.
        _test.World.CreateObject("Plain").AddComponent(new ComponentsReset(), reset => reset._onLevelSpawned = _levelSpawned);

        _levelSpawned.Invoke();
        Assert.Equal(["first reset", "second reset"], _journal);

        worker.SetActive(false);
        _levelSpawned.Invoke();
        Assert.Equal(2, _journal.Count);
    }

    [Fact]
    public void Stopping_a_guest_stops_its_stoppable_components_in_order_and_skips_the_ones_already_gone()
    {
        var guest = new SceneObject("Guest");
        var stop = guest.AddComponent(new ComponentsStop());
        guest.AddComponent(new Part("request", _journal));
        guest.AddComponent(new Part("rent", _journal));
        _test.World.Spawn(guest);
        guest.AddComponent(new Part("added later", _journal));

        stop.StopComponents();
        Assert.Equal(["request stop", "rent stop"], _journal);

        _test.World.Destroy(guest);
        // Destruction takes effect only with the next tick, so both parts still stop here and the
        // journal grows from 2 to 4. After the tick they are skipped and it stays at 4.
        stop.StopComponents();
        Assert.Equal(4, _journal.Count);
        _test.Tick();
        stop.StopComponents();
        Assert.Equal(4, _journal.Count);
    }

    /// <summary>
    /// The threshold is 2 and is itself on the low side: the min-gated object appears from 3 on,
    /// the max-gated one up to 2. Index 7 is compared as stored, not wrapped into the level list.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, false, true)]
    [InlineData(2, false, true)]
    [InlineData(3, true, false)]
    [InlineData(7, true, false)]
    public void Level_gated_objects_compare_the_stored_level_index_with_their_threshold(int level, bool minShown, bool maxShown)
    {
        var (minGated, maxGated) = (Gated<MinLevelHide>("Terrace"), Gated<MaxLevelHide>("Scaffold"));
        _currentLevel.SetValEventless(level);

        _levelSpawned.Invoke();

        Assert.Equal((minShown, maxShown), (minGated.ActiveSelf, maxGated.ActiveSelf));
    }

    [Fact]
    public void A_gated_object_keeps_its_authored_state_until_a_level_is_spawned()
    {
        var gated = Gated<MinLevelHide>("Terrace");
        _currentLevel.SetValEventless(0);
        // Passing time alone must not apply the gate, even though index 0 is below the threshold;
        // only the spawn event does.
        _test.Tick();

        Assert.True(gated.ActiveSelf);
        _levelSpawned.Invoke();
        Assert.False(gated.ActiveSelf);
    }

    private SceneObject Gated<TGate>(string name)
        where TGate : LevelGate, new()
    {
        var target = _test.World.CreateObject(name);
        // The gate sits on an object of its own, so hiding the target does not deactivate the gate
        // along with it.
        _test.World.CreateObject(name + "Gate").AddComponent(new TGate(), gate =>
        {
            gate._level = 2;
            gate._currentLevel = _currentLevel;
            gate._go = target;
            gate._onLevelSpawned = _levelSpawned;
        });
        return target;
    }

    /// <summary>
    /// Implements both interfaces, so the same type serves the reset and the stop tests; the label
    /// tells the entries apart.
    /// </summary>
    private sealed class Part(string label, List<string> journal) : Component, IResetable, IStopable
    {
        public void ResetComponent() => journal.Add(label + " reset");

        public void Stop() => journal.Add(label + " stop");
    }
}
