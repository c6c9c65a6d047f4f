using System.Numerics;
using HotelTestSupport;

namespace HotelEngine.Tests.Physics;

/// <summary>Objects hidden and shown again, as kept guests and cleaning rooms are, keep their bodies.</summary>
public sealed class ReshownCollidersTests
{
    private static readonly Ray DownAtOrigin = new(new Vector3(0, 10, 0), -Vector3.UnitY);

    [Fact]
    public void Hiding_and_showing_a_still_object_allocates_nothing_and_a_crate_shown_elsewhere_starts_still_there()
    {
        using var test = new TestWorld();
        var world = test.World;
        world.CreateObject("floor").AddComponent(new BoxCollider { Size = new Vector3(20, 1, 20), Center = new Vector3(0, -0.5f, 0) });
        var crate = world.CreateObject("crate");
        crate.Transform.Position = new Vector3(0, 0.25f, 0);
        crate.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.5f, 0.5f) });
        var body = crate.AddComponent<Rigidbody>();
        var guest = world.CreateObject("guest");
        guest.Transform.Position = new Vector3(3, 0, 0);
        guest.AddComponent(new CapsuleCollider { Center = new Vector3(0, 1, 0) });
        void HideAndShow()
        {
            guest.SetActive(false);
            test.Tick();
            guest.SetActive(true);
            test.Tick();
        }

        HideAndShow();
        Assert.Equal(0, Allocations.OfSteadyPass(HideAndShow));

        // Thrown, hidden mid-flight and shown on the far side of the floor: it drops from rest there.
        body.Velocity = new Vector3(8, 0, 0);
        test.Run(0.2f);
        crate.SetActive(false);
        test.Tick();
        crate.Transform.Position = new Vector3(-5, 2, 0);
        crate.SetActive(true);
        test.Run(3f);

        Assert.InRange(crate.Transform.Position.X, -5.05f, -4.95f);
        Assert.InRange(crate.Transform.Position.Y, 0.2f, 0.3f);
        var hits = new RaycastHit[4];
        Assert.Equal(2, world.Physics.Raycast(new Ray(new Vector3(3, 10, 0), -Vector3.UnitY), 20f, hits, ~0));
        Assert.Equal(guest.Transform, hits[0].Transform);
        Assert.Empty(test.Log.Errors);
    }

    [Fact]
    public void A_shape_resized_while_hidden_shows_at_its_new_size_and_a_destroyed_object_is_hit_no_more()
    {
        using var test = new TestWorld();
        var world = test.World;
        var box = world.CreateObject("box");
        var collider = box.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 1) });
        var hits = new RaycastHit[2];
        world.Physics.Raycast(DownAtOrigin, 20f, hits, ~0);
        Assert.Equal(9.5f, hits[0].Distance, 3);

        box.SetActive(false);
        collider.Size = new Vector3(1, 4, 1);
        box.SetActive(true);
        world.Physics.Raycast(DownAtOrigin, 20f, hits, ~0);
        Assert.Equal(8f, hits[0].Distance, 3);

        box.Transform.LocalScale = new Vector3(1, 0.5f, 1);
        box.SetActive(false);
        box.SetActive(true);
        world.Physics.Raycast(DownAtOrigin, 20f, hits, ~0);
        Assert.Equal(9f, hits[0].Distance, 3);

        world.Destroy(box);
        test.Tick();
        Assert.Equal(0, world.Physics.Raycast(DownAtOrigin, 20f, hits, ~0));
        Assert.Empty(test.Log.Errors);
    }
}
