/*
 * Places one guest from the first template on a flat walkable floor and judges its figure by
 * measurement: limb directions, hand heights, animator state weights and shape colours. The
 * constructor wires the assets without building the hotel, gives the world a floor and ticks once
 * before a test uses the guest. Each test then starts a behaviour or brings in more guests, moves
 * the world's time on by hand where needed, and reads body parts by name. xUnit creates a new
 * instance for each test, so poses and colours do not carry over.
 */
using System.Numerics;
using HotelTestSupport;
using Kestrow.Systems.Utility;

namespace HotelGame.Tests.Content;

/// <summary>What a player sees a guest figure do: walk, wave and stamp in anger.</summary>
public sealed class GuestFigureTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly SceneObject _guest;
    private readonly Template[] _templates;

    public GuestFigureTests()
    {
        var assets = new HotelAssets();
        HotelContent.Wire(assets);
        var floor = new NavFloor(agentRadius: 0.3f);
        floor.AddWalkableArea(Vector3.Zero, new Vector2(40f, 40f));
        _test.World.Navigation.Floor = floor;
        _templates = GuestTemplates.Create(assets);
        Assert.True(_templates.Length >= 3);
        _guest = _test.World.Instantiate(_templates[0], Vector3.Zero, Quaternion.Identity);
        _test.Tick();
    }

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Takes the first descendant whose own name matches, so the argument is a bare name such as
    /// "LeftLeg" and not a slash-separated path. First throws if the figure has no such part.
    /// </summary>
    private Transform Part(string path) => _guest.Transform.GetAllChildren().First(t => t.Name == path);

    private Animator Animator => _guest.GetComponent<Animator>()!;

    [Fact]
    public void Guests_built_one_after_another_differ_from_the_one_before_even_of_the_same_look()
    {
        // Of one look only, and of looks picked at random as the spawner does.
        // A guest is dressed as it comes in, so each one is brought into the world.
        var sameLook = Enumerable.Range(0, 12).Select(_ => Looks(Arrive(_templates[1]))).ToList();
        var anyLook = Enumerable.Range(0, 12).Select(_ => Looks(Arrive(_templates[_test.World.Random.Range(0, _templates.Length)]))).ToList();

        foreach (var guests in new[] { sameLook, anyLook })
        {
            // Zipping the list with itself shifted by one pairs neighbours: 12 guests give 11
            // pairs. Only neighbours must differ here; the next check lets up to two of the 12
            // repeat an earlier guest.
            Assert.All(guests.Zip(guests.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
            Assert.True(guests.Distinct().Count() >= 10, $"{guests.Distinct().Count()} different guests of 12");
        }

        // Cuts the shirt entry, such as "Torso=colour", out of each description. Single throws
        // unless a guest shows exactly one shape named Torso.
        Assert.True(sameLook.Select(look => look.Split(';').Single(part => part.StartsWith("Torso=", StringComparison.Ordinal))).Distinct().Count() >= 6, "shirts of one look vary");
    }

    private SceneObject Arrive(Template template) => _test.World.Instantiate(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);

    /// <summary>What a guest looks like: each of its shapes' name and colour.</summary>
    private static string Looks(SceneObject guest) =>
        string.Join(";", guest.GetComponentsInChildren<ShapeRenderer>(includeInactive: false)
            .Where(shape => shape.SceneObject.Name is not ("Shadow" or "Track" or "Arc" or "Hole"))
            .Select(shape => $"{shape.SceneObject.Name}={shape.Color}"));

    [Fact]
    public void A_walking_guest_swings_its_legs_and_arms_in_turn_and_stands_still_when_it_stops()
    {
        var marker = _test.World.CreateObject("Far").Transform;
        marker.Position = new Vector3(0f, 0f, 12f);
        _guest.GetComponent<NavMovement>()!.SetDestination(marker, null);
        var leftLeg = new List<float>();
        for (var i = 0; i < 90; i++)
        {
            _test.Tick();
            // A hanging leg points down, so turning the down vector by the leg's rotation and
            // taking its Z part gives the sine of the forward swing: 0 at rest, positive forward,
            // negative back. The 0.3 limit below is about 17 degrees.
            leftLeg.Add(Vector3.Dot(Vector3.Transform(-Vector3.UnitY, Part("LeftLeg").LocalRotation), Vector3.UnitZ));
        }

        Assert.True(leftLeg.Max() > 0.3f && leftLeg.Min() < -0.3f, "the leg swings forward and back");
        Assert.True(Animator.GetStateWeight(GuestAnimation.Walk) > 0.9f);

        _test.Run(8f);
        Assert.True(Animator.GetStateWeight(GuestAnimation.Idle) > 0.99f);
        // The dot product with the identity is the cosine of half the turn, so 0.999 allows about
        // 5 degrees away from the rest pose.
        Assert.True(Quaternion.Dot(Quaternion.Identity, Part("LeftLeg").LocalRotation) > 0.999f);
    }

    [Fact]
    public void A_waving_guest_raises_its_right_arm_over_its_head()
    {
        Animator.CrossFadeInFixedTime(ClientRoomService.WaveState, 0.2f);
        _test.Run(0.5f);

        // The hand is taken as the point half a unit down the arm from its pivot, carried into
        // world space so that it can be compared with the head's height.
        var hand = Part("RightArm").TransformPoint(new Vector3(0f, -0.5f, 0f));
        Assert.True(hand.Y > Part("Head").Position.Y, $"the hand at {hand} is over the head");
        Assert.True(Part("LeftArm").TransformPoint(new Vector3(0f, -0.5f, 0f)).Y < 1.2f);
    }

    [Fact]
    public void An_angry_guest_raises_its_fists_and_flushes_then_calms_down()
    {
        var face = Part("Face").SceneObject.GetComponent<ShapeRenderer>()!;
        // Read before the anger starts, because both the reddening and the return to normal are
        // measured against it.
        var skin = face.Color;

        Animator.CrossFadeInFixedTime(AngerTimer.AngerState, 0.2f);
        _test.Run(0.4f);
        // Either more red or clearly less green counts, since a skin whose red is already at its
        // highest can only redden by losing green.
        Assert.True(face.Color.R > skin.R || face.Color.G < skin.G - 0.2f, "the face reddens");
        Assert.True(Vector3.Transform(-Vector3.UnitY, Part("LeftArm").LocalRotation).Z > 0.5f, "the fists come up in front");

        _test.Run(2f);
        // The colour must come back exactly; a tint left over from the flush would fail here.
        Assert.Equal(skin, face.Color);
    }
}
