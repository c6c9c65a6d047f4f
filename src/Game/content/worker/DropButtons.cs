using System.Numerics;
using Hotel.Content.Art;
using Hotel.Content.Core;
using Hotel.Content.Screens;

namespace Hotel.Content.Worker;

/// <summary>
/// The worker's two drop buttons in the play display's corner for them: one round button per hand,
/// the left hand's on the left, each showing the icon of what its hand holds. They are solid, so
/// that whatever stands behind them in the lobby never shows through: a white face in a blue rim
/// while the hand holds something, and an open empty hand on the same white face in a grey rim
/// while it holds nothing.
/// </summary>
public static class DropButtons
{
    public const string LeftName = "DropLeftButton";
    public const string RightName = "DropRightButton";

    private const float RimWidth = 12f;
    private const float ShadowDrop = 8f;

    private static readonly Vector2 s_buttonSize = new(180f, 180f);
    private static readonly Vector2 s_iconSize = new(124f, 124f);

    /// <summary>The rim's looks, as the button's tints of a white rim: blue while there is something to drop, grey and as solid as ever while the hand is empty.</summary>
    private static readonly Color HoveredRim = Color.Lerp(HotelPalette.Calm, Color.White, 0.25f);
    private static readonly Color PressedRim = Color.Lerp(HotelPalette.Calm, Color.Black, 0.25f);
    private static readonly Color EmptyRim = new(0.72f, 0.71f, 0.76f);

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
        var radius = s_buttonSize.X * 0.5f;
        var button = UiBuild.Rect(place, name, UiBuild.Centre, position, s_buttonSize);
        button.GetComponent<RectTransform>()!.RaycastTarget = true;
        var shadow = UiBuild.Fill(button, "Shadow");
        shadow.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -ShadowDrop);
        shadow.AddComponent(new Image { Color = HotelPalette.Shadow, CornerRadius = radius });
        var rim = UiBuild.Fill(button, "Rim").AddComponent(new Image { Color = Color.White, CornerRadius = radius });
        UiBuild.Fill(button, "Face", RimWidth).AddComponent(new Image { Color = HotelPalette.Panel, CornerRadius = radius - RimWidth });
        var icon = UiBuild.Icon(button, "Icon", icons.EmptyHand, UiBuild.Centre, Vector2.Zero, s_iconSize);
        button.AddComponent(new Button
        {
            TargetImage = rim,
            NormalTint = HotelPalette.Calm,
            HoveredTint = HoveredRim,
            PressedTint = PressedRim,
            DisabledTint = EmptyRim,
        });
        button.AddComponent(new UI_ButtonAudio(), b => b._audioData = assets.Screens.ClickSound);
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
