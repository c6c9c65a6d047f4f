using Hotel.Content.Core;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.UI;

namespace Hotel.Content.Settings;

/// <summary>The settings pop-up's state and channels, the player's settings and the reset of the progress.</summary>
public sealed class SettingsAssets(AssetSet set) : AssetGroup(set)
{
    public UIState SettingsState { get; } = set.Add(new UIState { name = "Settings", isPopUp = true });

    /// <summary>Opens the settings over the current screen.</summary>
    public SimpleEvent OnSettingsRequested { get; } = set.Add(new SimpleEvent { name = "OnSettingsRequested" });

    public SimpleEvent OnSettingsBack { get; } = set.Add(new SimpleEvent { name = "OnSettingsBack" });

    /// <summary>Reset progress, which asks before anything is reset.</summary>
    public SimpleEvent OnResetProgressAsked { get; } = set.Add(new SimpleEvent { name = "OnResetProgressAsked" });

    public GameSettings Values { get; } = set.Add(new GameSettings { name = "GameSettings" });

    public ProgressReset ProgressReset { get; } = set.Add(new ProgressReset { name = "ProgressReset" });
}
