using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Utility;
using Kestrow;

namespace Hotel.Content.Core;

/// <summary>The objects the game starts with: the asset list, the dispatcher and the life-cycle component.</summary>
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

        var core = assets.Core;
        world.CreateObject("LifecycleEvents").AddComponent(new LifecycleEvents(), lifecycle =>
        {
            lifecycle.dontDestroyOnLoad = true;
            lifecycle._awakeEvent = core.OnAwake;
            lifecycle._startEvent = core.OnStart;
            lifecycle._pauseEvent = core.OnPauseChanged;
            lifecycle._pauseEv = core.OnPaused;
            lifecycle._resumeEv = core.OnResumed;
            lifecycle._quitEvent = core.OnQuit;
        });
    }
}
