using System.Numerics;
using Hotel.Content.Art;
using Hotel.Content.Core;
using Kestrow.Systems.Utility;
using static Hotel.Content.Art.Shapes;

namespace Hotel.Content.Lobby;

/// <summary>
/// The hotel lobby, seen from the front and above: a wooden floor, a row of rooms behind the back
/// wall (at −z) whose doors face the hall, the reception desk on the left of the picture (+x) with
/// its two queues running toward the middle (−x), the drink machine and the tool station on the
/// right wall, and the entrance in the middle of the low front wall, nearest the camera. The camera
/// looks over the lobby toward −z, so the world's +x is on the left of the picture. Built of shape
/// renderers, with the rooms, the reception, the entrance and the exit wired to the hotel's assets.
/// </summary>
public static class LobbyScene
{
    // Layout: every number that places or sizes a piece of the lobby, in metres. x runs to the left
    // of the picture, z toward the camera, y up.
    public const float HalfWidth = 8f;
    public const float BackZ = -6f;
    public const float FrontZ = 6f;
    public const float WallThickness = 0.3f;
    private const float WallHeight = 3.2f;
    private const float WainscotHeight = 1.05f;
    private const float FrontWallHeight = 0.55f;
    private const float EntranceWidth = 3.2f;
    private const float PlankWidth = 1f;
    private const float Depth = FrontZ - BackZ;
    private const float MiddleZ = (BackZ + FrontZ) * 0.5f;

    /// <summary>Where guests appear, outside the entrance, and where they leave the hotel.</summary>
    public static readonly Vector3 EntrancePoint = new(0.7f, 0f, FrontZ + 1.4f);

    public static readonly Vector3 ExitPoint = new(-0.9f, 0f, FrontZ + 1.6f);

    /// <summary>Free places along the right wall (−x) for the drink machine and the tool station.</summary>
    public static readonly Vector3 DrinkMachinePosition = new(-7.25f, 0f, -2.6f);

    public static readonly Vector3 ToolStationPosition = new(-7.3f, 0f, 1.4f);

    /// <summary>Where the potted plants stand, in the corners and beside the entrance.</summary>
    public static readonly Vector3[] PlantSpots = [new(7.3f, 0f, -5.2f), new(-7.3f, 0f, -5.2f), new(7.2f, 0f, 5.2f), new(-7.2f, 0f, 5.2f), new(2.6f, 0f, 5.3f)];

    /// <summary>How far in front of a machine its pick-up point lies.</summary>
    public const float PickUpReach = 0.95f;

    private static readonly Vector3 CameraPosition = new(0f, 13.4f, 12.2f);
    private static readonly Vector3 CameraTarget = new(0f, 0f, -0.6f);
    private const float CameraFieldOfView = 42f;

    private static readonly Vector3 SunAngles = new(40f, 200f, 0f);

    // Palette: warm wood, pastel walls, toy-like accents.
    private static readonly Color Background = new(0.80f, 0.86f, 0.93f);
    private static readonly Color PlankLight = new(0.86f, 0.62f, 0.38f);
    private static readonly Color PlankDark = new(0.80f, 0.56f, 0.33f);
    private static readonly Color WallSide = new(1.0f, 0.95f, 0.84f);
    private static readonly Color Leaf = new(0.45f, 0.72f, 0.42f);
    private static readonly Color Terracotta = new(0.85f, 0.52f, 0.36f);

    /// <summary>Builds the lobby into <paramref name="scene"/>'s world and hands over its rooms, desk, pick-up places and spawner.</summary>
    public static SceneObject Build(HotelScene scene)
    {
        var assets = scene.Assets;
        var lobby = new SceneObject("Lobby");
        BuildFloor(lobby);
        HotelSurroundings.Build(lobby);
        var walls = BuildWalls(lobby);
        var (rooms, roomsGroup) = HotelRooms.Build(lobby, assets);
        var reception = ReceptionDesk.Build(lobby, assets);
        var (drinkMachine, drinkPlace) = BuildDrinkMachine(lobby);
        var (toolStation, toolPlace) = BuildToolStation(lobby);
        var (entrance, spawner) = BuildEntrance(lobby, assets, scene.GuestTemplates);
        BuildPlants(lobby);
        BuildDecor(lobby);
        var camera = BuildCamera(lobby, [walls, roomsGroup, reception.SceneObject, drinkMachine, toolStation, entrance]);
        BuildSun(lobby);

        scene.World.Navigation.Floor = HotelFloor.Build();
        scene.World.Spawn(lobby);
        scene.World.MainCamera = camera;
        scene.Lobby = lobby;
        scene.Rooms = rooms;
        scene.Reception = reception;
        scene.DrinkMachinePlace = drinkPlace;
        scene.ToolStationPlace = toolPlace;
        scene.Spawner = spawner;
        return lobby;
    }

