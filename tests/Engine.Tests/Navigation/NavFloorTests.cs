/*
 * Checks path finding on a flat floor made of walkable rectangles and blocking boxes, for an agent
 * of radius 0.3 m on a grid of 0.1 m cells. Each test builds its own NavFloor, then asks for a
 * path or a nearest point and inspects the answer. The caller owns the NavPath and FindPath
 * refills it, so after several requests it holds the latest route. TwoHalves supplies a room with
 * two openings that can be shut, and AssertKeepsClear measures a finished path against the
 * obstacles blocking at that moment.
 */
using HotelTestSupport;
using System.Numerics;

namespace HotelEngine.Tests.Navigation;

public sealed class NavFloorTests
{
    private const float Radius = 0.3f;
    private const float Cell = 0.1f;

    // A path runs through cell interiors: it may come this much closer to an obstacle than the agent radius.
    private const float GridSlack = Cell * 0.75f;

    /// <summary>An 8 m by 6 m room with a wall along x = 0: an open door in the middle and a second opening at the top.</summary>
    private static (NavFloor Floor, NavObstacle Door, NavObstacle TopOpening) TwoHalves()
    {
        var floor = new NavFloor(Radius, Cell);
        floor.AddWalkableArea(Vector3.Zero, new Vector2(8f, 6f));
        // The fixed walls cover z -3 to -0.5 and z 0.5 to 2, which leaves gaps of 1 m at z -0.5 to
        // 0.5 and at z 2 to 3. With 0.3 m kept free on both sides, the agent's centre has 0.4 m of
        // play in either gap.
        floor.AddObstacle(new Vector3(0f, 0f, -1.75f), new Vector2(0.2f, 2.5f));
        floor.AddObstacle(new Vector3(0f, 0f, 1.25f), new Vector2(0.2f, 1.5f));
        var door = floor.AddObstacle(new Vector3(0f, 0f, 0f), new Vector2(0.2f, 1f));
        var top = floor.AddObstacle(new Vector3(0f, 0f, 2.5f), new Vector2(0.2f, 1f));
        door.Blocking = false;
        top.Blocking = false;
        return (floor, door, top);
    }

    /// <summary>
    /// Samples each leg in steps of a hundredth, because a leg can cut the corner of a box while
    /// both its ends are clear. The limit is 0.3 - 0.075 = 0.225 m. A path with fewer than two
    /// corners has no leg to measure, so callers assert the status first.
    /// </summary>
    private static void AssertKeepsClear(NavPath path, NavFloor floor)
    {
        var corners = path.Corners;
        for (var i = 1; i < corners.Length; i++)
        {
            for (var t = 0f; t <= 1f; t += 0.01f)
            {
                var point = Vector3.Lerp(corners[i - 1], corners[i], t);
                foreach (var obstacle in floor.Obstacles)
                {
                    if (obstacle.Blocking)
                    {
                        Assert.True(obstacle.DistanceTo(point.X, point.Z) >= Radius - GridSlack, $"{point} comes within {obstacle.DistanceTo(point.X, point.Z):0.000} of an obstacle.");
                    }
                }
            }
        }
    }

    /// <summary>
    /// In these cases the straight line from start to target crosses the box, which forces a
    /// detour. Yaw 90 in the last one swaps the sides: 3 m by 0.5 m becomes 0.5 m along x and 3 m
    /// along z.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 2f, 4f, 0f)]
    [InlineData(0f, 0f, 2f, 4f, 45f)]
    [InlineData(0.5f, 1f, 1f, 5f, -30f)]
    [InlineData(-1f, 0f, 3f, 0.5f, 90f)]
    public void A_path_goes_around_an_obstacle_in_few_straight_legs_and_ends_on_the_target(
        float x, float z, float width, float depth, float yaw)
    {
        var floor = new NavFloor(Radius, Cell);
        floor.AddWalkableArea(Vector3.Zero, new Vector2(10f, 8f));
        floor.AddObstacle(new Vector3(x, 0f, z), new Vector2(width, depth), yaw);
        var start = new Vector3(-4f, 0f, 0.2f);
        var target = new Vector3(4f, 0f, -0.3f);
        var path = new NavPath();

        Assert.Equal(NavPathStatus.Complete, floor.FindPath(start, target, path));

        Assert.Equal(start, path.Corners[0]);
        Assert.Equal(target, path.End);
        // The way round one rectangle needs at most two corners; the grid's stair steps are pulled out.
        Assert.InRange(path.CornerCount, 3, 4);
        AssertKeepsClear(path, floor);
    }

