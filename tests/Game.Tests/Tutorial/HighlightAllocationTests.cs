using HotelGame.Tests.Autoplay;
using HotelTestSupport;

namespace HotelGame.Tests.Tutorial;

/// <summary>A first-time player's highlights, on the full content: made at the first level spawn, they allocate next to nothing when they come up.</summary>
[Collection(PlayedAllocationCollection.Name)]
public sealed class HighlightAllocationTests
{
    /// <summary>The tap gate's narrowing, made when a highlight comes up while none is shown.</summary>
    private const long GateNarrowing = 40;

    [Fact]
    public void Every_highlight_a_first_time_player_will_see_is_made_at_the_first_level_spawn_and_shows_and_hides_allocating_only_the_tap_gates_narrowing()
    {
        using var test = new TestWorld(seed: 5);
        var scene = HotelContent.Build(test.World);
        var tutorial = scene.Assets.Tutorial;
        test.Run(1f);

        Assert.Equal(
            [.. tutorial.Focus._steps.Select(step => step.name + "Highlight").Append("RoomServiceHighlight").Order()],
            test.World.FindAll<TutorialCanvas>(includeInactive: true).Select(canvas => canvas.SceneObject.Name).Order());
        Assert.Empty(test.World.FindAll<TutorialCanvas>());

        var (steps, focus, target) = (tutorial.Focus._steps, tutorial.Focus, scene.Rooms[HotelRooms.TutorialRoom].Transform);
        // The session's first highlight grows the lists that every highlight uses; the step is then shown again.
        steps[0].Show(target);
        steps[0].Hide();
        steps[0]._completed!.Value = false;
        test.Tick();

        var costs = new (string Step, long Bytes, bool Shown)[steps.Length];
        for (var i = 0; i < steps.Length; i++)
        {
            var (step, shown) = (steps[i], false);
            var bytes = Allocations.OfSteadyPass(
                () =>
                {
                    step.Show(target);
                    test.Tick();
                    shown = focus.Shown.Count == 1 && focus.Shown[0].Overlay.ActiveInHierarchy && focus.Shown[0].Target == target;
                    step.Hide();
                    test.Tick();
                },
                attempts: 1);
            costs[i] = (step.name, bytes, shown);
        }

        Assert.All(costs, cost => Assert.True(cost.Shown && cost.Bytes <= GateNarrowing, $"{cost.Step}: shown {cost.Shown}, {cost.Bytes} B"));
        Assert.Empty(test.World.FindAll<TutorialCanvas>());
        Assert.Empty(test.Log.Errors);
    }
}
