/*
 * Builds the user interface of a cleaning session once, on the canvas it is given, and leaves the
 * running to components. Each screen is tied to a state asset, CleaningState or
 * CleaningCompleteState. The first screen's texts start empty, and CleaningHint fills them from
 * the cleaning handler as steps change. The Continue button gets the same handler, along with the
 * transition and the gameplay state.
 */
using System.Numerics;
using Hotel.Content.Art;
using Hotel.Content.Core;
using Hotel.Content.Screens;

namespace Hotel.Content.Cleaning;

/// <summary>
/// The two screens of a cleaning session: while it is played, the line saying what to do with the
/// row of steps under it and a pause button; when the room is clean, a card with a Continue button
/// that goes back to the hotel behind the logo transition.
/// </summary>
internal static class CleaningScreens
{
    /// <summary>Slots in the row of steps: as many as a cleaning room has steps at most.</summary>
    private const int Slots = 6;

    private static readonly Vector2 s_slotSize = new(200f, 64f);
    private const float SlotGap = 22f;

    /// <summary>
    /// Run this before reading scene.CleaningCompleteButton, which is set at the end of the second
    /// screen.
    /// </summary>
    public static void Build(SceneObject canvas, HotelScene scene)
    {
        BuildCleaning(canvas, scene);
        BuildComplete(canvas, scene);
    }

    private static void BuildCleaning(SceneObject canvas, HotelScene scene)
    {
        var assets = scene.Assets;
        var (screen, content) = UiBuild.Screen(canvas, "CleaningScreen", assets.Screens.UI, ScreenTransition.FromTop, 0.35f, dim: 0f, assets.Screens.CleaningState);
        var panel = UiBuild.Panel(content, "HintPanel", UiBuild.Top, new Vector2(0f, -30f), new Vector2(1320f, 230f), HotelPalette.Panel, 48f);
        var line = UiBuild.Label(UiBuild.Rect(panel, "HintArea", UiBuild.Top, new Vector2(0f, -18f), new Vector2(1260f, 110f)), "HintText", "", 64f, HotelPalette.Ink, UiBuild.Centre);

        // Six slots and five gaps come to 6 * 200 + 5 * 22 = 1310, which just fits the panel's
        // 1320. A wider slot, a wider gap or a seventh slot needs a wider panel.
        var row = UiBuild.Rect(panel, "Steps", UiBuild.Bottom, new Vector2(0f, 26f), new Vector2((Slots * s_slotSize.X) + ((Slots - 1) * SlotGap), s_slotSize.Y));
        // Both arrays share an index: names[i] is the label inside slots[i], and CleaningHint
        // relies on that. It walks the slots, not the steps, so a step beyond the last slot would
        // have no place in the row, though its hint would still show.
        var slots = new Image[Slots];
        var names = new ScreenText[Slots];
        for (var i = 0; i < Slots; i++)
        {
            // Slots are anchored at the row's centre, so the left-to-right place of a slot's
            // middle is shifted back by half the row. The first lands at 100 - 655 = -555, the
            // second at -333 and the last at 555.
            var x = (i * (s_slotSize.X + SlotGap)) + (s_slotSize.X * 0.5f) - (row.GetComponent<RectTransform>()!.SizeDelta.X * 0.5f);
            var slot = UiBuild.Rect(row, $"Step{i + 1}", UiBuild.Centre, new Vector2(x, 0f), s_slotSize);
            // A radius of half the height rounds the ends fully. The colour is the one
            // CleaningHint gives a step still to come, and it stays until the first session
            // appears, since the hint changes nothing before then.
            slots[i] = slot.AddComponent(new Image { Color = HotelPalette.PanelEdge, CornerRadius = s_slotSize.Y * 0.5f });
            names[i] = UiBuild.Label(slot, "Name", "", 36f, HotelPalette.InkSoft, UiBuild.Centre, shadow: false);
        }

        // The label is empty because the bars added at the end of the chain draw the pause sign.
        UiBuild.Button(content, "CleaningPauseButton", "", UiBuild.TopRight, new Vector2(-36f, -32f), new Vector2(100f, 100f), HotelPalette.Calm, assets.Screens.ClickSound)
            .Raises(assets.Pause.OnPauseRequested)
            .AddPauseBars();

        screen.SceneObject.AddComponent(new CleaningHint(), h =>
        {
            h._session = assets.Cleaning.Handler;
            h._line = line;
            h._slots = slots;
            h._names = names;
        });
    }

    private static void BuildComplete(SceneObject canvas, HotelScene scene)
    {
        var (assets, icons) = (scene.Assets, scene.Icons);
        var (_, content) = UiBuild.Screen(canvas, "CleaningCompleteScreen", assets.Screens.UI, ScreenTransition.Scale, 0.35f, dim: 0.35f, assets.Screens.CleaningCompleteState);
        var card = UiBuild.Panel(content, "Card", UiBuild.Centre, new Vector2(0f, -20f), new Vector2(900f, 620f), HotelPalette.Panel, 64f);
        // The positive y lifts the ribbon over the card's top edge instead of setting it inside,
        // as the hint panel's negative y does.
        var ribbon = UiBuild.Panel(card, "Ribbon", UiBuild.Top, new Vector2(0f, 60f), new Vector2(720f, 130f), HotelPalette.Play, 65f);
        UiBuild.Label(ribbon, "Heading", "ROOM CLEAN!", 70f, Color.White, UiBuild.Centre);
        UiBuild.Icon(card, "Star", icons.Star, UiBuild.Centre, new Vector2(0f, 60f), new Vector2(170f, 170f)).SceneObject.PopsIn();
        UiBuild.Label(UiBuild.Rect(card, "TextArea", UiBuild.Centre, new Vector2(0f, -70f), new Vector2(820f, 80f)), "Text", "Ready for the next guest", 48f, HotelPalette.InkSoft, UiBuild.Centre, shadow: false);

        var button = UiBuild.Button(card, "CleaningCompleteButton", "CONTINUE", UiBuild.Bottom, new Vector2(0f, 44f), new Vector2(520f, 130f), HotelPalette.Play, assets.Screens.ClickSound)
            .PopsIn();
        button.AddComponent(new UI_CleaningCompleteButton(), b =>
        {
            b._logoTransitionHandler = assets.Cleaning.Transition;
            b._cleaningHandler = assets.Cleaning.Handler;
            b._gameplay = assets.Screens.GameplayState;
        });
        // Kept on the scene so that other code can find the button without searching the canvas.
        scene.CleaningCompleteButton = button.GetComponent<RectTransform>();
    }

    /// <summary>The two white bars of a pause button.</summary>
    private static SceneObject AddPauseBars(this SceneObject button)
    {
        // Each bar is 15 wide and centred 13 from the middle, so it spans 5.5 to 20.5 and leaves a
        // gap of 11 between the two. The sign of x also picks the bar's name.
        foreach (var x in new[] { -13f, 13f })
        {
            UiBuild.Rect(button, x < 0f ? "BarLeft" : "BarRight", UiBuild.Centre, new Vector2(x, 0f), new Vector2(15f, 44f))
                .AddComponent(new Image { Color = Color.White, CornerRadius = 6f });
        }

        // Returning the button lets the call stand in a builder chain.
        return button;
    }
}
