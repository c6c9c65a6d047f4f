/*
 * Checks delayed calls kept for repeated use, one-off delays, and the handles of both and of
 * tweens. The tests move time in frames of 0.1 seconds and either note the game time of each call
 * or count the calls. A kept call does nothing until Restart arms it, and it can be tied to an
 * owner whose destruction ends it.
 */
using HotelTestSupport;

namespace HotelEngine.Tests.Timing;

public sealed class DelayedCallTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly List<string> _journal = [];

    private World World => _test.World;

    public void Dispose() => _test.Dispose();

    private void Note(string what) => _journal.Add($"{what}@{World.Clock.Time:0.0}");

    [Fact]
    public void A_kept_call_runs_only_when_armed_and_an_arming_while_pending_replaces_the_pending_one()
    {
        var owner = World.CreateObject("owner");
        var call = World.Routines.DelayedCall(owner, () => Note("call"));
        _test.Tick(5, 0.1f);
        Assert.False(call.IsRunning);
        Assert.Empty(_journal);

        call.Restart(0.3f);
        _test.Tick(2, 0.1f);
        // The time is 0.7 here, so the call moves from 0.8 to 1.0 and runs once.
        call.Restart(0.3f);
        _test.Tick(5, 0.1f);
        Assert.Equal(["call@1.0"], _journal);

        call.Restart(0.2f);
        call.Pause();
        _test.Tick(5, 0.1f);
        // Arming also lifts the pause: the time is 1.7, and the call runs at 1.8.
        call.Restart(0.1f);
        // However often it was armed, the owner lists the pending handle once, and drops it after
        // the run.
        Assert.Equal([call], owner.TiedRoutines!);
        _test.Tick(1, 0.1f);
        Assert.Equal(["call@1.0", "call@1.8"], _journal);
        Assert.Empty(owner.TiedRoutines!);
    }

    [Fact]
    public void A_call_that_arms_itself_again_repeats_without_allocating_and_ends_with_its_owner()
    {
        var owner = World.CreateObject("owner");
        // Declared before the call is made, because the callback has to reach its own handle.
        RoutineHandle? tick = null;
        var count = 0;
        tick = World.Routines.DelayedCall(owner, () =>
        {
            count++;
            tick!.Restart(0.2f);
        });
        tick.Restart(0.2f);
        _test.Tick(10, 0.1f);
        // Ten frames make one second, and a call each 0.2 seconds gives five.
        Assert.Equal(5, count);

        var allocated = Allocations.OfSteadyPass(() => _test.Tick(20, 0.1f));
        Assert.Equal(0, allocated);

        World.Destroy(owner);
        // The measured passes ran the call further, so the comparison needs a fresh count.
        var before = count;
        _test.Tick(5, 0.1f);
        Assert.Equal(before, count);
        Assert.False(tick.IsRunning);
        Assert.Equal(0, World.Routines.Count);
    }

    [Fact]
    public void Handles_are_never_reused_so_a_stale_one_cannot_stop_or_pause_a_later_call_or_tween()
    {
        var first = World.Routines.Delay(null, 0.1f, () => Note("first"));
        var firstTween = World.Tweens.To(() => 0f, _ => { }, 1f, 0.1f);
        _test.Tick(2, 0.1f);

        var second = World.Routines.Delay(null, 0.2f, () => Note("second"));
        var value = 0f;
        var secondTween = World.Tweens.To(() => value, v => value = v, 1f, 0.2f);
        // The first call and tween have ended by now. Were their handles reused, these lines would
        // halt the second pair, which must still finish at 0.4.
        first.Stop();
        first.Pause();
        firstTween.Kill();
        firstTween.Pause();
        _test.Tick(3, 0.1f);

        Assert.NotSame(first, second);
        Assert.NotSame(firstTween, secondTween);
        Assert.Equal(["first@0.1", "second@0.4"], _journal);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void Only_a_kept_call_can_be_restarted()
    {
        var oneOff = World.Routines.Delay(null, 0.1f, () => Note("once"));

        // No frame has run, so the one-off is still pending; it refuses to be armed anew even
        // then.
        Assert.Throws<InvalidOperationException>(() => oneOff.Restart(0.1f));
    }
}
