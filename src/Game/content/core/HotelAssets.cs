using Hotel.Content.Audio;
using Hotel.Content.Cleaning;
using Hotel.Content.Guests;
using Hotel.Content.Pause;
using Hotel.Content.Popup;
using Hotel.Content.Progress;
using Hotel.Content.Reminders;
using Hotel.Content.Screens;
using Hotel.Content.Settings;
using Hotel.Content.Tutorial;
using Hotel.Content.Worker;

namespace Hotel.Content.Core;

/// <summary>
/// Every asset of the game, grouped by the feature that declares it, each with its name. The names
/// are data: the save file keys on the variables' names and the log prints the systems' names.
/// </summary>
public sealed class HotelAssets
{
    public HotelAssets() => Progress = new ProgressAssets(new AssetSet(), Core);

    public CoreAssets Core { get; } = new(new AssetSet());

    public ProgressAssets Progress { get; }

    public AudioAssets Audio { get; } = new(new AssetSet());

    public GuestAssets Guests { get; } = new(new AssetSet());

    public WorkerAssets Worker { get; } = new(new AssetSet());

    public ScreenAssets Screens { get; } = new(new AssetSet());

    public PauseAssets Pause { get; } = new(new AssetSet());

    public PopupAssets Popup { get; } = new(new AssetSet());

    public SettingsAssets Settings { get; } = new(new AssetSet());

    public RemindersAssets Reminders { get; } = new(new AssetSet());

    public CleaningAssets Cleaning { get; } = new(new AssetSet());

    public TutorialAssets Tutorial { get; } = new(new AssetSet());

    /// <summary>The features' asset sets, in feature order.</summary>
    public IReadOnlyList<AssetSet> Sets => [.. HotelFeatures.All.Select(feature => feature.Assets(this)).OfType<AssetSet>()];

    /// <summary>Every asset in load order (see <see cref="LoadOrder"/>).</summary>
    public IReadOnlyList<Asset> All => LoadOrder.Of(Sets);

    /// <summary>The variables the save file keeps, feature by feature.</summary>
    public IReadOnlyList<Kestrow.Systems.Core.ReactiveVariables.Variable> Saved => [.. Sets.SelectMany(set => set.Saved)];
}
