using Hotel.Content.Core;

namespace Hotel.Content.Worker;

/// <summary>The worker: its taps, its figure and logic, the pick-up points and the drop buttons on the play display.</summary>
public sealed class WorkerFeature : IHotelFeature
{
    public AssetSet Assets(HotelAssets assets) => assets.Worker.Set;

    public void Wire(HotelAssets assets)
    {
        var worker = assets.Worker;
        worker.CustomInput._onApplicationStart = assets.Core.OnStart;
        worker.InteractionHandler._customInput = worker.CustomInput;
        worker.InteractionHandler._selectionLayer = HotelLayers.SelectableMask;
    }

    public void Build(HotelScene scene) => WorkerScene.Build(scene, scene.Icons);

    public void BuildScreens(HotelScene scene) => DropButtons.Build(scene, scene.Icons);
}
