/*
 * Builds the lobby as one tree of scene objects made of coloured primitive shapes, and hands it to
 * the world in a single spawn. Build calls one method per area; each makes a named group through
 * Group and fills it through Box, Wall, Shadow and Shape, the first three being thin wrappers over
 * Shape. Positions are local to the group, so an area moves and turns as a whole. The area methods
 * don't depend on one another, but BuildCamera looks up finished groups by name and measures them,
 * so it has to run after them.
 */
using System.Numerics;
using Kestrow.Systems.Utility;

/// <summary>
/// The hotel lobby, seen from the front: a wooden floor, pastel walls at the back and the sides,
/// a row of rooms along the back wall, the reception desk at the front left, the drink machine and
/// the tool station along the right wall, and the entrance in the middle of the low front wall.
/// Built of shape renderers; the main camera and the light are part of it.
/// </summary>
public static class LobbyScene
{
    // Layout: every number that places or sizes a piece of the lobby. The world's x runs to the
    // right of the screen, z away from the camera (the back wall is at +z), y up; metres.
    private const float HalfWidth = 8f;
    /// <summary>
    /// FrontZ and BackZ are the centre lines of the front and back walls, so the back wall's face
    /// towards the hall is at 6 - 0.15 = 5.85. HalfWidth is measured differently: it is the inner
    /// face of the side walls, whose centres lie at 8.15.
    /// </summary>
    private const float FrontZ = -6f;
    private const float BackZ = 6f;
    private const float WallHeight = 3.2f;
    private const float WallThickness = 0.3f;
    private const float WainscotHeight = 1.05f;
    private const float FrontWallHeight = 0.55f;
    private const float EntranceWidth = 3.2f;
    private const float PlankWidth = 1f;
    private const float Depth = BackZ - FrontZ;
    /// <summary>
    /// Comes out as 0 with the present ends. The floor and the side walls are centred on it, so
    /// they still fit when the front and the back are not equally far from the origin.
    /// </summary>
    private const float MiddleZ = (BackZ + FrontZ) * 0.5f;

    /// <summary>
    /// Sets both the doors on the back wall and the keys behind the desk. Neither the wall nor the
    /// key board grows with it: with 5 rooms the last lamp would be centred at x = 7 + 1.2 = 8.2,
    /// beyond the wall face at 8, and the fifth key at 1.0 on a board that ends at 0.9.
    /// </summary>
    private const int RoomCount = 4;
    private const float RoomSpacing = 3.5f;
    private const float DoorWidth = 1.3f;
    private const float DoorHeight = 2.3f;

    private static readonly Vector3 ReceptionPosition = new(-5.2f, 0f, -2.2f);
    /// <summary>
    /// Given along the world's axes: 1 m deep along x and 3.4 m long along z. BuildReception swaps
    /// the two, because its group is turned by 90 degrees.
    /// </summary>
    private static readonly Vector3 ReceptionSize = new(1f, 1.1f, 3.4f);
    private static readonly Vector3 DrinkMachinePosition = new(7.15f, 0f, 2.6f);
    private static readonly Vector3 ToolStationPosition = new(7.25f, 0f, -1.6f);
    private static readonly Vector3 CameraPosition = new(0f, 13.4f, -12.2f);
    /// <summary>
    /// Used twice, to aim the camera and as the target given to CameraFit, so both agree. The
    /// camera starts 13.4 m above and 12.8 m in front of this point, which makes a view about 46
    /// degrees downwards from 18.5 m away.
    /// </summary>
    private static readonly Vector3 CameraTarget = new(0f, 0f, 0.6f);
    private const float CameraFieldOfView = 42f;

    /// <summary>The lobby's parts that make the play area: the camera keeps all of them in view.</summary>
    private static readonly string[] PlayAreaParts = ["Walls", "Rooms", "Reception", "DrinkMachine", "ToolStation", "Entrance"];
    private static readonly Vector3 SunAngles = new(40f, -22f, 0f);

