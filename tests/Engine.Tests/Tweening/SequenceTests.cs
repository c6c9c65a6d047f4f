/*
 * Checks sequences, which play tweens, intervals and callbacks one after another, with joined
 * tweens running beside the step before them. The tweens are built up front by two helpers that
 * move a pair of fields and write their name and the clock time to a journal on completion. Ticks
 * use large, round frame lengths so that the moment each step ends can be worked out by hand.
 */
using HotelTestSupport;

namespace HotelEngine.Tests.Tweening;

public sealed class SequenceTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly List<string> _journal = [];
    private float _x;
    private float _y;

    private World World => _test.World;

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// The getter reads the field when the tween begins to play, so a tween built while the value
    /// was 0 can still start from where an earlier step left it. The journal stamp is the time of
    /// the frame, not the exact moment within it.
    /// </summary>
    private Tween TweenX(float end, float duration, string name) =>
        World.Tweens.To(() => _x, v => _x = v, end, duration).SetEase(Ease.Linear).OnComplete(() => _journal.Add($"{name}@{World.Clock.Time:0.00}"));

    private Tween TweenY(float end, float duration, string name) =>
        World.Tweens.To(() => _y, v => _y = v, end, duration).SetEase(Ease.Linear).OnComplete(() => _journal.Add($"{name}@{World.Clock.Time:0.00}"));

    /// <summary>
    /// "a" ends at 0.2 s and the interval at 0.3 s, where "b" and "c" start together. At 0.4 s "b"
    /// is halfway from 1 to 3 and "c" a quarter done. The callback waits for the longer of the two,
    /// so it comes at 0.7 s and not when "b" ends at 0.5 s.
    /// </summary>
    [Fact]
    public void Steps_play_in_order_with_intervals_joined_tweens_alongside_and_each_starts_from_where_the_last_left()
    {
        var sequence = World.Tweens.Sequence()
            .Append(TweenX(1f, 0.2f, "a"))
            .AppendInterval(0.1f)
            .Append(TweenX(3f, 0.2f, "b"))
            .Join(TweenY(1f, 0.4f, "c"))
            .AppendCallback(() => _journal.Add($"call@{World.Clock.Time:0.00}"))
            .OnComplete(() => _journal.Add("done"));

        _test.Tick(5, 0.05f);
        Assert.Equal(["a@0.20"], _journal);
        Assert.Equal(1f, _x);

        _test.Tick(3, 0.05f);
        Assert.Equal(2f, _x, 5);
        Assert.Equal(0.25f, _y, 5);

        _test.Tick(2, 0.05f);
        Assert.Equal(["a@0.20", "b@0.50"], _journal);

        _test.Tick(4, 0.05f);
        Assert.Equal(["a@0.20", "b@0.50", "c@0.70", "call@0.70", "done"], _journal);
        Assert.False(sequence.IsActive);
        Assert.Equal(0, World.Tweens.Count);
    }

    /// <summary>
    /// The 0.25 s frame covers all of "a" and "b" and leaves 0.05 s for "c", which gets halfway
    /// from 2 to 3. Both stamps read 0.25 because they share that frame.
    /// </summary>
    [Fact]
    public void Time_left_over_when_a_step_ends_goes_on_to_the_next_step_in_the_same_frame()
    {
        World.Tweens.Sequence()
            .Append(TweenX(1f, 0.1f, "a"))
            .Append(TweenX(2f, 0.1f, "b"))
            .Append(TweenX(3f, 0.1f, "c"));

        _test.Tick(1, 0.25f);

        Assert.Equal(["a@0.25", "b@0.25"], _journal);
        Assert.Equal(2.5f, _x, 4);
    }

    /// <summary>
    /// One loop lasts 0.3 s. At 0.35 s the second loop is 0.05 s in, so x is back at a quarter of
    /// the way from 0 to 1. The last "a" ends at 0.8 s, but completion waits for the closing
    /// interval at 0.9 s.
    /// </summary>
    [Fact]
    public void A_looping_sequence_replays_its_tweens_from_their_first_start_values_and_completes_after_the_last_loop()
    {
        var completions = 0;
        World.Tweens.Sequence()
            .Append(TweenX(1f, 0.2f, "a"))
            .AppendInterval(0.1f)
            .SetLoops(3)
            .OnComplete(() => completions++);

        _test.Tick(7, 0.05f);
        Assert.Equal(0.25f, _x, 4);

        _test.Tick(10, 0.05f);
        Assert.Equal(["a@0.20", "a@0.50", "a@0.80"], _journal);
        Assert.Equal(0, completions);

        _test.Tick(1, 0.05f);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// Half of "a" has played when the sequence is killed. Completing sets the values, fires the
    /// steps' own callbacks and runs the sequence's completion last.
    /// </summary>
    [Fact]
    public void Killing_a_sequence_with_completion_finishes_every_remaining_step_in_order()
    {
        var sequence = World.Tweens.Sequence()
            .Append(TweenX(1f, 1f, "a"))
            .Append(TweenY(2f, 1f, "b"))
            .AppendCallback(() => _journal.Add("call"))
            .OnComplete(() => _journal.Add("done"));
        _test.Tick(1, 0.5f);

        sequence.Kill(complete: true);

        Assert.Equal(1f, _x);
        Assert.Equal(2f, _y);
        Assert.Equal(["a@0.50", "b@0.50", "call", "done"], _journal);
    }

    /// <summary>
    /// Destroying the linked object halfway through "a" leaves x at 0.5; neither the tween's
    /// completion nor the callback behind it runs.
    /// </summary>
    [Fact]
    public void A_sequence_linked_to_a_destroyed_object_stops_without_running_its_remaining_steps()
    {
        var owner = World.CreateObject("popup");
        World.Tweens.Sequence()
            .Append(TweenX(1f, 0.2f, "a"))
            .AppendCallback(() => _journal.Add("call"))
            .SetLink(owner);
        _test.Tick(1, 0.1f);

        World.Destroy(owner);
        _test.Tick(5, 0.1f);

        Assert.Empty(_journal);
        Assert.Equal(0.5f, _x, 5);
    }

    /// <summary>
    /// A tween belongs to one sequence, so adding it to a second one throws.
    /// </summary>
    [Fact]
    public void A_tween_already_in_a_sequence_cannot_be_added_again()
    {
        var tween = TweenX(1f, 1f, "a");
        World.Tweens.Sequence().Append(tween);

        Assert.Throws<InvalidOperationException>(() => World.Tweens.Sequence().Append(tween));
    }
}
