/*
 * Checks tweens that move, turn, scale, resize or recolour something over time, and what becomes
 * of them when their object is destroyed or was never in a world. A test creates a tween, advances
 * the TestWorld by chosen frame lengths and reads the changed property back. Linear easing is set
 * where a value midway is checked, so that it can be worked out by hand. End values are often
 * compared without tolerance, because a finished tween has to land on its target itself and not on
 * a rounded blend.
 */
using System.Numerics;
using HotelTestSupport;

namespace HotelEngine.Tests.Tweening;

public sealed class TransformTweenTests : IDisposable
{
    private readonly TestWorld _test = new();

    private World World => _test.World;

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_rotation_from_350_to_10_degrees_of_yaw_turns_through_0_not_180()
    {
        var door = World.CreateObject("door").Transform;
        door.LocalEulerAngles = new Vector3(0, 350, 0);
        door.TweenLocalRotation(new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear);

        // The short way is 20 degrees, so a quarter of the time gives 355. Halfway the yaw is 0,
        // checked through Forward because an angle there could read as 0 or nearly 360; going the
        // long way round, Z would be -1.
        _test.Tick(1, 0.25f);
        Assert.Equal(355f, door.LocalEulerAngles.Y, 2);
        _test.Tick(1, 0.25f);
        Assert.Equal(1f, door.Forward.Z, 4);
        _test.Tick(2, 0.25f);
        Assert.Equal(10f, door.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void A_speed_based_endless_incremental_turn_by_360_spins_a_full_circle_at_its_speed()
    {
        var sign = World.CreateObject("sign").Transform;
        // With SetSpeedBased the 90 is degrees a second and not a duration, so a full turn takes
        // 360 / 90 = 4 seconds.
        var spin = sign.TweenLocalRotateBy(new Vector3(0, 360, 0), 90f)
            .SetSpeedBased()
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental);

        _test.Tick(1, 1f);
        Assert.Equal(4f, spin.Duration, 4);
        Assert.Equal(90f, sign.LocalEulerAngles.Y, 2);
        _test.Tick(2, 1f);
        Assert.Equal(270f, sign.LocalEulerAngles.Y, 2);
        // Five seconds make 450 degrees, which reads as 90. One loop of four seconds is complete,
        // and the incremental loop carries on from its end instead of jumping back.
        _test.Tick(2, 1f);
        Assert.Equal(90f, sign.LocalEulerAngles.Y, 2);
        Assert.Equal(1, spin.CompletedLoops);
    }

    [Fact]
    public void Position_and_scale_tweens_end_exactly_at_their_targets()
    {
        var popup = World.CreateObject("popup").Transform;
        popup.LocalScale = new Vector3(0.01f);
        var target = new Vector3(1.5f, -2f, 0.25f);
        popup.TweenLocalPosition(target, 0.5f);
        popup.TweenLocalScale(1f, 0.5f).SetEase(Ease.OutBounce);

        _test.Run(0.5f);

        Assert.Equal(target, popup.LocalPosition);
        Assert.Equal(Vector3.One, popup.LocalScale);
    }

    /// <summary>
    /// The text labels the case, and the word killed in it also decides whether the turn is killed
    /// before it is aimed anew. The turn lasts one second, so 1.5 is past its end, while 0.5 and
    /// 0.25 stop it at 45 and 22.5 degrees.
    /// </summary>
    [Theory]
    [InlineData("after the last turn ended", 1.5f)]
    [InlineData("halfway through the last turn", 0.5f)]
    [InlineData("after the last turn was killed", 0.25f)]
    public void A_kept_turn_aimed_at_a_new_rotation_turns_from_where_it_stands_to_that_rotation_and_no_longer_to_the_old(string when, float played)
    {
        var guest = World.CreateObject("guest").Transform;
        var turn = guest.TweenLocalRotation(EulerAngles.ToQuaternion(new Vector3(0f, 90f, 0f)), 1f).SetEase(Ease.Linear);
        _test.Run(played);
        if (when.Contains("killed", StringComparison.Ordinal))
        {
            turn.Kill();
        }

        var start = guest.LocalRotation;
        var target = EulerAngles.ToQuaternion(new Vector3(0f, -45f, 0f));

        var again = turn.RestartLocalRotation(target);
        // Half of the one second turn, counted from the restart. In the second case it leads from
        // 45 to -45 degrees, so it should stand at 0 here.
        _test.Tick(1, 0.5f);
        var halfway = guest.LocalRotation;
        _test.Run(1f);

        Assert.Same(turn, again);
        // A quaternion and its negative describe the same rotation, so the absolute dot product is
        // compared; near 1 means the same direction.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Slerp(start, target, 0.5f), halfway)) > 0.9999f, $"{when}: halfway at {EulerAngles.FromQuaternion(halfway)}");
        // The target of -45 degrees reads back as 315.
        Assert.Equal(315f, guest.LocalEulerAngles.Y, 3);
        Assert.True(turn.IsComplete);
    }

    [Fact]
    public void Only_a_turn_to_a_rotation_can_be_aimed_at_another_rotation()
    {
        var sign = World.CreateObject("sign").Transform;
        // A turn by an amount and a move hold no target rotation that could be replaced, so both
        // must refuse.
        var spin = sign.TweenLocalRotateBy(new Vector3(0f, 360f, 0f), 1f);
        var move = sign.TweenLocalPosition(Vector3.One, 1f);

        Assert.Throws<ArgumentException>(() => spin.RestartLocalRotation(Quaternion.Identity));
        Assert.Throws<ArgumentException>(() => move.RestartLocalRotation(Quaternion.Identity));
    }

    [Fact]
    public void A_transform_tween_ends_with_its_object()
    {
        var popup = World.CreateObject("popup").Transform;
        var tween = popup.TweenLocalScale(2f, 1f);
        _test.Tick(10);
        var scale = popup.LocalScale;

        World.Destroy(popup.SceneObject);
        _test.Run(1f);

        Assert.False(tween.IsActive);
        Assert.Equal(scale, popup.LocalScale);
    }

    [Fact]
    public void An_alpha_tween_changes_only_the_alpha_and_keeps_a_colour_changed_meanwhile()
    {
        var colour = new Color(1f, 0.5f, 0.25f, 0f);
        World.Tweens.ToAlpha(() => colour, c => colour = c, 0.5f, 1f).SetEase(Ease.Linear);
        _test.Tick(1, 0.5f);
        // Changed from outside at half time. The tween has to read the colour afresh and replace
        // its alpha alone; writing back a colour stored at the start would bring the red back.
        colour = colour with { R = 0f };

        _test.Tick(1, 0.5f);

        Assert.Equal(new Color(0f, 0.5f, 0.25f, 0.5f), colour);
    }

    [Fact]
    public void A_colour_tween_blends_every_channel_to_the_end_colour()
    {
        var colour = Color.Black;
        World.Tweens.To(() => colour, c => colour = c, new Color(1f, 0.5f, 0f, 0f), 1f).SetEase(Ease.Linear);

        // Black is opaque, so its alpha falls from 1 to 0 and passes 0.5 here, while green has
        // reached half of 0.5.
        _test.Tick(1, 0.5f);
        Assert.Equal(0.5f, colour.R, 5);
        Assert.Equal(0.25f, colour.G, 5);
        Assert.Equal(0.5f, colour.A, 5);

        _test.Tick(1, 0.5f);
        Assert.Equal(new Color(1f, 0.5f, 0f, 0f), colour);
    }

    [Fact]
    public void A_rectangle_size_tween_passes_the_middle_and_ends_exactly_at_the_size()
    {
        var logo = World.CreateObject("logo").AddComponent<RectTransform>();
        logo.SizeDelta = new Vector2(100f, 100f);
        var end = new Vector2(300.3f, 50.7f);
        logo.TweenSizeDelta(end, 0.5f).SetEase(Ease.Linear);

        // Halfway from 100 to 300.3 is 200.15, and from 100 to 50.7 it is 75.35.
        _test.Tick(1, 0.25f);
        Assert.Equal(200.15f, logo.SizeDelta.X, 3);
        Assert.Equal(75.35f, logo.SizeDelta.Y, 3);

        _test.Tick(1, 0.25f);
        Assert.Equal(end, logo.SizeDelta);
    }

    [Fact]
    public void A_tween_of_an_object_outside_a_world_is_logged_never_moves_it_and_can_still_be_configured()
    {
        World.MakeCurrent();
        // Built with new and not spawned, so it belongs to no world.
        var loose = new SceneObject("loose");
        var rect = loose.AddComponent(new RectTransform());
        var completed = false;

        // The calls still return a tween, so chained settings work without a null check. The
        // endless one must not report completion either.
        var tweens = new[]
        {
            loose.Transform.TweenLocalPosition(Vector3.One, 1f),
            loose.Transform.TweenLocalRotation(new Vector3(0f, 90f, 0f), 1f),
            loose.Transform.TweenLocalScale(2f, 1f).SetEase(Ease.Linear).SetLoops(-1).OnComplete(() => completed = true),
            rect.TweenSizeDelta(new Vector2(50f, 50f), 1f),
        };
        var placed = World.CreateObject("placed").Transform;
        // The part of the loose object must not block the sequence. Eight frames of 0.25 make two
        // seconds, enough for two parts of one second each.
        var sequence = World.Tweens.Sequence().Append(loose.Transform.TweenLocalPosition(Vector3.One, 1f)).Append(placed.TweenLocalPosition(Vector3.One, 1f).SetEase(Ease.Linear));
        _test.Tick(8, 0.25f);

        Assert.All(tweens, t => Assert.False(t.IsActive));
        Assert.False(completed);
        Assert.Equal(Vector3.Zero, loose.Transform.LocalPosition);
        Assert.Equal(Vector3.One, loose.Transform.LocalScale);
        Assert.Equal(Vector3.One, placed.LocalPosition);
        Assert.True(sequence.IsComplete);
        // One error for each tween made on the loose object: four in the array and one in the
        // sequence.
        Assert.Equal(5, _test.Log.Errors.Count(e => e.Contains("'loose'", StringComparison.Ordinal) && e.Contains("not in a world", StringComparison.Ordinal)));
        Assert.Equal(0, World.Tweens.Count);
    }

    [Theory]
    [InlineData("position")]
    [InlineData("size")]
    [InlineData("value with a target")]
    public void A_tween_on_an_object_is_killed_without_completing_at_the_end_of_the_frame_it_is_destroyed(string kind)
    {
        var popup = World.CreateObject("popup");
        var rect = popup.AddComponent(new RectTransform());
        var value = 0f;
        var completed = false;
        // The value tween touches the object in no way of its own; passing popup as the last
        // argument is what ties it to the object's life.
        var tween = kind switch
        {
            "position" => popup.Transform.TweenLocalPosition(Vector3.One, 1f),
            "size" => rect.TweenSizeDelta(Vector2.One, 1f),
            _ => World.Tweens.To(() => value, v => value = v, 1f, 1f, popup),
        };
        tween.OnComplete(() => completed = true);
        // Ten frames are a sixth of the duration, so the values are caught midway. Any later write
        // would show against these copies.
        _test.Tick(10);
        var position = popup.Transform.LocalPosition;
        var size = rect.SizeDelta;
        var valueAtDestroy = value;

        World.Destroy(popup);
        _test.Tick();

        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Equal(0, World.Tweens.Count);
        _test.Run(1f);
        Assert.False(completed);
        Assert.Equal(position, popup.Transform.LocalPosition);
        Assert.Equal(size, rect.SizeDelta);
        Assert.Equal(valueAtDestroy, value);
    }
}
