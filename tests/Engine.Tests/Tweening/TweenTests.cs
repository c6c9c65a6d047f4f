/*
 * Checks single value tweens: timing, easing, delays, loops, pausing, killing and failing
 * callbacks. Most tests use one helper that moves a field and counts writes and completions, so a
 * test can prove that a tween stayed silent and not merely that its value looks right. Start
 * values are read when a tween begins to play, after any delay, and several tests change the field
 * beforehand to show it. World ticks drive the tweens, usually in frames of 0.25 s so that
 * progress is easy to work out.
 */
using HotelTestSupport;

namespace HotelEngine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly TestWorld _test = new();
    private float _value;
    private int _writes;
    private int _completions;

    private World World => _test.World;

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Counting writes apart from the value reveals a tween that keeps setting the same number
    /// after it should have stopped.
    /// </summary>
    private Tween TweenValue(float end, float duration) =>
        World.Tweens.To(() => _value, v =>
        {
            _value = v;
            _writes++;
        }, end, duration).OnComplete(() => _completions++);

    /// <summary>
    /// 0.25 s in frames of 0.1 s ends on the third frame, and so does 0.3 s, where rounding in the
    /// summed frame times must not add a fourth. Ten more frames then show that completion does not
    /// fire again.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f / 60f, 30)]
    [InlineData(0.3f, 0.1f, 3)]
    [InlineData(0.25f, 0.1f, 3)]
    [InlineData(1f, 0.3f, 4)]
    public void A_tween_ends_exactly_at_its_end_value_on_the_first_frame_past_its_duration_and_completes_once(
        float duration, float frame, int framesUntilDone)
    {
        // From 2.2 a blend at progress 1 misses 0.7 by one ulp; the end must be set, not computed.
        _value = 2.2f;
        TweenValue(0.7f, duration).SetEase(Ease.OutBounce);

        _test.Tick(framesUntilDone - 1, frame);
        Assert.NotEqual(0.7f, _value);
        Assert.Equal(0, _completions);

        _test.Tick(1, frame);
        Assert.Equal(0.7f, _value);
        Assert.Equal(1, _completions);

        _test.Tick(10, frame);
        Assert.Equal(1, _completions);
        Assert.Equal(0, World.Tweens.Count);
    }

    /// <summary>
    /// The tween is made inside an update, so the frame already under way must not count towards
    /// it. Made at 0.1 s with a duration of 0.35 s and frames of 0.1 s, it is due at 0.45 and ends
    /// at 0.5; counting the current frame would end it at 0.4.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f / 60f)]
    [InlineData(0.35f, 0.1f)]
    [InlineData(1f / 3f, 1f / 30f)]
    public void A_tween_made_during_a_frame_ends_on_the_first_frame_whose_time_reaches_its_start_plus_duration(float duration, float frame)
    {
        var starter = World.CreateObject("starter");
        var startTime = -1f;
        var endedAt = -1f;
        starter.AddComponent(new Recorder()).OnEveryUpdate = () =>
        {
            // The negative start time marks that no tween has been made yet, so later updates do
            // not make another.
            if (startTime < 0)
            {
                startTime = World.Clock.Time;
                TweenValue(1f, duration).OnComplete(() => endedAt = World.Clock.Time);
            }
        };

        _test.Tick(3, frame);
        _test.Run(duration + 1f, frame);

        // The two bounds together pin the end to one frame: this one is at or past the due time,
        // and the one before it was not. The small margin absorbs float rounding.
        Assert.True(endedAt >= startTime + duration - 1e-5f, $"ended at {endedAt}, started at {startTime}");
        Assert.True(endedAt - frame < startTime + duration - 1e-5f, $"ended a frame late: {endedAt}, started at {startTime}");
        Assert.Equal(1f, _value);
    }

    /// <summary>
    /// Halfway through, out quad gives 0.75 and linear 0.5, which shows which ease was in use.
    /// </summary>
    [Fact]
    public void A_tween_without_an_ease_uses_the_default_out_quad_and_a_changed_default_applies_to_later_tweens()
    {
        TweenValue(1f, 1f);
        _test.Tick(2, 0.25f);
        Assert.Equal(0.75f, _value, 5);

        World.Tweens.DefaultEase = Ease.Linear;
        var other = 0f;
        World.Tweens.To(() => other, v => other = v, 1f, 1f);
        _test.Tick(2, 0.25f);
        Assert.Equal(0.5f, other, 5);
    }

    [Fact]
    public void Kill_without_completing_leaves_the_value_and_never_fires_completion()
    {
        var tween = TweenValue(1f, 1f).SetEase(Ease.Linear);
        _test.Tick(2, 0.25f);
        // Taken before the kill, so that even a repeated write of the same value would be noticed.
        var writes = _writes;

        tween.Kill();
        _test.Tick(8, 0.25f);

        Assert.Equal(0.5f, _value, 5);
        Assert.Equal(writes, _writes);
        Assert.Equal(0, _completions);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
    }

    /// <summary>
    /// Each loop adds 1, so three loops end at 3, although the kill comes at 1.25 s, during the
    /// second. The second Kill finds the tween already ended and must not fire completion again.
    /// </summary>
    [Fact]
    public void Kill_with_completing_jumps_to_the_end_of_the_last_loop_and_fires_completion_once()
    {
        var tween = TweenValue(1f, 1f).SetLoops(3, LoopType.Incremental);
        _test.Tick(5, 0.25f);

        tween.Kill(complete: true);
        tween.Kill(complete: true);
        _test.Tick(20, 0.25f);

        Assert.Equal(3f, _value);
        Assert.Equal(1, _completions);
        Assert.True(tween.IsComplete);
    }

    /// <summary>
    /// No tick has run, so Complete itself has to read the start value. From 2 to 1 the change is
    /// -1 a loop, and two loops end at 0; a start wrongly taken as 0 would end at 2.
    /// </summary>
    [Fact]
    public void Completing_a_tween_still_in_its_delay_reads_its_start_value_and_ends_at_the_end_value()
    {
        _value = 2f;
        var tween = World.Tweens.To(() => _value, v => _value = v, 1f, 1f)
            .SetLoops(2, LoopType.Incremental)
            .SetDelay(5f)
            .OnComplete(() => _completions++);

        tween.Complete();

        Assert.Equal(0f, _value);
        Assert.Equal(1, _completions);
    }

    /// <summary>
    /// The field is set to 5 during the delay, and the tween starts from there: halfway to 10 is
    /// 7.5. Nothing may be written while the delay runs.
    /// </summary>
    [Fact]
    public void A_delayed_tween_waits_then_starts_from_the_value_at_the_end_of_the_delay()
    {
        TweenValue(10f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f);
        _test.Tick(1, 0.25f);
        Assert.Equal(0, _writes);
        _value = 5f;

        _test.Tick(1, 0.25f);
        _test.Tick(1, 0.25f);
        Assert.Equal(7.5f, _value, 5);
        Assert.Equal(0, _completions);

        _test.Tick(1, 0.25f);
        Assert.Equal(10f, _value);
        Assert.Equal(1, _completions);
    }

    /// <summary>
    /// After 1.25 s the second loop is a quarter done, counted from 0 again. Completion belongs to
    /// the whole tween, so it stays at 0 until the third loop ends at 3 s.
    /// </summary>
    [Fact]
    public void Restart_loops_start_again_from_the_start_value_and_complete_once_after_the_last()
    {
        var tween = TweenValue(1f, 1f).SetEase(Ease.Linear).SetLoops(3);

        _test.Tick(5, 0.25f);
        Assert.Equal(0.25f, _value, 5);
        Assert.Equal(1, tween.CompletedLoops);

        _test.Tick(6, 0.25f);
        Assert.Equal(0.75f, _value, 5);
        Assert.Equal(0, _completions);

        _test.Tick(1, 0.25f);
        Assert.Equal(1f, _value);
        Assert.Equal(1, _completions);
    }

    /// <summary>
    /// Here a loop starts from where the last one ended: 1.5 s gives 1.5, and the value ends at
    /// exactly 3.
    /// </summary>
    [Fact]
    public void Incremental_loops_add_the_change_on_every_loop()
    {
        TweenValue(1f, 1f).SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);

        _test.Tick(6, 0.25f);
        Assert.Equal(1.5f, _value, 5);

        _test.Tick(6, 0.25f);
        Assert.Equal(3f, _value);
        Assert.Equal(1, _completions);
    }

    /// <summary>
    /// A loop count of -1 means no end. In 10 s there are 20 loops of 0.5 s, each adding 1.
    /// </summary>
    [Fact]
    public void Endless_loops_never_complete()
    {
        var tween = TweenValue(1f, 0.5f).SetLoops(-1, LoopType.Incremental);

        _test.Run(10f);

        Assert.True(tween.IsActive);
        Assert.Equal(0, _completions);
        Assert.Equal(20f, _value, 2);
    }

    /// <summary>
    /// The tween is linked to the door, but it is the parent room that is destroyed, so the link
    /// must follow a destruction down the hierarchy. The unrelated tween still reaches its end.
    /// </summary>
    [Fact]
    public void A_tween_linked_to_an_object_destroyed_mid_tween_never_writes_again_nor_completes()
    {
        var room = World.CreateObject("room");
        var door = World.CreateObject("door", room.Transform);
        var tween = TweenValue(1f, 1f).SetLink(door);
        var other = 0f;
        World.Tweens.To(() => other, v => other = v, 1f, 1f);
        var writesAtDestroy = -1;
        room.AddComponent(new Recorder()).OnEveryUpdate = () =>
        {
            if (World.Clock.Time >= 0.5f && writesAtDestroy < 0)
            {
                World.Destroy(room);
                // Counted in the update that destroys the room, so a write later in this same
                // frame would fail the test.
                writesAtDestroy = _writes;
            }
        };

        _test.Run(2f);

        Assert.Equal(writesAtDestroy, _writes);
        Assert.Equal(0, _completions);
        Assert.False(tween.IsActive);
        Assert.Equal(1f, other);
        Assert.Equal(0, World.Tweens.Count);
    }

    /// <summary>
    /// Both tweens last 0.5 s, but the one on scaled time receives a delta of 0 and does not move
    /// from its start.
    /// </summary>
    [Fact]
    public void An_unscaled_tween_runs_while_the_time_scale_is_0_and_a_scaled_one_waits()
    {
        var scaled = 0f;
        World.Tweens.To(() => scaled, v => scaled = v, 1f, 0.5f);
        TweenValue(1f, 0.5f).SetUnscaled();
        World.Clock.TimeScale = 0f;

        _test.Run(0.5f);

        Assert.Equal(1f, _value);
        Assert.Equal(1, _completions);
        Assert.Equal(0f, scaled);
    }

    /// <summary>
    /// The 4 is a speed here: the distance from 2 to 12 is 10, which takes 2.5 s. The field is
    /// already 2 when the tween starts, so a duration worked out from 0 would be 3 s.
    /// </summary>
    [Fact]
    public void A_speed_based_tween_takes_distance_over_speed_from_the_value_it_starts_at()
    {
        _value = 2f;
        var tween = TweenValue(12f, 4f).SetSpeedBased().SetEase(Ease.Linear);

        _test.Tick(1, 0.5f);
        Assert.Equal(2.5f, tween.Duration, 5);
        Assert.Equal(4f, _value, 5);

        _test.Tick(3, 0.5f);
        Assert.Equal(0, _completions);
        _test.Tick(1, 0.5f);
        Assert.Equal(12f, _value);
        Assert.Equal(1, _completions);
    }

    /// <summary>
    /// The 2.5 s spent paused are not made up afterwards: two more frames take the value from 0.25
    /// to 0.75, and the third completes it.
    /// </summary>
    [Fact]
    public void A_paused_tween_holds_its_value_and_goes_on_where_it_was_when_played()
    {
        var tween = TweenValue(1f, 1f).SetEase(Ease.Linear);
        _test.Tick(1, 0.25f);

        tween.Pause();
        _test.Tick(10, 0.25f);
        Assert.Equal(0.25f, _value, 5);
        Assert.False(tween.IsPlaying);

        tween.Play();
        _test.Tick(2, 0.25f);
        Assert.Equal(0.75f, _value, 5);
        _test.Tick(1, 0.25f);
        Assert.Equal(1, _completions);
    }

    /// <summary>
    /// The setter would throw on every write, so a single log entry shows that the tween was ended
    /// at its first failure. The healthy tween beside it runs to its end.
    /// </summary>
    [Fact]
    public void A_failing_setter_is_logged_and_ends_its_tween_alone()
    {
        var broken = World.Tweens.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        TweenValue(1f, 1f);

        _test.Run(1f);

        Assert.False(broken.IsActive);
        Assert.Single(_test.Log.Errors, line => line.Contains("boom", StringComparison.Ordinal));
        Assert.Equal(1f, _value);
    }

    /// <summary>
    /// The value is set and the tween counts as complete even though its callback throws; the
    /// exception goes to the log and not out of the tick.
    /// </summary>
    [Fact]
    public void A_failing_completion_callback_is_logged_and_the_tween_still_ends_complete()
    {
        var tween = World.Tweens.To(() => _value, v => _value = v, 1f, 0.1f)
            .OnComplete(() => throw new InvalidOperationException("callback"));

        _test.Run(0.2f);

        Assert.True(tween.IsComplete);
        Assert.Equal(1f, _value);
        Assert.Single(_test.Log.Errors, line => line.Contains("callback", StringComparison.Ordinal));
    }
}
