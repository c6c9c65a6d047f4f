using System.Numerics;

/// <summary>
/// What a scripted player sees of the hotel: the guests, rooms, pick-up points, the worker and the
/// buttons that move play on, and where on the screen each can be tapped. A point is tappable when
/// it is on the screen, no UI covers it, the tap gate lets the target take taps, and the selection
/// ray through it meets the target first, as a person aims at the part of a thing that is in view.
/// </summary>
internal sealed class PlayerSight
{
    public const string PlayButton = "PlayButton";
    public const string ContinueButton = "ContinueButton";
    public const string ResumeButton = "ResumeButton";

    /// <summary>Heights, as parts of the tap box, that are tried from the middle out.</summary>
    private static readonly float[] s_aimHeights = [0f, 0.3f, -0.3f, 0.42f];

    private readonly World _world;
    private readonly RaycastHit[] _hits = new RaycastHit[InteractionHandler.MaxHits];
    private readonly InteractionHandler _selection;
    private RoomRent[] _rooms = [];
    private RectTransform? _playButton;
    private RectTransform? _continueButton;
    private RectTransform? _resumeButton;
    private RectTransform? _dropLeft;
    private RectTransform? _dropRight;

    public PlayerSight(World world, HotelAssets assets)
    {
        _world = world;
        _selection = assets.InteractionHandler;
    }

    public IReadOnlyList<RoomRent> Rooms => _rooms;

    public ItemPickUp? DrinkMachine { get; private set; }

    public ItemPickUp? ToolStation { get; private set; }

    public WaiterInventory? Hands { get; private set; }

    public ActionsQueue? Jobs { get; private set; }

    public RoomRequestsHandler? Desk { get; private set; }

    /// <summary>Looks the hotel's fixed parts up, once they exist.</summary>
    public void Refresh()
    {
        if (_rooms.Length == 0)
        {
            _rooms = [.. _world.FindAll<RoomRent>()];
        }

        if (DrinkMachine is null || ToolStation is null)
        {
            foreach (var point in _world.FindAll<ItemPickUp>())
            {
                if (point.item is Inventory_Drink)
                {
                    DrinkMachine = point;
                }
                else if (point.item is Inventory_CleaningTool)
                {
                    ToolStation = point;
                }
            }
        }

        Hands ??= _world.FindFirst<WaiterInventory>();
        Jobs ??= _world.FindFirst<ActionsQueue>();
        Desk ??= _world.FindFirst<RoomRequestsHandler>();
        _playButton ??= FindRect(PlayButton);
        _continueButton ??= FindRect(ContinueButton);
        _resumeButton ??= FindRect(ResumeButton);
        _dropLeft ??= FindRect(DropButtons.LeftName);
        _dropRight ??= FindRect(DropButtons.RightName);
    }

    /// <summary>The guests of the current play, or none.</summary>
    public Transform? Guests()
    {
        var roots = _world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].Name == ClientsSpawner.ClientsParentName && roots[i].IsAlive)
            {
                return roots[i].Transform;
            }
        }

        return null;
    }

    /// <summary>The centre of the button that moves play on (resume, continue, play), when one is shown and can be clicked.</summary>
    public bool TryFindButtonToPress(out Vector2 point) =>
        TryButton(_resumeButton, out point) || TryButton(_continueButton, out point) || TryButton(_playButton, out point);

    /// <summary>The centre of the drop button of the right hand, or of the left one, when it is shown and can be clicked.</summary>
    public bool TryFindDropButton(bool rightHand, out Vector2 point) => TryButton(rightHand ? _dropRight : _dropLeft, out point);

    /// <summary>Where to tap <paramref name="target"/> so that the tap reaches it first.</summary>
    public bool TryAim(SceneObject target, WorldRandom random, out Vector2 point)
    {
        point = default;
        var camera = _world.MainCamera;
        if (camera is null || !target.IsAlive || !target.ActiveInHierarchy || !_selection.Gate.TakesTaps(target)
            || target.GetComponent<Collider>() is not { Enabled: true } collider)
        {
            return false;
        }

        var tall = collider switch
        {
            BoxCollider box => box.Size.Y,
            CapsuleCollider capsule => capsule.Height,
            _ => 0f,
        };
        var start = random.Range(0, s_aimHeights.Length);
        for (var i = 0; i < s_aimHeights.Length; i++)
        {
            var height = s_aimHeights[(start + i) % s_aimHeights.Length];
            var local = collider.Center + new Vector3(0f, tall * height, 0f);
            var screen = camera.WorldToScreen(target.Transform.TransformPoint(local), _world.Screen);
            var candidate = new Vector2(screen.X, screen.Y);
            if (screen.Z > 0f && OnScreen(candidate) && _world.EventSystem.FrontmostTarget(candidate) is null && FirstHit(candidate) == target)
            {
                point = candidate;
                return true;
            }
        }

        return false;
    }

    private SceneObject? FirstHit(Vector2 point) =>
        _selection.CastSelectionRay(point, _hits) > 0 ? _hits[0].Transform?.SceneObject : null;

    private bool OnScreen(Vector2 point) =>
        point.X >= 1f && point.Y >= 1f && point.X < _world.Screen.Width - 1 && point.Y < _world.Screen.Height - 1;

    private bool TryButton(RectTransform? button, out Vector2 point)
    {
        point = default;
        if (button is null || !button.SceneObject.IsAlive || !button.SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        point = button.ScreenCenter;
        var front = _world.EventSystem.FrontmostTarget(point);
        return front is not null && OnScreen(point) && (front == button || front.Transform.IsChildOf(button.Transform));
    }

    private RectTransform? FindRect(string name)
    {
        var roots = _world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (Find(roots[i].Transform, name) is { } found)
            {
                return found.SceneObject.GetComponent<RectTransform>();
            }
        }

        return null;
    }

    private static Transform? Find(Transform parent, string name)
    {
        if (parent.Name == name)
        {
            return parent;
        }

        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (Find(children[i], name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
