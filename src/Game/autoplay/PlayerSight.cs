using System.Numerics;
using Hotel.Content.Core;

namespace Hotel.Autoplay;

/// <summary>
/// What a scripted player sees of the hotel: the guests, rooms, pick-up points, the worker, the
/// tutorial's highlights and the buttons that move play on, and where on the screen each can be
/// tapped. A point is tappable when it is on the screen, no UI covers it, the tap gate lets the
/// target take taps, and the selection ray through it meets the target first, as a person aims at
/// the part of a thing that is in view.
/// </summary>
internal sealed class PlayerSight
{
    /// <summary>Heights, as parts of the tap box, that are tried from the middle out.</summary>
    private static readonly float[] s_aimHeights = [0f, 0.3f, -0.3f, 0.42f];

    private readonly World _world;
    private readonly HotelScene _scene;
    private readonly RaycastHit[] _hits = new RaycastHit[InteractionHandler.MaxHits];
    private readonly InteractionHandler _selection;

    public PlayerSight(HotelScene scene)
    {
        _scene = scene;
        _world = scene.World;
        _selection = scene.Assets.Worker.InteractionHandler;
    }

    public IReadOnlyList<RoomRent> Rooms => _scene.Rooms;

    public ItemPickUp? DrinkMachine => _scene.DrinkMachine;

    public ItemPickUp? ToolStation => _scene.ToolStation;

    public WaiterInventory? Hands => _scene.Hands;

    public ActionsQueue? Jobs => _scene.Jobs;

    public RoomRequestsHandler? Desk => _scene.Desk;

    /// <summary>
    /// The first tutorial highlight on the screen whose target is still there, if any, and whether some
    /// highlight is still popping in.
    /// </summary>
    public bool TryFindHighlight(out ShownHighlight highlight, out bool poppingIn)
    {
        var shown = _scene.Assets.Tutorial.Focus.Shown;
        (highlight, poppingIn) = (default, false);
        var found = false;
        for (var i = 0; i < shown.Count; i++)
        {
            if (!shown[i].IsLive)
            {
                continue;
            }

            poppingIn |= shown[i].Overlay.GetComponent<TutorialCanvas>() is { IsPoppingIn: true };
            if (!found)
            {
                (highlight, found) = (shown[i], true);
            }
        }

        return found;
    }

    /// <summary>The guests of the current play, or none.</summary>
    public Transform? Guests() => _scene.Spawner?.ClientsParent is { SceneObject.IsAlive: true } guests ? guests : null;

    /// <summary>
    /// The centre of the button that moves play on (resume, back from a clean room, continue, play, back from the settings, or
    /// the last of a popup's, which declines), when one is shown and can be clicked.
    /// </summary>
    public bool TryFindButtonToPress(out Vector2 point) =>
        TryButton(_scene.ResumeButton, out point) || TryButton(_scene.CleaningCompleteButton, out point) || TryButton(_scene.ContinueButton, out point) || TryButton(_scene.PlayButton, out point)
        || TryButton(LastPopupButton(), out point) || TryButton(_scene.SettingsBackButton, out point);

    /// <summary>The centre of the drop button of the right hand, or of the left one, when it is shown and can be clicked.</summary>
    public bool TryFindDropButton(bool rightHand, out Vector2 point) => TryButton(rightHand ? _scene.DropRightButton : _scene.DropLeftButton, out point);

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

    private RectTransform? LastPopupButton()
    {
        var row = _scene.PopupButtons?.Transform;
        for (var i = (row?.ChildCount ?? 0) - 1; i >= 0; i--)
        {
            if (row!.GetChild(i).SceneObject is { IsAlive: true, ActiveSelf: true } button)
            {
                return button.GetComponent<RectTransform>();
            }
        }

        return null;
    }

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
}