    private static void BuildFloor(SceneObject lobby)
    {
        var floor = Group(lobby, "Floor", Vector3.Zero);
        Box(floor, "Base", new Vector3(0f, -0.1f, MiddleZ), new Vector3(HalfWidth * 2f, 0.16f, Depth), HotelPalette.FloorGap);
        var planks = (int)(HalfWidth * 2f / PlankWidth);
        for (var i = 0; i < planks; i++)
        {
            var x = -HalfWidth + ((i + 0.5f) * PlankWidth);
            Box(floor, $"Plank{i + 1}", new Vector3(x, -0.04f, MiddleZ), new Vector3(PlankWidth * 0.96f, 0.08f, Depth), i % 2 == 0 ? PlankLight : PlankDark);
        }

        Box(floor, "Rug", new Vector3(-0.8f, 0.005f, -1.8f), new Vector3(5.2f, 0.02f, 3.2f), new Color(0.95f, 0.78f, 0.55f));
        Box(floor, "RugInner", new Vector3(-0.8f, 0.012f, -1.8f), new Vector3(4.6f, 0.02f, 2.6f), new Color(0.93f, 0.58f, 0.48f));
    }

    private static SceneObject BuildWalls(SceneObject lobby)
    {
        // The back wall with the doors belongs to the rooms; here the sides and the low front.
        var walls = Group(lobby, "Walls", Vector3.Zero);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (HalfWidth + (WallThickness * 0.5f));
            var inner = x - (side * ((WallThickness * 0.5f) + 0.02f));
            var name = side < 0 ? "Right" : "Left";
            Wall(walls, name, new Vector3(x, 0f, MiddleZ), new Vector3(WallThickness, WallHeight, Depth), WallSide);
            Box(walls, name + "HotelPalette.Wainscot", new Vector3(inner, WainscotHeight * 0.5f, MiddleZ), new Vector3(0.06f, WainscotHeight, Depth), HotelPalette.Wainscot);
            Box(walls, name + "Rail", new Vector3(inner - (side * 0.03f), WainscotHeight, MiddleZ), new Vector3(0.1f, 0.08f, Depth), HotelPalette.Trim);
        }

