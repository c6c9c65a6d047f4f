using System.Numerics;

/// <summary>
/// Tap selection: on every pointer release on the game view (a plain tap and the end of a drag
/// alike) a ray from the camera through the pointer is cast against the selectable layers, and every
/// tappable component on every object it hits, nearest first, up to five objects, is announced on
/// <see cref="OnInteract"/> and then interacts, while <see cref="Gate"/> lets it take taps. A release
/// that ends a press some listener claimed (a dragged tool, see <see cref="CustomInput.ClaimPointer"/>)
/// selects nothing.
/// </summary>
public sealed class InteractionHandler : Asset
{
    public const int MaxHits = 5;

    internal CustomInput? _customInput;

    /// <summary>The physics layers whose colliders can be tapped, one bit per layer.</summary>
    internal int _selectionLayer;

    /// <summary>Reused by every tap; the cast clears the slots it does not fill, so no earlier hit fires again.</summary>
    private readonly RaycastHit[] _hits = new RaycastHit[MaxHits];
    private readonly List<InteractableObject> _interactables = [];
    private Camera? _camera;

    /// <summary>What takes taps; the hover look and the scripted player ask it too.</summary>
    public TapGate Gate { get; } = new();

    /// <summary>Hears each interacting object before its <c>Interact()</c> runs.</summary>
    public event Action<InteractableObject>? OnInteract;

    /// <summary>The camera taps are cast from: the main camera, taken again once the one kept is gone.</summary>
    private Camera? Camera
    {
        get
        {
            if (_camera is null || !_camera.SceneObject.IsAlive)
            {
                _camera = World.MainCamera;
            }

            return _camera;
        }
    }

    protected override void OnEnabled()
    {
        if (_customInput is not null)
        {
            _customInput.onPointerUp += OnPointerUp;
        }
    }

    protected override void OnDisabled()
    {
        if (_customInput is not null)
        {
            _customInput.onPointerUp -= OnPointerUp;
        }
    }

    /// <summary>Casts the selection ray through <paramref name="screenPoint"/>; the hits land in <paramref name="hits"/>, nearest first.</summary>
    internal int CastSelectionRay(Vector2 screenPoint, RaycastHit[] hits)
    {
        var camera = Camera;
        if (camera is null)
        {
            Array.Clear(hits);
            return 0;
        }

        return World.Physics.Raycast(camera, screenPoint, World.Screen, float.MaxValue, hits, _selectionLayer);
    }

    private void OnPointerUp()
    {
        if (_customInput is { PointerOwner: not null })
        {
            return;
        }

        CastSelectionRay(World.Pointer.Position, _hits);
        for (var i = 0; i < _hits.Length; i++)
        {
            if (_hits[i].Transform is { } hit)
            {
                HandleSelection(hit);
            }
        }
    }

    private void HandleSelection(Transform hit)
    {
        _interactables.Clear();
        hit.SceneObject.GetComponents(_interactables);
        for (var i = 0; i < _interactables.Count; i++)
        {
            var interactable = _interactables[i];
            if (Gate.Takes(interactable))
            {
                OnInteract?.Invoke(interactable);
                interactable.Interact();
            }
        }

        _interactables.Clear();
    }
}
