using Hotel.Content.Core;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.UI;

namespace Hotel.Content.Popup;

/// <summary>The generic popup's state and its channels.</summary>
public sealed class PopupAssets(AssetSet set) : AssetGroup(set)
{
    public UIState PopupState { get; } = set.Add(new UIState { name = "Popup", isPopUp = true });

    /// <summary>Opens the generic popup with a title, a description and its buttons.</summary>
    public PopupEvent OnPopup { get; } = set.Add(new PopupEvent { name = "OnPopup" });

    public SimpleEvent OnPopupClose { get; } = set.Add(new SimpleEvent { name = "OnPopupClose" });
}
