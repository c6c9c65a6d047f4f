using System.Numerics;
using Hotel.Content.Art;
using Hotel.Content.Core;
using Hotel.Content.Guests;
using static Hotel.Content.Art.Shapes;

namespace Hotel.Content.Lobby;

/// <summary>
/// The guest rooms behind the lobby's back wall: the wall with one door for each room, the rooms'
/// small insides, each door swinging inward on its hinge, a number plate, a rent popup and a
/// cleaning sign over the door. Each room's object stands in its doorway, its door facing +z. Some
/// rooms open only from a given level on; until then a boarded-up doorway stands in their place.
/// </summary>
public static class HotelRooms
{
    public const int RoomCount = 6;

    /// <summary>The room the tutorial's first rental uses: the one nearest the reception.</summary>
    public const int TutorialRoom = 0;

    private const float RoomSpacing = 2.5f;
    private const float DoorWidth = 1.1f;
    private const float DoorHeight = 2.2f;
    private const float WallHeight = 3.2f;
    private const float RoomDepth = 2.6f;
    private const float WainscotHeightHalf = 0.52f;

    /// <summary>How far behind its doorway a guest stays: straight behind it, so that walking out it passes the doorway.</summary>
    private const float InsideDepth = 1.45f;

    private static readonly Color WallBack = new(1.0f, 0.84f, 0.74f);
    private static readonly Color DoorFrame = new(0.97f, 0.95f, 0.90f);
    private static readonly Color InsideFloor = new(0.55f, 0.42f, 0.50f);
    private static readonly Color InsideWall = new(0.82f, 0.74f, 0.86f);
    private static readonly Color Boards = new(0.78f, 0.60f, 0.42f);
    private static readonly Color BoardedRecess = new(0.58f, 0.47f, 0.44f);
    private static readonly Color[] DoorColors =
    [
        new(0.96f, 0.62f, 0.60f),
        new(0.58f, 0.75f, 0.95f),
        new(0.98f, 0.80f, 0.45f),
        new(0.72f, 0.62f, 0.90f),
        new(0.55f, 0.84f, 0.62f),
        new(0.98f, 0.66f, 0.82f),
    ];

    /// <summary>The x of room <paramref name="index"/>'s doorway: the first room is nearest the reception (+x).</summary>
    public static float DoorX(int index) => (RoomSpacing * (RoomCount - 1) * 0.5f) - (index * RoomSpacing);

    /// <summary>Builds the rooms under the lobby; returns them, the first nearest the reception, and their group.</summary>
    public static (RoomRent[] Rooms, SceneObject Group) Build(SceneObject lobby, HotelAssets assets)
    {
        var group = Group(lobby, "Rooms", Vector3.Zero);
        var wallFront = LobbyScene.BackZ + (LobbyScene.WallThickness * 0.5f);
        BuildBackWall(group);
        var rooms = new RoomRent[RoomCount];
        for (var i = 0; i < RoomCount; i++)
        {
            rooms[i] = BuildRoom(group, assets, i, new Vector3(DoorX(i), 0f, wallFront));
            var opensAfter = HotelTuning.RoomOpensAfterLevel(i);
            if (opensAfter >= 0)
            {
                GateByLevel(group, assets, rooms[i].SceneObject, BuildBoardedDoorway(group, i, new Vector3(DoorX(i), 0f, wallFront)), opensAfter);
            }
        }

        return (rooms, group);
    }

    /// <summary>The back wall: pieces between the doorways and a lintel over each.</summary>
    private static void BuildBackWall(SceneObject rooms)
    {
        var wall = Group(rooms, "BackWall", Vector3.Zero);
        var width = (LobbyScene.HalfWidth * 2f) + (LobbyScene.WallThickness * 2f);
        var left = width * 0.5f;
        for (var i = 0; i <= RoomCount; i++)
        {
            var from = i == 0 ? left : DoorX(i - 1) - (DoorWidth * 0.5f);
            var to = i == RoomCount ? -left : DoorX(i) + (DoorWidth * 0.5f);
            var centre = new Vector3((from + to) * 0.5f, 0f, LobbyScene.BackZ);
            var length = from - to;
            Wall(wall, $"Pier{i + 1}", centre, new Vector3(length, WallHeight, LobbyScene.WallThickness), WallBack);
            Box(wall, $"HotelPalette.Wainscot{i + 1}", centre + new Vector3(0f, WainscotHeightHalf, (LobbyScene.WallThickness * 0.5f) + 0.02f), new Vector3(length, WainscotHeightHalf * 2f, 0.05f), HotelPalette.Wainscot);
        }

        for (var i = 0; i < RoomCount; i++)
        {
            Wall(wall, $"Lintel{i + 1}", new Vector3(DoorX(i), DoorHeight, LobbyScene.BackZ), new Vector3(DoorWidth, WallHeight - DoorHeight, LobbyScene.WallThickness), WallBack);
        }

        Box(wall, "Crown", new Vector3(0f, WallHeight - 0.06f, LobbyScene.BackZ + (LobbyScene.WallThickness * 0.5f) + 0.05f), new Vector3(width, 0.14f, 0.12f), HotelPalette.Trim);
    }