    // Palette: warm wood, pastel walls, toy-like accents.
    private static readonly Color Background = new(0.80f, 0.86f, 0.93f);
    private static readonly Color Ground = new(0.70f, 0.83f, 0.66f);
    private static readonly Color PlankLight = new(0.86f, 0.62f, 0.38f);
    private static readonly Color PlankDark = new(0.80f, 0.56f, 0.33f);
    /// <summary>
    /// The colour of the slab under the planks, which shows through the gaps between them.
    /// </summary>
    private static readonly Color FloorGap = new(0.52f, 0.33f, 0.19f);
    private static readonly Color WallBack = new(1.0f, 0.84f, 0.74f);
    private static readonly Color WallSide = new(1.0f, 0.95f, 0.84f);
    private static readonly Color Wainscot = new(0.60f, 0.84f, 0.80f);
    private static readonly Color Trim = new(0.99f, 0.97f, 0.93f);
    private static readonly Color DoorFrame = new(0.97f, 0.95f, 0.90f);
    private static readonly Color Brass = new(0.95f, 0.77f, 0.30f);
    private static readonly Color DeskWood = new(0.76f, 0.50f, 0.32f);
    private static readonly Color DeskTop = new(0.93f, 0.80f, 0.62f);
    private static readonly Color Accent = new(0.93f, 0.45f, 0.42f);
    private static readonly Color Leaf = new(0.45f, 0.72f, 0.42f);
    private static readonly Color Terracotta = new(0.85f, 0.52f, 0.36f);
    private static readonly Color ContactShadow = new(0.25f, 0.12f, 0.05f, 0.22f);
    /// <summary>
    /// Indexed by room number for the doors and again for the keys at the reception, so a key has
    /// the colour of its door. The index wraps, so a fifth room would share the first one's colour.
    /// </summary>
    private static readonly Color[] DoorColors =
    [
        new(0.96f, 0.62f, 0.60f),
        new(0.58f, 0.75f, 0.95f),
        new(0.98f, 0.80f, 0.45f),
        new(0.72f, 0.62f, 0.90f),
    ];

    /// <summary>
    /// Assembles the whole tree before the world sees it, then returns the root, under which each
    /// area can be found by its group's name.
    /// </summary>
    public static SceneObject Build(World world)
    {
        var lobby = new SceneObject("Lobby");
        BuildFloor(lobby);
        BuildWalls(lobby);
        BuildRooms(lobby);
        BuildReception(lobby);
        BuildDrinkMachine(lobby);
        BuildToolStation(lobby);
        BuildEntrance(lobby);
        BuildPlants(lobby);
        BuildDecor(lobby);
        // Must follow the areas named in PlayAreaParts, since the camera's box is measured from
        // their shapes. An area added to that list has to be built above this line.
        var camera = BuildCamera(lobby);
        BuildSun(lobby);

        world.Spawn(lobby);
        world.MainCamera = camera;
        return lobby;
    }

    /// <summary>
    /// The layers are stacked by height so that none share a top face, which would flicker: the
    /// ground ends at -0.15, the base slab at -0.02 and the planks at exactly 0, the level on which
    /// the furniture stands.
    /// </summary>
    private static void BuildFloor(SceneObject lobby)
    {
        var floor = Group(lobby, "Floor", Vector3.Zero);
        Box(floor, "Ground", new Vector3(0f, -0.2f, 0f), new Vector3(80f, 0.1f, 80f), Ground);
        Box(floor, "Base", new Vector3(0f, -0.1f, MiddleZ), new Vector3(HalfWidth * 2f, 0.16f, Depth), FloorGap);
        // The cast drops any fraction, so PlankWidth should divide the hall's width evenly. 16 / 1
        // gives 16 planks; a width of 1.5 would give 10, covering 15 m and leaving a bare strip on
        // the right.
        var planks = (int)(HalfWidth * 2f / PlankWidth);
        for (var i = 0; i < planks; i++)
        {
            // The half step turns a plank's left edge into its centre: the first lies at -7.5, the
            // last at 7.5. Planks are drawn at 96% of their width, which leaves the 4 cm gaps.
            var x = -HalfWidth + ((i + 0.5f) * PlankWidth);
            Box(floor, $"Plank{i + 1}", new Vector3(x, -0.04f, MiddleZ), new Vector3(PlankWidth * 0.96f, 0.08f, Depth), i % 2 == 0 ? PlankLight : PlankDark);
        }

        Box(floor, "Rug", new Vector3(0.6f, 0.005f, 0.4f), new Vector3(5.2f, 0.02f, 3.4f), new Color(0.95f, 0.78f, 0.55f));
        // Its top is at 0.022 and the outer rug's at 0.015, so the inner field shows above the
        // border.
        Box(floor, "RugInner", new Vector3(0.6f, 0.012f, 0.4f), new Vector3(4.6f, 0.02f, 2.8f), new Color(0.93f, 0.58f, 0.48f));
    }

