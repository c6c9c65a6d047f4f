using System.Numerics;
using Hotel.Content.Art;
using static Hotel.Content.Art.Shapes;

namespace Hotel.Content.Lobby;

/// <summary>
/// What lies around the hotel, for the windows whose shape shows more than the lobby: lawns, the
/// pavement in front of the entrance with a red carpet, the street with its crossing and lamps, a
/// garden behind with hedges and trees, and the neighbouring houses. None of it takes taps or
/// stands in anybody's way; it is laid out far enough that every view of the lobby, from a tall
/// window to a wide one, shows ground and buildings where it passes the lobby, never a bare sky.
/// </summary>
public static class HotelSurroundings
{
    /// <summary>Half the size of the ground, far past what the camera sees from any window's shape.</summary>
    public const float GroundHalfSize = 160f;

    /// <summary>The top of the ground, a little under the lobby's floor.</summary>
    public const float GroundTop = -0.15f;

    private const float StreetHalfLength = GroundHalfSize;
    private const float PavementFront = LobbyScene.FrontZ + 0.15f;
    private const float KerbZ = LobbyScene.FrontZ + 4.6f;
    private const float StreetWidth = 6.4f;
    private const float StreetZ = KerbZ + 0.15f + (StreetWidth * 0.5f);
    private const float FarKerbZ = StreetZ + (StreetWidth * 0.5f) + 0.15f;
    private const float FarPavementDepth = 2.4f;

    /// <summary>Trees beside the hotel stand behind this z: nearer the camera they would loom in a wide window.</summary>
    private const float NoTreesNearer = -5f;

    /// <summary>The space the trees keep out of: the hotel with its garden, and the pavements with the street between them.</summary>
    private static readonly (Vector2 Min, Vector2 Max)[] KeepClear =
    [
        (new(-12f, -11f), new(12f, LobbyScene.FrontZ + 1f)),
        (new(-GroundHalfSize, LobbyScene.FrontZ), new(GroundHalfSize, FarKerbZ + FarPavementDepth + 1f)),
    ];

    private static readonly Color Grass = new(0.68f, 0.82f, 0.60f);
    private static readonly Color Pavement = new(0.88f, 0.85f, 0.80f);
    private static readonly Color PavementJoint = new(0.78f, 0.75f, 0.71f);
    private static readonly Color Kerb = new(0.96f, 0.95f, 0.92f);
    private static readonly Color Asphalt = new(0.40f, 0.41f, 0.47f);
    private static readonly Color RoadPaint = new(0.97f, 0.96f, 0.90f);
    private static readonly Color Pond = new(0.50f, 0.76f, 0.92f);
    private static readonly Color Hedge = new(0.36f, 0.62f, 0.38f);
    private static readonly Color Trunk = new(0.55f, 0.38f, 0.26f);
    private static readonly Color[] Leaves = [new(0.45f, 0.72f, 0.42f), new(0.38f, 0.66f, 0.46f), new(0.55f, 0.76f, 0.40f), new(0.94f, 0.66f, 0.70f)];
    private static readonly Color LampPost = new(0.30f, 0.36f, 0.40f);
    private static readonly Color LampGlobe = new(1f, 0.93f, 0.70f);
    private static readonly Color Window = new(0.70f, 0.86f, 0.96f);
    private static readonly Color[] HouseWalls = [new(0.98f, 0.86f, 0.72f), new(0.80f, 0.88f, 0.96f), new(0.96f, 0.78f, 0.80f), new(0.86f, 0.92f, 0.78f), new(0.94f, 0.90f, 0.70f), new(0.86f, 0.80f, 0.94f)];
    private static readonly Color[] Roofs = [new(0.86f, 0.45f, 0.38f), new(0.45f, 0.52f, 0.66f), new(0.62f, 0.46f, 0.40f)];

    /// <summary>
    /// Low bushes on the lawns beside the hotel, where trees would loom over the lobby in a wide
    /// window's corners: near the camera, a wide view stretches what is tall.
    /// </summary>
    private static readonly Vector2[] Bushes =
    [
        new(11.5f, 4f), new(-11.5f, 4f), new(13f, -1.5f), new(-13.5f, -2f), new(16f, 3f), new(-16.5f, 2.5f), new(12f, -7f), new(-12.5f, -7.5f),
        new(20f, 0f), new(-21f, 1f), new(2.5f, -12.5f), new(-6.5f, -13f), new(9f, -16f),
    ];