    /// <summary>The room is shown on the levels after <paramref name="opensAfter"/>, its boarded-up doorway up to and including it.</summary>
    private static void GateByLevel(SceneObject rooms, HotelAssets assets, SceneObject room, SceneObject boarded, int opensAfter)
    {
        var progress = assets.Progress;
        rooms.AddComponent(new MinLevelHide(), c => (c._level, c._go, c._currentLevel, c._onLevelSpawned) = (opensAfter, room, progress.PlayedLevel, progress.OnLevelSpawned));
        rooms.AddComponent(new MaxLevelHide(), c => (c._level, c._go, c._currentLevel, c._onLevelSpawned) = (opensAfter, boarded, progress.PlayedLevel, progress.OnLevelSpawned));
    }

    /// <summary>Planks nailed across a doorway that is not open yet, over a shadowed wall that shuts it.</summary>
    private static SceneObject BuildBoardedDoorway(SceneObject rooms, int index, Vector3 doorway)
    {
        var boarded = HiddenGroup(rooms, $"Boarded{index + 1}", doorway);
        Wall(boarded, "Fill", new Vector3(0f, 0f, -0.1f), new Vector3(DoorWidth, DoorHeight, 0.1f), BoardedRecess);
        for (var plank = 0; plank < 3; plank++)
        {
            var board = Box(boarded, $"Plank{plank + 1}", new Vector3(0f, 0.55f + (plank * 0.6f), 0.02f), new Vector3(DoorWidth + 0.2f, 0.2f, 0.05f), Boards);
            board.Transform.LocalEulerAngles = new Vector3(0f, 0f, plank % 2 == 0 ? 8f : -8f);
        }

        return boarded;
    }

    private static RoomRent BuildRoom(SceneObject rooms, HotelAssets assets, int index, Vector3 doorway)
    {
        var room = Group(rooms, $"Room{index + 1}", doorway);
        var doorColor = DoorColors[index % DoorColors.Length];

        // The inside, behind the wall: a floor and walls seen through the open door. It is part of
        // the building, so it stays when the room itself is not open yet.
        var inside = Group(rooms, $"InsideRoom{index + 1}", doorway);
        Box(inside, "Floor", new Vector3(0f, 0.01f, -RoomDepth * 0.5f), new Vector3(RoomSpacing - 0.2f, 0.02f, RoomDepth), InsideFloor);
        Wall(inside, "Back", new Vector3(0f, 0f, -RoomDepth), new Vector3(RoomSpacing, WallHeight - 0.4f, 0.1f), InsideWall);
        var stay = Group(room, "Inside", new Vector3(0f, 0f, -InsideDepth));

        Box(room, "FrameLeft", new Vector3((DoorWidth * 0.5f) + 0.06f, DoorHeight * 0.5f, 0.02f), new Vector3(0.12f, DoorHeight, 0.08f), DoorFrame);
        Box(room, "FrameRight", new Vector3((-DoorWidth * 0.5f) - 0.06f, DoorHeight * 0.5f, 0.02f), new Vector3(0.12f, DoorHeight, 0.08f), DoorFrame);
        Box(room, "FrameTop", new Vector3(0f, DoorHeight + 0.06f, 0.02f), new Vector3(DoorWidth + 0.24f, 0.12f, 0.08f), DoorFrame);

        // The leaf hangs on its hinge at the doorway's −x edge and swings into the room. Doors start
        // open, so that the first guest walks straight in.
        var hinge = Group(room, "DoorHinge", new Vector3(-DoorWidth * 0.5f, 0f, -0.06f));
        hinge.Transform.LocalEulerAngles = new Vector3(0f, HotelTuning.DoorAngles.X, 0f);
        Box(hinge, "Door", new Vector3(DoorWidth * 0.5f, DoorHeight * 0.5f, 0f), new Vector3(DoorWidth - 0.04f, DoorHeight - 0.04f, 0.07f), doorColor);
        Box(hinge, "Panel", new Vector3(DoorWidth * 0.5f, DoorHeight * 0.62f, 0.045f), new Vector3(DoorWidth * 0.62f, DoorHeight * 0.42f, 0.03f), Color.Lerp(doorColor, Color.White, 0.35f));
        Shape(hinge, "Knob", ShapeKind.Sphere, new Vector3(DoorWidth * 0.85f, DoorHeight * 0.47f, 0.07f), new Vector3(0.1f, 0.1f, 0.1f), HotelPalette.Brass);

        Box(room, "NumberPlate", new Vector3(0f, DoorHeight + 0.42f, 0.05f), new Vector3(0.46f, 0.28f, 0.05f), Color.Lerp(doorColor, HotelPalette.Brass, 0.5f));
        Box(room, "Mat", new Vector3(0f, 0.01f, 0.6f), new Vector3(1.2f, 0.02f, 0.7f), Color.Lerp(doorColor, HotelPalette.Trim, 0.5f));

        var popupHeight = new Vector3(0f, DoorHeight + 1.3f, 0.4f);
        var rentPopup = Popups.Rent(room, popupHeight, assets);
        var cleanPopup = Popups.Clean(room, popupHeight, assets);
        var sparkles = Effects.Sparkle(room, new Vector3(0f, 1.2f, 0.5f));
        var rent = RoomWiring.AddLogic(room, assets, stay.Transform, hinge.Transform, rentPopup, cleanPopup, index == TutorialRoom, sparkles);

        // The tappable room: its doorway and the wall up to the popups over it.
        room.AddComponent(new BoxCollider(), c =>
        {
            c.Layer = HotelLayers.Selectable;
            c.Size = new Vector3(RoomSpacing - 0.3f, popupHeight.Y + 0.6f, 0.8f);
            c.Center = new Vector3(0f, (popupHeight.Y + 0.6f) * 0.5f, 0.3f);
        });
        return rent;
    }
}