        var segment = HalfWidth - (EntranceWidth * 0.5f) + WallThickness;
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * ((EntranceWidth * 0.5f) + (segment * 0.5f));
            var name = side < 0 ? "FrontRight" : "FrontLeft";
            Wall(walls, name, new Vector3(x, 0f, FrontZ), new Vector3(segment, FrontWallHeight, WallThickness), WallSide);
            Box(walls, name + "Cap", new Vector3(x, FrontWallHeight, FrontZ), new Vector3(segment + 0.04f, 0.06f, WallThickness + 0.08f), HotelPalette.Trim);
        }

        return walls;
    }

    /// <summary>
    /// The drink machine, and the empty place in front of it where the worker stands to take a drink:
    /// the machine itself is an obstacle of the walkable floor.
    /// </summary>
    private static (SceneObject Machine, SceneObject Place) BuildDrinkMachine(SceneObject lobby)
    {
        // Faces the hall (+x).
        var machine = Group(lobby, "DrinkMachine", DrinkMachinePosition);
        machine.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        Shadow(machine, ShapeKind.Plane, new Vector3(0f, 0f, 0.1f), new Vector3(1.3f, 0f, 1.1f));
        Box(machine, "Body", new Vector3(0f, 1.05f, 0f), new Vector3(1.1f, 2.1f, 0.8f), new Color(0.92f, 0.36f, 0.38f));
        Box(machine, "Window", new Vector3(-0.12f, 1.3f, 0.4f), new Vector3(0.66f, 1.2f, 0.04f), new Color(0.75f, 0.92f, 0.98f));
        Color[] cans = [HotelPalette.Accent, new(0.45f, 0.7f, 0.95f), new(0.98f, 0.84f, 0.35f), Leaf];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                Shape(machine, $"Can{(row * 4) + column + 1}", ShapeKind.Cylinder, new Vector3(-0.36f + (column * 0.16f), 0.88f + (row * 0.38f), 0.38f), new Vector3(0.11f, 0.22f, 0.11f), cans[(row + column) % cans.Length]);
            }
        }

        Box(machine, "Panel", new Vector3(0.37f, 1.3f, 0.41f), new Vector3(0.2f, 0.8f, 0.03f), new Color(0.35f, 0.35f, 0.42f));
        Box(machine, "Slot", new Vector3(-0.1f, 0.35f, 0.41f), new Vector3(0.6f, 0.22f, 0.04f), new Color(0.25f, 0.22f, 0.26f));
        return (machine, Group(machine, "PickUpPoint", new Vector3(0f, 0f, PickUpReach)));
    }

    private static (SceneObject Station, SceneObject Place) BuildToolStation(SceneObject lobby)
    {
        // A cabinet against the right wall with a bucket and a mop: where the worker picks up tools.
        var station = Group(lobby, "ToolStation", ToolStationPosition);
        station.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        Shadow(station, ShapeKind.Plane, new Vector3(0f, 0f, 0.1f), new Vector3(1.8f, 0f, 0.9f));
        Box(station, "Cabinet", new Vector3(0f, 0.5f, 0f), new Vector3(1.6f, 1f, 0.6f), new Color(0.55f, 0.72f, 0.90f));
        Box(station, "CabinetTop", new Vector3(0f, 1.03f, 0.02f), new Vector3(1.7f, 0.06f, 0.66f), HotelPalette.Trim);
        Box(station, "Pegboard", new Vector3(0f, 1.85f, -0.27f), new Vector3(1.5f, 0.9f, 0.05f), new Color(0.95f, 0.88f, 0.70f));
        Box(station, "Brush", new Vector3(0f, 1.9f, -0.22f), new Vector3(0.4f, 0.12f, 0.08f), HotelPalette.Accent);
        Shape(station, "Bucket", ShapeKind.Cylinder, new Vector3(-0.4f, 1.24f, 0.05f), new Vector3(0.42f, 0.36f, 0.42f), new Color(0.98f, 0.82f, 0.30f));
        Shape(station, "MopHandle", ShapeKind.Cylinder, new Vector3(0.45f, 1.75f, 0.05f), new Vector3(0.08f, 1.4f, 0.08f), HotelPalette.Trim);
        Shape(station, "MopHead", ShapeKind.Capsule, new Vector3(0.45f, 1.1f, 0.05f), new Vector3(0.24f, 0.22f, 0.24f), new Color(0.9f, 0.9f, 0.95f));
        return (station, Group(station, "PickUpPoint", new Vector3(0f, 0f, PickUpReach)));
    }

    private static (SceneObject Entrance, ClientsSpawner Spawner) BuildEntrance(SceneObject lobby, HotelAssets assets, Template[] clientTemplates)
    {
        var entrance = Group(lobby, "Entrance", new Vector3(0f, 0f, FrontZ));
        Box(entrance, "Mat", new Vector3(0f, 0.015f, -0.45f), new Vector3(EntranceWidth - 0.6f, 0.03f, 1.3f), HotelPalette.Accent);
        Box(entrance, "MatBorder", new Vector3(0f, 0.008f, -0.45f), new Vector3(EntranceWidth - 0.3f, 0.02f, 1.5f), HotelPalette.Brass);
        foreach (var side in new[] { -1f, 1f })
        {
            var post = Group(entrance, side < 0 ? "PostRight" : "PostLeft", new Vector3(side * (EntranceWidth * 0.5f), 0f, 0f));
            Shape(post, "Post", ShapeKind.Cylinder, new Vector3(0f, 0.45f, 0f), new Vector3(0.22f, 0.9f, 0.22f), HotelPalette.Trim);
            Shape(post, "Globe", ShapeKind.Sphere, new Vector3(0f, 1.02f, 0f), new Vector3(0.3f, 0.3f, 0.3f), new Color(1f, 0.92f, 0.65f));
        }

        var spawner = ReceptionWiring.AddSpawner(Group(lobby, "GuestSpawner", EntrancePoint), assets, clientTemplates);
        ReceptionWiring.AddExit(Group(lobby, "Exit", ExitPoint), assets);
        return (entrance, spawner);
    }

    private static void BuildPlants(SceneObject lobby)
    {
        var plants = Group(lobby, "Plants", Vector3.Zero);
        var spots = PlantSpots;
        for (var i = 0; i < spots.Length; i++)
        {
            var plant = Group(plants, $"Plant{i + 1}", spots[i]);
            Shadow(plant, ShapeKind.Disc, Vector3.Zero, new Vector3(0.95f, 0f, 0.95f));
            Shape(plant, "Pot", ShapeKind.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(0.6f, 0.6f, 0.6f), Terracotta);
            Shape(plant, "Leaves", ShapeKind.Sphere, new Vector3(0f, 0.95f, 0f), new Vector3(0.95f, 0.9f, 0.95f), Leaf);
            Shape(plant, "Top", ShapeKind.Sphere, new Vector3(0.1f, 1.35f, 0.05f), new Vector3(0.6f, 0.6f, 0.6f), Color.Lerp(Leaf, Color.White, 0.15f));
        }
    }

    private static void BuildDecor(SceneObject lobby)
    {
        // A picture on the left wall (+x) breaks up its length above the reception.
        var decor = Group(lobby, "Decor", Vector3.Zero);
        var picture = Group(decor, "Picture", new Vector3(HalfWidth - 0.02f, 2.1f, -2.4f));
        picture.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        Box(picture, "Frame", Vector3.Zero, new Vector3(1.6f, 1.05f, 0.08f), HotelPalette.DeskWood);
        Box(picture, "Sky", new Vector3(0f, 0f, 0.03f), new Vector3(1.4f, 0.85f, 0.04f), new Color(0.66f, 0.85f, 0.98f));
        Box(picture, "Hill", new Vector3(0f, -0.28f, 0.05f), new Vector3(1.4f, 0.3f, 0.04f), Leaf);
        Shape(picture, "Sun", ShapeKind.Sphere, new Vector3(0.4f, 0.18f, 0.05f), new Vector3(0.26f, 0.26f, 0.04f), HotelPalette.Brass);
    }

    /// <summary>
    /// The hotel's view, which keeps the play area, <paramref name="playArea"/>'s parts, in view in a
    /// window of any shape, and the main camera that shows it (and any other view that takes over,
    /// such as a cleaning room's).
    /// </summary>
    private static Camera BuildCamera(SceneObject lobby, SceneObject[] playArea)
    {
        var (areaMin, areaMax) = PlayArea(playArea);
        var view = Group(lobby, "Hotel View", CameraPosition);
        view.Transform.LookAt(CameraTarget);
        view.AddComponent(new VirtualCamera(), c => c.FieldOfView = CameraFieldOfView);
        view.AddComponent(new CameraFit(), fit =>
        {
            fit.AreaMin = areaMin;
            fit.AreaMax = areaMax;
            fit.Target = CameraTarget;
        });
        var camera = Group(lobby, "Main Camera", CameraPosition);
        camera.Transform.LookAt(CameraTarget);
        return camera.AddComponent(new Camera(), c =>
        {
            c.FieldOfView = CameraFieldOfView;
            c.BackgroundColor = Background;
        });
    }

    /// <summary>The box around every shape of the lobby's parts the player works with, wherever they are laid out.</summary>
    private static (Vector3 Min, Vector3 Max) PlayArea(SceneObject[] parts)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in parts)
        {
            foreach (var shape in part.GetComponentsInChildren<ShapeRenderer>(includeInactive: true))
            {
                var (center, extents) = RendererExtensions.WorldBounds(shape);
                min = Vector3.Min(min, center - extents);
                max = Vector3.Max(max, center + extents);
            }
        }

        return (min, max);
    }

    private static void BuildSun(SceneObject lobby)
    {
        var sun = Group(lobby, "Sun", new Vector3(0f, 10f, 0f));
        sun.Transform.LocalEulerAngles = SunAngles;
        sun.AddComponent(new DirectionalLight(), light =>
        {
            light.Color = new Color(1f, 0.95f, 0.86f);
            light.Intensity = 0.56f;
            light.AmbientColor = new Color(0.58f, 0.56f, 0.56f);
        });
    }
}
