/*
 * Builds the settings pop-up once, when the scene is put together, and leaves its behaviour to the
 * components it attaches. Build makes the screen and its card, has SettingRows stack the rows from
 * the top down, then adds the two bottom buttons and a SettingsMenu. Controls and texts are not
 * linked to each other: a row's parts meet only through the shared GameSettings and the same
 * Setting key. The bottom buttons likewise only raise events, and the menu is given those same
 * events.
 */
using System.Numerics;
using Hotel.Content.Art;
using Hotel.Content.Core;
using Hotel.Content.Screens;

namespace Hotel.Content.Settings;

/// <summary>
/// The settings pop-up: a row per setting, its name on the left and its control on the right (– and +
/// around a volume, one button that shows and switches a choice), then Reset progress and Back.
/// </summary>
internal static class SettingsScreen
{
    /// <summary>
    /// Both the height of a row and the distance between row centres, so rows touch without
    /// overlapping.
    /// </summary>
    private const float RowHeight = 94f;
    /// <summary>
    /// Centre of the first row, measured up from the card's middle. Seven rows run from 300 down to
    /// 300 - 6 * 94 = -264, whose lower edge at -311 clears the bottom buttons, which reach up to
    /// -349. An eighth row would overlap them.
    /// </summary>
    private const float FirstRowY = 300f;
    /// <summary>
    /// Centre of the control, measured right from the row's middle.
    /// </summary>
    private const float ControlX = 380f;

    private static readonly Vector2 s_stepSize = new(104f, 80f);
    private static readonly Vector2 s_choiceSize = new(360f, 80f);
    /// <summary>
    /// Shared by several on/off rows, so a change of wording here shows in each of them.
    /// </summary>
    private static readonly string[] s_onOff = ["OFF", "ON"];

    public static void Build(HotelScene scene)
    {
        var (canvas, assets) = (scene.Canvas, scene.Assets);
        // Modal: going back to the pause takes it away; a confirmation shows instead of it until answered.
        var (screen, content) = UiBuild.Screen(new UIBehaviour { modal = true }, canvas, "SettingsScreen", assets.Screens.UI, ScreenTransition.Scale, 0.3f, dim: 0.6f, assets.Settings.SettingsState);
        var card = UiBuild.Panel(content, "Card", UiBuild.Centre, Vector2.Zero, new Vector2(1400f, 1010f), HotelPalette.Panel, 64f);
        UiBuild.Label(UiBuild.Rect(card, "TitleArea", UiBuild.Top, new Vector2(0f, -36f), new Vector2(1300f, 120f)), "Title", "SETTINGS", 96f, HotelPalette.Ink, UiBuild.Centre);

        // The calls below set the order on screen, as each one takes the next free place.
        var rows = new SettingRows(card, assets);
        rows.Volume("MasterVolume", "Master volume", Setting.MasterVolume);
        rows.Volume("MusicVolume", "Music volume", Setting.MusicVolume);
        rows.Volume("EffectsVolume", "Effects volume", Setting.EffectsVolume);
        rows.Choice("FullScreen", "Full screen (F11)", Setting.FullScreen, s_onOff);
        rows.Choice("Cleaning", "Cleaning", Setting.CleaningMiniGames, ["BY THE WORKER", "MINI-GAMES"]);
        rows.Choice("Reminders", "Reminders", Setting.Reminders, s_onOff);
        rows.Choice("FrameRate", "Show frame rate (F3)", Setting.ShowFrameRate, s_onOff);

        UiBuild.Button(card, "ResetButton", "RESET PROGRESS", UiBuild.Bottom, new Vector2(-290f, 48f), new Vector2(560f, 108f), HotelPalette.Warm, assets.Screens.ClickSound)
            .Raises(assets.Settings.OnResetProgressAsked)
            .PopsIn();
        // The scene keeps this button's rectangle, so the chain ends in its RectTransform and not
        // in the button object.
        scene.SettingsBackButton = UiBuild.Button(card, "BackButton", "BACK", UiBuild.Bottom, new Vector2(290f, 48f), new Vector2(440f, 108f), HotelPalette.Play, assets.Screens.ClickSound)
            .Raises(assets.Settings.OnSettingsBack)
            .PopsIn().GetComponent<RectTransform>();

        // Sits on the screen's own object, which exists only once UiBuild.Screen has attached the
        // screen to its panel.
        screen.SceneObject.AddComponent(new SettingsMenu(), m =>
        {
            m._system = assets.Screens.UI;
            m._settingsState = assets.Settings.SettingsState;
            m._startState = assets.Screens.StartState;
            m._screen = screen;
            m._settings = assets.Settings.Values;
            m._progressReset = assets.Settings.ProgressReset;
            m._onOpen = assets.Settings.OnSettingsRequested;
            m._onBack = assets.Settings.OnSettingsBack;
            m._onResetAsked = assets.Settings.OnResetProgressAsked;
            m._onPopup = assets.Popup.OnPopup;
            m._onPopupClose = assets.Popup.OnPopupClose;
        });
    }