    private static void BuildWalls(SceneObject lobby)
    {
        var walls = Group(lobby, "Walls", Vector3.Zero);
        var backInner = BackZ - (WallThickness * 0.5f);
        // Wide enough to cover the ends of the side walls too: 16 + 0.6 = 16.6 reaches x = 8.3 on
        // both sides, the outer face of a side wall, and so closes the corners.
        var width = (HalfWidth * 2f) + (WallThickness * 2f);

        Wall(walls, "Back", new Vector3(0f, 0f, BackZ), new Vector3(width, WallHeight, WallThickness), WallBack);
        Box(walls, "BackWainscot", new Vector3(0f, WainscotHeight * 0.5f, backInner - 0.02f), new Vector3(width - 0.2f, WainscotHeight, 0.06f), Wainscot);
        Box(walls, "BackRail", new Vector3(0f, WainscotHeight, backInner - 0.05f), new Vector3(width - 0.2f, 0.08f, 0.1f), Trim);
        // The crown spans 3.07 to 3.21 m in height, so it caps the wall 1 cm above its top instead
        // of sharing that face.
        Box(walls, "BackCrown", new Vector3(0f, WallHeight - 0.06f, backInner - 0.05f), new Vector3(width, 0.14f, 0.12f), Trim);

        // One pass builds both side walls; side is the sign of x, and subtracting a multiple of it
        // moves a piece towards the hall on either side.
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (HalfWidth + (WallThickness * 0.5f));
            // Two centimetres inside the wall's face: for the right wall 8.15 - 0.17 = 7.98. The 6
            // cm wainscot centred there stands 5 cm out into the hall and sinks 1 cm into the
            // wall, so no gap shows.
            var inner = x - (side * ((WallThickness * 0.5f) + 0.02f));
            var name = side < 0 ? "Left" : "Right";
            Wall(walls, name, new Vector3(x, 0f, MiddleZ), new Vector3(WallThickness, WallHeight, Depth), WallSide);
            Box(walls, name + "Wainscot", new Vector3(inner, WainscotHeight * 0.5f, MiddleZ), new Vector3(0.06f, WainscotHeight, Depth), Wainscot);
            Box(walls, name + "Rail", new Vector3(inner - (side * 0.03f), WainscotHeight, MiddleZ), new Vector3(0.1f, 0.08f, Depth), Trim);
            Box(walls, name + "Crown", new Vector3(inner - (side * 0.03f), WallHeight - 0.06f, MiddleZ), new Vector3(0.12f, 0.14f, Depth), Trim);
        }

