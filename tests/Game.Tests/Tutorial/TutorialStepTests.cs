/*
 * Checks what tutorial steps and the shared focus do together: which target a highlight takes,
 * where its frame is drawn, which taps it holds back and when it lets go. Steps are made through
 * TutorialFixture and triggered by their task or event, or directly by PlacingStep. Results are
 * read from the overlays, the focus list, the tap gate and the journal in which tappables record
 * their interactions. Most tests place targets at depth 10, with x = -3 and x = 3 where two must
 * be told apart.
 */
using System.Numerics;

namespace HotelGame.Tests.Tutorial;

public sealed class TutorialStepTests : IDisposable
{
    private readonly TutorialFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_task_step_called_by_three_guests_shows_one_highlight_over_the_first_which_the_task_being_done_removes_for_good()
    {
        var task = new HotelTask { name = "Task" };
        var step = _fixture.Step(new TutorialStepHotelTask { _showEvent = task }, "Task");
        var guests = new[] { "First", "Second", "Third" }.Select(name => _fixture.Tappable(name, new Vector3(0f, 0f, 10f)).Transform).ToArray();

        // The calls come with no tick between them, so the step must keep to the first guest
        // without waiting for a frame.
        foreach (var guest in guests)
        {
            task.onTaskCalled.Invoke(guest);
        }

        _fixture.Test.Tick();
        Assert.Equal(["TaskHighlight"], _fixture.Overlays());
        Assert.Equal(guests[0], Assert.Single(_fixture.Assets.Tutorial.Focus.Shown).Target);

        task.onExecute.Invoke(guests[0], null);
        // A call after the task was executed must not bring the highlight back, since the
        // completed flag is set.
        task.onTaskCalled.Invoke(guests[1]);
        _fixture.Test.Tick();

        Assert.Empty(_fixture.Overlays());
        Assert.Empty(_fixture.Assets.Tutorial.Focus.Shown);
        Assert.True(step._completed!.Value);
    }

    [Fact]
    public void The_highlight_spans_from_below_the_target_to_its_offset_centred_on_it_bounces_in_from_one_percent_over_half_a_second_and_follows_it()
    {
        var channel = new Kestrow.Systems.Core.Events.SimpleEvent { name = "Show" };
        var place = new TransformReference { name = "Place" };
        _fixture.Step(new TutorialStepEvent { _showEvent = channel, _highlightPosition = place }, "Event");
        var target = _fixture.Tappable("Target", new Vector3(0f, 0f, 10f));
        place.SetValue(target.Transform);

        channel.Invoke();

        // Camera at the origin looking along +z, 45 degrees of view, 1280x720, two pixels a canvas unit.
        var tanHalf = MathF.Tan(22.5f * MathF.PI / 180f);
        float ScreenY(float y) => ((y / (10f * tanHalf)) + 1f) * 0.5f * 720f;
        // The top edge is the fixture's offset of 2 above the target, the bottom edge 0.3 below
        // it. With 10 * tanHalf = 4.142, y = 2 gives pixel 533.8, or 266.9 canvas units, and y =
        // -0.3 gives 333.9, or 167.0. The frame is therefore centred near 216.9 and about 100
        // units high.
        var (top, bottom) = (ScreenY(2f) / TutorialFixture.ScaleFactor, ScreenY(-0.3f) / TutorialFixture.ScaleFactor);
        var frame = _fixture.Frame("EventHighlight");
        // A target on the camera's axis lies at half of 1280 pixels, which is 320 canvas units.
        Assert.Equal(640f / TutorialFixture.ScaleFactor, frame.AnchoredPosition.X, 2);
        Assert.Equal((top + bottom) / 2f, frame.AnchoredPosition.Y, 2);
        Assert.Equal(300f, frame.SizeDelta.X, 2);
        Assert.Equal(top - bottom, frame.SizeDelta.Y, 2);
        Assert.Equal(0.01f, frame.Transform.LocalScale.X, 4);

        _fixture.Test.Run(0.25f);
        Assert.InRange(frame.Transform.LocalScale.X, 0.02f, 0.999f);
        // Brings the total to 0.55 s, just past the half-second pop-in.
        _fixture.Test.Run(0.3f);
        Assert.Equal(1f, frame.Transform.LocalScale.X, 4);

        // The target moves across the view: the frame goes with it, the same size.
        target.Transform.Position = new Vector3(2f, 0f, 10f);
        _fixture.Test.Tick();
        // The horizontal half-extent is wider by the 16:9 aspect: 2 / 7.364 = 0.2716, which gives
        // pixel 813.8, or about 406.9 canvas units. The depth is unchanged, so the height must
        // stay the same.
        var screenX = ((2f / (10f * tanHalf * (1280f / 720f))) + 1f) * 0.5f * 1280f;
        Assert.Equal(screenX / TutorialFixture.ScaleFactor, frame.AnchoredPosition.X, 1);
        Assert.Equal((top + bottom) / 2f, frame.AnchoredPosition.Y, 1);
        Assert.Equal(top - bottom, frame.SizeDelta.Y, 2);
    }

