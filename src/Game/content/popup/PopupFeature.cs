using Hotel.Content.Core;
using Hotel.Content.Screens;

namespace Hotel.Content.Popup;

/// <summary>The generic popup and the floating messages, over every other screen.</summary>
public sealed class PopupFeature : IHotelFeature
{
    public AssetSet Assets(HotelAssets assets) => assets.Popup.Set;

    public void BuildScreens(HotelScene scene)
    {
        scene.PopupButtons = PopupScreen.Build(scene.Canvas, scene.Assets)._buttonParent?.SceneObject.GetComponent<RectTransform>();
        HotelScreens.BuildMessages(scene.Canvas);
    }
}
