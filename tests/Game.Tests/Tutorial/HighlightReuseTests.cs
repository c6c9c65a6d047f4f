/*
 * Checks that a kept overlay carries nothing over from its earlier showing, and that a new level
 * hides overlays without destroying them. The first test runs two separate worlds side by side:
 * one reuses an overlay that was interrupted, the other shows its overlay for the first time. Both
 * get the same moves and the same running time, and Showing.State turns each overlay into named
 * strings that must match at every stage. The second test raises the level event and looks at
 * which overlays exist, inactive ones included.
 */
using System.Numerics;
using HotelGame.Tests.Worker;

namespace HotelGame.Tests.Tutorial;

/// <summary>Overlays are kept and shown again: one shown again must look and act as a new one would.</summary>
public sealed class HighlightReuseTests
{
    [Fact]
    public void An_overlay_shown_again_after_being_hidden_mid_pop_in_and_mid_shake_is_in_every_way_a_new_one()
    {
        using var fresh = new Showing();
        using var reused = new Showing();
        var first = reused.Show(new Vector3(-3f, 0f, 10f));
        // Stops well inside the half-second pop-in; the click on Other then misses the target and
        // starts the shake, so Hide interrupts both.
        reused.Fixture.Test.Run(0.2f);
        reused.Fixture.Pointer.Click(reused.Fixture.OnScreen(reused.Other));
        reused.Fixture.Test.Tick();
        reused.Step.Hide();
        reused.Fixture.Test.Tick();
        Assert.Empty(reused.Fixture.Overlays());
        // A root made after the hide means the kept overlay is no longer the last one, so showing
        // it again has to move it back to the end for the "drawn over everything" entry. The fresh
        // world gets the same object to keep the two alike.
        reused.Fixture.World.CreateObject("Made meanwhile");
        fresh.Fixture.World.CreateObject("Made meanwhile");

        var again = reused.Show(new Vector3(2f, 0f, 12f));
        var made = fresh.Show(new Vector3(2f, 0f, 12f));

        Assert.Same(first, again);
        // Being the same object is not enough: the reused overlay must count one more incarnation
        // than one shown for the first time.
        Assert.Equal(made.Incarnation + 1, again.Incarnation);
        Assert.Equal(fresh.State(made), reused.State(again));
        // Samples at 0.25 s, during the pop-in, and at 0.55 s in total, after its end.
        foreach (var seconds in new[] { 0.25f, 0.3f })
        {
            fresh.Fixture.Test.Run(seconds);
            reused.Fixture.Test.Run(seconds);
            Assert.Equal(fresh.State(made), reused.State(again));
        }

        fresh.Target.Transform.Position = reused.Target.Transform.Position = new Vector3(-1f, 0f, 11f);
        fresh.Fixture.Test.Tick();
        reused.Fixture.Test.Tick();
        Assert.Equal(fresh.State(made), reused.State(again));
    }

    [Fact]
    public void A_new_level_puts_the_shown_overlays_away_and_makes_those_of_the_steps_still_to_come()
    {
        using var showing = new Showing();
        var done = showing.Fixture.Step(new TutorialStepEvent(), "Done");
        // A step already completed when the level spawns must get no overlay, which is why only
        // PlacingHighlight is expected below.
        done._completed!.Value = true;
        showing.Fixture.Assets.Tutorial.Focus._steps = [showing.Step, done];
        var shown = showing.Show(new Vector3(0f, 0f, 10f));

        showing.Fixture.Assets.Progress.OnLevelSpawned.Invoke();
        showing.Fixture.Test.Tick();

        Assert.Empty(showing.Fixture.Overlays());
        // Put away means inactive but alive, so the next Show can return the same object.
        Assert.True(shown.IsAlive && !shown.ActiveSelf);
        Assert.Equal(
            ["PlacingHighlight"],
            showing.Fixture.World.FindAll<TutorialCanvas>(includeInactive: true).Select(canvas => canvas.SceneObject.Name));
        Assert.Same(shown, showing.Show(new Vector3(0f, 0f, 10f)));
    }

    /// <summary>A step of its own fixture, a target to frame and another tappable to miss it with.</summary>
    private sealed class Showing : IDisposable
    {
        /// <summary>
        /// The Fixture initializer runs before this body, so the step and both tappables can be
        /// made from it.
        /// </summary>
        public Showing()
        {
            Step = Fixture.Step(new PlacingStep(), "Placing");
            Target = Fixture.Tappable("Target", Vector3.Zero);
            Other = Fixture.Tappable("Other", new Vector3(4f, -1f, 10f));
        }

        public TutorialFixture Fixture { get; } = new();

        public PlacingStep Step { get; }

        public RecordingInteractable Target { get; }

        public RecordingInteractable Other { get; }

        /// <summary>
        /// Moves the target before placing the highlight. The search covers active overlays, and
        /// Single throws unless exactly one is up.
        /// </summary>
        public SceneObject Show(Vector3 at)
        {
            Target.Transform.Position = at;
            Step.Place(Target.Transform);
            return Fixture.World.FindAll<TutorialCanvas>().Single().SceneObject;
        }

        /// <summary>What a player sees of the overlay and what it does with taps.</summary>
        public (string, string)[] State(SceneObject overlay)
        {
            // The frame is the overlay's first child, as TutorialFixture.Overlay builds it. Values
            // are rounded into text, so tiny float differences do not count and a failure names
            // the entry that differs.
            var frame = overlay.Transform.GetChild(0).SceneObject.GetComponent<RectTransform>()!;
            var focus = Fixture.Assets.Tutorial.Focus;
            return
            [
                ("shown", $"{overlay.ActiveInHierarchy}"),
                ("drawn over everything", $"{Fixture.World.Roots[^1] == overlay}"),
                ("frame at", $"{frame.AnchoredPosition.X:F2} {frame.AnchoredPosition.Y:F2}"),
                ("frame size", $"{frame.SizeDelta.X:F2} {frame.SizeDelta.Y:F2}"),
                ("frame scale", $"{frame.Transform.LocalScale.X:F3}"),
                ("popping in", $"{overlay.GetComponent<TutorialCanvas>()!.IsPoppingIn}"),
                ("holds taps for", string.Join(",", focus.Shown.Select(shown => $"{shown.Overlay == overlay}:{shown.Target.Name}"))),
                ("gate narrowed", $"{Fixture.Assets.Worker.InteractionHandler.Gate.IsNarrowed}"),
            ];
        }

        public void Dispose() => Fixture.Dispose();
    }

    private sealed class PlacingStep : TutorialStep
    {
        public void Place(Transform target) => ShowHighlight(target);
    }
}
