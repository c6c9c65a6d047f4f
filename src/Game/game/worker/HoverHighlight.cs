using System.Numerics;

/// <summary>
/// Shows what a tap would reach: while the mouse is over a thing the tap gate lets take taps (and
/// no UI covers it, and no tool has claimed the pointer), a glowing disc lies on the floor under it,
/// sized to it and gently pulsing; over anything else, or over the UI, there is none. The thing is
/// the nearest the selection ray meets that would take a tap.
/// <para>
/// The look is worked out again only when it may have changed: the pointer moved, the gate was
/// narrowed or widened, the hovered thing stopped taking taps, or <see cref="LookAgainAfter"/>
/// passed for what moved under a still pointer. Where the scene is not drawn (a headless run), it
/// does nothing at all.
/// </para>
/// </summary>
public sealed class HoverHighlight : Component
{
    private const float PulseSpeed = 5f;
    private const float PulseSize = 0.06f;

    /// <summary>Keeps the disc this far above the floor, over the floor's own shapes.</summary>
    private const float FloorLift = 0.03f;

    private const float Margin = 0.35f;

    /// <summary>Unscaled seconds after which a still pointer looks again, for things that walked under it.</summary>
    internal const float LookAgainAfter = 0.1f;

    internal InteractionHandler? _interactionHandler;

    /// <summary>The disc, a unit wide, that is moved under the hovered thing.</summary>
    internal SceneObject? _marker;

    private readonly RaycastHit[] _hits = new RaycastHit[InteractionHandler.MaxHits];
    private float _time;
    private float _sinceLook;
    private Vector2 _lookedAt;
    private int _lookedAtGate = -1;
    private bool _looked;

    /// <summary>The object under the mouse that a tap would reach, if any.</summary>
    internal SceneObject? Hovered { get; private set; }

    /// <summary>How many times the look has been worked out: the ray and the UI hit test it costs.</summary>
    internal int Looks { get; private set; }

    protected override void OnEnabled() => Forget();

    protected override void OnDisabled() => Forget();

    protected override void OnLateUpdate()
    {
        // The render list has a camera only where the scene is drawn; a headless run never fills it.
        if (World.RenderList.Camera is null || _interactionHandler is null)
        {
            if (Hovered is not null || _looked)
            {
                Forget();
            }

            return;
        }

        _time += World.Clock.UnscaledDeltaTime;
        _sinceLook += World.Clock.UnscaledDeltaTime;
        var gate = _interactionHandler.Gate;
        var point = World.Pointer.Position;
        if (!_looked || point != _lookedAt || gate.Version != _lookedAtGate || _sinceLook >= LookAgainAfter
            || (Hovered is not null && !gate.TakesTaps(Hovered)))
        {
            _looked = true;
            _lookedAt = point;
            _lookedAtGate = gate.Version;
            _sinceLook = 0f;
            Looks++;
            Hovered = FindHovered(_interactionHandler, point);
        }

        Show(Hovered);
    }

    private SceneObject? FindHovered(InteractionHandler handler, Vector2 point)
    {
        if (handler._customInput is { PointerOwner: not null } || World.EventSystem.FrontmostTarget(point) is not null)
        {
            return null;
        }

        var count = handler.CastSelectionRay(point, _hits);
        for (var i = 0; i < count; i++)
        {
            if (_hits[i].Collider is { } collider && handler.Gate.TakesTaps(collider.SceneObject))
            {
                return collider.SceneObject;
            }
        }

        return null;
    }

    /// <summary>No look and no disc, until the next one is worked out.</summary>
    private void Forget()
    {
        _looked = false;
        Show(null);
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
