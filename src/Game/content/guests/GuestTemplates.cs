using System.Numerics;
using Hotel.Content.Art;
using Hotel.Content.Core;
using static Hotel.Content.Art.Shapes;

namespace Hotel.Content.Guests;

/// <summary>
/// The guests: toy-like figures with a body, a head with two eyes, arms and legs, each look with its
/// own headwear and every guest dressed anew in colours and an accessory, with their popups and
/// patience timer over the head, wired to the hotel's assets. The spawner picks one of them for
/// every guest.
/// </summary>
public static class GuestTemplates
{
    /// <summary>Height of the popups and the patience timer over a guest's feet.</summary>
    private const float PopupHeight = 2.25f;

    /// <summary>
    /// The guest's tap box: from the feet to over the popup and its patience ring, and wider than the
    /// figure, so that the bubble a player aims at, and the space around a small figure, take the tap.
    /// It stays narrower than the queue's spacing, so neighbours in a queue keep apart.
    /// </summary>
    private static readonly Vector3 TapBox = new(1.3f, 3.2f, 1.0f);

    private static readonly Color Shoe = new(0.25f, 0.20f, 0.20f);
    private static readonly Color TimerTrack = new(0.28f, 0.28f, 0.34f);

    /// <summary>
    /// The looks: a tourist in a straw hat, a business guest, an artist with a bun, a sporty guest in a
    /// cap. Each guest built is dressed anew by the templates' wardrobe, so guests of one look differ too.
    /// </summary>
    private static readonly GuestLook[] Looks =
    [
        new("Tourist", Headwear.StrawHat),
        new("Business", Headwear.Short),
        new("Artist", Headwear.Bun),
        new("Sporty", Headwear.Cap),
    ];

    private static readonly Color Straw = new(0.96f, 0.86f, 0.52f);
    private static readonly Color Lens = new(0.16f, 0.16f, 0.22f);

    private enum Headwear
    {
        StrawHat,
        Short,
        Bun,
        Cap,
    }

    public static Template[] Create(HotelAssets assets)
    {
        var controller = GuestAnimation.CreateController();
        var wardrobe = new GuestWardrobe();
        return [.. Looks.Select(look => new Template($"Guest{look.Name}", () => Build(look, wardrobe, assets, controller)))];
    }

    private static SceneObject Build(GuestLook look, GuestWardrobe wardrobe, HotelAssets assets, AnimatorController controller)
    {
        var guest = new SceneObject($"Guest{look.Name}");
        GuestWiring.AddWalker(guest, controller);
        var dress = new GuestDress { _wardrobe = wardrobe };
        var figure = BuildFigure(guest, look.Headwear, dress);

        var over = new Vector3(0f, PopupHeight, 0f);
        var (timer, arc) = PatienceTimer(guest, over);
        var parts = new GuestParts(
            Popups.RoomRequest(guest, over, assets),
            Popups.RoomService(guest, over, assets),
            Popups.Checkout(guest, over, assets),
            timer,
            arc,
            Effects.Money(guest, new Vector3(0f, 1.2f, 0f)),
            Effects.Delight(guest, new Vector3(0f, 1.9f, 0f)));
        GuestWiring.AddLogic(guest, assets, parts);
        guest.AddComponent(dress);
        guest.AddComponent(figure);
        Tappables.Add(guest, TapBox, new Vector3(0f, TapBox.Y * 0.5f, 0f));
        return guest;
    }

