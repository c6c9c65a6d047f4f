using Hotel.Content.Core;
using Hotel.Content.Lobby;

namespace Hotel.Content.Tutorial;

/// <summary>
/// The first-time player's highlights: the guest at the desk, the tutorial room, the drink machine
/// and the guest who asked for the drink, the first room to clean, once a tap on it would have it
/// cleaned (at once through the mini-games, or by the worker holding a tool), and each mini-game of a
/// cleaning room. The drink machine and the tool station wait until the room has been highlighted,
/// which comes before any drink is asked for.
/// </summary>
public sealed class TutorialFeature : IHotelFeature
{
    public AssetSet Assets(HotelAssets assets) => assets.Tutorial.Set;

    public void Wire(HotelAssets assets)
    {
        var (tutorial, guests, worker) = (assets.Tutorial, assets.Guests, assets.Worker);
        tutorial.Focus._interactionHandler = worker.InteractionHandler;
        tutorial.Focus._customInput = worker.CustomInput;
        tutorial.Focus._onLevelSpawned = assets.Progress.OnLevelSpawned;
        tutorial.Flags._onSkipTutorial = tutorial.OnSkipTutorial;
        tutorial.Flags._flags =
        [
            tutorial.CheckInShown, tutorial.RoomShown, tutorial.DrinkMachineShown, tutorial.RoomServiceShown,
            tutorial.CleaningSignShown, guests.TutorialRoomRentComplete, tutorial.BedShown, tutorial.TvShown, tutorial.AcShown,
            tutorial.AcDirtShown, tutorial.WcShown, tutorial.BroomShown,
        ];
        Steps(tutorial, tutorial.BedStep, tutorial.BedShown);
        Steps(tutorial, tutorial.TvStep, tutorial.TvShown);
        Steps(tutorial, tutorial.AcStep, tutorial.AcShown);
        Steps(tutorial, tutorial.AcDirtStep, tutorial.AcDirtShown);
        Steps(tutorial, tutorial.WcStep, tutorial.WcShown);
        Steps(tutorial, tutorial.BroomStep, tutorial.BroomShown);

        Steps(tutorial, tutorial.CheckInStep, tutorial.CheckInShown)._showEvent = guests.RoomRequestTask;

        var room = Steps(tutorial, tutorial.RoomStep, tutorial.RoomShown);
        room._highlightPosition = tutorial.TutorialRoomReference;
        room._showEvent = worker.OnCheckInRequest;
        room._hideEvent = guests.OnCheckInApproved;

        var drink = Steps(tutorial, tutorial.DrinkStep, tutorial.DrinkMachineShown);
        drink._onRoomServiceRequested = guests.OnRoomServiceRequested;
        drink._onRoomServiceReceived = guests.OnRoomServiceReceived;
        drink._onDrinkPickup = worker.OnItemPickup;
        drink._tutorialRoomServiceComplete = tutorial.RoomServiceShown;
        drink._drinkMachine = tutorial.DrinkMachineReference;
        drink._waiter = worker.WorkerReference;

        var cleaning = Steps(tutorial, tutorial.CleaningSignStep, tutorial.CleaningSignShown);
        cleaning._highlightPosition = tutorial.RoomToCleanReference;
        cleaning._showEvent = tutorial.OnCleaningSignShown;
        cleaning._hideEvent = tutorial.OnCleaningSignDone;

        tutorial.Focus._steps =
        [
            tutorial.CheckInStep, tutorial.RoomStep, tutorial.DrinkStep, tutorial.CleaningSignStep, tutorial.BedStep, tutorial.TvStep,
            tutorial.AcStep, tutorial.AcDirtStep, tutorial.WcStep, tutorial.BroomStep,
        ];
    }

    public void Build(HotelScene scene)
    {
        var (tutorial, guests) = (scene.Assets.Tutorial, scene.Assets.Guests);
        if (scene.Rooms.Count > HotelRooms.TutorialRoom)
        {
            tutorial.TutorialRoomReference.SetValue(scene.Rooms[HotelRooms.TutorialRoom].Transform);
        }

        // The frame goes round the machine itself; its pick-up point, where taps land, is below it.
        tutorial.DrinkMachineReference.SetValue(scene.DrinkMachine?.Transform.Parent);

        // The pick-up points wait for the room's highlight, which every first-time player sees before a guest can ask for a drink.
        foreach (var point in new[] { scene.DrinkMachine, scene.ToolStation })
        {
            if (point is not null)
            {
                point._tutorialComplete = tutorial.RoomShown;
            }
        }

        foreach (var room in scene.Rooms)
        {
            room.SceneObject.AddComponent(new CleaningSignWatch(), c =>
            {
                c._cleaningTasks = [guests.RoomCleaningTask, scene.Assets.Cleaning.WorkerCleaningTask];
                c._cleaningMode = scene.Assets.Cleaning.Mode;
                c._waiter = scene.Assets.Worker.WorkerReference;
                c._roomToClean = tutorial.RoomToCleanReference;
                c._onCleaningSignShown = tutorial.OnCleaningSignShown;
                c._onCleaningSignDone = tutorial.OnCleaningSignDone;
            });
        }
    }

    private static T Steps<T>(TutorialAssets tutorial, T step, Kestrow.Systems.Core.ReactiveVariables.BoolVariable completed)
        where T : TutorialStep
    {
        step._completed = completed;
        step._focus = tutorial.Focus;
        return step;
    }
}
