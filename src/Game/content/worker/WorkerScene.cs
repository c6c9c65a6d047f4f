using System.Numerics;
using Hotel.Content.Art;
using Hotel.Content.Core;
using Hotel.Content.Lobby;
using static Hotel.Content.Art.Shapes;

namespace Hotel.Content.Worker;

/// <summary>
/// The worker and what it works with: the worker figure in its uniform and cap behind the reception
/// desk, the drink machine's and the tool station's pick-up points with their loaders, the floating
/// job counter, the things carried in its hands, the game view's pointer area and the glow under
/// whatever the mouse can tap. Built after the lobby, whose pick-up places it fills.
/// </summary>
public static class WorkerScene
{
    /// <summary>The worker behind the desk faces the hall (−x).</summary>
    private static readonly Vector3 WorkerFacing = new(0f, -90f, 0f);

    private const float LoaderHeight = 3.05f;
    private const float LoaderSize = 0.7f;

    /// <summary>How far toward the camera a job counter's badge floats from its place over its target.</summary>
    private const float CounterForward = 0.6f;

    /// <summary>Where a job counter's badge floats from its place, in the badge's own axes (+x: right of the picture, +y: up).</summary>
    private static readonly Vector3 CounterBeside = new(-0.85f, 0.3f, 0f);

    private const float CounterSize = 1.0f;
    private const float CounterDigits = 0.6f;

    private static readonly Color Uniform = new(0.20f, 0.30f, 0.55f);
    private static readonly Color UniformDark = new(0.14f, 0.20f, 0.38f);
    private static readonly Color Collar = new(0.97f, 0.97f, 0.97f);
    private static readonly Color Skin = new(0.96f, 0.78f, 0.64f);
    private static readonly Color Hair = new(0.36f, 0.22f, 0.12f);
    private static readonly Color Shoe = new(0.16f, 0.14f, 0.14f);
    private static readonly Color Badge = new(0.98f, 0.80f, 0.25f);
    private static readonly Color BadgeRim = new(0.45f, 0.28f, 0.06f);
    private static readonly Color CounterInk = new(0.22f, 0.14f, 0.06f);
    private static readonly Color Loader = new(0.40f, 0.82f, 0.45f);
    private static readonly Color LoaderTrack = new(0.30f, 0.32f, 0.40f);
    private static readonly Color SignPanel = new(0.55f, 0.45f, 0.15f);
    private static readonly Color SignLight = new(1f, 0.9f, 0.45f, 0.12f);
    private static readonly Color HoverRim = new(1f, 0.86f, 0.30f, 0.75f);
    private static readonly Color HoverGlow = new(1f, 0.96f, 0.70f, 0.45f);
    private static readonly Color Glass = new(0.85f, 0.95f, 1f, 0.55f);
    private static readonly Color Nozzle = new(0.95f, 0.95f, 0.95f);

    public static void Build(HotelScene scene, HotelIcons icons)
    {
        var (world, assets) = (scene.World, scene.Assets);
        WorkerWiring.AddInputArea(world, assets);
        world.Spawn(BuildHoverHighlight(assets));
        world.Spawn(BuildWorker(scene));

        var drink = new Inventory_Drink
        {
            sprite = icons.Drink,
            itemTemplate = new Template("CarriedDrink", CarriedDrink),
            localPos = new Vector3(0f, -0.08f, 0.08f),
            localRotation = new Vector3(72f, 0f, 0f),
        };
        var tool = new Inventory_CleaningTool
        {
            sprite = icons.Tool,
            itemTemplate = new Template("CarriedSpray", CarriedSpray),
            localPos = new Vector3(0f, -0.08f, 0.08f),
            localRotation = new Vector3(72f, 0f, 0f),
        };
        if (scene.DrinkMachinePlace is { } drinkMachine)
        {
            scene.DrinkMachine = BuildPickUp(drinkMachine, new Vector3(1.1f, 2.6f, 0.8f), assets, drink, HotelTuning.DrinkMinLevel, HotelTuning.DrinkLoadTime);
            BuildSign(drinkMachine);
        }

        if (scene.ToolStationPlace is { } toolStation)
        {
            scene.ToolStation = BuildPickUp(toolStation, new Vector3(1.7f, 2.4f, 0.7f), assets, tool, HotelTuning.ToolMinLevel, HotelTuning.ToolLoadTime);
        }
    }

