using Hotel.Content.Core;

namespace Hotel.Content.Lobby;

/// <summary>The building: the lobby with its rooms, reception, machines, entrance, camera and light.</summary>
public sealed class LobbyFeature : IHotelFeature
{
    public void Build(HotelScene scene) => LobbyScene.Build(scene);
}