    [Fact]
    public void A_second_highlight_of_a_step_replaces_the_first_instead_of_leaving_it_behind()
    {
        var step = _fixture.Step(new PlacingStep(), "Placing");
        var target = _fixture.Tappable("Target", new Vector3(0f, 0f, 10f));

        step.Place(target.Transform);
        // Placing twice must leave one overlay and one focus entry; a leftover entry would show
        // after the single Hide below, as an overlay or a gate still narrowed.
        step.Place(target.Transform);
        _fixture.Test.Tick();
        Assert.Equal(["PlacingHighlight"], _fixture.Overlays());
        Assert.Single(_fixture.Assets.Tutorial.Focus.Shown);

        step.Hide();
        _fixture.Test.Tick();
        Assert.Empty(_fixture.Overlays());
        Assert.False(_fixture.Assets.Worker.InteractionHandler.Gate.IsNarrowed);
    }

    [Fact]
    public void While_a_highlight_is_shown_only_its_target_takes_taps_and_a_tap_elsewhere_shakes_it_until_it_is_hidden()
    {
        var task = new HotelTask { name = "Task" };
        var step = _fixture.Step(new TutorialStepHotelTask { _showEvent = task }, "Task");
        var highlighted = _fixture.Tappable("Highlighted", new Vector3(-3f, 0f, 10f));
        var other = _fixture.Tappable("Other", new Vector3(3f, 0f, 10f));
        task.onTaskCalled.Invoke(highlighted.Transform);
        // Lets the pop-in finish, so the position kept as rest is the settled one.
        _fixture.Test.Run(0.6f);
        var frame = _fixture.Frame("TaskHighlight");
        var rest = frame.AnchoredPosition;

        _fixture.Pointer.Click(_fixture.OnScreen(other));
        _fixture.Test.Tick(3);
        Assert.Empty(_fixture.Journal);
        // Three ticks after the missed tap the frame is off its place. Half a second later it must
        // be back at exactly the same position, so a shake leaves no drift.
        Assert.NotEqual(rest, frame.AnchoredPosition);
        _fixture.Test.Run(0.5f);
        Assert.Equal(rest, frame.AnchoredPosition);

        _fixture.Pointer.Click(_fixture.OnScreen(highlighted));
        Assert.Equal(["Highlighted interacts"], _fixture.Journal);

        step.Hide();
        // The test adds no tick after Hide: the other target must take taps again straight away.
        _fixture.Pointer.Click(_fixture.OnScreen(other));
        Assert.Equal(["Highlighted interacts", "Other interacts"], _fixture.Journal);
    }

