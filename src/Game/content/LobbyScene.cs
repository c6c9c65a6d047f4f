using HotelEngine;

/// <summary>The hotel lobby: floor, walls, reception desk and doors.</summary>
public static class LobbyScene
{
    public static SceneObject Build(World world) => world.CreateObject("Lobby");
}
