/*
 * Checks that CleaningTutorial shows a highlight for the cleaning step that is unlocked and takes
 * it away at the right moment. A test adds a scene to the CleaningFixture with a builder that
 * creates the steps, maps some of them to TutorialStep assets and returns them in playing order.
 * It then opens a session, taps or reports steps, and compares what Shown returns. The
 * TutorialStep assets live outside the scene, so their completed flags outlast it and decide
 * whether a highlight appears in the next cleaning.
 */
using System.Numerics;
using HotelGame.Tests.Cleaning;
using Kestrow.Systems.Core.ReactiveVariables;

namespace HotelGame.Tests.Tutorial;

public sealed class CleaningTutorialTests : IDisposable
{
    /// <summary>
    /// Seconds given to each mini-game for its movement; running the hotel for this long after a
    /// tap finishes the step.
    /// </summary>
    private const float Duration = 1f;

    private readonly CleaningFixture _hotel = new();
    private readonly TutorialFocus _focus;

    /// <summary>
    /// The focus gets the interaction handler and the input of the same hotel, so the gate it
    /// narrows is the one the fixture's taps pass through.
    /// </summary>
    public CleaningTutorialTests() =>
        _focus = _hotel.World.Load(new TutorialFocus { name = "Focus", _interactionHandler = _hotel.Interaction, _customInput = _hotel.Input });

    public void Dispose() => _hotel.Dispose();

    [Fact]
    public void Each_mini_game_is_highlighted_when_it_unlocks_and_hidden_at_its_first_action_and_the_next_cleaning_shows_none()
    {
        var (bedStep, tvStep) = (Step("Bed"), Step("Tv"));
        // Assigned by the scene's builder, so they are null until the scene has been built.
        Bed? bed = null;
        TV? tv = null;
        _hotel.AddScene("Bedroom", root =>
        {
            bed = CleaningFixture.Tappable(root, "Bed", new Vector3(-2f, 0f, 0f)).AddComponent(new Bed(), b => b._duration = Duration);
            // The blanket starts fully creased, by weight, and the screen below starts tilted by
            // 25 degrees, which leaves both games something to do.
            bed.SceneObject.AddComponent(new ShapeRenderer(), r => r.Shape = ShapeKind.Blanket).SetBlendShapeWeight(0, ShapeRenderer.FullBlendShapeWeight);
            var set = CleaningFixture.Tappable(root, "TV", new Vector3(2f, 0f, 0f));
            var screen = CleaningFixture.Child(set, "Screen", Vector3.Zero);
            screen.Transform.LocalRotation = EulerAngles.ToQuaternion(new Vector3(0f, 0f, 25f));
            tv = set.AddComponent(new TV(), t => (t._mesh, t._duration) = (screen.Transform, Duration));
            CleaningProcess[] steps = [root.AddComponent(new BedCleaning(), s => s._bed = bed), root.AddComponent(new TvCleaning(), s => s._tv = tv)];
            // The map is keyed by the process instances of this very scene, so it must be filled
            // by the builder.
            root.AddComponent(new CleaningTutorial(), c => (c._tutorials[steps[0]], c._tutorials[steps[1]]) = (bedStep, tvStep));
            return steps;
        });

        _hotel.OpenSession();
        Assert.Equal([("BedHighlight", bed!.Transform)], Shown());

        // The highlight goes at the tap itself, before the movement has run; only the finished
        // movement unlocks the TV and shows the next one.
        _hotel.Tap(bed.SceneObject);
        Assert.Empty(Shown());
        _hotel.Run(Duration);
        Assert.Equal([("TvHighlight", tv!.Transform)], Shown());

        _hotel.Tap(tv.SceneObject);
        Assert.Empty(Shown());
        _hotel.Run(Duration);
        Assert.Single(_hotel.Reports);

        // A new level brings a new cleaning, but both completed flags are already set, so the
        // session opens without a highlight.
        _hotel.OnLevelSpawned.Invoke();
        _hotel.Tick();
        _hotel.OpenSession();
        Assert.Empty(Shown());
        Assert.True(bedStep._completed!.Value && tvStep._completed!.Value);
    }

    [Fact]
    public void A_step_without_a_highlight_hides_the_one_before_and_a_scene_that_goes_takes_its_highlight_with_it()
    {
        var (first, third) = (Step("First"), Step("Third"));
        var steps = new List<PointedStep>();
        _hotel.AddScene("Scripted", root =>
        {
            steps.Clear();
            steps.AddRange(new[] { -2f, 0f, 2f }.Select(x => CleaningFixture.Tappable(root, "Step", new Vector3(x, 0f, 0f)).AddComponent(new PointedStep())));
            // The middle step is left out of the map on purpose: unlocking it must show nothing
            // and must not keep the first highlight.
            root.AddComponent(new CleaningTutorial(), c => (c._tutorials[steps[0]], c._tutorials[steps[2]]) = (first, third));
            return [.. steps];
        });

        _hotel.OpenSession();
        Assert.Equal([("FirstHighlight", steps[0].Transform)], Shown());

        steps[0].Report();
        Assert.Empty(Shown());

        steps[1].Report();
        Assert.Equal([("ThirdHighlight", steps[2].Transform)], Shown());

        // The third step is never finished here. Its highlight has to go with the scene, and the
        // gate has to open again, or input would stay narrowed to an object that is gone.
        _hotel.OnLevelSpawned.Invoke();
        Assert.Empty(Shown());
        Assert.False(_hotel.Interaction.Gate.IsNarrowed);
    }

