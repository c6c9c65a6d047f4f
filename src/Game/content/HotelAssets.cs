using Kestrow.Systems.Audio;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.Handler;
using Kestrow.Systems.Core.ReactiveVariables;
using Kestrow.Systems.UI;
using Zintra3D.Systems.Audio;

/// <summary>
/// Every asset of the game, each with its name. The names are data: the save file keys on the
/// variables' names and the log prints the systems' names.
/// </summary>
public sealed class HotelAssets
{
    // Life-cycle channels.
    public SimpleEvent OnAwake { get; } = new() { name = "OnAwake" };

    public SimpleEvent OnStart { get; } = new() { name = "OnStart" };

    public BoolEvent OnPauseChanged { get; } = new() { name = "OnPauseChanged" };

    public SimpleEvent OnPaused { get; } = new() { name = "OnPaused" };

    public SimpleEvent OnResumed { get; } = new() { name = "OnResumed" };

    public SimpleEvent OnQuit { get; } = new() { name = "OnQuit" };

    // Level channels.
    public SimpleEvent OnAllSystemsHandled { get; } = new() { name = "OnAllSystemsHandled" };

    public SimpleEvent OnLevelSpawned { get; } = new() { name = "OnLevelSpawned" };

    public SimpleEvent OnLevelComplete { get; } = new() { name = "OnLevelComplete" };

    public SimpleEvent OnGameplayStart { get; } = new() { name = "OnGameplayStart" };

    public SimpleEvent OnClientCheckout { get; } = new() { name = "OnClientCheckout" };

    public TransformEvent OnClientLost { get; } = new() { name = "OnClientLost" };

    public IntEvent OnReceiveScore { get; } = new() { name = "OnReceiveScore" };

    // Guest channels.
    public SimpleEvent OnCheckInApproved { get; } = new() { name = "OnCheckInApproved" };

    public SimpleEvent OnClientLeaveRoom { get; } = new() { name = "OnClientLeaveRoom" };

    public TransformEvent OnRoomServiceRequested { get; } = new() { name = "OnRoomServiceRequested" };

    public SimpleEvent OnRoomServiceReceived { get; } = new() { name = "OnRoomServiceReceived" };

    public SimpleEvent OnCheckOutRequest { get; } = new() { name = "OnCheckOutRequest" };

    public SimpleEvent OnCheckOutApproved { get; } = new() { name = "OnCheckOutApproved" };

    // Tasks that guests, rooms and the worker meet on.
    public HotelTask RoomRequestTask { get; } = new() { name = "RoomRequestTask" };

    public HotelTask RoomRentTask { get; } = new() { name = "RoomRentTask" };

    public HotelTask RoomServiceTask { get; } = new() { name = "RoomServiceTask" };

    public HotelTask RoomCleaningTask { get; } = new() { name = "RoomCleaningTask" };

    public HotelTask RoomCheckoutTask { get; } = new() { name = "RoomCheckoutTask" };

    // Shared references to places in the hotel.
    public TransformReference ReceptionReference { get; } = new() { name = "ReceptionReference" };

    public TransformReference ExitReference { get; } = new() { name = "ExitReference" };

    // Progress.
    public IntVariable CurrentLevel { get; } = new() { name = "CurrentLevel" };

    public IntVariable Score { get; } = new() { name = "Score" };

    /// <summary>True once the first room has been rented; until then only the tutorial room is offered.</summary>
    public BoolVariable TutorialRoomRentComplete { get; } = new() { name = "TutorialRoomRentComplete" };

    // The worker: taps, pick-ups and hands.
    public CustomInput CustomInput { get; } = new() { name = "CustomInput" };

    public InteractionHandler InteractionHandler { get; } = new() { name = "InteractionHandler" };

    public HotelTask ItemPickupTask { get; } = new() { name = "ItemPickupTask" };

    public SimpleEvent OnCheckInRequest { get; } = new() { name = "OnCheckInRequest" };

    public SimpleEvent OnRoomCleaned { get; } = new() { name = "OnRoomCleaned" };

    public SimpleEvent OnItemPickup { get; } = new() { name = "OnItemPickup" };

    public WaiterInventoryEvent OnWaiterInventoryUpdated { get; } = new() { name = "OnWaiterInventoryUpdated" };

    public TransformReference WorkerReference { get; } = new() { name = "WorkerReference" };

    /// <summary>The pick-up points' tutorial gate; true until the tutorial takes it over.</summary>
    public BoolVariable PickUpTutorialComplete { get; } = new() { name = "PickUpTutorialComplete" };

    // Systems and their start-up.
    public StorageSystem Storage { get; } = new() { name = "StorageSystem" };

    public ScoreHandler ScoreHandler { get; } = new() { name = "ScoreHandler" };

    public SystemsHandlingSequence Sequence { get; } = new() { name = "SystemsHandlingSequence" };

    public SystemsHandler SystemsHandler { get; } = new() { name = "SystemsHandler" };

