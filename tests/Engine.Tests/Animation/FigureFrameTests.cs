/*
 * Checks the order in which a world's frame runs path agents, component updates, animators and
 * late hooks, and that walking figures allocate nothing once warm. Each Figure component reads a
 * NavAgent and an Animator on its own object, steers them in OnUpdate and notes position and state
 * time in each phase. The tests advance frames with Tick and then read the journal or the walk
 * counts. The constructor must set the navigation floor before a figure is added, since the
 * figures walk on it.
 */
using System.Numerics;
using HotelTestSupport;

namespace HotelEngine.Tests.Animation;

/// <summary>Path agents and animators as the world's frame runs them, next to the components that use them.</summary>
public sealed class FigureFrameTests : IDisposable
{
    private readonly TestWorld _test = new();

    public FigureFrameTests()
    {
        var floor = new NavFloor(0.3f);
        floor.AddWalkableArea(Vector3.Zero, new Vector2(10f, 4f));
        // The block covers x -0.5 to 0.5 and z -2 to 0, the lower half of the floor. A walk along
        // z = -1 has to bend round its upper end, while one along z = 1.5 runs free.
        floor.AddObstacle(new Vector3(0f, 0f, -1f), new Vector2(1f, 2f));
        World.Navigation.Floor = floor;
    }

    private World World => _test.World;

    public void Dispose() => _test.Dispose();

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("Figure");
        controller.AddBool("move");
        controller.AddFloat("velx");
        var idle = controller.AddState("Idle");
        var walk = controller.AddState("Walk", 0.8f);
        idle.AddTransition(walk, 0.1f).When("move", AnimatorConditionMode.If);
        walk.AddTransition(idle, 0.1f).When("move", AnimatorConditionMode.IfNot);
        return controller;
    }

    private Figure AddFigure(string name, Vector3 position, Vector3 there)
    {
        var figure = World.CreateObject(name);
        figure.Transform.Position = position;
        figure.AddComponent(new NavAgent(), a => a.Speed = 2f);
        figure.AddComponent(new Animator(), a => a.Controller = Controller());
        // Figure comes last because its OnCreated looks up the other two components, and its There
        // is set in the callback because OnCreated already sends the agent to it.
        return figure.AddComponent(new Figure(), f => (f.Here, f.There) = (position, there));
    }

    [Fact]
    public void Agents_move_before_the_updates_and_animators_evaluate_before_the_after_animation_hooks()
    {
        var figure = AddFigure("guest", new Vector3(-4f, 0f, 0f), new Vector3(4f, 0f, 0f));
        // With "move" left false the animator stays in Idle, so its state time grows by exactly
        // one frame's time and can be compared between phases.
        figure.DrivesAnimation = false;
        // These frames get the agent under way; the journal is then cleared so that its indexes
        // start at the measured frames.
        _test.Tick(2, 0.1f);
        figure.Journal.Clear();

        _test.Tick(2, 0.1f);

        // Each frame notes three phases, so entries 0 to 2 belong to the first measured frame and
        // 3 to 5 to the second. Entry 2 is the late note just before the second frame begins.
        var lastLate = figure.Journal[2];
        var update = figure.Journal[3];
        var afterAnimation = figure.Journal[4];
        var late = figure.Journal[5];
        Assert.Equal("Late", lastLate.Phase);
        Assert.Equal("Update", update.Phase);
        Assert.Equal("AfterAnimation", afterAnimation.Phase);
        Assert.Equal("Late", late.Phase);
        Assert.True(update.X > lastLate.X, "the agent did not move between the last frame's late update and this frame's update");
        // The position is the same but the state time is one frame further on: the agent moved
        // before the update, and the animator ran after it.
        Assert.Equal(update.X, afterAnimation.X);
        Assert.Equal(update.StateTime + 0.1f, afterAnimation.StateTime, 4);
        // Only the phase name is swapped, so this compares position and state time together and
        // shows that nothing moves between the two last hooks.
        Assert.Equal(afterAnimation, late with { Phase = "AfterAnimation" });
    }

    [Fact]
    public void Figures_that_walk_back_and_forth_with_their_walk_animation_allocate_nothing_per_frame()
    {
        var figures = new[]
        {
            AddFigure("a", new Vector3(-4f, 0f, -1f), new Vector3(4f, 0f, -1.2f)),
            AddFigure("b", new Vector3(4f, 0f, -1f), new Vector3(-4f, 0f, -0.8f)),
            AddFigure("c", new Vector3(0f, 0f, 1.5f), new Vector3(-3f, 0f, 1.5f)),
        };
        // As many frames before the count as in it, so every walk's turn and arrival has run once.
        _test.Tick(600);

        var allocated = Allocations.OfSteadyPass(() => _test.Tick(600));

        Assert.Equal(0, allocated);
        // Walks counts both passes; without this check, figures that stood still would also meet
        // the zero-allocation claim.
        Assert.All(figures, f => Assert.True(f.Walks >= 2, $"{f.Name} walked {f.Walks} times"));
        Assert.Empty(_test.Log.Entries);
    }

    /// <summary>Walks between two points for ever, drives "move" and "velx", and notes what it sees in each phase.</summary>
    private sealed class Figure : Component
    {
        private static readonly int s_move = Animator.StringToHash("move");
        private static readonly int s_velx = Animator.StringToHash("velx");
        private NavAgent _agent = null!;
        private Animator _animator = null!;
        private bool _outward = true;

        public Vector3 Here { get; set; }

        public Vector3 There { get; set; }

        public int Walks { get; private set; }

        /// <summary>Off: the animator stays in its first state, whose time then grows by each frame's time.</summary>
        public bool DrivesAnimation { get; set; } = true;

        public List<(string Phase, float X, float StateTime)> Journal { get; } = new(8);

        protected internal override void OnCreated()
        {
            _agent = GetComponent<NavAgent>()!;
            _animator = GetComponent<Animator>()!;
            _agent.SetDestination(There);
        }

        protected internal override void OnUpdate()
        {
            Note("Update");
            // A new destination leaves the path pending until navigation has worked it out, so the
            // remaining distance is read only afterwards. Otherwise a fresh order could be taken
            // for an arrival.
            if (!_agent.PathPending && _agent.RemainingDistance < 0.1f)
            {
                _outward = !_outward;
                Walks++;
                _agent.SetDestination(_outward ? There : Here);
            }

            if (DrivesAnimation)
            {
                // The squared length is compared with 0.25, which means a speed above 0.5, without
                // taking a root.
                _animator.SetBool(s_move, _agent.Velocity.LengthSquared() > 0.25f);
                _animator.SetFloat(s_velx, _agent.Velocity.X);
            }
        }

        protected internal override void OnAfterAnimation() => Note("AfterAnimation");

        protected internal override void OnLateUpdate() => Note("Late");

        private void Note(string phase)
        {
            // Notes stop when the list is full, so it never grows and adds no allocation to the
            // measured frames. Clear lowers the count but keeps the capacity, which makes room for
            // new notes.
            if (Journal.Count < Journal.Capacity)
            {
                Journal.Add((phase, _agent.NextPosition.X, _animator.CurrentStateTime));
            }
        }
    }
}