    private static SceneObject BuildWorker(HotelScene scene)
    {
        var assets = scene.Assets;
        var worker = new SceneObject("Worker");
        worker.Transform.Position = ReceptionDesk.WorkerPoint;
        worker.Transform.LocalEulerAngles = WorkerFacing;
        WorkerWiring.AddWalker(worker, WorkerAnimation.CreateController());

        Shape(worker, "Shadow", ShapeKind.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(0.8f, 0.01f, 0.8f), ContactShadow);
        var leftLeg = Limb(worker, "LeftLeg", new Vector3(-0.12f, 0.62f, 0f), new Vector3(0.17f, 0.62f, 0.17f), UniformDark, Shoe);
        var rightLeg = Limb(worker, "RightLeg", new Vector3(0.12f, 0.62f, 0f), new Vector3(0.17f, 0.62f, 0.17f), UniformDark, Shoe);

        var body = Group(worker, "Body", Vector3.Zero);
        Shape(body, "Jacket", ShapeKind.Capsule, new Vector3(0f, 0.96f, 0f), new Vector3(0.5f, 0.74f, 0.37f), Uniform);
        Box(body, "Collar", new Vector3(0f, 1.24f, 0.13f), new Vector3(0.2f, 0.12f, 0.1f), Collar);
        Box(body, "Tie", new Vector3(0f, 1.12f, 0.18f), new Vector3(0.06f, 0.18f, 0.03f), HotelPalette.UniformTrim);
        Shape(body, "NameBadge", ShapeKind.Sphere, new Vector3(0.13f, 1.08f, 0.18f), new Vector3(0.08f, 0.06f, 0.03f), Badge);
        var leftArm = Limb(body, "LeftArm", new Vector3(-0.31f, 1.2f, 0f), new Vector3(0.13f, 0.52f, 0.13f), Uniform, Skin);
        var rightArm = Limb(body, "RightArm", new Vector3(0.31f, 1.2f, 0f), new Vector3(0.13f, 0.52f, 0.13f), Uniform, Skin);
        var leftHand = Group(leftArm.SceneObject, "LeftHand", new Vector3(0f, -0.52f, 0.04f)).Transform;
        var rightHand = Group(rightArm.SceneObject, "RightHand", new Vector3(0f, -0.52f, 0.04f)).Transform;

        var head = Group(body, "Head", new Vector3(0f, 1.58f, 0f));
        Shape(head, "Face", ShapeKind.Sphere, Vector3.Zero, new Vector3(0.44f, 0.44f, 0.42f), Skin);
        Shape(head, "LeftEye", ShapeKind.Sphere, new Vector3(-0.09f, 0.03f, 0.19f), new Vector3(0.07f, 0.09f, 0.05f), HotelPalette.Eye);
        Shape(head, "RightEye", ShapeKind.Sphere, new Vector3(0.09f, 0.03f, 0.19f), new Vector3(0.07f, 0.09f, 0.05f), HotelPalette.Eye);
        Shape(head, "Hair", ShapeKind.Sphere, new Vector3(0f, 0.02f, -0.06f), new Vector3(0.46f, 0.36f, 0.4f), Hair);
        Shape(head, "Cap", ShapeKind.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(0.44f, 0.16f, 0.44f), Uniform);
        Shape(head, "CapBand", ShapeKind.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(0.45f, 0.05f, 0.45f), HotelPalette.UniformTrim);
        Box(head, "Visor", new Vector3(0f, 0.13f, 0.23f), new Vector3(0.34f, 0.03f, 0.18f), UniformDark);

        WorkerWiring.AddLogic(worker, assets, leftHand, rightHand, new Template("JobCounter", JobCounter));
        scene.Hands = worker.GetComponent<WaiterInventory>();
        scene.Jobs = worker.GetComponent<ActionsQueue>();
        scene.Desk = worker.GetComponent<RoomRequestsHandler>();
        worker.AddComponent(new WorkerFigure
        {
            _body = body.Transform,
            _head = head.Transform,
            _leftArm = leftArm,
            _rightArm = rightArm,
            _leftLeg = leftLeg,
            _rightLeg = rightLeg,
        });
        return worker;
    }

