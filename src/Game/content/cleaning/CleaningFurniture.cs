/*
 * Builds a cleaning room's tappable pieces from simple shapes and returns the step components that
 * play them. CleaningRoom calls the three builders while it makes a room, then sorts the returned
 * steps by the look's order. In each piece the object given a tap box also carries the component
 * its step refers to, so the step reaches the moving parts through that component. Whole pieces
 * are mirrored by multiplying their x by look.Side; inside a piece only the television's tilt is.
 * The camera looks toward +z, so a part that must show in front of another needs the smaller z.
 */
using System.Numerics;
using Hotel.Content.Core;
using static Hotel.Content.Art.Shapes;

namespace Hotel.Content.Cleaning;

/// <summary>
/// The tappable furniture of a cleaning room: the rumpled bed, the crooked television and the air
/// conditioner high on the back wall with the dirt behind its lid, each with its step. Positions are
/// in the room's space, mirrored by the look's side.
/// </summary>
internal static class CleaningFurniture
{
    /// <summary>Where the air conditioner hangs on the back wall, before mirroring.</summary>
    public static readonly Vector3 AcPosition = new(-0.4f, 2.45f, CleaningRoom.HalfDepth - 0.22f);

    private static readonly Color Wood = new(0.72f, 0.48f, 0.30f);
    private static readonly Color Linen = new(0.98f, 0.97f, 0.94f);
    private static readonly Color Plastic = new(0.96f, 0.96f, 0.97f);
    private static readonly Color Dark = new(0.18f, 0.17f, 0.22f);
    private static readonly Color Picture = new(0.38f, 0.62f, 0.92f);
    private static readonly Color FilterGrey = new(0.78f, 0.80f, 0.84f);
    private static readonly Color Grime = new(0.42f, 0.33f, 0.22f);

    /// <summary>Dirt patches on the filter, in its space: spread so each is its own tap.</summary>
    private static readonly Vector2[] s_dirt = [new(-0.62f, 0.08f), new(-0.2f, -0.1f), new(0.22f, 0.1f), new(0.6f, -0.08f)];

    public static BedCleaning Bed(SceneObject room, CleaningRoomLook look, CleaningAssets assets)
    {
        // Side 1 puts the bed at x = -2.55, Side -1 at 2.55. With z = 1.4 the headboard's back
        // ends at 1.4 + 1.5 + 0.07 = 2.97, just inside the wall face at HalfDepth, 3.
        var bed = Group(room, "BedArea", new Vector3(-2.55f * look.Side, 0f, 1.4f));
        Shadow(bed, ShapeKind.Plane, Vector3.Zero, new Vector3(2.5f, 0f, 3.3f));
        Box(bed, "Frame", new Vector3(0f, 0.22f, 0f), new Vector3(2.3f, 0.44f, 3.1f), Wood);
        Box(bed, "Headboard", new Vector3(0f, 0.75f, 1.5f), new Vector3(2.4f, 1.5f, 0.14f), Wood);
        Box(bed, "Mattress", new Vector3(0f, 0.52f, 0f), new Vector3(2.2f, 0.18f, 3f), Linen);
        // A quarter of the way from linen to the accent, so the pillow follows the room's colours:
        // red goes from 0.98 to 0.805 in the seaside room.
        Shape(bed, "Pillow", ShapeKind.Capsule, new Vector3(0f, 0.7f, 1.1f), new Vector3(1.5f, 0.24f, 0.55f), Color.Lerp(Linen, look.Accent, 0.25f));

        // The blanket is the bed's tappable part: rumpled (weight 100) until the tap smooths it.
        var blanket = Group(bed, "Bed", new Vector3(0f, 0.66f, -0.4f));
        // The scale gives the blanket its size, so whatever is set in its own space is multiplied
        // by it. The tap box below is therefore written in those units: 1.05 becomes about 2.37
        // wide and 3 becomes 0.78 high.
        blanket.Transform.LocalScale = new Vector3(2.26f, 0.26f, 2.3f);
        blanket.AddComponent(new ShapeRenderer(), r =>
        {
            r.Shape = ShapeKind.Blanket;
            r.Color = look.Blanket;
        }).SetBlendShapeWeight(0, ShapeRenderer.FullBlendShapeWeight);
        Tappables.Add(blanket, new Vector3(1.05f, 3f, 1.05f), new Vector3(0f, 0.6f, 0f));
        var target = blanket.AddComponent(new Bed(), b =>
        {
            b._duration = CleaningRoom.AnimationSeconds;
            b._audio = assets.BlanketSound;
        });
        // The step sits on the whole bed area while the tap lands on the blanket, so the step
        // needs this reference to its Bed.
        return bed.AddComponent(new BedCleaning(), s => s._bed = target);
    }

