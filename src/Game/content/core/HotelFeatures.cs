/*
 * Holds the one list that drives building: HotelAssets collects the asset sets from it, and
 * HotelContent walks it to wire, build and add screens.
 */
using Hotel.Content.Audio;
using Hotel.Content.Cleaning;
using Hotel.Content.Guests;
using Hotel.Content.Lobby;
using Hotel.Content.Pause;
using Hotel.Content.Popup;
using Hotel.Content.Progress;
using Hotel.Content.Reminders;
using Hotel.Content.Screens;
using Hotel.Content.Settings;
using Hotel.Content.Tutorial;
using Hotel.Content.Worker;

namespace Hotel.Content.Core;

/// <summary>The hotel's features, in the order their assets load, their objects are built and their screens stack.</summary>
public static class HotelFeatures
{
    /// <summary>
    /// A feature that reads a HotelScene handle while building must come after the one that sets
    /// it. Leaving a feature out also drops its assets and saved variables.
    /// </summary>
    public static readonly IReadOnlyList<IHotelFeature> All =
    [
        new CoreFeature(),
        new ProgressFeature(),
        new AudioFeature(),
        new GuestsFeature(),
        new LobbyFeature(),
        new ScreensFeature(),
        new PauseFeature(),
        new SettingsFeature(),
        new PopupFeature(),
        new WorkerFeature(),
        new RemindersFeature(),
        new CleaningFeature(),
        new TutorialFeature(),
    ];
}