        // The low front wall, open in the middle for the entrance.
        var segment = HalfWidth - (EntranceWidth * 0.5f) + WallThickness;
        foreach (var side in new[] { -1f, 1f })
        {
            // Each segment runs from the edge of the entrance to the outer face of the side wall.
            // It is 8 - 1.6 + 0.3 = 6.7 m long, so its centre is at 1.6 + 3.35 = 4.95 and its ends
            // at 1.6 and 8.3.
            var x = side * ((EntranceWidth * 0.5f) + (segment * 0.5f));
            Wall(walls, side < 0 ? "FrontLeft" : "FrontRight", new Vector3(x, 0f, FrontZ), new Vector3(segment, FrontWallHeight, WallThickness), WallSide);
            Box(walls, side < 0 ? "FrontLeftCap" : "FrontRightCap", new Vector3(x, FrontWallHeight, FrontZ), new Vector3(segment + 0.04f, 0.06f, WallThickness + 0.08f), Trim);
        }
    }

    private static void BuildRooms(SceneObject lobby)
    {
        var rooms = Group(lobby, "Rooms", Vector3.Zero);
        var wallFront = BackZ - (WallThickness * 0.5f);
        // Centres the row on x = 0: for 4 rooms it starts at -3.5 * 3 / 2 = -5.25, and the doors
        // stand at -5.25, -1.75, 1.75 and 5.25.
        var firstX = -RoomSpacing * (RoomCount - 1) * 0.5f;
        for (var i = 0; i < RoomCount; i++)
        {
            // The group's origin is on the floor at the wall's face and is not turned, so a
            // negative local z points out into the hall. That is why the pieces of a room have
            // negative z values.
            var room = Group(rooms, $"Room{i + 1}", new Vector3(firstX + (i * RoomSpacing), 0f, wallFront));
            var doorColor = DoorColors[i % DoorColors.Length];
            var panelColor = Color.Lerp(doorColor, Color.White, 0.35f);
            Box(room, "Frame", new Vector3(0f, (DoorHeight + 0.15f) * 0.5f, -0.04f), new Vector3(DoorWidth + 0.3f, DoorHeight + 0.15f, 0.1f), DoorFrame);

            // The door turns about its hinge on the left edge.
            var hinge = Group(room, "DoorHinge", new Vector3(-DoorWidth * 0.5f, 0f, -0.1f));
            // Shifted by half its width from the hinge, which brings the door back to the middle
            // of the frame. Panels and knob hang on the same hinge, so turning the hinge swings
            // them all together; the knob sits at 85% of the width, near the free edge.
            Box(hinge, "Door", new Vector3(DoorWidth * 0.5f, DoorHeight * 0.5f, 0f), new Vector3(DoorWidth, DoorHeight, 0.08f), doorColor);
            Box(hinge, "PanelTop", new Vector3(DoorWidth * 0.5f, DoorHeight * 0.72f, -0.05f), new Vector3(DoorWidth * 0.66f, DoorHeight * 0.32f, 0.03f), panelColor);
            Box(hinge, "PanelBottom", new Vector3(DoorWidth * 0.5f, DoorHeight * 0.28f, -0.05f), new Vector3(DoorWidth * 0.66f, DoorHeight * 0.32f, 0.03f), panelColor);
            Shape(hinge, "Knob", ShapeKind.Sphere, new Vector3(DoorWidth * 0.85f, DoorHeight * 0.47f, -0.09f), new Vector3(0.12f, 0.12f, 0.12f), Brass);

            Box(room, "NumberPlate", new Vector3(0f, DoorHeight + 0.42f, -0.05f), new Vector3(0.5f, 0.3f, 0.06f), Brass);
            Box(room, "Mat", new Vector3(0f, 0.01f, -0.75f), new Vector3(1.5f, 0.03f, 0.9f), Color.Lerp(doorColor, Trim, 0.5f));
            Box(room, "LampBracket", new Vector3((DoorWidth * 0.5f) + 0.55f, 2.1f, -0.08f), new Vector3(0.08f, 0.22f, 0.12f), Brass);
            Shape(room, "Lamp", ShapeKind.Sphere, new Vector3((DoorWidth * 0.5f) + 0.55f, 2.26f, -0.16f), new Vector3(0.24f, 0.24f, 0.24f), new Color(1f, 0.93f, 0.7f));
        }
    }

    private static void BuildReception(SceneObject lobby)
    {
        // The desk's front faces the hall (+x); the worker stands behind it, the guests queue in front.
        var reception = Group(lobby, "Reception", ReceptionPosition);
        reception.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        // In the group's own frame the desk is long along x and its front is +z. After the turn
        // local z runs along world x, so the key board at z = -1.45 hangs at x = -6.65, leaving
        // the worker's place between it and the desk.
        var size = new Vector3(ReceptionSize.Z, ReceptionSize.Y, ReceptionSize.X);
        Shadow(reception, ShapeKind.Plane, Vector3.Zero, new Vector3(size.X + 0.3f, 0f, size.Z + 0.35f));
        Box(reception, "Desk", new Vector3(0f, size.Y * 0.5f, 0f), size, DeskWood);
        Box(reception, "Top", new Vector3(0f, size.Y + 0.04f, -0.05f), new Vector3(size.X + 0.2f, 0.08f, size.Z + 0.25f), DeskTop);
        Box(reception, "Stripe", new Vector3(0f, size.Y * 0.62f, (size.Z * 0.5f) + 0.01f), new Vector3(size.X - 0.3f, 0.16f, 0.04f), Accent);
        Box(reception, "Kick", new Vector3(0f, 0.06f, (size.Z * 0.5f) + 0.01f), new Vector3(size.X, 0.12f, 0.04f), FloorGap);
        Shape(reception, "BellBase", ShapeKind.Cylinder, new Vector3(0.9f, size.Y + 0.1f, 0.05f), new Vector3(0.24f, 0.04f, 0.24f), FloorGap);
        Shape(reception, "Bell", ShapeKind.Sphere, new Vector3(0.9f, size.Y + 0.13f, 0.05f), new Vector3(0.22f, 0.2f, 0.22f), Brass);
        Box(reception, "Screen", new Vector3(-0.8f, size.Y + 0.35f, -0.1f), new Vector3(0.6f, 0.4f, 0.05f), new Color(0.25f, 0.28f, 0.35f));
        Box(reception, "ScreenGlow", new Vector3(-0.8f, size.Y + 0.36f, -0.13f), new Vector3(0.52f, 0.32f, 0.02f), new Color(0.6f, 0.85f, 0.95f));
        Box(reception, "KeyBoard", new Vector3(0f, 1.85f, -1.45f), new Vector3(1.8f, 0.9f, 0.06f), DeskWood);
        for (var i = 0; i < RoomCount; i++)
        {
            // Uses the same index and colours as BuildRooms, so Key1 matches the door of Room1.
            // The 0.4 m steps centre exactly four keys on the board, from -0.6 to 0.6.
            Box(reception, $"Key{i + 1}", new Vector3(-0.6f + (i * 0.4f), 1.8f, -1.4f), new Vector3(0.16f, 0.3f, 0.04f), DoorColors[i % DoorColors.Length]);
        }
    }

    private static void BuildDrinkMachine(SceneObject lobby)
    {
        // Faces the hall (-x).
        var machine = Group(lobby, "DrinkMachine", DrinkMachinePosition);
        machine.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        Shadow(machine, ShapeKind.Plane, new Vector3(0f, 0f, 0.1f), new Vector3(1.3f, 0f, 1.1f));
        Box(machine, "Body", new Vector3(0f, 1.05f, 0f), new Vector3(1.1f, 2.1f, 0.8f), new Color(0.92f, 0.36f, 0.38f));
        Box(machine, "Window", new Vector3(-0.12f, 1.3f, 0.4f), new Vector3(0.66f, 1.2f, 0.04f), new Color(0.75f, 0.92f, 0.98f));
        Color[] cans = [Accent, new(0.45f, 0.7f, 0.95f), new(0.98f, 0.84f, 0.35f), Leaf];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                // Names run from Can1 to Can12. Adding the row to the column shifts the colours by
                // one in each row, so no can stands above one of its own colour.
                Shape(machine, $"Can{(row * 4) + column + 1}", ShapeKind.Cylinder, new Vector3(-0.36f + (column * 0.16f), 0.88f + (row * 0.38f), 0.38f), new Vector3(0.11f, 0.22f, 0.11f), cans[(row + column) % cans.Length]);
            }
        }

        Box(machine, "Panel", new Vector3(0.37f, 1.3f, 0.41f), new Vector3(0.2f, 0.8f, 0.03f), new Color(0.35f, 0.35f, 0.42f));
        Box(machine, "Slot", new Vector3(-0.1f, 0.35f, 0.41f), new Vector3(0.6f, 0.22f, 0.04f), new Color(0.25f, 0.22f, 0.26f));
        Box(machine, "Sign", new Vector3(0f, 2.0f, 0.41f), new Vector3(0.9f, 0.14f, 0.03f), Trim);
    }

    private static void BuildToolStation(SceneObject lobby)
    {
        // A cabinet against the right wall with a bucket and a mop: where the worker picks up tools.
        var station = Group(lobby, "ToolStation", ToolStationPosition);
        station.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        Shadow(station, ShapeKind.Plane, new Vector3(0f, 0f, 0.1f), new Vector3(1.8f, 0f, 0.9f));
        Box(station, "Cabinet", new Vector3(0f, 0.5f, 0f), new Vector3(1.6f, 1f, 0.6f), new Color(0.55f, 0.72f, 0.90f));
        Box(station, "CabinetTop", new Vector3(0f, 1.03f, 0.02f), new Vector3(1.7f, 0.06f, 0.66f), Trim);
        Box(station, "DoorLine", new Vector3(0f, 0.5f, 0.31f), new Vector3(0.03f, 0.8f, 0.02f), new Color(0.4f, 0.55f, 0.72f));
        Box(station, "Pegboard", new Vector3(0f, 1.85f, -0.27f), new Vector3(1.5f, 0.9f, 0.05f), new Color(0.95f, 0.88f, 0.70f));
        Box(station, "Spray", new Vector3(-0.45f, 1.85f, -0.22f), new Vector3(0.16f, 0.34f, 0.08f), new Color(0.45f, 0.7f, 0.95f));
        Box(station, "Brush", new Vector3(0f, 1.9f, -0.22f), new Vector3(0.4f, 0.12f, 0.08f), Accent);
        Box(station, "Cloth", new Vector3(0.45f, 1.8f, -0.22f), new Vector3(0.28f, 0.36f, 0.04f), new Color(0.98f, 0.82f, 0.30f));
        // Stands on the cabinet: its centre at 1.24 less half its height of 0.36 gives 1.06, the
        // upper face of CabinetTop. Changing the cabinet's height means moving the things on it as
        // well.
        Shape(station, "Bucket", ShapeKind.Cylinder, new Vector3(-0.4f, 1.24f, 0.05f), new Vector3(0.42f, 0.36f, 0.42f), new Color(0.98f, 0.82f, 0.30f));
        Shape(station, "MopHandle", ShapeKind.Cylinder, new Vector3(0.45f, 1.75f, 0.05f), new Vector3(0.08f, 1.4f, 0.08f), DeskTop);
        Shape(station, "MopHead", ShapeKind.Capsule, new Vector3(0.45f, 1.1f, 0.05f), new Vector3(0.24f, 0.22f, 0.24f), new Color(0.9f, 0.9f, 0.95f));
        Shape(station, "Sponge", ShapeKind.Capsule, new Vector3(0.05f, 1.12f, 0.1f), new Vector3(0.22f, 0.1f, 0.14f), Leaf);
    }

    private static void BuildEntrance(SceneObject lobby)
    {
        var entrance = Group(lobby, "Entrance", new Vector3(0f, 0f, FrontZ));
        Box(entrance, "Mat", new Vector3(0f, 0.015f, 0.45f), new Vector3(EntranceWidth - 0.6f, 0.03f, 1.3f), Accent);
        // Larger than the mat but lower, with its top at 0.018 against 0.03, so just a rim of it
        // shows around the mat.
        Box(entrance, "MatBorder", new Vector3(0f, 0.008f, 0.45f), new Vector3(EntranceWidth - 0.3f, 0.02f, 1.5f), Brass);
        foreach (var side in new[] { -1f, 1f })
        {
            // Places the posts at x = -1.6 and 1.6, where the two front wall segments end, so they
            // follow EntranceWidth.
            var post = Group(entrance, side < 0 ? "PostLeft" : "PostRight", new Vector3(side * (EntranceWidth * 0.5f), 0f, 0f));
            Shape(post, "Post", ShapeKind.Cylinder, new Vector3(0f, 0.45f, 0f), new Vector3(0.22f, 0.9f, 0.22f), Trim);
            Shape(post, "Globe", ShapeKind.Sphere, new Vector3(0f, 1.02f, 0f), new Vector3(0.3f, 0.3f, 0.3f), new Color(1f, 0.92f, 0.65f));
        }
    }

    private static void BuildPlants(SceneObject lobby)
    {
        var plants = Group(lobby, "Plants", Vector3.Zero);
        // Three spots are corners of the hall. The fourth is by the front wall, left of the
        // entrance; its leaves reach to about x = -2.1, which keeps the opening from -1.6 to 1.6
        // free.
        Vector3[] spots = [new(-7.3f, 0f, 5.3f), new(7.3f, 0f, 5.3f), new(-7.2f, 0f, -5.2f), new(-2.6f, 0f, -5.3f)];
        for (var i = 0; i < spots.Length; i++)
        {
            var plant = Group(plants, $"Plant{i + 1}", spots[i]);
            Shadow(plant, ShapeKind.Disc, Vector3.Zero, new Vector3(0.95f, 0f, 0.95f));
            Shape(plant, "Pot", ShapeKind.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(0.6f, 0.6f, 0.6f), Terracotta);
            Shape(plant, "Leaves", ShapeKind.Sphere, new Vector3(0f, 0.95f, 0f), new Vector3(0.95f, 0.9f, 0.95f), Leaf);
            Shape(plant, "Top", ShapeKind.Sphere, new Vector3(0.1f, 1.35f, -0.05f), new Vector3(0.6f, 0.6f, 0.6f), Color.Lerp(Leaf, Color.White, 0.15f));
        }
    }

    private static void BuildDecor(SceneObject lobby)
    {
        // A picture on the left wall and a window on the right one break up the long side walls.
        var decor = Group(lobby, "Decor", Vector3.Zero);
        // The middle of the frame lies 2 cm inside the hall, so the 8 cm deep frame is partly sunk
        // into the wall. The layers in front of it are set at growing z so that each shows over
        // the last.
        var leftInner = -HalfWidth + 0.02f;
        var picture = Group(decor, "Picture", new Vector3(leftInner, 1.95f, 2.6f));
        picture.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        Box(picture, "Frame", Vector3.Zero, new Vector3(1.6f, 1.05f, 0.08f), DeskWood);
        Box(picture, "Sky", new Vector3(0f, 0f, 0.03f), new Vector3(1.4f, 0.85f, 0.04f), new Color(0.66f, 0.85f, 0.98f));
        Box(picture, "Hill", new Vector3(0f, -0.28f, 0.05f), new Vector3(1.4f, 0.3f, 0.04f), Leaf);
        Shape(picture, "Sun", ShapeKind.Sphere, new Vector3(0.4f, 0.18f, 0.05f), new Vector3(0.26f, 0.26f, 0.04f), Brass);

        // Hangs between the tool station and the drink machine: it spans z from -0.4 to 1.4, while
        // the station's top ends at -0.75 and the machine's body begins at 2.05.
        var window = Group(decor, "Window", new Vector3(HalfWidth - 0.02f, 1.9f, 0.5f));
        window.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        Box(window, "Frame", Vector3.Zero, new Vector3(1.8f, 1.3f, 0.08f), Trim);
        Box(window, "Glass", new Vector3(0f, 0f, 0.03f), new Vector3(1.6f, 1.1f, 0.04f), new Color(0.72f, 0.88f, 0.98f));
        Box(window, "Mullion", new Vector3(0f, 0f, 0.06f), new Vector3(0.07f, 1.1f, 0.04f), Trim);
        Box(window, "Transom", new Vector3(0f, 0f, 0.06f), new Vector3(1.6f, 0.07f, 0.04f), Trim);
        Box(window, "Sill", new Vector3(0f, -0.68f, 0.08f), new Vector3(1.95f, 0.08f, 0.18f), Trim);
    }

    /// <summary>The camera, which keeps the play area in view in a window of any shape.</summary>
    private static Camera BuildCamera(SceneObject lobby)
    {
        // Measured before the camera's own group is added, from parts that already have their
        // final place.
        var (areaMin, areaMax) = PlayArea(lobby);
        var camera = Group(lobby, "Main Camera", CameraPosition);
        camera.Transform.LookAt(CameraTarget);
        camera.AddComponent(new CameraFit(), fit =>
        {
            fit.AreaMin = areaMin;
            fit.AreaMax = areaMax;
            fit.Target = CameraTarget;
        });
        return camera.AddComponent(new Camera(), c =>
        {
            c.FieldOfView = CameraFieldOfView;
            c.BackgroundColor = Background;
        });
    }

    /// <summary>The box around every shape of the lobby's parts the player works with, wherever they are laid out.</summary>
    private static (Vector3 Min, Vector3 Max) PlayArea(SceneObject lobby)
    {
        // Starts inside out, so the first shape measured replaces both corners. With no shapes at
        // all the box would stay inverted.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in PlayAreaParts)
        {
            // The names have to match those given to Group, or the lookup fails here. Floor is not
            // in the list: its ground slab reaches 40 m to each side and would make the camera fit
            // that instead of the hall. Plants and Decor are not measured either. Hidden shapes
            // count too, so the box doesn't depend on what is switched on.
            foreach (var shape in lobby.Transform.Find(part)!.SceneObject.GetComponentsInChildren<ShapeRenderer>(includeInactive: true))
            {
                var (center, extents) = RendererExtensions.WorldBounds(shape);
                // Centre and half size give the shape's two corners, and the box grows to hold
                // both. The caps on the front wall, for example, widen it to x = -8.32 and 8.32.
                min = Vector3.Min(min, center - extents);
                max = Vector3.Max(max, center + extents);
            }
        }

        return (min, max);
    }

    private static void BuildSun(SceneObject lobby)
    {
        // A directional light shines the same everywhere, so the angles matter and the position
        // does not.
        var sun = Group(lobby, "Sun", new Vector3(0f, 10f, 0f));
        sun.Transform.LocalEulerAngles = SunAngles;
        sun.AddComponent(new DirectionalLight(), light =>
        {
            light.Color = new Color(1f, 0.95f, 0.86f);
            light.Intensity = 0.56f;
            light.AmbientColor = new Color(0.58f, 0.56f, 0.56f);
        });
    }

    /// <summary>
    /// Makes an unscaled child, so whatever is placed under it is measured in metres.
    /// </summary>
    private static SceneObject Group(SceneObject parent, string name, Vector3 position)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        // Set after the parent, so that it is read as a place within the parent and is what
        // finally holds.
        child.Transform.LocalPosition = position;
        return child;
    }

    /// <summary>A soft dark patch (a flat plane or disc) on the floor under a piece of furniture, so that it stands on the floor.</summary>
    private static void Shadow(SceneObject parent, ShapeKind shape, Vector3 foot, Vector3 size) =>
        Shape(parent, "Shadow", shape, foot + new Vector3(0f, 0.04f, 0f), size with { Y = 1f }, ContactShadow);

    /// <summary>A wall standing on the floor at <paramref name="foot"/>.</summary>
    private static void Wall(SceneObject parent, string name, Vector3 foot, Vector3 size, Color color) =>
        Shape(parent, name, ShapeKind.Cube, foot, size, color, new Vector3(0f, 0.5f, 0f));

    private static void Box(SceneObject parent, string name, Vector3 centre, Vector3 size, Color color) =>
        Shape(parent, name, ShapeKind.Cube, centre, size, color);

    /// <summary>
    /// Every visible piece ends up here. The size becomes the scale of the new object itself, so
    /// pieces are made as siblings under an unscaled group; a child of a scaled piece would be
    /// stretched with it.
    /// </summary>
    private static void Shape(SceneObject parent, string name, ShapeKind shape, Vector3 centre, Vector3 size, Color color, Vector3 offset = default)
    {
        var part = Group(parent, name, centre);
        part.Transform.LocalScale = size;
        part.AddComponent(new ShapeRenderer(), r =>
        {
            r.Shape = shape;
            r.Color = color;
            // Zero for everything but walls. Wall passes half a unit upwards, so its position
            // means the foot of the wall and not its centre.
            r.Offset = offset;
        });
    }
}