    /// <summary>The figure's shapes, each one its outfit colours come to listed in <paramref name="dress"/>, and the component that poses them.</summary>
    private static GuestFigure BuildFigure(SceneObject guest, Headwear headwear, GuestDress dress)
    {
        Shadow(guest, ShapeKind.Disc, Vector3.Zero, new Vector3(0.75f, 0f, 0.75f));
        var leftLeg = Limb(guest, "LeftLeg", new Vector3(-0.12f, 0.62f, 0f), new Vector3(0.17f, 0.62f, 0.17f), dress._trousers, null);
        var rightLeg = Limb(guest, "RightLeg", new Vector3(0.12f, 0.62f, 0f), new Vector3(0.17f, 0.62f, 0.17f), dress._trousers, null);

        var body = Group(guest, "Body", Vector3.Zero);
        dress._shirt.Add(Shape(body, "Torso", ShapeKind.Capsule, new Vector3(0f, 0.96f, 0f), new Vector3(0.48f, 0.72f, 0.36f), Color.White));
        var leftArm = Limb(body, "LeftArm", new Vector3(-0.3f, 1.2f, 0f), new Vector3(0.13f, 0.52f, 0.13f), dress._shirt, dress._skin);
        var rightArm = Limb(body, "RightArm", new Vector3(0.3f, 1.2f, 0f), new Vector3(0.13f, 0.52f, 0.13f), dress._shirt, dress._skin);

        var head = Group(body, "Head", new Vector3(0f, 1.58f, 0f));
        var face = Shape(head, "Face", ShapeKind.Sphere, Vector3.Zero, new Vector3(0.44f, 0.44f, 0.42f), Color.White);
        dress._skin.Add(face);
        Shape(head, "LeftEye", ShapeKind.Sphere, new Vector3(-0.09f, 0.03f, 0.19f), new Vector3(0.07f, 0.09f, 0.05f), HotelPalette.Eye);
        Shape(head, "RightEye", ShapeKind.Sphere, new Vector3(0.09f, 0.03f, 0.19f), new Vector3(0.07f, 0.09f, 0.05f), HotelPalette.Eye);
        BuildHeadwear(head, headwear, dress);
        BuildAccessories(body, head, dress);

        return new GuestFigure
        {
            _body = body.Transform,
            _face = face,
            _leftArm = leftArm,
            _rightArm = rightArm,
            _leftLeg = leftLeg,
            _rightLeg = rightLeg,
        };
    }

    /// <summary>
    /// An arm or a leg hanging from its joint at <paramref name="joint"/>, in the colour of <paramref name="color"/>,
    /// with a hand in the colour of <paramref name="end"/> or, without one, a shoe at its end.
    /// </summary>
    private static Transform Limb(SceneObject parent, string name, Vector3 joint, Vector3 size, List<ShapeRenderer> color, List<ShapeRenderer>? end)
    {
        var pivot = Group(parent, name, joint);
        color.Add(Shape(pivot, "Limb", ShapeKind.Capsule, new Vector3(0f, -size.Y * 0.5f, 0f), size, Color.White));
        var tip = Shape(pivot, "End", ShapeKind.Sphere, new Vector3(0f, -size.Y + 0.02f, 0.03f), new Vector3(size.X * 1.15f, size.X, size.X * 1.4f), Shoe);
        end?.Add(tip);
        return pivot.Transform;
    }

    private static void BuildHeadwear(SceneObject head, Headwear headwear, GuestDress dress)
    {
        switch (headwear)
        {
            case Headwear.StrawHat:
                Shape(head, "Brim", ShapeKind.Cylinder, new Vector3(0f, 0.16f, 0f), new Vector3(0.7f, 0.03f, 0.7f), Straw);
                Shape(head, "Crown", ShapeKind.Cylinder, new Vector3(0f, 0.26f, 0f), new Vector3(0.36f, 0.18f, 0.36f), Straw);
                dress._hat.Add(Shape(head, "Band", ShapeKind.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(0.37f, 0.05f, 0.37f), Color.White));
                break;
            case Headwear.Short:
                dress._hair.Add(Shape(head, "Hair", ShapeKind.Sphere, new Vector3(0f, 0.08f, -0.03f), new Vector3(0.47f, 0.36f, 0.45f), Color.White));
                break;
            case Headwear.Bun:
                dress._hair.Add(Shape(head, "Hair", ShapeKind.Sphere, new Vector3(0f, 0.07f, -0.04f), new Vector3(0.47f, 0.38f, 0.45f), Color.White));
                dress._hair.Add(Shape(head, "Bun", ShapeKind.Sphere, new Vector3(0f, 0.22f, -0.16f), new Vector3(0.2f, 0.2f, 0.2f), Color.White));
                break;
            default:
                dress._hat.Add(Shape(head, "Cap", ShapeKind.Sphere, new Vector3(0f, 0.1f, -0.01f), new Vector3(0.47f, 0.3f, 0.46f), Color.White));
                dress._hat.Add(Box(head, "Visor", new Vector3(0f, 0.08f, 0.24f), new Vector3(0.32f, 0.03f, 0.2f), Color.White));
                break;
        }
    }

