using Hotel.Content.Core;

namespace Hotel.Content.Pause;

/// <summary>The pause pop-up over the screens of play.</summary>
public sealed class PauseFeature : IHotelFeature
{
    public AssetSet Assets(HotelAssets assets) => assets.Pause.Set;

    public void BuildScreens(HotelScene scene) => PauseScreen.Build(scene.Canvas, scene);
}
