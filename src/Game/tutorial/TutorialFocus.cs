using Kestrow.Systems.Core.Events;

/// <summary>
/// Keeps taps to what the tutorial highlights: while any highlight is shown, the tap gate lets only
/// the highlighted targets (and what is under them) take taps, so a tap elsewhere does nothing and
/// makes the highlights shake. Should two highlights stand at once, both targets take taps, and a
/// target that is gone, out of view or cannot be tapped (a guest walking out, the lobby behind a
/// cleaning room, a dragged tool) holds nothing back, so play can never get stuck. A new level starts
/// with no highlight on the screen, and with the overlays of the steps still to come made.
/// </summary>
public sealed class TutorialFocus : Asset
{
    internal InteractionHandler? _interactionHandler;

    /// <summary>The game view's pointer, whose releases are the taps.</summary>
    internal CustomInput? _customInput;

    internal SimpleEvent? _onLevelSpawned;

    /// <summary>The steps whose overlays are made ahead, at a level spawn, while they are still to be shown.</summary>
    internal TutorialStep[] _steps = [];

    private readonly List<ShownHighlight> _shown = [];
    private readonly List<InteractableObject> _interactables = [];
    private readonly RaycastHit[] _hits = new RaycastHit[InteractionHandler.MaxHits];
    private readonly Predicate<SceneObject> _allows;
    private readonly Predicate<ShownHighlight> _holds;
    private TapNarrowing? _narrowing;

    public TutorialFocus()
    {
        _allows = Allows;
        _holds = Holds;
    }

    /// <summary>The overlays of every step, kept and shown again.</summary>
    public HighlightOverlays Overlays { get; } = new();

    /// <summary>The highlights on the screen now, first shown first.</summary>
    public IReadOnlyList<ShownHighlight> Shown => _shown;

    /// <summary>Keeps taps to <paramref name="target"/> until <paramref name="overlay"/> is released or gone.</summary>
    public void Hold(SceneObject overlay, Transform target)
    {
        _shown.Add(new ShownHighlight(overlay, target));
        if (_narrowing is null && _interactionHandler is not null)
        {
            _narrowing = _interactionHandler.Gate.Narrow(this, _allows);
        }
    }

    /// <summary>The highlight of <paramref name="overlay"/> no longer holds taps back.</summary>
    public void Release(SceneObject overlay)
    {
        for (var i = _shown.Count - 1; i >= 0; i--)
        {
            if (_shown[i].Overlay == overlay)
            {
                _shown.RemoveAt(i);
            }
        }

        if (_shown.Count == 0)
        {
            _narrowing?.Dispose();
            _narrowing = null;
        }
    }

    protected override void OnEnabled()
    {
        if (_customInput is not null)
        {
            _customInput.onPointerUp += OnTap;
        }

        _onLevelSpawned?.Subscribe(RemoveAll);
    }

    protected override void OnDisabled()
    {
        if (_customInput is not null)
        {
            _customInput.onPointerUp -= OnTap;
        }

        _onLevelSpawned?.Unsubscribe(RemoveAll);
        _narrowing?.Dispose();
        _narrowing = null;
        _shown.Clear();
    }

    /// <summary>Every highlight goes, whatever it was waiting for; the overlays still to be shown are made.</summary>
    private void RemoveAll()
    {
        for (var i = 0; i < _shown.Count; i++)
        {
            HighlightOverlays.Hide(World, _shown[i].Overlay);
        }

        _shown.Clear();
        _narrowing?.Dispose();
        _narrowing = null;
        for (var i = 0; i < _steps.Length; i++)
        {
            _steps[i].PrepareOverlays();
        }
    }

    private bool Allows(SceneObject target)
    {
        var holding = false;
        for (var i = 0; i < _shown.Count; i++)
        {
            if (!Holds(_shown[i]))
            {
                continue;
            }

            holding = true;
            if (target.Transform.IsChildOf(_shown[i].Target))
            {
                return true;
            }
        }

        return !holding;
    }

    private bool Holds(ShownHighlight shown) => shown.IsLive && InView(shown.Target) && TakesTaps(shown.Target);

    /// <summary>Whether <paramref name="target"/> is on the screen: one out of view (the lobby behind a cleaning room) holds no tap back.</summary>
    private bool InView(Transform target)
    {
        if (World.MainCamera is not { } camera)
        {
            return true;
        }

        var point = camera.WorldToScreen(target.Position, World.Screen);
        return point.Z > 0f && point.X >= 0f && point.Y >= 0f && point.X <= World.Screen.Width && point.Y <= World.Screen.Height;
    }

    /// <summary>
    /// Whether a tappable component on <paramref name="target"/> or below it would take a tap. A target
    /// that cannot be tapped (a guest walking out, a tool that is dragged) holds no tap back.
    /// </summary>
    private bool TakesTaps(Transform target)
    {
        _interactables.Clear();
        target.SceneObject.GetComponents(_interactables);
        var takes = false;
        for (var i = 0; i < _interactables.Count && !takes; i++)
        {
            takes = _interactables[i] is { IsActiveAndEnabled: true, canInteract: true };
        }

        _interactables.Clear();
        for (var i = 0; i < target.ChildCount && !takes; i++)
        {
            takes = TakesTaps(target.GetChild(i));
        }

        return takes;
    }

    /// <summary>A tap that reaches nothing the highlights allow shakes them.</summary>
    private void OnTap()
    {
        if (_interactionHandler is null || _customInput is { PointerOwner: not null } || !_shown.Exists(_holds))
        {
            return;
        }

        var count = _interactionHandler.CastSelectionRay(World.Pointer.Position, _hits);
        for (var i = 0; i < count; i++)
        {
            if (_hits[i].Transform is { } hit && _allows(hit.SceneObject))
            {
                return;
            }
        }

        for (var i = 0; i < _shown.Count; i++)
        {
            if (_shown[i].Overlay is { IsAlive: true } overlay)
            {
                overlay.GetComponent<TutorialCanvas>()?.Shake();
            }
        }
    }
}
