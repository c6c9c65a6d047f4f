using Hotel.Content.Core;

namespace Hotel.Content.Cleaning;

/// <summary>
/// The cleaning of vacated rooms: the session of mini-games in its rooms out of view, behind the logo
/// transition, answering the room-cleaning task; the worker's timed job answering a task of its own
/// when the player has the worker clean. The session's screens sit with the screens of play; the
/// logo transition covers every screen.
/// </summary>
public sealed class CleaningFeature : IHotelFeature
{
    public AssetSet Assets(HotelAssets assets) => assets.Cleaning.Set;

    public void Wire(HotelAssets assets)
    {
        var handler = assets.Cleaning.Handler;
        handler._processes = CleaningRooms.Templates(assets);
        handler._transitionHandler = assets.Cleaning.Transition;
        handler._roomCleaningTask = assets.Guests.RoomCleaningTask;
        handler._onCleaningStart = assets.Cleaning.OnCleaningStart;
        handler._onRoomCleaned = assets.Worker.OnRoomCleaned;
        handler._gameplayCleaning = assets.Screens.CleaningState;
        handler._cleaningComplete = assets.Screens.CleaningCompleteState;
        handler._interactionHandler = assets.Worker.InteractionHandler;
        handler._onLevelSpawned = assets.Progress.OnLevelSpawned;
        handler._onLevelComplete = assets.Progress.OnLevelComplete;
        handler._gameplay = assets.Screens.GameplayState;
        handler._lobbyOnHold = assets.Guests.LobbyOnHold;
    }

    public void Build(HotelScene scene) => scene.Assets.Cleaning.Handler.BuildScenes();

    public void BuildScreens(HotelScene scene) => LogoTransitionScreen.Build(scene.Canvas, scene.Assets);
}
