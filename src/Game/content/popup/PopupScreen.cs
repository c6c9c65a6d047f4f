/*
 * Builds one reusable popup whose texts start empty and whose button row starts without buttons.
 * The popup component receives the events that open and close it, the labels and row to fill, and
 * a template for making buttons. PopupFeature reads the row back from the returned component, so
 * it must be assigned before Build returns.
 */
using System.Numerics;
using Hotel.Content.Art;
using Hotel.Content.Core;
using Hotel.Content.Screens;

namespace Hotel.Content.Popup;

/// <summary>The generic popup: a title, a description and a row of buttons made for each opening.</summary>
internal static class PopupScreen
{
    /// <summary>
    /// Shared by the row's height and the button template, so the two stay equal. Two buttons with
    /// the 36 spacing take 340 + 36 + 340 = 716 of the row's 1020 width.
    /// </summary>
    private static readonly Vector2 s_buttonSize = new(340f, 116f);

    public static UIBehaviour_Generic Build(SceneObject canvas, HotelAssets assets)
    {
        // Modal: closing back to another pop-up (the settings, the pause) takes it away.
        var popup = new UIBehaviour_Generic { modal = true };
        // The popup is created beforehand and passed in, so the screen uses this configured
        // instance; the returned one is not needed.
        var (_, content) = UiBuild.Screen(popup, canvas, "GenericPopup", assets.Screens.UI, ScreenTransition.Scale, 0.3f, dim: 0.55f, assets.Popup.PopupState);
        var card = UiBuild.Panel(content, "Card", UiBuild.Centre, Vector2.Zero, new Vector2(1100f, 620f), HotelPalette.Panel, 64f);
        var title = UiBuild.Label(UiBuild.Rect(card, "TitleArea", UiBuild.Top, new Vector2(0f, -50f), new Vector2(1020f, 120f)), "Title", "", 84f, HotelPalette.Ink, UiBuild.Centre);
        var description = UiBuild.Label(UiBuild.Rect(card, "DescriptionArea", UiBuild.Top, new Vector2(0f, -180f), new Vector2(960f, 230f)), "Description", "", 46f, HotelPalette.InkSoft, new Vector2(0.5f, 1f));
        description.Wrap = true;
        description.Shadow = false;
        var row = UiBuild.Rect(card, "Buttons", UiBuild.Bottom, new Vector2(0f, 60f), new Vector2(1020f, s_buttonSize.Y));
        row.AddComponent(new RowLayout { Spacing = 36f });

        popup._popupEvent = assets.Popup.OnPopup;
        popup._popupCloseEvent = assets.Popup.OnPopupClose;
        popup._system = assets.Screens.UI;
        popup._state = assets.Popup.PopupState;
        popup._title = title;
        popup._description = description;
        popup._buttonParent = row.Transform;
        // The factory passes no parent because the button belongs to no row yet; _buttonParent
        // supplies the row separately.
        popup._button = new Template("PopupButton", () =>
            UiBuild.Button(null, "PopupButton", "", UiBuild.Centre, Vector2.Zero, s_buttonSize, HotelPalette.Calm, assets.Screens.ClickSound));
        return popup;
    }
}
