using Hotel.Content.Core;

namespace Hotel.Content.Lobby;

/// <summary>Gives the reception desk its queues and the hotel's entrance its guest spawner, wired to the assets.</summary>
public static class ReceptionWiring
{
    /// <param name="desk">The reception's object; its transform becomes the shared reception reference.</param>
    /// <param name="assets">The hotel's assets.</param>
    /// <param name="checkin">The check-in counter point.</param>
    /// <param name="checkoutSlots">The check-out places; the first is the check-out counter point.</param>
    public static Reception AddReception(SceneObject desk, HotelAssets assets, Transform checkin, Transform[] checkoutSlots)
    {
        var reception = desk.AddComponent(new Reception(), c =>
        {
            c.checkinTransform = checkin;
            c.checkoutTransform = checkoutSlots[0];
            c._distance = HotelTuning.QueueSpacing;
            c._checkoutSlots = checkoutSlots;
            c._onClientCheckout = assets.Progress.OnClientCheckout;
            c._onLevelSpawned = assets.Progress.OnLevelSpawned;
        });
        desk.AddComponent(new TransformReferenceSetter(), c => c.Reference = assets.Guests.ReceptionReference);
        return reception;
    }

    public static void AddExit(SceneObject exit, HotelAssets assets) =>
        exit.AddComponent(new TransformReferenceSetter(), c => c.Reference = assets.Guests.ExitReference);

    /// <param name="entrance">Where guests appear.</param>
    /// <param name="assets">The hotel's assets.</param>
    /// <param name="clientTemplates">The guest templates, one picked at random for each guest.</param>
    public static ClientsSpawner AddSpawner(SceneObject entrance, HotelAssets assets, Template[] clientTemplates)
    {
        var spawner = entrance.AddComponent(new ClientsSpawner(), c =>
        {
            c._clientTemplates = clientTemplates;
            c._levelHandler = assets.Progress.LevelHandler;
            c._onGameplayStart = assets.Progress.OnGameplayStart;
            c._delay = HotelTuning.ClientDelay;
            c._maxClients = HotelTuning.MaxClients;
            c._lobbyOnHold = assets.Guests.LobbyOnHold;
        });
        entrance.AddComponent(new ComponentsReset(), c => c._onLevelSpawned = assets.Progress.OnLevelSpawned);
        return spawner;
    }
}
