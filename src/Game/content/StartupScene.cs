using Kestrow;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Utility;

/// <summary>The objects the game starts with: the asset list, the dispatcher, the life-cycle component and the play counter.</summary>
public static class StartupScene
{
    public static void Build(World world, HotelAssets assets)
    {
        // The referencer loads every asset as it is created, before anything can raise them.
        world.CreateObject("AssetReferencer").AddComponent(new AssetReferencer(), referencer =>
        {
            referencer.assetList = [.. assets.All];
            referencer._folder = "Assets";
        });

        world.CreateObject("Dispatcher").AddComponent(new Dispatcher(), dispatcher => dispatcher.dontDestroyOnLoad = true);

        world.CreateObject("LifecycleEvents").AddComponent(new LifecycleEvents(), lifecycle =>
        {
            lifecycle.dontDestroyOnLoad = true;
            lifecycle._awakeEvent = assets.OnAwake;
            lifecycle._startEvent = assets.OnStart;
            lifecycle._pauseEvent = assets.OnPauseChanged;
            lifecycle._pauseEv = assets.OnPaused;
            lifecycle._resumeEv = assets.OnResumed;
            lifecycle._quitEvent = assets.OnQuit;
        });

        world.CreateObject("LevelEvents").AddComponent(new LevelEvents(), levelEvents => levelEvents._onGameplayStart = assets.OnGameplayStart);
    }
}