    public static TvCleaning Television(SceneObject room, CleaningRoomLook look, CleaningAssets assets)
    {
        var area = Group(room, "TelevisionArea", new Vector3(1.35f * look.Side, 0f, CleaningRoom.HalfDepth - 0.5f));
        Shadow(area, ShapeKind.Plane, Vector3.Zero, new Vector3(2.2f, 0f, 0.9f));
        Box(area, "Cabinet", new Vector3(0f, 0.35f, 0f), new Vector3(2f, 0.7f, 0.7f), look.Accent);
        Box(area, "Foot", new Vector3(0f, 0.74f, 0f), new Vector3(0.55f, 0.08f, 0.32f), Dark);

        // The set takes the tap and stays upright; only its child group is tilted and handed to TV
        // as the mesh to move. Tilting the set itself would turn the tap box with it. The foot
        // belongs to the area, so it stays level on the cabinet while the neck leans with the
        // screen.
        var set = Group(area, "TV", new Vector3(0f, 1.42f, 0f));
        Tappables.Add(set, new Vector3(2f, 1.5f, 0.7f), Vector3.Zero);
        var mesh = Group(set, "Set", Vector3.Zero);
        // The lean is mirrored with the room: -17 degrees for Side 1, 17 for Side -1.
        mesh.Transform.LocalEulerAngles = new Vector3(0f, 0f, -17f * look.Side);
        Box(mesh, "Neck", new Vector3(0f, -0.55f, 0.02f), new Vector3(0.14f, 0.2f, 0.08f), Dark);
        Box(mesh, "Bezel", Vector3.Zero, new Vector3(1.8f, 1.05f, 0.12f), Dark);
        Box(mesh, "Screen", new Vector3(0f, 0.03f, -0.065f), new Vector3(1.62f, 0.86f, 0.02f), Picture);
        Box(mesh, "Hill", new Vector3(0.2f, -0.22f, -0.08f), new Vector3(1.1f, 0.3f, 0.02f), new Color(0.45f, 0.75f, 0.42f));
        Shape(mesh, "Sun", ShapeKind.Sphere, new Vector3(-0.5f, 0.2f, -0.08f), new Vector3(0.2f, 0.2f, 0.02f), new Color(1f, 0.85f, 0.35f));
        var target = set.AddComponent(new TV(), t =>
        {
            t._mesh = mesh.Transform;
            t._audio = assets.TvSound;
            t._duration = CleaningRoom.AnimationSeconds;
        });
        return area.AddComponent(new TvCleaning(), s => s._tv = target);
    }

