using Hotel.Content.Core;
using Kestrow.Systems.UI;

namespace Hotel.Content.Screens;

/// <summary>The UI system and its states, and the screens of play on the canvas.</summary>
public sealed class ScreensFeature : IHotelFeature
{
    public AssetSet Assets(HotelAssets assets) => assets.Screens.Set;

    public void Wire(HotelAssets assets)
    {
        foreach (var state in assets.All.OfType<UIState>())
        {
            state._system = assets.Screens.UI;
        }

        assets.Core.StartsUp(assets.Screens.UI);
    }

    public void BuildScreens(HotelScene scene) => HotelScreens.Build(scene);
}
