using System.Numerics;
using Hotel.Content.Art;
using Hotel.Content.Core;
using Hotel.Content.Screens;

namespace Hotel.Content.Worker;

/// <summary>
/// The worker's two drop buttons in the play display's corner for them: one round button per hand,
/// the left hand's on the left, each showing the icon of what its hand holds.
/// </summary>
public static class DropButtons
{
    public const string LeftName = "DropLeftButton";
    public const string RightName = "DropRightButton";

    private static readonly Vector2 s_buttonSize = new(180f, 180f);
    private static readonly Vector2 s_iconSize = new(124f, 124f);

    /// <summary>The two drop buttons in the play display's corner for them, handed to <paramref name="scene"/>.</summary>
    internal static void Build(HotelScene scene, HotelIcons icons)
    {
        if (scene.DropButtonsPlace is not { } place)
        {
            scene.World.Log.Error("The play display has no place for the drop buttons.");
            return;
        }

        scene.DropLeftButton = Build(place, LeftName, new Vector2(-110f, 0f), UI_DropItemButton.LeftSide, scene.Assets, icons).GetComponent<RectTransform>();
        scene.DropRightButton = Build(place, RightName, new Vector2(110f, 0f), 1, scene.Assets, icons).GetComponent<RectTransform>();
    }

    /// <summary>One drop button under <paramref name="place"/>, for the left hand when <paramref name="side"/> is <see cref="UI_DropItemButton.LeftSide"/>.</summary>
    internal static SceneObject Build(SceneObject place, string name, Vector2 position, int side, HotelAssets assets, HotelIcons icons)
    {
        var button = UiBuild.Button(place, name, "", UiBuild.Centre, position, s_buttonSize, HotelPalette.Panel, assets.Screens.ClickSound);
        var icon = UiBuild.Icon(button, "Icon", icons.EmptyHand, UiBuild.Centre, Vector2.Zero, s_iconSize);
        button.AddComponent(new UI_DropItemButton(), b =>
        {
            b._onWaiterInventoryUpdated = assets.Worker.OnWaiterInventoryUpdated;
            b._waiter = assets.Worker.WorkerReference;
            b._image = icon;
            b._side = side;
        });
        return button;
    }
}