    /// <summary>The air conditioner, its lid on a hinge along its top, its close-up camera, and the dirt on its filter.</summary>
    public static (AcCleaning Ac, AcDirtCleaning Dirt) AirConditioner(SceneObject room, CleaningRoomLook look, CleaningAssets assets)
    {
        // Both the unit and its close-up camera start from this mirrored position, so they move
        // together when AcPosition changes. Its z of 2.78 leaves the body's back at 2.99, a hair
        // in front of the wall.
        var position = AcPosition with { X = AcPosition.X * look.Side };
        var unit = Group(room, "AC", position);
        Box(unit, "Body", Vector3.Zero, new Vector3(1.9f, 0.64f, 0.42f), Plastic);
        Box(unit, "Vent", new Vector3(0f, -0.27f, -0.215f), new Vector3(1.6f, 0.05f, 0.02f), FilterGrey);
        Tappables.Add(unit, new Vector3(2f, 0.8f, 0.6f), Vector3.Zero);

        var filter = Group(unit, "Filter", new Vector3(0f, 0.02f, -0.215f));
        Box(filter, "Mesh", Vector3.Zero, new Vector3(1.7f, 0.46f, 0.01f), FilterGrey);
        // The array takes its length from the dirt list, so a new entry there adds a patch to the
        // filter and to the step without other changes.
        var dirt = new AcDirt[s_dirt.Length];
        for (var i = 0; i < dirt.Length; i++)
        {
            var patch = Group(filter, $"Dirt{i + 1}", new Vector3(s_dirt[i].X, s_dirt[i].Y, -0.02f));
            Shape(patch, "Smudge", ShapeKind.Sphere, Vector3.Zero, new Vector3(0.3f, 0.2f, 0.03f), Grime);
            Shape(patch, "Speck", ShapeKind.Sphere, new Vector3(0.12f, 0.07f, -0.005f), new Vector3(0.1f, 0.08f, 0.02f), Color.Lerp(Grime, Dark, 0.4f));
            // Tap boxes are 0.36 wide and the closest patches are 0.38 apart in x (0.22 and 0.6),
            // so none overlap. Wider boxes or closer patches would let two compete for one tap.
            Tappables.Add(patch, new Vector3(0.36f, 0.28f, 0.08f), Vector3.Zero);
            dirt[i] = patch.AddComponent(new AcDirt());
        }

        // The lid hangs from its top edge over the filter and swings up toward the room.
        var hinge = Group(unit, "LidHinge", new Vector3(0f, 0.32f, -0.235f));
        Box(hinge, "Lid", new Vector3(0f, -0.3f, -0.015f), new Vector3(1.88f, 0.6f, 0.03f), Color.Lerp(Plastic, look.Wall, 0.15f));
        Box(hinge, "Stripe", new Vector3(0f, -0.12f, -0.035f), new Vector3(1.5f, 0.04f, 0.01f), FilterGrey);
        Shape(hinge, "Light", ShapeKind.Sphere, new Vector3(0.78f, -0.46f, -0.035f), new Vector3(0.05f, 0.05f, 0.02f), new Color(0.35f, 0.9f, 0.5f));

        var view = Group(room, "AcView", position + new Vector3(0f, -0.75f, -3.3f));
        // LookAt takes a world point, while the view was placed in the room's space. The unit's
        // world position already includes the room's far origin; the local position would aim the
        // camera elsewhere.
        view.Transform.LookAt(unit.Transform.Position + new Vector3(0f, -0.12f, 0f));
        var camera = view.AddComponent(new VirtualCamera(), c =>
        {
            // That makes 5, below the room view's 10, so the room's view wins for as long as this
            // value stands.
            c.Priority = CleaningRoom.ViewPriority - 5;
            c.FieldOfView = 40f;
            c.BlendTime = 0.6f;
        });

        var ac = unit.AddComponent(new AC(), a =>
        {
            a._rotationAngle = new Vector3(105f, 0f, 0f);
            a._duration = CleaningRoom.AnimationSeconds;
            a._door = hinge.Transform;
            a._camera = camera;
        });
        // AC is given no sound of its own here; the lid's sound hangs on its event instead.
        ac.onStepComplete += assets.AcDoorSound.Play;
        var acStep = unit.AddComponent(new AcCleaning(), s => s._ac = ac);
        var dirtStep = filter.AddComponent(new AcDirtCleaning(), s =>
        {
            s._dirt = dirt;
            s._audio = assets.WipeSound;
        });
        // Two steps come from one unit, and the look's order must play the lid's before the
        // dirt's, because the closed lid covers the filter. Both rooms list Ac directly before
        // AcDirt.
        return (acStep, dirtStep);
    }
}