    /// <summary>Smaller trees in the garden behind the rooms, and the pond between them.</summary>
    private static readonly Vector2[] GardenTrees = [new(6f, -13.5f), new(-10f, -15.5f), new(-2.5f, -16.5f), new(14f, -11.5f), new(-15f, -11f)];

    private static readonly Vector3 PondCentre = new(-2f, 0f, -13.2f);

    /// <summary>The houses around the hotel: behind its garden, on both sides, and across the street.</summary>
    private static readonly House[] Houses =
    [
        new(new(-22f, 0f, -20f), 8f, 6f, 6f), new(new(-11f, 0f, -21f), 7f, 6f, 8f), new(new(0f, 0f, -20f), 9f, 6f, 5f),
        new(new(11f, 0f, -21f), 7f, 6f, 7f), new(new(22f, 0f, -20f), 8f, 6f, 5.5f),
        new(new(-34f, 0f, -14f), 8f, 7f, 9f), new(new(34f, 0f, -14f), 8f, 7f, 8f), new(new(-30f, 0f, -1f), 7f, 6f, 5f), new(new(30f, 0f, -2f), 7f, 6f, 6f),
        new(new(-26f, 0f, -36f), 10f, 8f, 10f), new(new(-12f, 0f, -38f), 9f, 8f, 13f), new(new(2f, 0f, -37f), 10f, 8f, 9f),
        new(new(16f, 0f, -38f), 9f, 8f, 12f), new(new(30f, 0f, -36f), 10f, 8f, 8f),
        new(new(-20f, 0f, FarKerbZ + 9f), 9f, 6f, 6f), new(new(0f, 0f, FarKerbZ + 10f), 11f, 6f, 7f), new(new(20f, 0f, FarKerbZ + 9f), 9f, 6f, 6f),
    ];

    public static void Build(SceneObject lobby)
    {
        var around = Group(lobby, "Surroundings", Vector3.Zero);
        Box(around, "Ground", new Vector3(0f, GroundTop - 0.05f, 0f), new Vector3(GroundHalfSize * 2f, 0.1f, GroundHalfSize * 2f), Grass);
        BuildStreet(Group(around, "Street", Vector3.Zero));
        BuildGarden(Group(around, "Garden", Vector3.Zero));
        var houses = Group(around, "Houses", Vector3.Zero);
        for (var i = 0; i < Houses.Length; i++)
        {
            BuildHouse(houses, i, Houses[i]);
        }

        BuildTrees(Group(around, "Trees", Vector3.Zero));
    }

    /// <summary>The pavement from the entrance to the kerb with the red carpet across it, the street with a crossing, lamps, and the far pavement.</summary>
    private static void BuildStreet(SceneObject street)
    {
        var pavementDepth = KerbZ - PavementFront;
        Box(street, "Pavement", new Vector3(0f, -0.1f, PavementFront + (pavementDepth * 0.5f)), new Vector3(StreetHalfLength * 2f, 0.1f, pavementDepth), Pavement);
        for (var x = -36f; x <= 36f; x += 4f)
        {
            Box(street, "Joint", new Vector3(x, -0.045f, PavementFront + (pavementDepth * 0.5f)), new Vector3(0.06f, 0.01f, pavementDepth), PavementJoint);
        }

        Box(street, "Carpet", new Vector3(0f, -0.04f, PavementFront + (pavementDepth * 0.5f)), new Vector3(2.4f, 0.02f, pavementDepth), HotelPalette.Accent);
        Box(street, "Kerb", new Vector3(0f, -0.06f, KerbZ), new Vector3(StreetHalfLength * 2f, 0.16f, 0.3f), Kerb);
        Box(street, "Road", new Vector3(0f, -0.14f, StreetZ), new Vector3(StreetHalfLength * 2f, 0.1f, StreetWidth), Asphalt);
        for (var x = -40f; x <= 40f; x += 4f)
        {
            if (MathF.Abs(x) > 2f)
            {
                Box(street, "Dash", new Vector3(x, -0.085f, StreetZ), new Vector3(2f, 0.01f, 0.18f), RoadPaint);
            }
        }

        for (var i = 0; i < 6; i++)
        {
            Box(street, "Crossing", new Vector3(-1.5f + (i * 0.6f), -0.084f, StreetZ), new Vector3(0.34f, 0.01f, StreetWidth - 0.6f), RoadPaint);
        }

        Box(street, "FarKerb", new Vector3(0f, -0.06f, FarKerbZ), new Vector3(StreetHalfLength * 2f, 0.16f, 0.3f), Kerb);
        Box(street, "FarPavement", new Vector3(0f, -0.1f, FarKerbZ + 0.15f + (FarPavementDepth * 0.5f)), new Vector3(StreetHalfLength * 2f, 0.1f, FarPavementDepth), Pavement);
        Box(street, "FarHedge", new Vector3(0f, 0.35f, FarKerbZ + FarPavementDepth + 0.6f), new Vector3(StreetHalfLength * 2f, 0.9f, 0.9f), Hedge);

        foreach (var x in new[] { -34f, -24f, -14f, -5f, 5f, 14f, 24f, 34f })
        {
            var lamp = Group(street, "Lamp", new Vector3(x, 0f, KerbZ - 0.5f));
            Shape(lamp, "Post", ShapeKind.Cylinder, new Vector3(0f, 1.5f, 0f), new Vector3(0.14f, 3.1f, 0.14f), LampPost);
            Shape(lamp, "Foot", ShapeKind.Cylinder, new Vector3(0f, 0.12f, 0f), new Vector3(0.3f, 0.24f, 0.3f), LampPost);
            Shape(lamp, "Globe", ShapeKind.Sphere, new Vector3(0f, 3.15f, 0f), new Vector3(0.44f, 0.44f, 0.44f), LampGlobe);
        }
    }