    [Fact]
    public void A_highlight_shown_after_another_keeps_taps_to_its_own_target_only()
    {
        var (first, second) = (new HotelTask { name = "First" }, new HotelTask { name = "Second" });
        var firstStep = _fixture.Step(new TutorialStepHotelTask { _showEvent = first }, "First");
        _fixture.Step(new TutorialStepHotelTask { _showEvent = second }, "Second");
        var (earlier, later) = (_fixture.Tappable("Earlier", new Vector3(-3f, 0f, 10f)), _fixture.Tappable("Later", new Vector3(3f, 0f, 10f)));
        first.onTaskCalled.Invoke(earlier.Transform);
        _fixture.Test.Tick();
        // The first highlight is hidden and the second shown with no tick between them, so the
        // narrowing must pass to Later, and Earlier, the target until now, must be refused.
        firstStep.Hide();
        second.onTaskCalled.Invoke(later.Transform);
        _fixture.Test.Run(0.6f);

        _fixture.Pointer.Click(_fixture.OnScreen(earlier));
        _fixture.Test.Tick(3);
        Assert.Empty(_fixture.Journal);
        _fixture.Pointer.Click(_fixture.OnScreen(later));
        Assert.Equal(["Later interacts"], _fixture.Journal);
    }

    [Fact]
    public void A_new_level_starts_with_no_highlight_and_every_target_taking_taps()
    {
        var task = new HotelTask { name = "Task" };
        _fixture.Step(new TutorialStepHotelTask { _showEvent = task }, "Task");
        task.onTaskCalled.Invoke(_fixture.Tappable("Guest", new Vector3(0f, 0f, 10f)).Transform);
        _fixture.Test.Tick();

        // Raised while a highlight is up, so the overlay, the focus entry and the gate must all be
        // cleared by the level event alone.
        _fixture.Assets.Progress.OnLevelSpawned.Invoke();
        _fixture.Test.Tick();

        Assert.Empty(_fixture.Overlays());
        Assert.Empty(_fixture.Assets.Tutorial.Focus.Shown);
        Assert.False(_fixture.Assets.Worker.InteractionHandler.Gate.IsNarrowed);
    }

    /// <summary>
    /// Each case leaves the step's highlight unfinished and changes only the target, in a way that
    /// makes it impossible to tap.
    /// </summary>
    [Theory]
    [InlineData("gone")]
    [InlineData("locked")]
    [InlineData("out of view")]
    public void A_target_that_is_gone_cannot_be_tapped_or_is_out_of_view_holds_no_tap_back(string change)
    {
        var task = new HotelTask { name = "Task" };
        _fixture.Step(new TutorialStepHotelTask { _showEvent = task }, "Task");
        var leaving = _fixture.Tappable("Leaving", new Vector3(-3f, 0f, 10f));
        var other = _fixture.Tappable("Other", new Vector3(3f, 0f, 10f));
        task.onTaskCalled.Invoke(leaving.Transform);
        _fixture.Test.Tick();
        _fixture.Pointer.Click(_fixture.OnScreen(other));
        // Proves that the highlight does hold back this tap first; otherwise the last assertion
        // would pass without the change mattering.
        Assert.Empty(_fixture.Journal);

        switch (change)
        {
            case "gone":
                _fixture.World.Destroy(leaving.SceneObject);
                break;
            case "locked":
                leaving.Lock();
                break;
            default:
                // The camera sits at the origin looking along +z, so a negative z puts the target
                // behind it.
                leaving.Transform.Position = new Vector3(-3f, 0f, -10f);
                break;
        }

        // Gives the focus a frame to notice the change before the same tap is tried again.
        _fixture.Test.Tick();
        _fixture.Pointer.Click(_fixture.OnScreen(other));

        Assert.Equal(["Other interacts"], _fixture.Journal);
    }

    /// <summary>A step that places its highlight without looking at whether it was shown before.</summary>
    private sealed class PlacingStep : TutorialStep
    {
        public void Place(Transform target) => ShowHighlight(target);
    }
}
