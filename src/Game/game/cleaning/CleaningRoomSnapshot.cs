using System.Numerics;

/// <summary>
/// How a cleaning room was built, taken once when it first comes alive and put back before each
/// later session: the pose, scale and activity of every object in it, whether each component is
/// enabled, every virtual camera's priority and whether each tappable object takes taps; then every
/// <see cref="IReplayable"/> part puts back its own state. It is made once per room and putting it
/// back allocates nothing.
/// </summary>
internal sealed class CleaningRoomSnapshot
{
    private readonly Transform[] _transforms;
    private readonly Vector3[] _positions;
    private readonly Quaternion[] _rotations;
    private readonly Vector3[] _scales;
    private readonly bool[] _active;
    private readonly Component[] _components;
    private readonly bool[] _enabled;
    private readonly VirtualCamera[] _cameras;
    private readonly int[] _priorities;
    private readonly InteractableObject[] _tappables;
    private readonly bool[] _canInteract;
    private readonly IReplayable[] _parts;

    public CleaningRoomSnapshot(SceneObject root)
    {
        var transforms = new List<Transform>();
        Collect(root.Transform, transforms);
        _transforms = [.. transforms];
        _positions = [.. transforms.Select(t => t.LocalPosition)];
        _rotations = [.. transforms.Select(t => t.LocalRotation)];
        _scales = [.. transforms.Select(t => t.LocalScale)];
        _active = [.. transforms.Select(t => t.SceneObject.ActiveSelf)];
        _components = [.. transforms.SelectMany(t => t.SceneObject.Components)];
        _enabled = [.. _components.Select(c => c.Enabled)];
        _cameras = [.. _components.OfType<VirtualCamera>()];
        _priorities = [.. _cameras.Select(c => c.Priority)];
        _tappables = [.. _components.OfType<InteractableObject>()];
        _canInteract = [.. _tappables.Select(t => t.canInteract)];
        _parts = [.. _components.OfType<IReplayable>()];
    }

    /// <summary>Puts the room back as it was built; meant for a room that is put away.</summary>
    public void Restore()
    {
        for (var i = 0; i < _transforms.Length; i++)
        {
            var transform = _transforms[i];
            transform.LocalPosition = _positions[i];
            transform.LocalRotation = _rotations[i];
            transform.LocalScale = _scales[i];
            if (i > 0)
            {
                // The room itself is shown again by whoever plays it.
                transform.SceneObject.SetActive(_active[i]);
            }
        }

        for (var i = 0; i < _components.Length; i++)
        {
            _components[i].Enabled = _enabled[i];
        }

        for (var i = 0; i < _cameras.Length; i++)
        {
            _cameras[i].Priority = _priorities[i];
        }

        for (var i = 0; i < _tappables.Length; i++)
        {
            _tappables[i].canInteract = _canInteract[i];
        }

        foreach (var part in _parts)
        {
            part.ResetForReplay();
        }
    }

    private static void Collect(Transform transform, List<Transform> into)
    {
        into.Add(transform);
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Collect(transform.GetChild(i), into);
        }
    }
}
