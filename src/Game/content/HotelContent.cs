using HotelEngine;

/// <summary>Builds the hotel into a world: the assets, the start-up scene and the lobby.</summary>
public static class HotelContent
{
    public static void Load(World world) => LobbyScene.Build(world);
}
