namespace HotelEngine.UI;

/// <summary>
/// A clickable UI element: a click on the rectangle of its object (or of a child that catches
/// touches), while it is interactable, calls its click listeners in the order they were added. Each listener is isolated: one that throws is logged and
/// the others still run. It tints its target image to show the normal, hovered, pressed and
/// disabled looks.
/// </summary>
public sealed class Button : Component, IPointerListener
{
    private readonly List<Action> _listeners = [];
    private Action[] _snapshot = [];
    private bool _listenersChanged;
    private bool _interactable = true;

    /// <summary>The image that shows the button's look; by default the image on the button's own object.</summary>
    public Image? TargetImage { get; set; }

    public Color NormalTint { get; set; } = Color.White;

    public Color HoveredTint { get; set; } = new(1.12f, 1.12f, 1.12f);

    public Color PressedTint { get; set; } = new(0.82f, 0.82f, 0.82f);

    public Color DisabledTint { get; set; } = new(0.75f, 0.75f, 0.75f, 0.55f);

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyLook();
        }
    }

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>Whether a click would be taken now: interactable here and in every canvas group above.</summary>
    public bool IsInteractable => _interactable && IsActiveAndEnabled && CanvasGroups.Interactable(SceneObject);

    public ButtonState State =>
        !IsInteractable ? ButtonState.Disabled
        : IsPressed ? ButtonState.Pressed
        : IsHovered ? ButtonState.Hovered
        : ButtonState.Normal;

    public int ListenerCount => _listeners.Count;

    public void AddClickListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _listenersChanged = true;
    }

    /// <summary>Removes the most recent registration equal to <paramref name="listener"/>.</summary>
    public void RemoveClickListener(Action listener)
    {
        var index = _listeners.LastIndexOf(listener);
        if (index >= 0)
        {
            _listeners.RemoveAt(index);
            _listenersChanged = true;
        }
    }

    /// <summary>
    /// Calls the click listeners, if the button is interactable. A listener added or removed during
    /// the call takes part from the next click.
    /// </summary>
    public void Click()
    {
        if (!IsInteractable)
        {
            return;
        }

        if (_listenersChanged)
        {
            _snapshot = [.. _listeners];
            _listenersChanged = false;
        }

        foreach (var listener in _snapshot)
        {
            try
            {
                listener();
            }
            catch (Exception exception)
            {
                World.Log.Error($"A click listener of '{Name}' failed: {exception}");
            }
        }
    }

    bool IPointerListener.HandlePointer(in PointerEvent pointerEvent)
    {
        switch (pointerEvent.Kind)
        {
            case PointerEventKind.Down:
                IsPressed = IsInteractable;
                break;
            case PointerEventKind.Up:
                IsPressed = false;
                break;
            case PointerEventKind.Click:
                Click();
                break;
            default:
                return false;
        }

        ApplyLook();
        return true;
    }

    protected internal override void OnEnabled() => ApplyLook();

    protected internal override void OnDisabled()
    {
        IsHovered = false;
        IsPressed = false;
        ApplyLook();
    }

    /// <summary>
    /// The hovered look follows the pointer; a canvas group above may change without telling the button.
    /// Where nothing is drawn, no look is kept.
    /// </summary>
    protected internal override void OnUpdate()
    {
        if (!World.IsDrawn)
        {
            return;
        }

        var hovered = World.EventSystem.HoverTarget;
        IsHovered = hovered is not null && hovered.Transform.IsChildOf(Transform);
        ApplyLook();
    }

    private void ApplyLook()
    {
        if (SceneObject is null)
        {
            return;
        }

        var image = TargetImage ?? SceneObject.GetComponent<Image>();
        var state = State;
        if (image is not null)
        {
            image.Tint = state switch
            {
                ButtonState.Disabled => DisabledTint,
                ButtonState.Pressed => PressedTint,
                ButtonState.Hovered => HoveredTint,
                _ => NormalTint,
            };
        }
    }
}
