using System.Numerics;

/// <summary>
/// Shows what a tap would reach: while the mouse is over a tappable thing whose <c>canInteract</c> is
/// true (and no UI covers it), a glowing disc lies on the floor under it, sized to it and gently
/// pulsing; over anything else, or over the UI, there is none. The thing is the nearest the selection
/// ray meets that would take a tap.
/// </summary>
public sealed class HoverHighlight : Component
{
    private const float PulseSpeed = 5f;
    private const float PulseSize = 0.06f;

    /// <summary>Keeps the disc this far above the floor, over the floor's own shapes.</summary>
    private const float FloorLift = 0.03f;

    private const float Margin = 0.35f;

    internal InteractionHandler? _interactionHandler;

    /// <summary>The disc, a unit wide, that is moved under the hovered thing.</summary>
    internal SceneObject? _marker;

    private readonly RaycastHit[] _hits = new RaycastHit[InteractionHandler.MaxHits];
    private readonly List<InteractableObject> _interactables = [];
    private float _time;

    /// <summary>The object under the mouse that a tap would reach, if any.</summary>
    internal SceneObject? Hovered { get; private set; }

    protected override void OnEnabled() => Show(null);

    protected override void OnDisabled() => Show(null);

    protected override void OnLateUpdate()
    {
        _time += World.Clock.UnscaledDeltaTime;
        Show(FindHovered());
    }

    private SceneObject? FindHovered()
    {
        var point = World.Pointer.Position;
        if (_interactionHandler is null || World.EventSystem.FrontmostTarget(point) is not null)
        {
            return null;
        }

        var count = _interactionHandler.CastSelectionRay(point, _hits);
        for (var i = 0; i < count; i++)
        {
            if (_hits[i].Collider is { } collider && TakesTaps(collider.SceneObject))
            {
                return collider.SceneObject;
            }
        }

        return null;
    }

    private bool TakesTaps(SceneObject target)
    {
        _interactables.Clear();
        target.GetComponents(_interactables);
        var takes = false;
        for (var i = 0; i < _interactables.Count && !takes; i++)
        {
            takes = _interactables[i] is { canInteract: true, IsActiveAndEnabled: true };
        }

        _interactables.Clear();
        return takes;
    }

    private void Show(SceneObject? hovered)
    {
        Hovered = hovered;
        if (_marker is null)
        {
            return;
        }

        var collider = hovered?.GetComponent<Collider>();
        _marker.SetActive(collider is not null);
        if (collider is null)
        {
            return;
        }

        var footprint = collider switch
        {
            BoxCollider box => MathF.Max(box.Size.X, box.Size.Z),
            CapsuleCollider capsule => capsule.Radius * 2f,
            SphereCollider sphere => sphere.Radius * 2f,
            _ => 1f,
        };
        var centre = collider.Transform.TransformPoint(collider.Center);
        var size = (footprint + Margin) * (1f + (MathF.Sin(_time * PulseSpeed) * PulseSize));
        _marker.Transform.Position = new Vector3(centre.X, collider.Transform.Position.Y + FloorLift, centre.Z);
        _marker.Transform.LocalScale = new Vector3(size, 1f, size);
    }
}