    /// <summary>Hedges along the hotel's sides and behind its rooms, low bushes on the lawns beside it, and flower beds on the pavement by the entrance.</summary>
    private static void BuildGarden(SceneObject garden)
    {
        var side = LobbyScene.HalfWidth + LobbyScene.WallThickness + 0.7f;
        foreach (var x in new[] { -side, side })
        {
            Box(garden, "SideHedge", new Vector3(x, 0.3f, -2f), new Vector3(0.9f, 0.9f, 15.5f), Hedge);
        }

        foreach (var spot in Bushes)
        {
            Shape(garden, "Bush", ShapeKind.Sphere, new Vector3(spot.X, 0.35f, spot.Y), new Vector3(1.8f, 1.2f, 1.6f), Leaves[(int)MathF.Abs(spot.X + spot.Y) % 3]);
        }

        Shape(garden, "PondRim", ShapeKind.Cylinder, PondCentre + new Vector3(0f, -0.08f, 0f), new Vector3(4.4f, 0.16f, 2.6f), HotelPalette.Trim);
        Shape(garden, "Pond", ShapeKind.Cylinder, PondCentre + new Vector3(0f, -0.05f, 0f), new Vector3(3.9f, 0.16f, 2.1f), Pond);
        Box(garden, "BackHedge", new Vector3(0f, 0.3f, -10.2f), new Vector3((side * 2f) + 0.9f, 0.9f, 0.9f), Hedge);
        foreach (var x in new[] { -5.5f, 5.5f })
        {
            var bed = Group(garden, "FlowerBed", new Vector3(x, 0f, PavementFront + 1.9f));
            Box(bed, "Edge", new Vector3(0f, 0.05f, 0f), new Vector3(3f, 0.24f, 1.1f), HotelPalette.Trim);
            Box(bed, "Soil", new Vector3(0f, 0.12f, 0f), new Vector3(2.8f, 0.14f, 0.9f), Trunk);
            for (var i = 0; i < 5; i++)
            {
                Shape(bed, "Flower", ShapeKind.Sphere, new Vector3(-1.1f + (i * 0.55f), 0.3f, (i % 2 == 0 ? 0.15f : -0.15f)), new Vector3(0.34f, 0.3f, 0.34f), i % 2 == 0 ? Leaves[3] : HotelPalette.Brass);
            }
        }
    }

    /// <summary>One house: a block standing with its front's middle at its foot, a roof and rows of windows on its front.</summary>
    private static void BuildHouse(SceneObject houses, int index, House plan)
    {
        // Houses behind the hotel and beside it face the hotel's side of the street (+z); those across the street face it (−z).
        var facing = plan.FacesBack ? -1f : 1f;
        var house = Group(houses, $"House{index + 1}", plan.Foot);
        var middle = new Vector3(0f, 0f, -facing * plan.Depth * 0.5f);
        Box(house, "Walls", middle + new Vector3(0f, plan.Height * 0.5f, 0f), new Vector3(plan.Width, plan.Height, plan.Depth), HouseWalls[index % HouseWalls.Length]);
        Box(house, "Roof", middle + new Vector3(0f, plan.Height + 0.2f, 0f), new Vector3(plan.Width + 0.5f, 0.4f, plan.Depth + 0.5f), Roofs[index % Roofs.Length]);
        var floors = Math.Max(1, (int)(plan.Height / 3f));
        var columns = Math.Max(2, (int)(plan.Width / 2.4f));
        for (var floor = 0; floor < floors; floor++)
        {
            for (var column = 0; column < columns; column++)
            {
                var x = ((column + 0.5f) / columns * plan.Width) - (plan.Width * 0.5f);
                Box(house, "Window", new Vector3(x, 1.6f + (floor * 3f), facing * 0.03f), new Vector3(1.1f, 1.3f, 0.08f), Window);
            }
        }
    }