    /// <summary>
    /// Makes <paramref name="point"/>, which faces its furniture's front (+z), a pick-up point, tappable
    /// over the whole of the furniture behind it, with its loader over it.
    /// </summary>
    private static ItemPickUp BuildPickUp(SceneObject point, Vector3 tapSize, HotelAssets assets, InventoryItem item, int minLevel, float loadTime)
    {
        var furniture = new Vector3(0f, 0f, -LobbyScene.PickUpReach);
        Tappables.Add(point, tapSize, furniture + new Vector3(0f, tapSize.Y * 0.5f, 0f));

        var ring = Group(point, "Loader", furniture + new Vector3(0f, LoaderHeight, 0.3f));
        ring.AddComponent(new Billboard());

        // Discs face +y: a quarter turn about x sets them facing the camera, their 12 o'clock up.
        LoaderDisc(ring, "Track", 0.04f, LoaderSize, LoaderTrack);
        var loader = LoaderDisc(ring, "Arc", 0.02f, LoaderSize * 0.94f, Loader);
        LoaderDisc(ring, "Hole", 0f, LoaderSize * 0.62f, Color.White);
        return WorkerWiring.AddPickUp(point, assets, item, minLevel, loadTime, loader);
    }

    /// <summary>One disc of a loader, <paramref name="behind"/> it toward its back, facing the camera.</summary>
    private static ShapeRenderer LoaderDisc(SceneObject ring, string name, float behind, float size, Color color)
    {
        var disc = Shape(ring, name, ShapeKind.Disc, new Vector3(0f, 0f, behind), new Vector3(size, 1f, size), color);
        disc.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        return disc;
    }

    /// <summary>The drink machine's sign on top of it, facing the hall like its pick-up point, its light pulsing.</summary>
    private static void BuildSign(SceneObject point)
    {
        var sign = Group(point, "Sign", new Vector3(0f, 2.32f, 0.05f - LobbyScene.PickUpReach));
        var body = Box(sign, "Panel", Vector3.Zero, new Vector3(0.96f, 0.34f, 0.1f), SignPanel);
        Box(sign, "Can", new Vector3(-0.3f, 0f, 0.06f), new Vector3(0.12f, 0.22f, 0.03f), HotelPalette.Juice);
        Box(sign, "Stripe", new Vector3(0.12f, 0f, 0.06f), new Vector3(0.46f, 0.08f, 0.03f), HotelPalette.Straw);
        var light = Box(sign, "Light", Vector3.Zero, new Vector3(1.1f, 0.46f, 0.16f), SignLight);
        sign.AddComponent(new DrinkMachineSignAnimation(), a =>
        {
            a._lightSprite = light;
            a._meshRenderer = body;
            a._duration = HotelTuning.SignPulseSeconds;
        });
    }

    /// <summary>The glowing disc that lies under whatever the mouse is over, while a tap would reach it.</summary>
    private static SceneObject BuildHoverHighlight(HotelAssets assets)
    {
        var highlight = new SceneObject("HoverHighlight");
        var marker = HiddenGroup(highlight, "Marker", Vector3.Zero);
        Shape(marker, "Rim", ShapeKind.Cylinder, Vector3.Zero, new Vector3(1f, 0.01f, 1f), HoverRim);
        Shape(marker, "Glow", ShapeKind.Cylinder, new Vector3(0f, 0.005f, 0f), new Vector3(0.84f, 0.01f, 0.84f), HoverGlow);
        highlight.AddComponent(new HoverHighlight(), h =>
        {
            h._interactionHandler = assets.Worker.InteractionHandler;
            h._marker = marker;
        });
        return highlight;
    }

