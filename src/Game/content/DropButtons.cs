using System.Numerics;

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

    internal static void Build(World world, HotelAssets assets, ItemIcons icons)
    {
        var place = world.Find($"{HotelScreens.CanvasName}/Hud/Content/{HudScreen.DropButtonsName}");
        if (place is null)
        {
            world.Log.Error("The play display has no place for the drop buttons.");
            return;
        }

        Build(place, LeftName, new Vector2(-110f, 0f), UI_DropItemButton.LeftSide, assets, icons);
        Build(place, RightName, new Vector2(110f, 0f), 1, assets, icons);
    }

    /// <summary>One drop button under <paramref name="place"/>, for the left hand when <paramref name="side"/> is <see cref="UI_DropItemButton.LeftSide"/>.</summary>
    internal static SceneObject Build(SceneObject place, string name, Vector2 position, int side, HotelAssets assets, ItemIcons icons)
    {
        var button = UiBuild.Button(place, name, "", UiBuild.Centre, position, s_buttonSize, UiPalette.Panel, assets.ClickSound);
        var icon = UiBuild.Icon(button, "Icon", icons.EmptyHand, UiBuild.Centre, Vector2.Zero, s_iconSize);
        button.AddComponent(new UI_DropItemButton(), b =>
        {
            b._onWaiterInventoryUpdated = assets.OnWaiterInventoryUpdated;
            b._waiter = assets.WorkerReference;
            b._image = icon;
            b._side = side;
        });
        return button;
    }
}
