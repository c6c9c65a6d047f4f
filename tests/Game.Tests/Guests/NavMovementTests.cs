/*
 * Checks NavMovement on a bare walker on an open floor: when it reports arrival, what replaces or
 * cancels a walk, and how it drives the animator and the facing. Each test places marker
 * transforms, calls SetDestination and lets the world run, then compares the callback counts and
 * the final position. The longer overload takes both a point to walk to and a destination
 * transform, and finalPath decides which of the two arrival is measured against.
 */
using System.Numerics;
using HotelTestSupport;

namespace HotelGame.Tests.Guests;

public sealed class NavMovementTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly SceneObject _character;
    private readonly NavMovement _movement;
    private readonly Animator _animator;
    /// <summary>
    /// Counts arrival callbacks; it starts at zero in each test because the framework creates a new
    /// instance of the class.
    /// </summary>
    private int _arrivals;

    public NavMovementTests()
    {
        _character = new SceneObject("Walker");
        _character.Transform.Position = new Vector3(1f, 0f, 1f);
        var floor = new NavFloor(agentRadius: 0.3f);
        floor.AddWalkableArea(Vector3.Zero, new Vector2(30f, 30f));
        _test.World.Navigation.Floor = floor;
        GuestWiring.AddWalker(_character, GuestAnimation.CreateController());
        _animator = _character.GetComponent<Animator>()!;
        _movement = _character.AddComponent(new NavMovement());
        // The floor and the components are in place before the character is spawned, and one tick
        // runs before any test asks for a walk.
        _test.World.Spawn(_character);
        _test.Tick();
    }

    public void Dispose() => _test.Dispose();

    private Vector3 Position => _character.Transform.Position;

    [Fact]
    public void A_walk_to_where_the_character_stands_arrives_on_the_next_frame()
    {
        _movement.SetDestination(Marker(Position), () => _arrivals++);
        // The callback must not run inside SetDestination, even when there is no distance to
        // cover. The ticks below must then bring exactly one arrival, not one per frame.
        Assert.Equal(0, _arrivals);

        _test.Tick();
        _test.Tick(30);

        Assert.Equal(1, _arrivals);
    }

    /// <summary>
    /// The walker goes from x = 1 to the point at x = 5. With a final path the offset is
    /// irrelevant. Without one, a transform at 5.5 is too far from where the walker stops, 5.05 is
    /// close enough, and 2 is met on the way. The walk still ends at the point in each case.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, true)]
    [InlineData(false, 0.5f, false)]
    [InlineData(false, 0.05f, true)]
    [InlineData(false, -3f, true)]
    public void Arrival_is_measured_at_the_point_with_a_final_path_and_otherwise_at_the_destination_transform(bool finalPath, float transformOffset, bool arrives)
    {
        // The point lies 4 m ahead along +x; the transform beside it along x, so that a negative
        // offset puts it on the way there.
        var point = Position + new Vector3(4f, 0f, 0f);
        var destination = Marker(point + new Vector3(transformOffset, 0f, 0f));

        _movement.SetDestination(point, destination, () => _arrivals++, null, finalPath);
        _test.Run(5f);

        Assert.Equal(arrives ? 1 : 0, _arrivals);
        Assert.Equal(point, Position);
    }

    [Fact]
    public void Without_a_final_path_arrival_follows_the_destination_transform_as_it_moves()
    {
        var point = Position + new Vector3(0f, 0f, 6f);
        var destination = Marker(point + new Vector3(2f, 0f, 0f));
        _movement.SetDestination(point, destination, () => _arrivals++, null, finalPath: false);
        _test.Run(3f);
        Assert.Equal(0, _arrivals);

        // The transform is brought to the character, wherever the walk has got to, so a check
        // against its old position would miss this arrival.
        destination.Position = Position + new Vector3(0.05f, 0f, 0f);
        _test.Tick();

        Assert.Equal(1, _arrivals);
    }

    [Fact]
    public void A_two_point_walk_keeps_to_where_its_destination_was_when_it_was_asked()
    {
        // Despite its name, this is the place the marker has when the walk is asked for. The
        // marker then moves five metres aside, and the walker must still end here.
        var start = Position + new Vector3(0f, 0f, 4f);
        var destination = Marker(start);
        _movement.SetDestination(destination, () => _arrivals++);
        destination.Position = start + new Vector3(5f, 0f, 0f);

        _test.Run(3f);

        Assert.Equal(1, _arrivals);
        Assert.Equal(start, Position);
    }

    [Fact]
    public void The_progress_callback_runs_once_near_the_point()
    {
        var progress = 0;
        var point = Position + new Vector3(2f, 0f, 0f);
        // The transform lies three metres beyond the point, so arrival is never met and only the
        // progress callback is tested. The run goes on after the walker stops, which would expose
        // repeated calls.
        _movement.SetDestination(point, Marker(point + new Vector3(3f, 0f, 0f)), null, () => progress++, finalPath: false);

        _test.Run(3f);

        Assert.Equal(1, progress);
    }

    [Fact]
    public void A_new_walk_replaces_the_old_one_whose_callback_never_runs()
    {
        var replaced = 0;
        _movement.SetDestination(Marker(Position + new Vector3(3f, 0f, 0f)), () => replaced++);
        // Long enough for the first walk to be under way, but not to finish its three metres.
        _test.Run(0.3f);
        _movement.SetDestination(Marker(Position + new Vector3(0f, 0f, -3f)), () => _arrivals++);
        _test.Run(3f);

        Assert.Equal((0, 1), (replaced, _arrivals));
    }

    [Fact]
    public void A_level_reset_during_a_walk_puts_the_character_back_at_once_and_the_walk_never_arrives()
    {
        var start = Position;
        _movement.SetDestination(Marker(Position + new Vector3(0f, 0f, 5f)), () => _arrivals++);
        _test.Run(0.5f);
        Assert.NotEqual(start, Position);

        // No tick runs between the reset and the checks, so position and rotation must be restored
        // within the call. The later run would reveal a path or callback that survived it.
        _movement.ResetComponent();
        Assert.Equal(start, Position);
        Assert.Equal(Quaternion.Identity, _character.Transform.Rotation);
        _test.Run(3f);

        Assert.Equal(0, _arrivals);
        Assert.Equal(start, Position);
    }

    [Fact]
    public void The_walk_drives_the_animator_and_turns_the_character_toward_its_travel()
    {
        _movement.SetDestination(Marker(Position + new Vector3(4f, 0f, 0f)), () => _arrivals++);
        _test.Run(0.5f);

        Assert.True(_animator.GetBool("move"));
        Assert.True(_animator.GetFloat("vely") > 1f);
        // A dot product above 0.95 puts the facing within about 18 degrees of the direction of
        // travel.
        Assert.True(Vector3.Dot(_character.Transform.Forward, Vector3.UnitX) > 0.95f);

        var (x, y) = (_animator.GetFloat("velx"), _animator.GetFloat("vely"));
        // A frame of zero length must leave the speeds alone; dividing a movement by its duration
        // would give no usable number here.
        _test.World.Tick(0f);
        Assert.Equal((x, y), (_animator.GetFloat("velx"), _animator.GetFloat("vely")));

        _test.Run(2f);
        Assert.False(_animator.GetBool("move"));
    }

    [Fact]
    public void A_character_that_stands_without_a_destination_is_not_turned()
    {
        _character.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0f, 30f, 0f));
        // Read back after being set, so the comparison is with the value the transform really
        // holds.
        var rotation = _character.Transform.Rotation;

        _test.Run(1f);

        Assert.Equal(rotation, _character.Transform.Rotation);
    }

    private Transform Marker(Vector3 position)
    {
        var marker = _test.World.CreateObject("Marker").Transform;
        marker.Position = position;
        return marker;
    }
}
