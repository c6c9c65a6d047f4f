using System.Numerics;
using Hotel.Content.Core;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;

namespace Hotel.Content.Tutorial;

/// <summary>The tutorial's steps, each with the saved flag that it has been shown, and the places they frame.</summary>
public sealed class TutorialAssets(AssetSet set) : AssetGroup(set)
{
    public BoolVariable CheckInShown { get; } = set.SavedBool("TutorialCheckInShown");

    public BoolVariable RoomShown { get; } = set.SavedBool("TutorialRoomShown");

    public BoolVariable DrinkMachineShown { get; } = set.SavedBool("TutorialDrinkMachineShown");

    public BoolVariable RoomServiceShown { get; } = set.SavedBool("TutorialRoomServiceShown");

    public BoolVariable CleaningSignShown { get; } = set.SavedBool("TutorialCleaningSignShown");

    public SimpleEvent OnSkipTutorial { get; } = set.Add(new SimpleEvent { name = "OnSkipTutorial" });

    public SimpleEvent OnCleaningSignShown { get; } = set.Add(new SimpleEvent { name = "OnCleaningSignShown" });

    public SimpleEvent OnCleaningTapped { get; } = set.Add(new SimpleEvent { name = "OnCleaningTapped" });

    public TransformReference TutorialRoomReference { get; } = set.Add(new TransformReference { name = "TutorialRoomReference" });

    public TransformReference DrinkMachineReference { get; } = set.Add(new TransformReference { name = "DrinkMachineReference" });

    public TransformReference RoomToCleanReference { get; } = set.Add(new TransformReference { name = "RoomToCleanReference" });

    public TutorialFocus Focus { get; } = set.Listener(new TutorialFocus { name = "TutorialFocus" });

    public TutorialFlags Flags { get; } = set.Listener(new TutorialFlags { name = "TutorialFlags" });

    /// <summary>Over the first guest asking for a room at the desk.</summary>
    public TutorialStepHotelTask CheckInStep { get; } = set.Listener(Step(new TutorialStepHotelTask { name = "TutorialCheckIn" }, "Tap the guest at the desk", TutorialTuning.OverGuest, TutorialTuning.GuestWidth));

    /// <summary>Over the tutorial room, once it offers itself.</summary>
    public TutorialStepEvent RoomStep { get; } = set.Listener(Step(new TutorialStepEvent { name = "TutorialRoom" }, "Tap the room with the +", TutorialTuning.OverRoom, TutorialTuning.RoomWidth));

    /// <summary>Over the drink machine, then over the guest who asked for the drink.</summary>
    public DrinkMachineTutorial DrinkStep { get; } = set.Listener(Step(new DrinkMachineTutorial
    {
        name = "TutorialDrinkMachine",
        _roomServiceHighlightTemplate = HighlightOverlay.Of("RoomServiceHighlight", "Now tap the waving guest"),
    }, "Tap the drink machine", TutorialTuning.OverMachine, TutorialTuning.MachineWidth));

    /// <summary>Over the first room whose cleaning sign comes up.</summary>
    public TutorialStepEvent CleaningSignStep { get; } = set.Listener(Step(new TutorialStepEvent { name = "TutorialCleaningSign" }, "Tap the room with the bucket", TutorialTuning.OverRoom, TutorialTuning.RoomWidth));

    private static T Step<T>(T step, string caption, Vector3 offset, float width)
        where T : TutorialStep
    {
        step._highlightTemplate = HighlightOverlay.Of(step.name + "Highlight", caption);
        step._targetOffset = offset;
        step._width = width;
        return step;
    }
}
