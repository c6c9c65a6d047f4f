/*
 * Checks how routines start, wait, pause, stop and end, along with the physics steps they can wait
 * for. A test starts iterators on the world of a TestWorld, moves time on by hand with Tick or
 * Run, and compares the entries in the shared journal with the expected order. The iterator
 * methods at the bottom supply the routine bodies. Their first step runs inside Start, so some
 * tests clear the journal before the part they check. A Tick without a frame length lasts 1/60
 * second.
 */
using System.Collections;
using HotelTestSupport;

namespace HotelEngine.Tests.Timing;

public sealed class RoutineTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly List<string> _journal = [];

    private World World => _test.World;

    public void Dispose() => _test.Dispose();

    [Fact]
    public void The_first_step_runs_at_once_and_null_resumes_on_the_next_frame_only()
    {
        // The body runs up to its first yield inside Start, so a0 is there before a frame has
        // passed. The third tick below lets the loop run out and adds nothing.
        World.Routines.Start(Steps("a", yieldValue: null, count: 3));
        Assert.Equal(["a0"], _journal);

        _test.Tick();
        Assert.Equal(["a0", "a1"], _journal);
        _test.Tick();
        _test.Tick();
        Assert.Equal(["a0", "a1", "a2"], _journal);
    }

    /// <summary>
    /// A wait may overshoot but not end early: with 0.3 and frames of 0.25, the first frame reaches
    /// 0.25 and the second 0.5, so it ends on frame 2. The row with sixty frames also demands that
    /// rounding in the summed time does not delay the end to frame 61.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.05f, 2)]
    [InlineData(0.5f, 0.1f, 5)]
    [InlineData(1f, 1f / 60f, 60)]
    [InlineData(0.3f, 0.25f, 2)]
    public void A_wait_ends_on_the_first_frame_whose_time_reaches_it(float wait, float frame, int framesUntilDone)
    {
        var delay = new WaitSeconds(wait);
        World.Routines.Start(WaitThen(delay, "done"));

        _test.Tick(framesUntilDone - 1, frame);
        Assert.Empty(_journal);
        _test.Tick(1, frame);
        Assert.Equal(["done"], _journal);
    }

    [Fact]
    public void Low_rate_routines_step_ten_times_a_second_and_their_waits_end_exactly_on_a_tick()
    {
        var ticks = new List<float>();
        World.Routines.StartLowRate(EveryTick(ticks));
        var wait = new WaitSeconds(Routines.LowRateInterval);
        World.Routines.StartLowRate(WaitThen(wait, "waited"));

        // Five frames make 0.083 seconds, short of the 0.1 second interval; the sixth reaches it,
        // and the wait of one interval has to end on that same tick.
        _test.Tick(5);
        Assert.Empty(ticks);
        Assert.Empty(_journal);
        _test.Tick(1);
        Assert.Equal(["waited"], _journal);

        // With the six frames before, this makes one second, hence ten ticks from 0.1 to 1.
        _test.Tick(54);
        Assert.Equal(10, ticks.Count);
        Assert.Equal(1f / 60f * 6, ticks[0], 4);
        Assert.Equal(1f, ticks[^1], 4);
    }

    [Fact]
    public void Unscaled_waits_go_on_while_the_time_scale_is_zero_and_scaled_ones_hold()
    {
        World.Clock.TimeScale = 0f;
        World.Routines.Delay(null, 0.5f, () => _journal.Add("scaled"));
        World.Routines.Delay(null, 0.5f, () => _journal.Add("unscaled"), RoutineLoop.UnscaledFrame);
        World.Routines.Start(WaitThen(new WaitSeconds(0.25f), "unscaled-routine"), null, RoutineLoop.UnscaledFrame);

        // Fourteen frames of 1/30 make 0.467 unscaled seconds, past the 0.25 wait but short of the
        // 0.5 delay, which the fifteenth frame reaches.
        _test.Tick(14, 1f / 30f);
        Assert.Equal(["unscaled-routine"], _journal);
        _test.Tick(1, 1f / 30f);
        Assert.Equal(["unscaled-routine", "unscaled"], _journal);

        // The scaled delay gained nothing at scale zero, so it still needs its full 0.5 seconds.
        World.Clock.TimeScale = 1f;
        _test.Run(0.5f);
        Assert.Equal(["unscaled-routine", "unscaled", "scaled"], _journal);
    }

    [Fact]
    public void Delayed_calls_and_routines_of_a_destroyed_object_never_run()
    {
        var guest = World.CreateObject("guest");
        var other = World.CreateObject("other");
        World.Routines.Delay(guest, 0.5f, () => _journal.Add("guest-delay"));
        World.Routines.Start(Steps("guest-routine", null, 100), guest);
        World.Routines.Delay(other, 0.5f, () => _journal.Add("other-delay"));
        _journal.Clear();

        World.Destroy(guest);
        _test.Run(1f);

        Assert.Equal(["other-delay"], _journal);
    }

    [Fact]
    public void An_object_lets_go_of_its_ended_routines_and_its_destruction_stops_the_rest()
    {
        var guest = World.CreateObject("guest");
        // These routines end by themselves within the half second run below. If ended ones stayed
        // in the object's list, it would hold 102 entries instead of 2.
        for (var i = 0; i < 50; i++)
        {
            World.Routines.Delay(guest, 0.1f, () => _journal.Add("delay"));
            World.Routines.Start(Steps("short", null, 1), guest);
        }

        var pending = World.Routines.Delay(guest, 5f, () => _journal.Add("late"));
        var endless = World.Routines.StartLowRate(Steps("endless", null, 1000), guest);
        _test.Run(0.5f);

        Assert.Equal(2, guest.TiedRoutines!.Count);
        World.Destroy(guest);
        _test.Tick();

        Assert.False(pending.IsRunning);
        Assert.False(endless.IsRunning);
        Assert.Empty(guest.TiedRoutines);
        _test.Tick();
        Assert.Equal(0, World.Routines.Count);
    }

    [Fact]
    public void A_routine_stops_at_once_when_its_object_is_destroyed_during_the_frame()
    {
        var guest = World.CreateObject("guest");
        World.Routines.Start(Steps("r", null, 100), guest);
        _journal.Clear();

        var killer = World.CreateObject("killer").AddComponent(new Recorder());
        // The destruction happens in a component update within the frame. An empty journal means
        // the routine was cut off before its step in that same frame, which would have written r1.
        killer.OnEveryUpdate = () => World.Destroy(guest);
        _test.Tick();

        Assert.Empty(_journal);
    }

    [Fact]
    public void Stop_pause_and_resume_by_handle_keep_the_time_left()
    {
        var wait = new WaitSeconds(1f);
        var handle = World.Routines.Start(WaitThen(wait, "done"));
        // Half of the wait is used up here and the two paused seconds must not count. After
        // resuming, 0.4 brings it to 0.9 and 0.15 more to 1.05, past the end with room for
        // rounding.
        _test.Run(0.5f);
        handle.Pause();
        _test.Run(2f);
        Assert.Empty(_journal);

        handle.Resume();
        _test.Run(0.4f);
        Assert.Empty(_journal);
        _test.Run(0.15f);
        Assert.Equal(["done"], _journal);
        Assert.False(handle.IsRunning);

        var stopped = World.Routines.Delay(null, 0.1f, () => _journal.Add("stopped"));
        stopped.Stop();
        _test.Run(1f);
        Assert.DoesNotContain("stopped", _journal);
    }

    [Fact]
    public void A_routine_that_pauses_itself_keeps_the_whole_wait_it_yields_for_after_resuming()
    {
        // The iterator needs its own handle, which exists only once Start returns. The lambda
        // reads the variable late, so the body must not call it in its first step.
        RoutineHandle? handle = null;
        handle = World.Routines.Start(PausesItselfThenWaits(() => handle!, new WaitSeconds(1f)));
        _test.Run(2f);
        handle.Resume();

        _test.Run(0.9f);
        Assert.Empty(_journal);
        _test.Run(0.15f);
        Assert.Equal(["done"], _journal);
    }

    [Fact]
    public void A_routine_that_stops_itself_finishes_that_step_and_never_steps_again()
    {
        RoutineHandle? handle = null;
        handle = World.Routines.Start(StopsItself(() => handle!));

        // Stop does not cut off the step that calls it: the code runs on to its next yield, but
        // nothing behind that yield runs.
        _test.Tick(3);

        Assert.Equal(["before", "after"], _journal);
        Assert.False(handle.IsRunning);
        Assert.Equal(0, World.Routines.Count);
    }

    [Fact]
    public void Stop_pause_and_resume_reach_the_nested_routine_the_routine_is_running()
    {
        var paused = World.Routines.Start(Nests("paused"));
        var stopped = World.Routines.Start(Nests("stopped"));
        _journal.Clear();

        // The handles belong to the outer routines, which only wait. The inner ones write the
        // entries, so the journal shows whether the calls reach them.
        paused.Pause();
        stopped.Stop();
        _test.Tick(3);
        Assert.Empty(_journal);

        paused.Resume();
        _test.Tick(2);
        Assert.Equal(["paused1", "paused2"], _journal);
    }

    [Fact]
    public void A_throwing_routine_ends_alone_and_is_logged()
    {
        // It throws on its second step, during the first tick. The exception must neither leave
        // Tick nor keep the next routine from stepping.
        World.Routines.Start(Throws());
        World.Routines.Start(Steps("ok", null, 3));
        _test.Tick(3);

        Assert.Equal(["ok0", "ok1", "ok2"], _journal);
        Assert.Single(_test.Log.Errors);
        Assert.Contains("kaboom", _test.Log.Errors.Single(), StringComparison.Ordinal);
    }

    [Fact]
    public void Physics_step_waits_resume_right_after_the_next_step_and_nested_routines_are_awaited()
    {
        World.Routines.Start(PhysicsThenNested());
        Assert.Equal(["begin"], _journal);

        World.Tick(0.001f);
        Assert.Equal(["begin"], _journal);
        World.Tick(Clock.DefaultFixedDeltaTime);
        Assert.Equal(["begin", "after-step", "inner0"], _journal);
        // The first frame writes inner1. On the second the inner loop runs out and the outer
        // routine goes on in that same frame.
        _test.Tick(2);
        Assert.Equal(["begin", "after-step", "inner0", "inner1", "outer-end"], _journal);
    }

    /// <summary>
    /// With a step of about 1/60 second, the first row goes: 0.010 gives no step, 0.020 gives one
    /// and leaves 0.003, 0.023 gives one and leaves 0.007, 0.057 gives three. In the third row half
    /// a second would hold thirty steps but runs five; the next frame runs one, so the excess is
    /// dropped, not caught up.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.010f, 0.010f, 0.020f, 0.050f }, new[] { 0, 1, 1, 3 })]
    [InlineData(new[] { 1f / 60f, 1f / 60f, 1f / 60f }, new[] { 1, 1, 1 })]
    [InlineData(new[] { 0.5f, 1f / 60f }, new[] { 5, 1 })]
    [InlineData(new[] { 0f, 0.008f, 0.009f }, new[] { 0, 0, 1 })]
    public void Physics_steps_accumulate_over_uneven_frames_with_a_cap_per_frame(float[] frames, int[] stepsPerFrame)
    {
        var counter = World.CreateObject("counter").AddComponent(new StepCounter());
        for (var i = 0; i < frames.Length; i++)
        {
            counter.Steps = 0;
            World.Tick(frames[i]);
            Assert.True(stepsPerFrame[i] == counter.Steps, $"frame {i}: expected {stepsPerFrame[i]} steps, got {counter.Steps}");
        }
    }

    [Fact]
    public void A_kept_routine_starts_over_at_each_restart_ending_the_run_before_and_lifting_its_pause_without_allocating()
    {
        var owner = World.CreateObject("owner");
        var kept = World.Routines.KeptRoutine(new Countdown(_journal, 3), owner);
        _test.Tick(2);
        Assert.False(kept.IsRunning);
        Assert.Empty(_journal);

        kept.Restart();
        Assert.Equal(["0"], _journal);
        _test.Tick();
        kept.Pause();
        // Restart sets the Countdown back, runs its first step at once and lifts the pause, so the
        // journal goes on with 0, 1, 2.
        kept.Restart();
        _test.Tick(4);
        Assert.Equal(["0", "1", "0", "1", "2"], _journal);
        Assert.False(kept.IsRunning);

        // One pass is a whole run: Restart writes 0, two ticks write 1 and 2, and the third ends
        // it.
        var allocated = Allocations.OfSteadyPass(() =>
        {
            kept.Restart();
            _test.Tick(3);
        });
        Assert.Equal(0, allocated);

        World.Destroy(owner);
        _journal.Clear();
        _test.Tick(3);
        Assert.Empty(_journal);
        // Iterator methods such as Steps do not support Reset in C#, so a handle from Start
        // refuses to restart.
        Assert.Throws<InvalidOperationException>(() => World.Routines.Start(Steps("a", null, 1)).Restart());
    }

    private IEnumerator Steps(string name, object? yieldValue, int count)
    {
        for (var i = 0; i < count; i++)
        {
            _journal.Add($"{name}{i}");
            yield return yieldValue;
        }
    }

    private IEnumerator WaitThen(WaitSeconds wait, string entry)
    {
        yield return wait;
        _journal.Add(entry);
    }

    private IEnumerator EveryTick(List<float> ticks)
    {
        while (true)
        {
            yield return null;
            ticks.Add(World.Clock.Time);
        }
    }

    /// <summary>
    /// The first yield lets Start return and the caller store the handle before self is called.
    /// </summary>
    private IEnumerator PausesItselfThenWaits(Func<RoutineHandle> self, WaitSeconds wait)
    {
        yield return null;
        self().Pause();
        yield return wait;
        _journal.Add("done");
    }

    private IEnumerator StopsItself(Func<RoutineHandle> self)
    {
        yield return null;
        _journal.Add("before");
        self().Stop();
        _journal.Add("after");
        yield return null;
        _journal.Add("never");
    }

    private IEnumerator Nests(string name)
    {
        yield return Steps(name, null, 100);
    }

    private IEnumerator Throws()
    {
        yield return null;
        throw new InvalidOperationException("kaboom");
    }

    private IEnumerator PhysicsThenNested()
    {
        _journal.Add("begin");
        yield return WaitPhysicsStep.Instance;
        _journal.Add("after-step");
        yield return Steps("inner", null, 2);
        _journal.Add("outer-end");
    }

    /// <summary>Notes the steps 0 to count - 1, one a frame; it can be set back to its start.</summary>
    private sealed class Countdown(List<string> journal, int count) : IEnumerator
    {
        private int _next;

        public object? Current => null;

        public bool MoveNext()
        {
            // A finished run leaves _next at count, so further calls keep returning false until
            // Reset.
            if (_next == count)
            {
                return false;
            }

            journal.Add(_next++.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return true;
        }

        public void Reset() => _next = 0;
    }
}