    /// <summary>Sunglasses over the eyes and a scarf round the neck in the colour of the headwear's band, each worn with the outfits that have it.</summary>
    private static void BuildAccessories(SceneObject body, SceneObject head, GuestDress dress)
    {
        var glasses = HiddenGroup(head, "Glasses", Vector3.Zero);
        Shape(glasses, "LeftLens", ShapeKind.Sphere, new Vector3(-0.09f, 0.03f, 0.2f), new Vector3(0.13f, 0.1f, 0.05f), Lens);
        Shape(glasses, "RightLens", ShapeKind.Sphere, new Vector3(0.09f, 0.03f, 0.2f), new Vector3(0.13f, 0.1f, 0.05f), Lens);
        Box(glasses, "Bridge", new Vector3(0f, 0.05f, 0.21f), new Vector3(0.1f, 0.02f, 0.02f), Lens);
        dress._glasses = glasses;

        var scarf = HiddenGroup(body, "Scarf", Vector3.Zero);
        dress._hat.Add(Shape(scarf, "Scarf", ShapeKind.Cylinder, new Vector3(0f, 1.33f, 0f), new Vector3(0.38f, 0.1f, 0.32f), Color.White));
        dress._hat.Add(Box(scarf, "ScarfEnd", new Vector3(0.08f, 1.18f, 0.17f), new Vector3(0.09f, 0.24f, 0.04f), Color.White));
        dress._scarf = scarf;
    }

    /// <summary>
    /// The patience timer over the guest's head, hidden until the guest waits at a counter: a ring
    /// around the popup's bubble whose coloured arc shrinks over a dark track, so that the time left
    /// shows in its length as well as its colour.
    /// </summary>
    private static (SceneObject Timer, ShapeRenderer Arc) PatienceTimer(SceneObject guest, Vector3 at)
    {
        var timer = HiddenGroup(guest, "PatienceTimer", at);
        timer.AddComponent(new Billboard());
        timer.AddComponent(new PopupScaler(), s =>
        {
            s._minScale = HotelTuning.PopupNearScale;
            s._maxScale = HotelTuning.PopupFarScale;
            s._minDistance = HotelTuning.PopupNearDistance;
            s._maxDistance = HotelTuning.PopupFarDistance;
        });

        // Discs face +y: a quarter turn about x sets them facing the camera, their 12 o'clock up.
        var faceCamera = new Vector3(-90f, 0f, 0f);
        Disc(timer, "Track", 0.16f, 1.42f, TimerTrack, faceCamera);
        var arc = Disc(timer, "Arc", 0.14f, 1.36f, HotelTuning.PatienceColors()[0], faceCamera);
        Disc(timer, "Hole", 0.12f, 1.0f, Color.White, faceCamera);
        return (timer, arc);
    }

    private static ShapeRenderer Disc(SceneObject parent, string name, float behind, float size, Color color, Vector3 turn)
    {
        var disc = Shape(parent, name, ShapeKind.Disc, new Vector3(0f, 0f, behind), new Vector3(size, 1f, size), color);
        disc.Transform.LocalEulerAngles = turn;
        return disc;
    }

    private sealed record GuestLook(string Name, Headwear Headwear);
}
