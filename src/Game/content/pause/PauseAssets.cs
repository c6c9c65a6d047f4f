using Hotel.Content.Core;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.UI;

namespace Hotel.Content.Pause;

/// <summary>The pause pop-up's state and the channels of its buttons.</summary>
public sealed class PauseAssets(AssetSet set) : AssetGroup(set)
{
    public UIState PauseState { get; } = set.Add(new UIState { name = "Pause", isPopUp = true });

    public SimpleEvent OnPauseRequested { get; } = set.Add(new SimpleEvent { name = "OnPauseRequested" });

    public SimpleEvent OnResumeRequested { get; } = set.Add(new SimpleEvent { name = "OnResumeRequested" });

    public SimpleEvent OnRestartRequested { get; } = set.Add(new SimpleEvent { name = "OnRestartRequested" });

    /// <summary>The pause's Quit, which asks before the game ends.</summary>
    public SimpleEvent OnQuitAsked { get; } = set.Add(new SimpleEvent { name = "OnQuitAsked" });
}
