/*
 * Plays a particle burst that hangs one unit above an owner object and follows it through its
 * one-second life. The constructor builds the shared owner and burst, each test calls Play or
 * Detach and runs the world past chosen moments, and Particles reads the burst's children afresh
 * at each check. A detached burst finishes where it was released, then returns to its owner, or is
 * destroyed if the owner is gone.
 */
using System.Numerics;
using HotelTestSupport;

namespace HotelEngine.Tests.Rendering;

public sealed class ParticleBurstTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly SceneObject _owner;
    private readonly ParticleBurst _burst;

    public ParticleBurstTests()
    {
        _owner = _test.World.CreateObject("Guest");
        var effect = new SceneObject("Money");
        effect.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        _burst = effect.AddComponent(new ParticleBurst { Count = 8, Lifetime = 1f, Colors = [Color.White, Color.Black] });
        effect.Transform.SetParent(_owner.Transform);
    }

    public void Dispose() => _test.Dispose();

    private List<SceneObject> Particles => [.. _burst.Transform.Children.Select(c => c.SceneObject)];

    [Fact]
    public void A_burst_flings_its_particles_up_and_out_then_they_fall_shrink_and_vanish_at_the_end_of_their_life()
    {
        Assert.All(Particles, p => Assert.False(p.ActiveSelf));

        _burst.Play();
        _test.Run(0.2f);
        Assert.True(_burst.IsPlaying);
        Assert.All(Particles, p => Assert.True(p.ActiveSelf && p.Transform.Position.Y > 1f));
        Assert.All(Particles, p => Assert.True(p.Transform.LocalScale.X < _burst.Size.X));
        // Assert.All passes on an empty list, so this count of both colours is also what proves
        // that there are particles.
        Assert.Equal(2, Particles.Select(p => p.GetComponent<ShapeRenderer>()!.Color).Distinct().Count());

        // 0.2 + 0.85 seconds is just past the Lifetime of 1.
        _test.Run(0.85f);
        Assert.False(_burst.IsPlaying);
        Assert.All(Particles, p => Assert.False(p.ActiveSelf));
        Assert.False(_burst.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_detached_burst_stays_where_it_was_let_go_then_goes_back_to_its_owner_ready_to_play_again()
    {
        _owner.Transform.Position = new Vector3(3f, 0f, 0f);
        _burst.Play();
        _burst.Detach();
        _owner.Transform.Position = new Vector3(-5f, 0f, 0f);
        _test.Run(0.5f);

        Assert.Null(_burst.Transform.Parent);
        Assert.Equal(new Vector3(3f, 1f, 0f), _burst.Transform.Position);
        // The range is 2 units either side of the release point at x = 3, far from the owner, now
        // at -5.
        Assert.All(Particles, p => Assert.InRange(p.Transform.Position.X, 1f, 5f));

        _test.Run(0.6f);
        Assert.False(_burst.SceneObject.IsDestroyed);
        Assert.Same(_owner.Transform, _burst.Transform.Parent);
        // The burst is back at its old offset of (0, 1, 0) from the owner's present place.
        Assert.Equal(new Vector3(-5f, 1f, 0f), _burst.Transform.Position);

        _burst.Play();
        _test.Run(0.2f);
        Assert.All(Particles, p => Assert.InRange(p.Transform.Position.X, -7f, -3f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_burst_detached_while_idle_stays_put_and_one_whose_owner_is_gone_goes_with_it(bool ownerGone)
    {
        // Detaching has no effect unless the burst is playing, so the parent stays the same.
        _burst.Detach();
        Assert.Same(_owner.Transform, _burst.Transform.Parent);

        _burst.Play();
        _burst.Detach();
        if (ownerGone)
        {
            _test.World.Destroy(_owner);
        }

        _test.Run(1.1f);
        Assert.Equal(ownerGone, _burst.SceneObject.IsDestroyed);
    }
}
