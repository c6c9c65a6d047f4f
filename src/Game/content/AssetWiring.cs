using Kestrow.Systems.Core.Handler;

/// <summary>Sets the assets' fields that point at other assets, as the editor would, before they are loaded.</summary>
public static class AssetWiring
{
    public static void Wire(HotelAssets assets)
    {
        assets.CurrentLevel.defaultValue = HotelTuning.StartLevel;
        assets.CurrentLevel.SetValEventless(HotelTuning.StartLevel);
        assets.Score.defaultValue = HotelTuning.StartScore;
        assets.Score.SetValEventless(HotelTuning.StartScore);

        assets.Storage._gameData._dataVariables = [assets.CurrentLevel, assets.Score, assets.TutorialRoomRentComplete];
        assets.Storage.onSaveEvents = [assets.OnLevelComplete, assets.OnLevelSpawned, assets.OnPaused, assets.OnQuit];

        assets.ScoreHandler._score = assets.Score;
        assets.ScoreHandler._onReceiveScore = assets.OnReceiveScore;
        assets.ScoreHandler._onLevelSpawned = assets.OnLevelSpawned;

        SoundWiring.Wire(assets);

        // The score is loaded from the save file, so the score handler waits for the storage system.
        assets.Sequence.systemsToHandle =
        [
            new SystemsHandlingSequence.SystemData(assets.Storage),
            new SystemsHandlingSequence.SystemData(assets.ScoreHandler, assets.Storage),
            new SystemsHandlingSequence.SystemData(assets.Audio),
            new SystemsHandlingSequence.SystemData(assets.UI),
            new SystemsHandlingSequence.SystemData(assets.Notifications),
        ];

        foreach (var state in assets.States)
        {
            state._system = assets.UI;
        }

        // Started on the life-cycle start channel: by then every object of the scene has been created,
        // so the systems find the dispatcher.
        assets.SystemsHandler._sequence = assets.Sequence;
        assets.SystemsHandler._whenToHandle = assets.OnStart;
        assets.SystemsHandler._onAllSystemsHandled = assets.OnAllSystemsHandled;

        assets.LevelHandler._levels = HotelTuning.Levels();
        assets.LevelHandler._currentLevel = assets.CurrentLevel;
        assets.LevelHandler._onSystemsInitialized = assets.OnAllSystemsHandled;
        assets.LevelHandler._onLevelSpawned = assets.OnLevelSpawned;
        assets.LevelHandler._onLevelComplete = assets.OnLevelComplete;
        assets.LevelHandler._onClientCheckout = assets.OnClientCheckout;
        assets.LevelHandler._onClientLost = assets.OnClientLost;

        WireWorker(assets);
    }

    private static void WireWorker(HotelAssets assets)
    {
        assets.CustomInput._onApplicationStart = assets.OnStart;
        assets.InteractionHandler._customInput = assets.CustomInput;
        assets.InteractionHandler._selectionLayer = HotelLayers.SelectableMask;
        assets.PickUpTutorialComplete.defaultValue = true;
        assets.PickUpTutorialComplete.SetValEventless(true);
    }
}
