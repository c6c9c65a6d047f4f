using System.Numerics;

namespace Hotel.Content.Lobby;

/// <summary>
/// The floor the guests and the worker walk on: the lobby, the entrance with the pavement outside
/// it, and each room's inside through its doorway, minus the desk, the machines and the plants.
/// Doors are not obstacles: a guest that walks in or out always does so through an open door.
/// </summary>
public static class HotelFloor
{
    /// <summary>How far the centre of a walker keeps from walls and furniture.</summary>
    private const float AgentRadius = 0.3f;

    private const float DoorwayWidth = 1.1f;
    private const float RoomWidth = 2.3f;
    private const float RoomDepth = 2.5f;

    public static NavFloor Build()
    {
        var floor = new NavFloor(AgentRadius);
        var innerFront = LobbyScene.FrontZ - (LobbyScene.WallThickness * 0.5f);
        var innerBack = LobbyScene.BackZ + (LobbyScene.WallThickness * 0.5f);
        floor.AddWalkableArea(new Vector3(0f, 0f, (innerFront + innerBack) * 0.5f), new Vector2(LobbyScene.HalfWidth * 2f, innerFront - innerBack));
        floor.AddWalkableArea(new Vector3(0f, 0f, LobbyScene.FrontZ), new Vector2(3.2f, LobbyScene.WallThickness + 0.1f));
        floor.AddWalkableArea(new Vector3(0f, 0f, LobbyScene.FrontZ + 1.45f), new Vector2(6f, 2.6f));

        for (var i = 0; i < HotelRooms.RoomCount; i++)
        {
            var x = HotelRooms.DoorX(i);
            floor.AddWalkableArea(new Vector3(x, 0f, LobbyScene.BackZ), new Vector2(DoorwayWidth, LobbyScene.WallThickness + 0.1f));
            floor.AddWalkableArea(new Vector3(x, 0f, innerBack - LobbyScene.WallThickness - (RoomDepth * 0.5f)), new Vector2(RoomWidth, RoomDepth));
        }

        floor.AddObstacle(ReceptionDesk.DeskCentre, new Vector2(ReceptionDesk.DeskSize.X + 0.2f, ReceptionDesk.DeskSize.Z + 0.2f));
        floor.AddObstacle(LobbyScene.DrinkMachinePosition, new Vector2(1.1f, 0.8f), 90f);
        floor.AddObstacle(LobbyScene.ToolStationPosition, new Vector2(1.6f, 0.6f), 90f);
        foreach (var plant in LobbyScene.PlantSpots)
        {
            floor.AddObstacle(plant, new Vector2(0.6f, 0.6f));
        }

        // Built with the content, so that the first guest's walk does not make the grid in play.
        floor.Build();
        return floor;
    }
}
