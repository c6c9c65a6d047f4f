using System.Numerics;
using HotelTestSupport;

namespace HotelEngine.Tests.Physics;

/// <summary>A world built on one thread and played on another, as the window plays the hotel built beside it.</summary>
public sealed class PhysicsThreadTests
{
    [Fact]
    public void A_thread_prepared_for_physics_meets_its_first_deep_contact_without_making_the_solvers_memory_and_one_not_prepared_makes_it()
    {
        using var test = new TestWorld();
        var world = test.World;
        world.CreateObject("floor").AddComponent(new BoxCollider { Size = new Vector3(20, 1, 20), Center = new Vector3(0, -0.5f, 0) });
        var crate = world.CreateObject("crate");
        crate.Transform.Position = new Vector3(0, 0.25f, 0);
        crate.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.5f, 0.5f) });
        crate.AddComponent<Rigidbody>();
        test.Run(1f);

        long FirstDeepContactOnNewThread(bool prepare)
        {
            var allocated = 0L;
            var thread = new Thread(() =>
            {
                if (prepare)
                {
                    PhysicsThread.Prepare();
                }

                crate.Transform.Position = new Vector3(0, 0.05f, 0);
                var before = GC.GetAllocatedBytesForCurrentThread();
                test.Tick();
                allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            });
            thread.Start();
            thread.Join();
            return allocated;
        }

        // The prepared thread goes first, so that it also pays what the world makes at its first deep contact.
        Assert.InRange(FirstDeepContactOnNewThread(prepare: true), 0, 4_000);
        Assert.True(FirstDeepContactOnNewThread(prepare: false) > 30_000);
    }
}