    /// <summary>
    /// The floating job counter: a round gold badge with the places of the target's jobs in dark bold
    /// digits, facing the camera. It floats beside its place rather than on it, to the left of the
    /// picture, so that it stays clear of a served guest's face, of the bubble over its head and of the
    /// guest queued behind it (the queues run to the right of the picture).
    /// </summary>
    private static SceneObject JobCounter()
    {
        var counter = new SceneObject("JobCounter");
        counter.AddComponent(new Billboard());

        // The badge also floats a little toward the camera (its local −z), so that the figure beside it does not hide it.
        var face = Group(counter, "Face", CounterBeside + new Vector3(0f, 0f, -CounterForward));
        var rim = Shape(face, "Rim", ShapeKind.Cylinder, new Vector3(0f, 0f, 0.01f), new Vector3(CounterSize, 0.03f, CounterSize), BadgeRim);
        rim.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var badge = Shape(face, "Badge", ShapeKind.Cylinder, Vector3.Zero, new Vector3(CounterSize * 0.86f, 0.04f, CounterSize * 0.86f), Badge);
        badge.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var label = Group(face, "Text", new Vector3(0f, 0f, -0.05f));
        var text = label.AddComponent(new WorldText { Size = CounterDigits, Color = CounterInk, Shadow = false });
        counter.AddComponent(new TaskCounter(), c => c._text = text);
        return counter;
    }

    private static SceneObject CarriedDrink()
    {
        var drink = new SceneObject("Drink");
        Shape(drink, "Glass", ShapeKind.Cylinder, new Vector3(0f, 0.13f, 0f), new Vector3(0.19f, 0.26f, 0.19f), Glass);
        Shape(drink, "HotelPalette.Juice", ShapeKind.Cylinder, new Vector3(0f, 0.11f, 0f), new Vector3(0.17f, 0.2f, 0.17f), HotelPalette.Juice);
        var straw = Shape(drink, "HotelPalette.Straw", ShapeKind.Cylinder, new Vector3(0.04f, 0.28f, 0f), new Vector3(0.03f, 0.22f, 0.03f), HotelPalette.Straw);
        straw.Transform.LocalEulerAngles = new Vector3(0f, 0f, -15f);
        return drink;
    }

    private static SceneObject CarriedSpray()
    {
        var spray = new SceneObject("Spray");
        Box(spray, "HotelPalette.Bottle", new Vector3(0f, 0.12f, 0f), new Vector3(0.13f, 0.24f, 0.09f), HotelPalette.Bottle);
        Box(spray, "Head", new Vector3(0f, 0.27f, 0.02f), new Vector3(0.07f, 0.07f, 0.12f), Nozzle);
        Box(spray, "Trigger", new Vector3(0f, 0.22f, 0.07f), new Vector3(0.03f, 0.07f, 0.03f), Nozzle);
        return spray;
    }

    /// <summary>An arm or a leg hanging from its joint at <paramref name="joint"/>, with a hand or a shoe at its end.</summary>
    private static Transform Limb(SceneObject parent, string name, Vector3 joint, Vector3 size, Color color, Color end)
    {
        var pivot = Group(parent, name, joint);
        Shape(pivot, "Limb", ShapeKind.Capsule, new Vector3(0f, -size.Y * 0.5f, 0f), size, color);
        Shape(pivot, "End", ShapeKind.Sphere, new Vector3(0f, -size.Y + 0.02f, 0.03f), new Vector3(size.X * 1.15f, size.X, size.X * 1.4f), end);
        return pivot.Transform;
    }
}
