using System.Numerics;
using HotelTestSupport;

namespace HotelEngine.Tests.Physics;

/// <summary>A world built on one thread and played on another, as the window plays the hotel built beside it.</summary>
public sealed class PhysicsThreadTests
{
    [Fact]
    public void A_world_played_on_a_thread_other_than_its_builders_meets_its_first_deep_contact_there_without_making_the_solvers_memory()
    {
        // The runtime now and then makes something of its own on a thread (its table of checked casts
        // growing as other tests run), so the fewest bytes of a few fresh worlds, each played on a
        // fresh thread, is what counts: the solver's memory would show in every one.
        var fewest = long.MaxValue;
        for (var attempt = 0; attempt < 3 && fewest > 4_000; attempt++)
        {
            fewest = Math.Min(fewest, FirstDeepContactOnAnotherThread());
        }

        // What the world itself makes at a first contact of two bodies is a few hundred bytes; the solver's memory is some 36 KB.
        Assert.InRange(fewest, 0, 4_000);
    }

    private static long FirstDeepContactOnAnotherThread()
    {
        using var test = new TestWorld();
        var world = test.World;
        world.CreateObject("floor").AddComponent(new BoxCollider { Size = new Vector3(20, 1, 20), Center = new Vector3(0, -0.5f, 0) });
        var crate = world.CreateObject("crate");
        crate.Transform.Position = new Vector3(0, 3f, 0);
        crate.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.5f, 0.5f) });
        crate.AddComponent<Rigidbody>();
        test.Run(0.1f);

        var allocated = long.MaxValue;
        var player = new Thread(() =>
        {
            // Falling, still clear of the floor.
            test.Run(0.2f);

            // Sunk deep into the floor: the contact goes through the library's deep-contact solver, whose memory is kept per thread.
            crate.Transform.Position = new Vector3(0, 0.05f, 0);
            var before = GC.GetAllocatedBytesForCurrentThread();
            test.Tick();
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        });
        player.Start();
        player.Join();
        return allocated;
    }
}
