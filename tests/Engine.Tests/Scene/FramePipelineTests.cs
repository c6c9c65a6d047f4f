/*
 * Checks the order of work within one frame and which component methods are called in it.
 * Components, a routine, a tween and stage runners write to one shared journal, and the tests
 * compare its lines with the expected order. A tick is run and the journal cleared before the
 * frame that is compared, so entries from creation and the first frame do not count. The nested
 * component types override different methods, to show that only overridden phases are called.
 */
using HotelTestSupport;

namespace HotelEngine.Tests.Scene;

public sealed class FramePipelineTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly List<string> _journal = [];

    private World World => _test.World;

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Runners_set_in_stages_run_in_their_place_among_the_engines_own_stages()
    {
        World.CreateObject("a").AddComponent(new Recorder { Journal = _journal });
        World.Routines.Start(EveryFrame("routine"));
        var value = 0f;
        World.Tweens.To(() => value, v => { value = v; _journal.Add("tween"); }, 1f, 10f);
        World.SetStage(FrameStage.Input, _ => _journal.Add("input"));
        // A slot that already has a runner refuses another, so the engine's own must be cleared
        // with null first. Input, audio and end of frame are free in this world and are set
        // directly.
        World.SetStage(FrameStage.Physics, null); // the physics scene lends its slot to the journal
        World.SetStage(FrameStage.Physics, step => _journal.Add($"physics {step:F4}"));
        World.SetStage(FrameStage.Navigation, null); // the navigation and animator systems lend their slots too
        World.SetStage(FrameStage.Navigation, _ => _journal.Add("navigation"));
        World.SetStage(FrameStage.Animator, null);
        World.SetStage(FrameStage.Animator, _ => _journal.Add("animator"));
        World.SetStage(FrameStage.Audio, _ => _journal.Add("audio"));
        World.SetStage(FrameStage.Render, null); // and so does the render list
        World.SetStage(FrameStage.Render, dt => _journal.Add($"render {dt:F4}"));
        World.SetStage(FrameStage.EndOfFrame, _ => _journal.Add("end"));
        _test.Tick();
        _journal.Clear();

        // Twice the fixed step gives two physics rounds of 0.0167 s, each with the components'
        // step before the stage, while the rest of the frame runs once with the full 0.0333 s.
        World.Tick(2 * Clock.DefaultFixedDeltaTime);

        Assert.Equal(
            ["input", "a:PhysicsStep", "physics 0.0167", "a:PhysicsStep", "physics 0.0167", "navigation", "a:Update", "routine",
             "animator", "tween", "a:AfterAnimation", "a:LateUpdate", "audio", "render 0.0333", "end"],
            _journal);
    }

    [Fact]
    public void A_stage_has_one_runner_that_null_clears_and_a_throwing_one_is_logged_while_the_frame_goes_on()
    {
        var recorder = World.CreateObject("a").AddComponent(new Recorder { Journal = _journal });
        Action<float> navigation = _ => _journal.Add("navigation");
        World.SetStage(FrameStage.Navigation, null); // the navigation system lends its slot
        World.SetStage(FrameStage.Navigation, navigation);

        // A second runner is refused instead of replacing the first, so two systems cannot
        // silently push each other out of a stage.
        Assert.Throws<InvalidOperationException>(() => World.SetStage(FrameStage.Navigation, _ => { }));
        World.SetStage(FrameStage.Navigation, null);
        World.SetStage(FrameStage.Navigation, _ => throw new InvalidOperationException("lost agent"));
        _test.Tick();

        // The first runner was cleared before the tick and must leave no entry. LateUpdate comes
        // later than navigation, so its entry shows that the frame went on after the exception.
        Assert.DoesNotContain("navigation", _journal);
        Assert.Contains("a:LateUpdate", _journal);
        Assert.Contains(_test.Log.Errors, line => line.Contains("Navigation stage failed", StringComparison.Ordinal) && line.Contains("lost agent", StringComparison.Ordinal));
        Assert.True(recorder.IsActiveAndEnabled);
    }

    /// <summary>
    /// Phases are found from overridden methods, inherited ones included: InheritsLate gets
    /// LateUpdate from its base and adds PhysicsStep. OnCreated belongs to no phase, so CreatedOnly
    /// yields None. The expected flags travel as an int and are cast back.
    /// </summary>
    [Theory]
    [InlineData(typeof(ShapeRenderer), (int)ComponentPhases.None)]
    [InlineData(typeof(Recorder), (int)(ComponentPhases.PhysicsStep | ComponentPhases.Update | ComponentPhases.AfterAnimation | ComponentPhases.LateUpdate))]
    [InlineData(typeof(LateOnly), (int)ComponentPhases.LateUpdate)]
    [InlineData(typeof(InheritsLate), (int)(ComponentPhases.LateUpdate | ComponentPhases.PhysicsStep))]
    [InlineData(typeof(CreatedOnly), (int)ComponentPhases.None)]
    public void A_type_takes_part_in_the_phases_it_or_a_base_overrides(Type type, int expected)
    {
        var component = (Component)Activator.CreateInstance(type)!;

        Assert.Equal((ComponentPhases)expected, PhaseOverrides.Of(component));
    }

    [Fact]
    public void Components_are_called_only_in_the_phases_they_override_and_in_creation_order_there()
    {
        var first = World.CreateObject("first").AddComponent(new LateOnly { Journal = _journal });
        World.CreateObject("quiet").AddComponent(new CreatedOnly { Journal = _journal });
        World.CreateObject("all").AddComponent(new Recorder { Journal = _journal });
        World.CreateObject("last").AddComponent(new InheritsLate { Journal = _journal });
        _test.Tick();
        _journal.Clear();

        World.Tick(Clock.DefaultFixedDeltaTime);

        // In the late phase the order is first, all, last, as created, although they are of
        // different types. The quiet object overrides no phase and is absent.
        Assert.Equal(
            ["all:PhysicsStep", "last:PhysicsStep", "all:Update", "all:AfterAnimation", "first:Late", "all:LateUpdate", "last:Late"],
            _journal);
        Assert.True(first.IsActiveAndEnabled);
    }

    /// <summary>
    /// Yields before it writes, so the entry appears when the routine is resumed and not when it
    /// first runs.
    /// </summary>
    private System.Collections.IEnumerator EveryFrame(string entry)
    {
        while (true)
        {
            yield return null;
            _journal.Add(entry);
        }
    }

    public class LateOnly : Component
    {
        public List<string> Journal { get; set; } = [];

        protected internal override void OnLateUpdate() => Journal.Add($"{Name}:Late");
    }

    public sealed class InheritsLate : LateOnly
    {
        protected internal override void OnPhysicsStep() => Journal.Add($"{Name}:PhysicsStep");
    }

    public sealed class CreatedOnly : Component
    {
        public List<string> Journal { get; set; } = [];

        protected internal override void OnCreated() => Journal.Add($"{Name}:Created");
    }
}