    [Fact]
    public void A_scene_put_away_ignores_its_steps_and_once_back_in_play_shows_their_highlights_once()
    {
        var (first, second) = (Step("First"), Step("Second"));
        var steps = new List<PointedStep>();
        _hotel.AddScene("Scripted", root =>
        {
            steps.Clear();
            steps.AddRange(new[] { -2f, 2f }.Select(x => CleaningFixture.Tappable(root, "Step", new Vector3(x, 0f, 0f)).AddComponent(new PointedStep())));
            root.AddComponent(new CleaningTutorial(), c => (c._tutorials[steps[0]], c._tutorials[steps[1]]) = (first, second));
            return [.. steps];
        });
        var scene = _hotel.OpenSession().SceneObject;
        Assert.Equal([("FirstHighlight", steps[0].Transform)], Shown());

        scene.SetActive(false);
        // The event is raised by hand while the scene is inactive. The step must neither show nor
        // be marked completed, or it could not appear once the scene is back.
        steps[1].onUnlock!.Invoke(steps[1]);
        Assert.Empty(Shown());
        Assert.False(second._completed!.Value);

        scene.SetActive(true);
        steps[1].onUnlock!.Invoke(steps[1]);
        Assert.Equal([("SecondHighlight", steps[1].Transform)], Shown());
        // Completing the step is enough to hide its highlight, even without a first action.
        steps[1].onStepComplete!.Invoke();
        Assert.Empty(Shown());
    }

    [Fact]
    public void Each_mini_game_of_the_content_has_a_highlight_of_its_own_saying_what_to_do()
    {
        var assets = new HotelAssets();
        HotelContent.Wire(assets);
        var root = new SceneObject("Scene");
        // The expected texts below are in this order, so a new process needs its text at the same
        // place.
        CleaningProcess[] processes =
        [
            root.AddComponent(new BedCleaning()), root.AddComponent(new TvCleaning()), root.AddComponent(new AcCleaning()),
            root.AddComponent(new AcDirtCleaning()), root.AddComponent(new WcCleaning()), root.AddComponent(new BroomCleaning()),
        ];

        var tutorials = Hotel.Content.Tutorial.CleaningTutorialWiring.AddTo(root, processes, assets)._tutorials;

        Assert.Equal(
            ["Tap the bed to smooth it", "Tap the TV to straighten it", "Tap the air conditioner to open it", "Tap the dirt to wipe it away", "Drag to scrub the toilet", "Drag to sweep the trash out"],
            processes.Select(process => tutorials[process]._highlightTemplate!.Build().GetComponentInChildren<ScreenText>()!.Text));
        // Each completed flag must be listed among the tutorial's flags in the assets, not merely
        // exist on its step.
        Assert.All(processes, process => Assert.Contains(tutorials[process]._completed!, assets.Tutorial.Flags._flags));
    }

    /// <summary>
    /// Names derive from the given one: "Bed" yields the flag BedShown and the overlay
    /// BedHighlight, which the assertions look for.
    /// </summary>
    private TutorialStep Step(string name) => _hotel.World.Load(new TutorialStep
    {
        name = name,
        _completed = new BoolVariable { name = name + "Shown" },
        _focus = _focus,
        _highlightTemplate = TutorialFixture.Overlay(name + "Highlight"),
        _targetOffset = Vector3.UnitY,
        _width = 200f,
    });

    /// <summary>The overlays on the screen after a frame, with what each frames.</summary>
    private (string, Transform)[] Shown()
    {
        // Ticks first, so that overlays added or removed since the last call have settled.
        _hotel.Tick();
        // Compares the living canvases in the world with the focus's own list, so an overlay left
        // behind fails the test that leaked it. Both sides are sorted because their orders may
        // differ.
        Assert.Equal(
            _hotel.World.FindAll<TutorialCanvas>().Where(c => c.SceneObject.IsAlive).Select(c => c.SceneObject.Name).Order(),
            _focus.Shown.Select(s => s.Overlay.Name).Order());
        return [.. _focus.Shown.Select(s => (s.Overlay.Name, s.Target))];
    }

    /// <summary>A step pointing at its own object, which the test finishes by hand without a first action.</summary>
    private sealed class PointedStep : CleaningProcess
    {
        /// <summary>
        /// Gives the highlight its target; the tests expect this same transform back from Shown.
        /// </summary>
        public override Transform? GetTransform() => Transform;

        public void Report() => ReportComplete();
    }
}