    public LevelHandler LevelHandler { get; } = new() { name = "LevelHandler" };

    public AudioSystem Audio { get; } = new() { name = "AudioSystem" };

    public LocalNotificationSystem Notifications { get; } = ReminderContent.CreateSystem();

    // Sound: the clips, synthesised as the assets are made, the mixer and the sound assets that play them.
    public HotelClips Clips { get; } = HotelClips.Synthesize();

    public AudioMixer Mixer { get; } = new() { name = "HotelMixer" };

    /// <summary>The desk bell, when a guest is given a room.</summary>
    public AudioData RentSound { get; } = new() { name = "RentSound" };

    /// <summary>A room's door opening or closing.</summary>
    public AudioData DoorSound { get; } = new() { name = "DoorSound" };

    /// <summary>The till, when a guest checks out.</summary>
    public AudioData CheckoutSound { get; } = new() { name = "CheckoutSound" };

    /// <summary>Coins, with the money a guest pays.</summary>
    public AudioData MoneySound { get; } = new() { name = "MoneySound" };

    /// <summary>A popup appearing over a guest or a room.</summary>
    public AudioData PopupSound { get; } = new() { name = "PopupSound" };

    /// <summary>A button of the screens.</summary>
    public AudioData ClickSound { get; } = new() { name = "ClickSound" };

    /// <summary>The worker taking a drink or a tool.</summary>
    public AudioData PickUpSound { get; } = new() { name = "PickUpSound" };

    /// <summary>The worker handing a guest its drink.</summary>
    public AudioData ServeSound { get; } = new() { name = "ServeSound" };

    /// <summary>The worker cleaning a room.</summary>
    public AudioData CleanSound { get; } = new() { name = "CleanSound" };

    // User interface: the UI system, its states and the channels of the screens.
    public UISystem UI { get; } = new() { name = "UISystem" };

    public UIState StartState { get; } = new() { name = "StartScreen" };

    public UIState GameplayState { get; } = new() { name = "Gameplay" };

    public UIState LevelCompleteState { get; } = new() { name = "LevelComplete" };

    public UIState CleaningState { get; } = new() { name = "Cleaning" };

    public UIState CleaningCompleteState { get; } = new() { name = "CleaningComplete" };

    public UIState PauseState { get; } = new() { name = "Pause", isPopUp = true };

    public UIState PopupState { get; } = new() { name = "Popup", isPopUp = true };

    /// <summary>Opens the generic popup with a title, a description and its buttons.</summary>
    public PopupEvent OnPopup { get; } = new() { name = "OnPopup" };

    public SimpleEvent OnPopupClose { get; } = new() { name = "OnPopupClose" };

    public SimpleEvent OnPauseRequested { get; } = new() { name = "OnPauseRequested" };

    public SimpleEvent OnResumeRequested { get; } = new() { name = "OnResumeRequested" };

    public SimpleEvent OnRestartRequested { get; } = new() { name = "OnRestartRequested" };

    public SimpleEvent OnQuitRequested { get; } = new() { name = "OnQuitRequested" };

    public IReadOnlyList<UIState> States => [StartState, GameplayState, LevelCompleteState, CleaningState, CleaningCompleteState, PauseState, PopupState];

    /// <summary>
    /// Every asset in load order: data first, then the systems that subscribe to it. The score
    /// handler comes before the storage system, so a level spawn raises a negative score to 0
    /// before the spawn's save writes it.
    /// </summary>
    public IReadOnlyList<Asset> All =>
    [
        OnAwake, OnStart, OnPauseChanged, OnPaused, OnResumed, OnQuit,
        OnAllSystemsHandled, OnLevelSpawned, OnLevelComplete, OnGameplayStart, OnClientCheckout, OnClientLost, OnReceiveScore,
        OnCheckInApproved, OnClientLeaveRoom, OnRoomServiceRequested, OnRoomServiceReceived, OnCheckOutRequest, OnCheckOutApproved,
        RoomRequestTask, RoomRentTask, RoomServiceTask, RoomCleaningTask, RoomCheckoutTask,
        ReceptionReference, ExitReference,
        CurrentLevel, Score, TutorialRoomRentComplete,
        ItemPickupTask, OnCheckInRequest, OnRoomCleaned, OnItemPickup, OnWaiterInventoryUpdated, WorkerReference, PickUpTutorialComplete,
        CustomInput, InteractionHandler,
        Mixer, RentSound, DoorSound, CheckoutSound, MoneySound, PopupSound, ClickSound, PickUpSound, ServeSound, CleanSound,
        StartState, GameplayState, LevelCompleteState, CleaningState, CleaningCompleteState, PauseState, PopupState,
        OnPopup, OnPopupClose, OnPauseRequested, OnResumeRequested, OnRestartRequested, OnQuitRequested,
        ScoreHandler, Storage, Audio, UI, Notifications, Sequence, SystemsHandler, LevelHandler,
    ];
}
