using System.Numerics;
using Hotel.Content.Audio;
using Hotel.Content.Core;
using Kestrow.Systems.Audio;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.UI;

namespace Hotel.Content.Screens;

/// <summary>The UI system, the states of the main screens, the quit channel and the buttons' click.</summary>
public sealed class ScreenAssets(AssetSet set) : AssetGroup(set)
{
    public UIState StartState { get; } = set.Add(new UIState { name = "StartScreen" });

    public UIState GameplayState { get; } = set.Add(new UIState { name = "Gameplay" });

    public UIState LevelCompleteState { get; } = set.Add(new UIState { name = "LevelComplete" });

    /// <summary>The level map, from the start screen.</summary>
    public UIState LevelMapState { get; } = set.Add(new UIState { name = "LevelMap" });

    public UIState CleaningState { get; } = set.Add(new UIState { name = "Cleaning" });

    public UIState CleaningCompleteState { get; } = set.Add(new UIState { name = "CleaningComplete" });

    public SimpleEvent OnQuitRequested { get; } = set.Add(new SimpleEvent { name = "OnQuitRequested" });

    /// <summary>A button of the screens.</summary>
    public AudioData ClickSound { get; } = set.Sound("ClickSound", AudioAssets.InterfaceChannel, HotelClips.Click(), new Vector2(0.5f, 0.6f), new Vector2(0.95f, 1.05f), lasting: true);

    public UISystem UI { get; } = set.Listener(new UISystem { name = "UISystem" });
}
