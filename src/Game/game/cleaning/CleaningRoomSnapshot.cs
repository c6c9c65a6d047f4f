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
        var (objects, components, cameras, tappables, parts) = Count(root.Transform);
        _transforms = new Transform[objects];
        _components = new Component[components];
        _cameras = new VirtualCamera[cameras];
        _tappables = new InteractableObject[tappables];
        _parts = new IReplayable[parts];
        var next = (Objects: 0, Components: 0, Cameras: 0, Tappables: 0, Parts: 0);
        Collect(root.Transform, ref next);

        _positions = new Vector3[objects];
        _rotations = new Quaternion[objects];
        _scales = new Vector3[objects];
        _active = new bool[objects];
        for (var i = 0; i < objects; i++)
        {
            var transform = _transforms[i];
            (_positions[i], _rotations[i], _scales[i]) = (transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
            _active[i] = transform.SceneObject.ActiveSelf;
        }

        _enabled = new bool[components];
        for (var i = 0; i < components; i++)
        {
            _enabled[i] = _components[i].Enabled;
        }

        _priorities = new int[cameras];
        for (var i = 0; i < cameras; i++)
        {
            _priorities[i] = _cameras[i].Priority;
        }

        _canInteract = new bool[tappables];
        for (var i = 0; i < tappables; i++)
        {
            _canInteract[i] = _tappables[i].canInteract;
        }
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

    /// <summary>How many objects, components, cameras, tappable objects and replayable parts lie at and below <paramref name="transform"/>.</summary>
    private static (int Objects, int Components, int Cameras, int Tappables, int Parts) Count(Transform transform)
    {
        var counts = (Objects: 1, Components: 0, Cameras: 0, Tappables: 0, Parts: 0);
        var components = transform.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            counts.Components++;
            counts.Cameras += components[i] is VirtualCamera ? 1 : 0;
            counts.Tappables += components[i] is InteractableObject ? 1 : 0;
            counts.Parts += components[i] is IReplayable ? 1 : 0;
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = Count(transform.GetChild(i));
            counts = (counts.Objects + child.Objects, counts.Components + child.Components, counts.Cameras + child.Cameras, counts.Tappables + child.Tappables, counts.Parts + child.Parts);
        }

        return counts;
    }

    /// <summary>Lists what lies at and below <paramref name="transform"/>, depth first, from the slots <paramref name="next"/> gives on.</summary>
    private void Collect(Transform transform, ref (int Objects, int Components, int Cameras, int Tappables, int Parts) next)
    {
        _transforms[next.Objects++] = transform;
        var components = transform.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            _components[next.Components++] = component;
            if (component is VirtualCamera camera)
            {
                _cameras[next.Cameras++] = camera;
            }

            if (component is InteractableObject tappable)
            {
                _tappables[next.Tappables++] = tappable;
            }

            if (component is IReplayable part)
            {
                _parts[next.Parts++] = part;
            }
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            Collect(transform.GetChild(i), ref next);
        }
    }
}
