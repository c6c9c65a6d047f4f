using Hotel.Content.Audio;
using Hotel.Content.Core;

namespace Hotel.Content.Settings;

/// <summary>The settings pop-up, from the start screen and the pause menu; the settings applied at once and kept in the preferences.</summary>
public sealed class SettingsFeature : IHotelFeature
{
    public AssetSet Assets(HotelAssets assets) => assets.Settings.Set;

    public void Wire(HotelAssets assets)
    {
        var values = assets.Settings.Values;
        values._mixer = assets.Audio.Mixer;
        values._musicGroup = AudioAssets.MusicChannel;
        values._effectsGroups = [AudioAssets.EffectsChannel, AudioAssets.InterfaceChannel];
        values._reminders = assets.Reminders.Notifications;

        var reset = assets.Settings.ProgressReset;
        reset._saved = [.. assets.Saved];
        reset._storage = assets.Core.Storage;
        reset._levelHandler = assets.Progress.LevelHandler;
        reset._gameplayState = assets.Screens.GameplayState;
        reset._onGameplayStart = assets.Progress.OnGameplayStart;
    }

    public void BuildScreens(HotelScene scene) => SettingsScreen.Build(scene);
}