    [Fact]
    public void Closing_a_door_sends_the_path_round_by_the_other_opening_and_closing_both_leaves_a_partial_path()
    {
        var (floor, door, top) = TwoHalves();
        var start = new Vector3(-2f, 0f, 0f);
        var target = new Vector3(2f, 0f, 0f);
        var path = new NavPath();

        Assert.Equal(NavPathStatus.Complete, floor.FindPath(start, target, path));
        Assert.Equal(2, path.CornerCount);

        var before = floor.Version;
        door.Blocking = true;
        // The version changes together with Blocking, before a new path is asked for, so comparing
        // two versions is enough to tell that the floor has changed.
        Assert.NotEqual(before, floor.Version);
        Assert.Equal(NavPathStatus.Complete, floor.FindPath(start, target, path));
        // The straight way is 4 m. A detour over z 2 at the wall takes at least 2 * sqrt(4 + 4) =
        // 5.66 m, so 5.5 separates the two.
        Assert.True(path.Length > 5.5f, $"length {path.Length}");
        Assert.Contains(path.Corners.ToArray(), corner => corner.Z > 2f);
        AssertKeepsClear(path, floor);

        top.Blocking = true;
        Assert.Equal(NavPathStatus.Partial, floor.FindPath(start, target, path));
        Assert.True(path.End.X < 0f, $"ends at {path.End}");
        AssertKeepsClear(path, floor);

        door.Blocking = false;
        Assert.Equal(NavPathStatus.Complete, floor.FindPath(start, target, path));
        Assert.Equal(2, path.CornerCount);
    }

    /// <summary>
    /// Expected points are an edge moved by the radius: the desk ends at 1, giving 1 + 0.3 = 1.3,
    /// and the floor ends at 3, giving 3 - 0.3 = 2.7. The grid may put the answer up to one cell
    /// away.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.9f, 0.2f, 1.3f)] // inside the desk, nearest its +z side
    [InlineData(-0.8f, -0.1f, -1.3f, -0.1f)] // inside the desk, nearest its -x side
    [InlineData(0.5f, 9f, 0.5f, 2.7f)] // beyond the floor's edge
    [InlineData(2f, 2f, 2f, 2f)] // already walkable
    public void A_target_off_the_walkable_floor_is_moved_to_the_nearest_walkable_point(float x, float z, float expectedX, float expectedZ)
    {
        var floor = new NavFloor(Radius, Cell);
        floor.AddWalkableArea(Vector3.Zero, new Vector2(6f, 6f));
        floor.AddObstacle(Vector3.Zero, new Vector2(2f, 2f));
        var target = new Vector3(x, 0f, z);

        Assert.True(floor.TryGetNearestWalkablePoint(target, out var nearest));
        Assert.True(floor.IsWalkable(nearest));
        Assert.True(Vector3.Distance(nearest, new Vector3(expectedX, 0f, expectedZ)) <= Cell, $"{nearest}");

        var path = new NavPath();
        Assert.Equal(NavPathStatus.Complete, floor.FindPath(new Vector3(-2.5f, 0f, -2.5f), target, path));
        // FindPath moves its target by the same rule as the query, so the two points match exactly
        // and the path still counts as Complete.
        Assert.Equal(nearest, path.End);
    }

    [Fact]
    public void Two_walkable_areas_that_touch_join_without_a_seam()
    {
        // A corridor into a room: the agent fits through the joint although neither rectangle alone holds it there.
        var floor = new NavFloor(Radius, Cell);
        floor.AddWalkableArea(new Vector3(0f, 0f, 0f), new Vector2(4f, 1f));
        floor.AddWalkableArea(new Vector3(3f, 0f, 0f), new Vector2(2f, 4f));
        var path = new NavPath();

        Assert.Equal(NavPathStatus.Complete, floor.FindPath(new Vector3(-1.5f, 0f, 0f), new Vector3(3f, 0f, 1.5f), path));
        Assert.True(floor.IsWalkable(new Vector3(2f, 0f, 0f)));
        // This point is 0.1 m from the corridor's long edge at z 0.5, less than the radius, so
        // joining the areas must not loosen the outer edges.
        Assert.False(floor.IsWalkable(new Vector3(0f, 0f, 0.4f)));
    }

    [Fact]
    public void A_warm_path_request_allocates_nothing()
    {
        var (floor, door, _) = TwoHalves();
        door.Blocking = true;
        var path = new NavPath();
        var start = new Vector3(-3f, 0f, -2f);
        var target = new Vector3(3f, 0f, -2.5f);
        floor.FindPath(start, target, path);
        floor.FindPath(target, start, path);
        floor.FindPath(start, new Vector3(2.5f, 0f, 0.4f), path);
        floor.TryGetNearestWalkablePoint(new Vector3(0f, 0f, 1f), out _);

        // Set inside the lambda, so finding Complete afterwards also proves that the measured pass
        // ran and found its way.
        var status = NavPathStatus.Invalid;
        var allocated = Allocations.OfSteadyPass(() =>
        {
            status = floor.FindPath(start, new Vector3(2.5f, 0f, 0.4f), path);
            floor.TryGetNearestWalkablePoint(new Vector3(0f, 0f, 1f), out _);
        });

        Assert.Equal(NavPathStatus.Complete, status);
        Assert.Equal(0, allocated);
    }
}
