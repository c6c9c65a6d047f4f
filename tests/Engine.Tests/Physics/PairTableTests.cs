/*
 * Checks that PairTable.Shrink gives a new physics world a smaller pair table without changing the
 * simulation's result. NewWorld builds a world with a static floor, shrinking the table first if
 * asked, and Pile fills it with boxes. The tests then step the worlds by hand on a single thread,
 * and one of them plays a shrunk and an unshrunk world side by side.
 */
using Jitter2;
using World = Jitter2.World;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace HotelEngine.Tests.Physics;

/// <summary>The small table of candidate pairs: taken by a new world, and no change to what the simulation does.</summary>
public sealed class PairTableTests
{
    [Fact]
    public void A_new_tree_takes_the_small_table_and_one_that_holds_pairs_is_left_alone()
    {
        var world = NewWorld(small: true);
        Assert.Equal(PairTable.Slots, world.DynamicTree.HashSetInfo.TotalSize);

        Pile(world, 2);
        for (var step = 0; step < 10; step++)
        {
            world.Step(1f / 60f, multiThread: false);
        }

        // Makes sure that the tree really holds pairs, the state in which Shrink must refuse and
        // return false.
        Assert.NotEqual(0, world.DynamicTree.HashSetInfo.Count);
        Assert.False(PairTable.Shrink(world.DynamicTree));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(10)]
    public void Piles_settle_exactly_as_with_the_library_table_even_when_their_pairs_outgrow_the_small_one(int side)
    {
        var small = NewWorld(small: true);
        var large = NewWorld(small: false);
        var smallBoxes = Pile(small, side);
        var largeBoxes = Pile(large, side);

        var mostPairs = 0;
        for (var step = 0; step < 120; step++)
        {
            small.Step(1f / 60f, multiThread: false);
            large.Step(1f / 60f, multiThread: false);
            mostPairs = Math.Max(mostPairs, small.DynamicTree.HashSetInfo.Count);
        }

        // Confirms that the two cases differ as meant: the pile of side 2 stays within half the
        // slots, the one of side 10 goes beyond.
        Assert.Equal(side > 5, mostPairs > PairTable.Slots / 2);
        // Compared exactly and in order of creation, without tolerance, so any difference in how
        // pairs are handled shows up.
        Assert.Equal(largeBoxes.Select(box => box.Position), smallBoxes.Select(box => box.Position));
        Assert.All(smallBoxes, box => Assert.InRange(box.Position.Y, 0.2f, side));
    }

    private static World NewWorld(bool small)
    {
        // Deterministic solving, together with single-threaded steps, is what makes an exact
        // comparison of two worlds possible.
        var world = new World { SolveMode = SolveMode.Deterministic, AllowDeactivation = true };
        if (small)
        {
            // Done before any body is added, because a tree that already holds pairs is refused.
            Assert.True(PairTable.Shrink(world.DynamicTree));
        }

        var floor = world.CreateRigidBody();
        floor.AddShape(new BoxShape(40f, 1f, 40f));
        // The slab is 1 high, so its top lies at y 0 and a settled bottom box has its centre near
        // 0.25.
        floor.Position = new JVector(0f, -0.5f, 0f);
        floor.MotionType = MotionType.Static;
        return world;
    }

    /// <summary>A square of <paramref name="side"/> by <paramref name="side"/> columns of two boxes, each touching its neighbours.</summary>
    private static List<RigidBody> Pile(World world, int side)
    {
        var boxes = new List<RigidBody>();
        for (var x = 0; x < side; x++)
        {
            for (var z = 0; z < side; z++)
            {
                for (var y = 0; y < 2; y++)
                {
                    var box = world.CreateRigidBody();
                    box.AddShape(new BoxShape(0.5f));
                    // Boxes of 0.5 at steps of 0.52 start 0.02 apart, with the lowest 0.01 above
                    // the floor, so none overlap at the start.
                    box.Position = new JVector(x * 0.52f, 0.26f + (y * 0.52f), z * 0.52f);
                    boxes.Add(box);
                }
            }
        }

        return boxes;
    }
}
