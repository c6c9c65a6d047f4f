/*
 * Tests how navigation agents plan, walk, avoid each other and recover on small flat floors. A
 * test lays a floor, adds agents through Agent, gives them destinations and then steps the
 * navigation system by hand at 60 steps a second, mostly through WalkUntilAtRest, whose callback
 * checks rules that must hold after each step. The stuck-walk test runs the whole test world
 * instead, and reads the log. The floor is set before the agents are made, and expected distances
 * follow from the shared body radius and walking speed.
 */
using System.Numerics;
using HotelTestSupport;

namespace HotelEngine.Tests.Navigation;

public sealed class NavAgentTests : IDisposable
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Given both to the floor and to each agent, so walkable points keep this far from edges and
    /// obstacles, and two bodies just touch at 0.6 between centres.
    /// </summary>
    private const float BodyRadius = 0.3f;

    private readonly TestWorld _test = new();

    private World World => _test.World;

    private NavigationSystem Navigation => World.Navigation;

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Builds a floor centred on the origin and makes it the current one. It is returned so that a
    /// test can ask which points are walkable or add an obstacle that it later switches.
    /// </summary>
    private NavFloor UseFloor(Vector2 size, params (Vector3 Center, Vector2 Size)[] obstacles)
    {
        var floor = new NavFloor(BodyRadius, 0.1f);
        floor.AddWalkableArea(Vector3.Zero, size);
        foreach (var (center, obstacleSize) in obstacles)
        {
            floor.AddObstacle(center, obstacleSize);
        }

        Navigation.Floor = floor;
        return floor;
    }

    private NavAgent Agent(string name, Vector3 position, float stoppingDistance = 0f, bool updatePosition = true)
    {
        var character = World.CreateObject(name);
        character.Transform.Position = position;
        // The values are set in the callback passed to AddComponent. Tests count on the speed of
        // 1.5: one step covers at most 0.025 m.
        return character.AddComponent(new NavAgent(), agent =>
        {
            agent.Radius = BodyRadius;
            agent.Speed = 1.5f;
            agent.Acceleration = 6f;
            agent.StoppingDistance = stoppingDistance;
            agent.UpdatePosition = updatePosition;
        });
    }

    /// <summary>Steps until every agent rests (or the time runs out) and returns the steps taken.</summary>
    private int WalkUntilAtRest(float seconds, Action? afterStep = null)
    {
        // Running out of time does not fail by itself, so callers must check afterwards where the
        // agents ended.
        var steps = (int)(seconds / Frame);
        for (var i = 0; i < steps; i++)
        {
            Navigation.Step(Frame);
            afterStep?.Invoke();
            // Agents start with zero velocity, so the first step is not accepted as rest. The
            // comparison is exact: an agent that still creeps keeps the loop going.
            if (i > 0 && Navigation.Agents.All(a => a.Velocity == Vector3.Zero))
            {
                return i;
            }
        }

        return steps;
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0f, false)]
    [InlineData(0.05f, true)]
    public void An_agent_walks_around_an_obstacle_and_comes_to_rest_within_its_stopping_distance_of_the_target(float stoppingDistance, bool updatePosition)
    {
        // The obstacle covers x -0.5 to 0.5 and z -1.5 to 1.5, across the straight line from start
        // to target. With the body radius added, the walker has to swing out beyond z 1.8 on
        // either side.
        var floor = UseFloor(new Vector2(8f, 6f), (Vector3.Zero, new Vector2(1f, 3f)));
        var start = new Vector3(-3f, 0f, 0.5f);
        var target = new Vector3(3f, 0f, -0.5f);
        var walker = Agent("walker", start, stoppingDistance, updatePosition);

        walker.SetDestination(target);
        // SetDestination only asks for a path; it is still pending until the system steps.
        Assert.True(walker.PathPending);
        WalkUntilAtRest(10f, () => Assert.True(floor.IsWalkable(walker.NextPosition), $"{walker.NextPosition} is off the floor"));

        Assert.False(walker.PathPending);
        Assert.Equal(NavPathStatus.Complete, walker.PathStatus);
        var rest = Vector3.Distance(walker.NextPosition, target);
        // Checked from both sides: with a stopping distance of 0.05 the agent must neither fall
        // short nor walk on to the target itself.
        Assert.InRange(rest, stoppingDistance - 0.001f, stoppingDistance + 0.001f);
        Assert.True(walker.RemainingDistance < 0.1f);
        // With UpdatePosition off, only NextPosition walks and the object's transform must stay at
        // the start.
        Assert.Equal(updatePosition ? walker.NextPosition : start, walker.Transform.Position);
    }

    [Fact]
    public void Two_agents_walking_toward_each_other_along_a_corridor_pass_without_overlapping_and_both_arrive()
    {
        // 1.5 m wide: room for the two bodies side by side, not for one to walk through the other.
        var floor = UseFloor(new Vector2(10f, 1.5f));
        var west = Agent("west", new Vector3(-4f, 0f, 0f));
        var east = Agent("east", new Vector3(4f, 0f, 0f));
        west.SetDestination(new Vector3(4f, 0f, 0f));
        east.SetDestination(new Vector3(-4f, 0f, 0f));
        // Tracks the smallest gap over the whole walk, since the end positions alone would not
        // show a walk through each other. Both close in at 2 x 1.5 / 60 = 0.05 a step, so two
        // steps allow 0.1 of overlap and the limit is 0.5.
        var closest = float.PositiveInfinity;

        WalkUntilAtRest(20f, () =>
        {
            closest = MathF.Min(closest, Vector3.Distance(west.NextPosition, east.NextPosition));
            Assert.True(floor.IsWalkable(west.NextPosition) && floor.IsWalkable(east.NextPosition));
        });

        // Two steps of closing speed is the most they can overlap before they are pushed apart.
        Assert.True(closest >= (2f * BodyRadius) - (2f * 1.5f * Frame * 2f), $"closest {closest}");
        Assert.True(Vector3.Distance(west.NextPosition, new Vector3(4f, 0f, 0f)) < 0.1f, $"west ends at {west.NextPosition}");
        Assert.True(Vector3.Distance(east.NextPosition, new Vector3(-4f, 0f, 0f)) < 0.1f, $"east ends at {east.NextPosition}");
    }

    [Fact]
    public void A_walker_sent_next_to_a_standing_agent_arrives_and_the_standing_one_makes_room_instead_of_being_walked_through()
    {
        UseFloor(new Vector2(8f, 4f));
        var standing = new Vector3(1f, 0f, 0f);
        var bystander = Agent("bystander", standing);
        var walker = Agent("walker", new Vector3(-3f, 0f, 0f));
        // Only 0.35 from the bystander, less than the 0.6 two bodies need, so the walker can
        // arrive without overlap only if the bystander moves.
        var target = standing + new Vector3(-0.35f, 0f, 0f);
        walker.SetDestination(target);

        WalkUntilAtRest(10f);

        Assert.True(Vector3.Distance(walker.NextPosition, target) < 0.1f, $"walker ends at {walker.NextPosition}");
        Assert.True(Vector3.Distance(walker.NextPosition, bystander.NextPosition) >= (2f * BodyRadius) - 0.01f, $"bystander at {bystander.NextPosition}");
    }

    [Fact]
    public void Two_agents_put_on_the_same_spot_part_until_they_no_longer_overlap()
    {
        UseFloor(new Vector2(8f, 4f));
        var first = Agent("first", Vector3.Zero);
        var second = Agent("second", Vector3.Zero);

        // The two centres coincide, so their positions give no direction to part in, yet this
        // single step must bring them 0.6 apart.
        Navigation.Step(Frame);

        Assert.True(Vector3.Distance(first.NextPosition, second.NextPosition) >= (2f * BodyRadius) - 0.01f, $"{first.NextPosition} and {second.NextPosition}");
    }

    /// <summary>
    /// Two rooms joined by a passage too narrow for two bodies side by side: walkers from both ends
    /// meet in it, and one side must back out for the other. Every walk ends on its point.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Walkers_meeting_head_on_in_a_passage_too_narrow_to_pass_get_out_of_it_and_all_arrive(int perSide)
    {
        var floor = new NavFloor(BodyRadius, 0.1f);
        floor.AddWalkableArea(new Vector3(-4f, 0f, 0f), new Vector2(3f, 3f));
        floor.AddWalkableArea(new Vector3(4f, 0f, 0f), new Vector2(3f, 3f));
        // Spans x -2.6 to 2.6 and so overlaps each room by 0.1, which joins the three areas. At
        // 0.9 wide it leaves centres z -0.15 to 0.15, at most 0.3 apart where passing takes 0.6.
        floor.AddWalkableArea(Vector3.Zero, new Vector2(5.2f, 0.9f));
        Navigation.Floor = floor;
        var walks = new List<(NavAgent Agent, Vector3 Target)>();
        for (var i = 0; i < perSide; i++)
        {
            // Spreads each side evenly about z 0: one walker gets 0, two get -0.4 and 0.4, which
            // is 0.8 apart and clear of each other. Targets mirror z, so each is a place where a
            // walker from the other side starts.
            var z = (i - ((perSide - 1) * 0.5f)) * 0.8f;
            walks.Add((Agent($"west{i}", new Vector3(-4.5f, 0f, z)), new Vector3(4.5f, 0f, -z)));
            walks.Add((Agent($"east{i}", new Vector3(4.5f, 0f, z)), new Vector3(-4.5f, 0f, -z)));
        }

        foreach (var (agent, target) in walks)
        {
            agent.SetDestination(target);
        }

        WalkUntilAtRest(60f, () => Assert.All(walks, walk => Assert.True(floor.IsWalkable(walk.Agent.NextPosition))));

        Assert.All(walks, walk => Assert.True(Vector3.Distance(walk.Agent.NextPosition, walk.Target) < 0.1f, $"{walk.Agent.SceneObject.Name} ends at {walk.Agent.NextPosition}"));
        // A stuck walk logs a warning before it is planned again or put on its end, so a log
        // without warnings shows that everyone arrived by walking.
        Assert.DoesNotContain(_test.Log.Entries, entry => entry.Severity == LogSeverity.Warning);
    }

    [Fact]
    public void A_walker_whose_way_a_standing_agent_bars_gets_past_it_with_the_standing_one_stepping_aside()
    {
        // A dead end just wide enough for two side by side, with the bystander in its middle and the walker's end behind it.
        var floor = new NavFloor(BodyRadius, 0.1f);
        floor.AddWalkableArea(new Vector3(-2f, 0f, 0f), new Vector2(3f, 3f));
        // Meets the room at x -0.5 and ends at x 3.5. Centres have z -0.35 to 0.35, so 0.7 apart
        // at most: two bodies pass only if the bystander leaves the middle.
        floor.AddWalkableArea(new Vector3(1.5f, 0f, 0f), new Vector2(4f, 1.3f));
        Navigation.Floor = floor;
        var bystander = Agent("bystander", new Vector3(1.5f, 0f, 0f));
        var walker = Agent("walker", new Vector3(-2f, 0f, 0f));
        var target = new Vector3(3f, 0f, 0f);
        walker.SetDestination(target);

        WalkUntilAtRest(20f, () => Assert.True(floor.IsWalkable(bystander.NextPosition)));

        Assert.True(Vector3.Distance(walker.NextPosition, target) < 0.1f, $"walker ends at {walker.NextPosition}");
        Assert.DoesNotContain(_test.Log.Entries, entry => entry.Severity == LogSeverity.Warning);
    }

    [Fact]
    public void A_walk_that_comes_no_nearer_to_its_end_is_logged_and_planned_again_then_put_on_its_end()
    {
        UseFloor(new Vector2(8f, 4f));
        var stuck = Agent("stuck", new Vector3(-3f, 0f, 0f));
        // Without speed it can never come nearer, which forces both stages of the recovery.
        stuck.Speed = 0f;
        var target = new Vector3(3f, 0f, 0f);
        stuck.SetDestination(target);
        // Called only to empty the log, so that the next call returns just what the run below
        // adds.
        Warnings();

        // The half second extra puts the check safely between the stages: the first warning falls
        // due at about 5 s, the second at about 10 s, and the checks come at 5.5 s and 10.5 s.
        _test.Run(NavAgent.RecoverAfter + 0.5f);
        var first = Assert.Single(Warnings());
        Assert.Contains("'stuck' has not come nearer to (3.00, 0.00) for 5 s, standing at (-3.00, 0.00); its walk is planned again", first);
        Assert.Equal(new Vector3(-3f, 0f, 0f), stuck.NextPosition);

        _test.Run(NavAgent.RecoverAfter);
        Assert.Contains("it is put there", Assert.Single(Warnings()));
        Assert.Equal(target, stuck.NextPosition);
        Assert.Equal(0f, stuck.RemainingDistance);

        // Once put on its end the walk is over, so two more waiting periods must pass without a
        // warning.
        _test.Run(NavAgent.RecoverAfter * 2f);
        Assert.Empty(Warnings());
    }

    /// <summary>The warnings logged since the last call.</summary>
    private List<string> Warnings()
    {
        // ToList must run before Clear: the query is lazy and would otherwise read an emptied log.
        var warnings = _test.Log.Entries.Where(entry => entry.Severity == LogSeverity.Warning).Select(entry => entry.Line).ToList();
        _test.Log.Clear();
        return warnings;
    }

    [Fact]
    public void An_agent_walks_around_a_standing_agent_in_its_way()
    {
        UseFloor(new Vector2(8f, 4f));
        var bystander = Agent("bystander", Vector3.Zero);
        var walker = Agent("walker", new Vector3(-3f, 0f, 0f));
        walker.SetDestination(new Vector3(3f, 0f, 0f));
        var closest = float.PositiveInfinity;

        // Only the walker is expected to move here, so one step of closing is 0.025 and the limit
        // of 0.6 - 0.05 = 0.55 allows two.
        WalkUntilAtRest(10f, () => closest = MathF.Min(closest, Vector3.Distance(walker.NextPosition, bystander.NextPosition)));

        Assert.True(closest >= (2f * BodyRadius) - (2f * 1.5f * Frame), $"closest {closest}");
        Assert.True(Vector3.Distance(walker.NextPosition, new Vector3(3f, 0f, 0f)) < 0.1f, $"walker ends at {walker.NextPosition}");
    }

    [Fact]
    public void A_door_that_closes_during_a_walk_sends_the_agent_round_by_the_other_opening()
    {
        // A wall along x 0 in two pieces, z -3 to -0.5 and z 0.5 to 2. It leaves a gap of 1 in the
        // middle for the door and another from z 2 to the floor's edge at 3.
        var floor = UseFloor(
            new Vector2(8f, 6f),
            (new Vector3(0f, 0f, -1.75f), new Vector2(0.2f, 2.5f)),
            (new Vector3(0f, 0f, 1.25f), new Vector2(0.2f, 1.5f)));
        var door = floor.AddObstacle(Vector3.Zero, new Vector2(0.2f, 1f));
        door.Blocking = false;
        var walker = Agent("walker", new Vector3(-3f, 0f, 0f));
        var target = new Vector3(3f, 0f, 0f);
        walker.SetDestination(target);
        Navigation.Step(Frame);
        // Two corners, start and end, mean a straight path through the open door.
        Assert.Equal(2, walker.Path.CornerCount);

        // Half a second at 1.5 covers at most 0.75, so the walker is still well short of the wall
        // when the door closes.
        for (var i = 0; i < 30; i++)
        {
            Navigation.Step(Frame);
        }

        door.Blocking = true;
        // The other opening begins at z 2, so passing that height proves which way the walker
        // went.
        var highest = float.NegativeInfinity;
        WalkUntilAtRest(20f, () =>
        {
            highest = MathF.Max(highest, walker.NextPosition.Z);
            Assert.True(door.DistanceTo(walker.NextPosition.X, walker.NextPosition.Z) > BodyRadius - 0.1f, $"{walker.NextPosition} walks into the door");
        });

        Assert.True(highest > 2f, "the walker never went round by the opening at the top");
        Assert.True(Vector3.Distance(walker.NextPosition, target) < 0.1f, $"walker ends at {walker.NextPosition}");
    }

    [Fact]
    public void Warp_puts_the_agent_on_the_nearest_walkable_point_at_rest_without_a_path()
    {
        UseFloor(new Vector2(6f, 6f), (Vector3.Zero, new Vector2(2f, 2f)));
        var walker = Agent("walker", new Vector3(-2f, 0f, -2f));
        walker.SetDestination(new Vector3(2f, 0f, 2f));
        // Stepping first gets the walk under way, so the warp has a path and a velocity to clear.
        Navigation.Step(Frame);
        Navigation.Step(Frame);

        // The point lies inside the obstacle, which reaches z 1 and, with the body radius, 1.3.
        // That edge is 0.4 away while the nearest side edge, x 1.3, is 1.1 away, so the agent must
        // land near (0.2, 1.3).
        walker.Warp(new Vector3(0.2f, 0f, 0.9f));

        Assert.False(walker.HasPath);
        Assert.Equal(Vector3.Zero, walker.Velocity);
        Assert.True(Vector3.Distance(walker.NextPosition, new Vector3(0.2f, 0f, 1.3f)) <= 0.1f, $"{walker.NextPosition}");
        Assert.Equal(walker.NextPosition, walker.Transform.Position);
        // One more step shows that the old walk does not resume.
        Navigation.Step(Frame);
        Assert.Equal(Vector3.Zero, walker.Velocity);
    }

    [Fact]
    public void A_warm_navigation_step_allocates_nothing()
    {
        UseFloor(new Vector2(10f, 1.5f), (new Vector3(2f, 0f, 0.6f), new Vector2(0.5f, 0.3f)));
        var west = Agent("west", new Vector3(-4f, 0f, 0f));
        var east = Agent("east", new Vector3(4f, 0f, 0f));

        // A first meeting warms every path the measured ones take (lazily made statics included).
        Meet(west, east);

        // Each measured meeting starts afresh: a new destination, the meeting in the corridor and the pushes.
        var closest = float.PositiveInfinity;
        var allocated = Allocations.OfSteadyPass(() => closest = Meet(west, east));

        Assert.Equal(0, allocated);
        // Guards the measurement: zero bytes would prove little if the agents had never come close
        // enough to push.
        Assert.True(closest < 1f, "the agents never met");
    }

    /// <summary>From their starting points, both agents walk the corridor toward each other; returns how close they came.</summary>
    private float Meet(NavAgent west, NavAgent east)
    {
        // Warping back drops the old path and velocity, so each call starts from the same state.
        west.Warp(new Vector3(-4f, 0f, 0f));
        east.Warp(new Vector3(4f, 0f, 0f));
        west.SetDestination(new Vector3(4f, 0f, 0f));
        east.SetDestination(new Vector3(-4f, 0f, 0f));
        for (var i = 0; i < 30; i++)
        {
            Navigation.Step(Frame);
        }

        // A changed target in mid-walk makes the system plan again within the measured pass.
        west.SetDestination(new Vector3(4f, 0f, 0.3f));
        var closest = float.PositiveInfinity;
        // With the 30 steps above this makes 4.5 s. The agents start 8 apart and close at up to 3
        // a second, so they meet after roughly 2.7 s, inside this loop.
        for (var i = 0; i < 240; i++)
        {
            Navigation.Step(Frame);
            closest = MathF.Min(closest, Vector3.Distance(west.NextPosition, east.NextPosition));
        }

        return closest;
    }
}
