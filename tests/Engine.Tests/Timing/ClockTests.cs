/*
 * Checks how frame time turns into game time and physics steps when frames are long, scaled or
 * held. A StepCounter component counts the steps that really ran, and this count is set against
 * the clock's own figures. One clock serves a whole test, so times and dropped steps add up from
 * one part to the next.
 */
using HotelTestSupport;

namespace HotelEngine.Tests.Timing;

public sealed class ClockTests : IDisposable
{
    private readonly TestWorld _test = new();

    private World World => _test.World;

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Physics_steps_dropped_by_the_cap_are_counted_and_the_fixed_time_catches_up_with_the_frame()
    {
        var counter = World.CreateObject("counter").AddComponent(new StepCounter());

        World.Tick(1f);

        Assert.Equal(Clock.MaxPhysicsStepsPerFrame, counter.Steps);
        // One second holds 60 fixed steps; those beyond the cap are counted as dropped.
        Assert.Equal(60 - Clock.MaxPhysicsStepsPerFrame, World.Clock.DroppedPhysicsSteps);
        // Fixed time moves past the dropped steps too, so it trails the frame by at most one step.
        Assert.InRange(World.Clock.Time - World.Clock.FixedTime, 0f, Clock.DefaultFixedDeltaTime);

        counter.Steps = 0;
        _test.Tick(30);

        // Thirty frames give thirty steps, so dropped steps are not made up later.
        Assert.Equal(30, counter.Steps);
        Assert.Equal(60 - Clock.MaxPhysicsStepsPerFrame, World.Clock.DroppedPhysicsSteps);
        Assert.InRange(World.Clock.Time - World.Clock.FixedTime, 0f, Clock.DefaultFixedDeltaTime);
    }

    [Fact]
    public void A_long_frame_is_cut_to_the_cap_which_at_normal_speed_drops_no_step()
    {
        using var host = new TestWorld();
        host.World.Clock.MaxDeltaTime = Clock.DefaultMaxDeltaTime;
        var counter = host.World.CreateObject("counter").AddComponent(new StepCounter());

        host.World.Tick(3f);

        // The three seconds are cut to the maximum, which holds exactly as many steps as the cap
        // allows.
        Assert.Equal(Clock.DefaultMaxDeltaTime, host.World.Clock.DeltaTime);
        Assert.Equal(Clock.MaxPhysicsStepsPerFrame, counter.Steps);
        Assert.Equal(0, host.World.Clock.DroppedPhysicsSteps);

        host.World.Clock.TimeScale = 3f;
        host.World.Tick(3f);

        Assert.Equal(2 * Clock.MaxPhysicsStepsPerFrame, counter.Steps);
        // The cut comes before the scale: at triple speed three times the cap falls due, one share
        // runs and two are dropped.
        Assert.Equal(2 * Clock.MaxPhysicsStepsPerFrame, host.World.Clock.DroppedPhysicsSteps);
    }

    [Fact]
    public void Game_time_stands_still_while_any_owner_holds_it_and_each_owner_lets_go_of_its_own_hold_only()
    {
        var counter = World.CreateObject("counter").AddComponent(new StepCounter());
        var pause = new object();
        var popup = new object();
        World.Clock.TimeScale = 2f;

        Assert.True(World.Clock.Hold(pause));
        // A second hold by the same owner is refused and not counted, so one release is enough to
        // end it.
        Assert.False(World.Clock.Hold(pause));
        Assert.True(World.Clock.Hold(popup));
        Assert.Equal(2, World.Clock.HoldCount);
        _test.Tick(10);
        Assert.Equal((0f, 0), (World.Clock.Time, counter.Steps));
        // Unscaled time runs on during a hold.
        Assert.Equal(10 * TestWorld.Frame, World.Clock.UnscaledTime, 4);

        Assert.True(World.Clock.Release(pause));
        Assert.False(World.Clock.Release(pause));
        _test.Tick(10);
        Assert.Equal((0f, 0), (World.Clock.Time, counter.Steps));
        Assert.True(World.Clock.IsHeldBy(popup));

        World.Clock.Release(popup);
        _test.Tick(10);
        Assert.False(World.Clock.IsHeld);
        // The scale of 2 outlasted the holds: ten frames bring twenty frames' worth of game time
        // and twenty steps.
        Assert.Equal(20 * TestWorld.Frame, World.Clock.Time, 4);
        Assert.Equal(20, counter.Steps);
    }
}
