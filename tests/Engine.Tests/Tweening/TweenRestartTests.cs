/*
 * Checks that a finished, running or killed tween can be played again with Restart, alone or as a
 * whole sequence. The tweens move one shared field, and their completions write a name and the
 * world time to the journal, so both the values and the moment of each end can be compared. A
 * restart takes its start value from the field as it stands then.
 */
using HotelTestSupport;

namespace HotelEngine.Tests.Tweening;

public sealed class TweenRestartTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly List<string> _journal = [];
    private float _value;

    private World World => _test.World;

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Linear easing keeps the values midway easy to work out. A new tween plays without a further
    /// call, so tests that want it idle must kill it.
    /// </summary>
    private Tween TweenValue(float end, float duration, string name) =>
        World.Tweens.To(() => _value, v => _value = v, end, duration)
            .SetEase(Ease.Linear)
            .OnComplete(() => _journal.Add($"{name}@{World.Clock.Time:0.00}"));

    [Fact]
    public void A_restarted_tween_replays_from_the_current_value_with_its_delay_and_completes_again()
    {
        var tween = TweenValue(1f, 0.2f, "up").SetDelay(0.1f);
        _test.Tick(3, 0.1f);
        Assert.Equal(["up@0.30"], _journal);

        _value = 0.5f;
        tween.Restart();
        Assert.True(tween.IsActive);
        Assert.False(tween.IsComplete);

        // The delay of 0.1 counts again, so half of the 0.2 duration is played: from 0.5 to 1 that
        // gives 0.75.
        _test.Tick(2, 0.1f);
        Assert.Equal(0.75f, _value, 5);
        _test.Tick(1, 0.1f);
        Assert.Equal(["up@0.30", "up@0.60"], _journal);
        Assert.Equal(1f, _value);
        Assert.Equal(0, World.Tweens.Count);
    }

    [Fact]
    public void A_tween_restarted_while_running_or_after_a_kill_runs_once_from_the_restart_and_completes_once()
    {
        var running = TweenValue(1f, 0.4f, "running");
        _test.Tick(2, 0.1f);
        running.Restart();
        // Its setter writes to the journal, so the check at the end also proves that it never ran.
        var killed = World.Tweens.To(() => 0f, _ => _journal.Add("killed wrote"), 1f, 0.1f);
        killed.Kill();
        killed.Restart();
        killed.Kill();

        // The restart counts from the next frame, and the run it replaced steps no more.
        _test.Tick(1, 0.1f);
        Assert.Equal(0.5f + (0.5f * 0.25f), _value, 5);
        _test.Tick(3, 0.1f);
        Assert.Equal(["running@0.60"], _journal);
        Assert.Equal(0, World.Tweens.Count);
    }

    [Fact]
    public void Tweens_that_restart_each_other_from_their_completions_play_the_same_as_new_ones_without_allocating()
    {
        var owner = World.CreateObject("owner");
        Tween? down = null;
        var up = TweenValue(1f, 0.2f, "up").OnComplete(() => down!.Restart()).SetLink(owner);
        down = TweenValue(0f, 0.2f, "down").OnComplete(() => up.Restart()).SetLink(owner);
        // Left alone it would play at the same time as up and fight over the same field. Restart
        // from the completion of up brings it back.
        down.Kill();

        _test.Tick(2, 0.1f);
        Assert.Equal(1f, _value);
        _test.Tick(1, 0.1f);
        Assert.Equal(0.5f, _value, 5);

        // One round of up and down takes four ticks, so a pass covers ten rounds and ends in the
        // state it began with.
        var allocated = Allocations.OfSteadyPass(() => _test.Tick(40, 0.1f));
        Assert.Equal(0, allocated);

        World.Destroy(owner);
        _test.Tick(1, 0.1f);
        Assert.Equal(0, World.Tweens.Count);
    }

    [Fact]
    public void A_restarted_sequence_plays_every_part_again_from_the_values_they_find_then()
    {
        var sequence = World.Tweens.Sequence()
            .Append(TweenValue(2f, 0.2f, "a"))
            .AppendCallback(() => _journal.Add($"call@{World.Clock.Time:0.00}"))
            .Append(TweenValue(4f, 0.2f, "b"));
        _test.Tick(4, 0.1f);
        Assert.Equal(["a@0.20", "call@0.20", "b@0.40"], _journal);

        _journal.Clear();
        _value = 3f;
        sequence.Restart();
        // The first part now runs from 3 to 2 instead of from 0 to 2, so halfway it stands at 2.5.
        _test.Tick(1, 0.1f);
        Assert.Equal(2.5f, _value, 5);
        _test.Tick(3, 0.1f);
        Assert.Equal(["a@0.60", "call@0.60", "b@0.80"], _journal);
        Assert.Equal(4f, _value);
    }

    [Fact]
    public void A_part_of_a_sequence_cannot_be_restarted_alone()
    {
        var part = TweenValue(1f, 0.2f, "part");
        World.Tweens.Sequence().Append(part);

        Assert.Throws<InvalidOperationException>(part.Restart);
    }
}