    /// <summary>Trees on a loose grid over the lawns, each a trunk and two round crowns, kept out of the hotel, its garden and the street.</summary>
    private static void BuildTrees(SceneObject trees)
    {
        const float Spacing = 7f;
        var count = 0;
        for (var gx = -7; gx <= 7; gx++)
        {
            for (var gz = -8; gz <= 5; gz++)
            {
                var jitter = new Vector2(Hash(gx, gz, 1), Hash(gx, gz, 2)) * (Spacing * 0.35f);
                var spot = new Vector2(gx * Spacing, (gz * Spacing) + (Spacing * 0.5f)) + jitter;
                if (!IsClear(spot, 2.5f) || Hash(gx, gz, 3) < -0.2f || (spot.Y > NoTreesNearer && MathF.Abs(spot.X) < 28f))
                {
                    continue;
                }

                BuildTree(trees, ++count, spot, 1f + (0.25f * Hash(gx, gz, 4)), Leaves[(int)((Hash(gx, gz, 5) + 1f) * 1.99f) % Leaves.Length]);
            }
        }

        foreach (var spot in GardenTrees)
        {
            BuildTree(trees, ++count, spot, 0.8f, Leaves[count % Leaves.Length]);
        }
    }

    private static void BuildTree(SceneObject trees, int number, Vector2 spot, float scale, Color leaves)
    {
        var tree = Group(trees, $"Tree{number}", new Vector3(spot.X, 0f, spot.Y));
        Shape(tree, "Trunk", ShapeKind.Cylinder, new Vector3(0f, 1f * scale, 0f), new Vector3(0.4f, 2f * scale, 0.4f), Trunk);
        Shape(tree, "Crown", ShapeKind.Sphere, new Vector3(0f, 2.8f * scale, 0f), new Vector3(2.6f, 2.4f, 2.6f) * scale, leaves);
        Shape(tree, "Top", ShapeKind.Sphere, new Vector3(0.3f, 3.8f * scale, 0.2f), new Vector3(1.6f, 1.5f, 1.6f) * scale, Color.Lerp(leaves, Color.White, 0.15f));
    }

    /// <summary>Whether a tree of <paramref name="reach"/> at <paramref name="spot"/> stays off the hotel, the street and every house.</summary>
    private static bool IsClear(Vector2 spot, float reach)
    {
        foreach (var (min, max) in KeepClear)
        {
            if (spot.X > min.X - reach && spot.X < max.X + reach && spot.Y > min.Y - reach && spot.Y < max.Y + reach)
            {
                return false;
            }
        }

        foreach (var house in Houses)
        {
            var (front, back) = (house.Foot.Z, house.Foot.Z + (house.FacesBack ? house.Depth : -house.Depth));
            if (MathF.Abs(spot.X - house.Foot.X) < (house.Width * 0.5f) + reach && spot.Y > MathF.Min(front, back) - reach && spot.Y < MathF.Max(front, back) + reach)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A fixed value from −1 to 1 for a grid cell and a purpose, so that the trees stand where they stood, run after run.</summary>
    private static float Hash(int x, int z, int purpose)
    {
        var h = unchecked((uint)((x * 73856093) ^ (z * 19349663) ^ (purpose * 83492791)));
        h ^= h >> 13;
        h = unchecked(h * 0x5bd1e995);
        h ^= h >> 15;
        return ((h & 0xFFFF) / 32767.5f) - 1f;
    }

    /// <summary>A house's plan: where the middle of its front stands, and its size in metres.</summary>
    private sealed record House(Vector3 Foot, float Width, float Depth, float Height)
    {
        /// <summary>Whether it stands across the street and so faces back toward the hotel (−z).</summary>
        public bool FacesBack => Foot.Z > LobbyScene.FrontZ;
    }
}
