using Hotel.Content.Art;

namespace Hotel.Content.Core;

/// <summary>
/// The handles the features hand each other while the hotel is built, and that the scripted player
/// and the tutorial look at afterwards: the places, the rooms, the worker's parts and the buttons.
/// A feature sets its handles as it builds them; a later feature reads them.
/// </summary>
public sealed class HotelScene(World world, HotelAssets assets)
{
    public World World { get; } = world;

    public HotelAssets Assets { get; } = assets;

    /// <summary>Whether the hotel has its background music: not in a run nobody hears, which then never makes the tunes.</summary>
    public bool HasMusic { get; init; } = true;

    /// <summary>The icons of the screens and of the worker's hands, painted once.</summary>
    public HotelIcons Icons { get; } = HotelIcons.Paint();

    /// <summary>The guests' looks, one picked for every guest.</summary>
    public Template[] GuestTemplates { get; set; } = [];

    /// <summary>The lobby, the root of the hotel's building.</summary>
    public SceneObject? Lobby { get; set; }

    /// <summary>The reception desk, with its queues.</summary>
    public Reception? Reception { get; set; }

    /// <summary>The entrance's spawner of guests.</summary>
    public ClientsSpawner? Spawner { get; set; }

    /// <summary>The rooms, the first nearest the reception.</summary>
    public IReadOnlyList<RoomRent> Rooms { get; set; } = [];

    /// <summary>The place in front of the drink machine where the worker stands to take a drink.</summary>
    public SceneObject? DrinkMachinePlace { get; set; }

    /// <summary>The place in front of the tool station where the worker stands to take a tool.</summary>
    public SceneObject? ToolStationPlace { get; set; }

    /// <summary>The pick-up point of the drink machine.</summary>
    public ItemPickUp? DrinkMachine { get; set; }

    /// <summary>The pick-up point of the tool station.</summary>
    public ItemPickUp? ToolStation { get; set; }

    /// <summary>The worker's hands.</summary>
    public WaiterInventory? Hands { get; set; }

    /// <summary>The worker's queue of jobs.</summary>
    public ActionsQueue? Jobs { get; set; }

    /// <summary>The worker's handling of the guests asking for a room at the desk.</summary>
    public RoomRequestsHandler? Desk { get; set; }

    /// <summary>The canvas of the screens, spawned once every feature has put its screens on it.</summary>
    public SceneObject Canvas { get; set; } = null!;

    /// <summary>The play display's corner for the worker's drop buttons.</summary>
    public SceneObject? DropButtonsPlace { get; set; }

    public RectTransform? PlayButton { get; set; }

    public RectTransform? ContinueButton { get; set; }

    public RectTransform? ResumeButton { get; set; }

    /// <summary>The cleaning-complete screen's Continue, back to the hotel.</summary>
    public RectTransform? CleaningCompleteButton { get; set; }

    public RectTransform? SettingsBackButton { get; set; }

    /// <summary>The generic popup's row of buttons, made for each opening; the last one declines.</summary>
    public RectTransform? PopupButtons { get; set; }

    public RectTransform? DropLeftButton { get; set; }

    public RectTransform? DropRightButton { get; set; }
}
