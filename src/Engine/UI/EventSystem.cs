using System.Numerics;

namespace HotelEngine.UI;

/// <summary>
/// Routes pointer events to the UI, ahead of the game view. A press goes to the front-most
/// rectangle under the pointer that catches touches (<see cref="RectTransform.RaycastTarget"/>),
/// among the rectangles under an enabled <see cref="Canvas"/>; hierarchy order is draw order, so
/// later siblings and children are in front, and a <see cref="CanvasGroup"/> that does not block
/// raycasts takes its subtree out. The rest of that press (up, drag, end drag, click) goes to the
/// same rectangle, and none of it reaches the game view; a press that no rectangle catches goes
/// on, whole, to the game view.
/// <para>
/// An event for a rectangle is heard by the enabled <see cref="IPointerListener"/> components on
/// its object, in component order, then on its ancestors up to the canvas object, until one uses
/// it. A click is heard only when the rectangle pressed is still the front-most target under the
/// pointer at release; a rectangle under a non-interactable group, inactive or destroyed hears
/// nothing, though it still takes the event from the game view.
/// </para>
/// </summary>
public sealed class EventSystem : IPointerListener
{
    private readonly World _world;
    private readonly List<RectTransform> _targets = [];
    private readonly List<RectTransform> _hits = [];
    private RectTransform? _pressTarget;
    private bool _pressOnUi;
    private RectTransform? _hoverTarget;
    private int _hoverFrame = -1;

    internal EventSystem(World world)
    {
        _world = world;
        world.Pointer.AddListener(this, PointerInput.UiLayer);
    }

    /// <summary>
    /// The front-most rectangle that catches touches where the pointer is now, looked up at most once
    /// a frame: what a button under the pointer shows its hovered look for.
    /// </summary>
    public RectTransform? HoverTarget
    {
        get
        {
            var frame = _world.Clock.FrameCount;
            if (frame != _hoverFrame)
            {
                _hoverFrame = frame;
                _hoverTarget = FrontmostTarget(_world.Pointer.Position);
            }

            return _hoverTarget;
        }
    }

    /// <summary>The front-most rectangle that catches touches at <paramref name="screenPoint"/>, or null.</summary>
    public RectTransform? FrontmostTarget(Vector2 screenPoint)
    {
        RaycastAll(screenPoint, _hits);
        var front = _hits.Count > 0 ? _hits[0] : null;
        _hits.Clear();
        return front;
    }

    /// <summary>
    /// Fills <paramref name="results"/> with every rectangle that catches touches at
    /// <paramref name="screenPoint"/> (pixels from the bottom-left), front-most first.
    /// </summary>
    public void RaycastAll(Vector2 screenPoint, List<RectTransform> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        for (var i = 0; i < _targets.Count; i++)
        {
            var target = _targets[i];
            if (target.RaycastTarget && target.SceneObject.IsAlive && target.ScreenRect.Contains(screenPoint) && CatchesTouches(target.SceneObject))
            {
                Insert(results, target);
            }
        }
    }

    /// <summary>Lists an enabled rectangle, which may catch touches from now on.</summary>
    internal void AddTarget(RectTransform target)
    {
        if (target.TargetSlot < 0)
        {
            target.TargetSlot = _targets.Count;
            _targets.Add(target);
        }
    }

    /// <summary>Takes a disabled rectangle off the list, in constant time: the last one takes its slot.</summary>
    internal void RemoveTarget(RectTransform target)
    {
        var slot = target.TargetSlot;
        if (slot < 0)
        {
            return;
        }

        var last = _targets[^1];
        _targets[slot] = last;
        last.TargetSlot = slot;
        _targets.RemoveAt(_targets.Count - 1);
        target.TargetSlot = -1;
    }

    /// <summary>
    /// Whether a rectangle on <paramref name="owner"/> takes part: under an enabled canvas (on the
    /// object or above it), and with no enabled canvas group on the way up that lets touches through.
    /// </summary>
    private static bool CatchesTouches(SceneObject owner)
    {
        var underCanvas = false;
        for (var t = owner.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case CanvasGroup { Enabled: true, BlocksRaycasts: false }:
                        return false;
                    case Canvas { Enabled: true }:
                        underCanvas = true;
                        break;
                }
            }
        }

        return underCanvas;
    }

    /// <summary>Puts <paramref name="target"/> among <paramref name="results"/>, which stay front-most first: later in the hierarchy is in front.</summary>
    private void Insert(List<RectTransform> results, RectTransform target)
    {
        var at = results.Count;
        while (at > 0 && HierarchyOrder.IsBefore(results[at - 1].Transform, target.Transform, _world.Roots))
        {
            at--;
        }

        results.Insert(at, target);
    }

    bool IPointerListener.HandlePointer(in PointerEvent pointerEvent)
    {
        if (pointerEvent.Kind == PointerEventKind.Down)
        {
            _pressTarget = FrontmostTarget(pointerEvent.Position);
            _pressOnUi = _pressTarget is not null;
        }

        if (!_pressOnUi)
        {
            return false;
        }

        var target = _pressTarget!;
        switch (pointerEvent.Kind)
        {
            case PointerEventKind.Click:
                EndPress();
                if (FrontmostTarget(pointerEvent.Position) == target)
                {
                    Send(target, pointerEvent);
                }

                break;
            case PointerEventKind.EndDrag:
                EndPress();
                Send(target, pointerEvent);
                break;
            default:
                Send(target, pointerEvent);
                break;
        }

        return true;
    }

    private void EndPress()
    {
        _pressOnUi = false;
        _pressTarget = null;
    }

    private void Send(RectTransform target, in PointerEvent pointerEvent)
    {
        if (!target.SceneObject.IsAlive || !target.SceneObject.ActiveInHierarchy || !CanvasGroups.Interactable(target.SceneObject))
        {
            return;
        }

        for (var t = target.Transform; t is not null; t = t.Parent)
        {
            var owner = t.SceneObject;
            var components = owner.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IPointerListener listener && components[i].IsActiveAndEnabled && Hear(owner, listener, pointerEvent))
                {
                    return;
                }
            }

            if (owner.GetComponent<Canvas>() is not null)
            {
                return;
            }
        }
    }

    private bool Hear(SceneObject owner, IPointerListener listener, in PointerEvent pointerEvent)
    {
        try
        {
            return listener.HandlePointer(pointerEvent);
        }
        catch (Exception exception)
        {
            _world.Log.Error($"A pointer listener on '{owner.Name}' failed: {exception}");
            return false;
        }
    }
}