    /// <summary>Lays the rows out one under the other on the card.</summary>
    private sealed class SettingRows(SceneObject card, HotelAssets assets)
    {
        /// <summary>
        /// Rows placed so far, which is also the index of the next one.
        /// </summary>
        private int _count;

        /// <summary>A volume in percent, with a – and a + button around it.</summary>
        public void Volume(string name, string caption, Setting setting)
        {
            var row = Row(name, caption);
            Step(row, "Down", "–", setting, -10, new Vector2(ControlX - 170f, 0f));
            // Starts empty, as the SettingText below supplies the words. At 200 wide it spans 280
            // to 480, between the step buttons' inner edges at 262 and 498.
            var value = UiBuild.Label(UiBuild.Rect(row, "Value", UiBuild.Centre, new Vector2(ControlX, 0f), new Vector2(200f, RowHeight)), "ValueText", "", 52f, HotelPalette.Ink, UiBuild.Centre);
            value.SceneObject.AddComponent(new SettingText(), t =>
            {
                t._settings = assets.Settings.Values;
                t._setting = setting;
                // The value takes the place of {0}, so 70 reads "70%".
                t._context = "{0}%";
            });
            Step(row, "Up", "+", setting, 10, new Vector2(ControlX + 170f, 0f));
        }

        /// <summary>A choice shown on one button, which moves it on to the next.</summary>
        public void Choice(string name, string caption, Setting setting, string[] choices)
        {
            var row = Row(name, caption);
            var button = UiBuild.Button(row, "Toggle", "", UiBuild.Centre, new Vector2(ControlX, 0f), s_choiceSize, HotelPalette.Calm, assets.Screens.ClickSound);
            button.AddComponent(new SettingToggleButton(), b =>
            {
                b._settings = assets.Settings.Values;
                b._setting = setting;
            });
            // The button's caption is the only text under it, so this search finds that label,
            // created empty above, and has it show the current choice.
            button.GetComponentInChildren<ScreenText>()!.SceneObject.AddComponent(new SettingText(), t =>
            {
                t._settings = assets.Settings.Values;
                t._setting = setting;
                t._choices = choices;
            });
        }

        private SceneObject Row(string name, string caption)
        {
            // Counts down from the first row: with two rows placed, the third sits at 300 - 2 * 94
            // = 112.
            var row = UiBuild.Rect(card, name, UiBuild.Centre, new Vector2(0f, FirstRowY - (_count * RowHeight)), new Vector2(1300f, RowHeight));
            _count++;
            // Anchored and pivoted on the row's left edge, 30 in. It ends 20 right of the row's
            // middle, short of the controls, which start at 158.
            UiBuild.Label(UiBuild.Rect(row, "NameArea", new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(640f, RowHeight)), "Name", caption, 50f, HotelPalette.Ink, new Vector2(0f, 0.5f), shadow: false);
            return row;
        }

        /// <summary>
        /// The sign of step sets the direction: -10 for the left button, 10 for the right.
        /// </summary>
        private void Step(SceneObject row, string name, string caption, Setting setting, int step, Vector2 position) =>
            UiBuild.Button(row, name, caption, UiBuild.Centre, position, s_stepSize, HotelPalette.Calm, assets.Screens.ClickSound)
                .AddComponent(new SettingStepButton(), b =>
                {
                    b._settings = assets.Settings.Values;
                    b._setting = setting;
                    b._step = step;
                });
    }
}
