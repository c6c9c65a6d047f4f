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

    public BoolVariable BedShown { get; } = set.SavedBool("TutorialBedShown");

    public BoolVariable TvShown { get; } = set.SavedBool("TutorialTvShown");

    public BoolVariable AcShown { get; } = set.SavedBool("TutorialAcShown");

    public BoolVariable AcDirtShown { get; } = set.SavedBool("TutorialAcDirtShown");

    public BoolVariable WcShown { get; } = set.SavedBool("TutorialWcShown");

    public BoolVariable BroomShown { get; } = set.SavedBool("TutorialBroomShown");

    public SimpleEvent OnSkipTutorial { get; } = set.Add(new SimpleEvent { name = "OnSkipTutorial" });

    public SimpleEvent OnCleaningSignShown { get; } = set.Add(new SimpleEvent { name = "OnCleaningSignShown" });

    public SimpleEvent OnCleaningSignDone { get; } = set.Add(new SimpleEvent { name = "OnCleaningSignDone" });

    public TransformReference TutorialRoomReference { get; } = set.Add(new TransformReference { name = "TutorialRoomReference" });

    public TransformReference DrinkMachineReference { get; } = set.Add(new TransformReference { name = "DrinkMachineReference" });

    public TransformReference RoomToCleanReference { get; } = set.Add(new TransformReference { name = "RoomToCleanReference" });

    public TutorialFocus Focus { get; } = set.Listener(new TutorialFocus { name = "TutorialFocus" });

    public TutorialFlags Flags { get; } = set.Listener(new TutorialFlags { name = "TutorialFlags" });

    /// <summary>Over the first guest asking for a room at the desk.</summary>
    public TutorialStepHotelTask CheckInStep { get; } = set.Listener(Step(new TutorialStepHotelTask { name = "TutorialCheckIn" }, "Tap the guest at the desk", TutorialTuning.OverGuest, TutorialTuning.GuestWidth));

    /// <summary>Over the tutorial room, once it offers itself.</summary>
    public TutorialStepEvent RoomStep { get; } = set.Listener(Step(new TutorialStepEvent { name = "TutorialRoom" }, "Tap the room with the +", TutorialTuning.OverRoom, TutorialTuning.RoomWidth, captionBelow: true));

    /// <summary>Over the drink machine, then over the guest who asked for the drink.</summary>
    public DrinkMachineTutorial DrinkStep { get; } = set.Listener(Step(new DrinkMachineTutorial
    {
        name = "TutorialDrinkMachine",
        _roomServiceHighlightTemplate = HighlightOverlay.Of("RoomServiceHighlight", "Now tap the waving guest", captionBelow: true),
    }, "Tap the drink machine", TutorialTuning.OverMachine, TutorialTuning.MachineWidth));

    /// <summary>Over the first room whose cleaning sign comes up.</summary>
    public TutorialStepEvent CleaningSignStep { get; } = set.Listener(Step(new TutorialStepEvent { name = "TutorialCleaningSign" }, "Tap the room with the bucket", TutorialTuning.OverRoom, TutorialTuning.RoomWidth, captionBelow: true));

    /// <summary>Over the rumpled bed of a cleaning scene.</summary>
    public TutorialStep BedStep { get; } = set.Listener(Step(new TutorialStep { name = "TutorialBed" }, "Tap the bed to smooth it", TutorialTuning.OverBed, TutorialTuning.BedWidth));

    /// <summary>Over the crooked television.</summary>
    public TutorialStep TvStep { get; } = set.Listener(Step(new TutorialStep { name = "TutorialTv" }, "Tap the TV to straighten it", TutorialTuning.OverFitting, TutorialTuning.FittingWidth));

    /// <summary>Over the closed air conditioner.</summary>
    public TutorialStep AcStep { get; } = set.Listener(Step(new TutorialStep { name = "TutorialAc" }, "Tap the air conditioner to open it", TutorialTuning.OverFitting, TutorialTuning.FittingWidth));

    /// <summary>Over the dirt inside the opened air conditioner.</summary>
    public TutorialStep AcDirtStep { get; } = set.Listener(Step(new TutorialStep { name = "TutorialAcDirt" }, "Tap the dirt to wipe it away", TutorialTuning.OverFitting, TutorialTuning.FittingWidth));

    /// <summary>Over the bottle by the toilet.</summary>
    public TutorialStep WcStep { get; } = set.Listener(Step(new TutorialStep { name = "TutorialWc" }, "Drag to scrub the toilet", TutorialTuning.OverTool, TutorialTuning.ToolWidth));

    /// <summary>Over the broom.</summary>
    public TutorialStep BroomStep { get; } = set.Listener(Step(new TutorialStep { name = "TutorialBroom" }, "Drag to sweep the trash out", TutorialTuning.OverTool, TutorialTuning.ToolWidth));

    /// <summary>
    /// The highlights of a cleaning scene made of <paramref name="processes"/>: each mini-game's step
    /// by its kind, for the scene's <see cref="CleaningTutorial"/>.
    /// </summary>
    public Dictionaries.CleaningTutorialDictionary CleaningStepsFor(IEnumerable<CleaningProcess> processes)
    {
        var steps = new Dictionaries.CleaningTutorialDictionary();
        foreach (var process in processes)
        {
            TutorialStep? step = process switch
            {
                BedCleaning => BedStep,
                TvCleaning => TvStep,
                AcCleaning => AcStep,
                AcDirtCleaning => AcDirtStep,
                WcCleaning => WcStep,
                BroomCleaning => BroomStep,
                _ => null,
            };
            if (step is not null)
            {
                steps[process] = step;
            }
        }

        return steps;
    }

    private static T Step<T>(T step, string caption, Vector3 offset, float width, bool captionBelow = false)
        where T : TutorialStep
    {
        step._highlightTemplate = HighlightOverlay.Of(step.name + "Highlight", caption, captionBelow);
        step._targetOffset = offset;
        step._width = width;
        return step;
    }
}
