using System.Numerics;

namespace HotelEngine.Scene;

/// <summary>
/// Where a scene object is: its place in the hierarchy and its local position, rotation and scale.
/// The local-to-world matrix is kept until the transform or one of its parents changes (position,
/// rotation, scale, parent); a change marks this transform and everything below it stale, and the
/// next read of a world value computes it again. World position, rotation and the point
/// conversions all come from that one matrix, which the host also draws with.
/// The world is left-handed with y up: forward is the rotation applied to +z, right to +x, and a
/// positive yaw turns forward toward +x. Euler angles are in degrees, applied z, then x, then y.
/// </summary>
public sealed class Transform
{
    [Flags]
    private enum Stale
    {
        None = 0,

        /// <summary>The local-to-world matrix and the world rotation.</summary>
        Pose = 1,

        /// <summary>The world-to-local matrix.</summary>
        Inverse = 2,

        All = Pose | Inverse,
    }

    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // A stale flag of a parent is always set on its children too, so marking a subtree stale stops
    // at the first transform that is already stale in every way.
    private Stale _stale = Stale.All;
    private Matrix4x4 _localToWorld;
    private Matrix4x4 _worldToLocal;
    private Quaternion _rotation;
    // Nearly every watched transform has one watcher (its renderer), kept without a list.
    private IPoseWatcher? _watcher;
    private List<IPoseWatcher>? _watchers;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public string Name => SceneObject.Name;

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>The children in order; do not change the hierarchy while walking it.</summary>
    public IReadOnlyList<Transform> Children => _children;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (value != _localPosition)
            {
                _localPosition = value;
                MarkStale();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            var normalized = Quaternion.Normalize(value);
            if (normalized != _localRotation)
            {
                _localRotation = normalized;
                MarkStale();
            }
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (value != _localScale)
            {
                _localScale = value;
                MarkStale();
            }
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(_localRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>The world position: where the local-to-world matrix puts the object's origin.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>
    /// The world rotation: the parents' rotations and this one's, composed. It is the rotation part of
    /// <see cref="LocalToWorld"/> wherever the parents' scales do not shear it (uniform scales, or
    /// non-uniform ones with children turned by right angles).
    /// </summary>
    public Quaternion Rotation
    {
        get
        {
            RefreshPose();
            return _rotation;
        }

        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales down the hierarchy (exact for unrotated or uniform scales).</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>The local-to-world matrix (System.Numerics row-vector layout): scale, then rotation, then position, then the parent's.</summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshPose();
            return ref _localToWorld;
        }
    }

    /// <summary>
    /// The world-to-local matrix: the inverse of <see cref="LocalToWorld"/>. Along an axis whose
    /// scale is 0 somewhere up the hierarchy every world point maps to local 0.
    /// </summary>
    public ref readonly Matrix4x4 WorldToLocal
    {
        get
        {
            if ((_stale & Stale.Inverse) != 0)
            {
                var inverse = Matrix4x4.CreateTranslation(-_localPosition)
                    * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(_localRotation))
                    * Matrix4x4.CreateScale(Reciprocal(_localScale.X), Reciprocal(_localScale.Y), Reciprocal(_localScale.Z));
                _worldToLocal = Parent is null ? inverse : Parent.WorldToLocal * inverse;
                _stale &= ~Stale.Inverse;
            }

            return ref _worldToLocal;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Turns the object so that its forward points at <paramref name="target"/>, keeping y up.</summary>
    public void LookAt(Vector3 target)
    {
        var direction = target - Position;
        if (direction.LengthSquared() < 1e-12f)
        {
            return;
        }

        Rotation = EulerAngles.LookRotation(direction, Vector3.UnitY);
    }

    /// <summary>
    /// Tells <paramref name="watcher"/> of every change of the world pose from now on. A change
    /// reaches the watchers of a transform whenever its pose has been read since the last one, so a
    /// watcher that reads the pose after each notice misses none.
    /// </summary>
    internal void Watch(IPoseWatcher watcher)
    {
        if (_watcher is null)
        {
            _watcher = watcher;
            return;
        }

        (_watchers ??= []).Add(watcher);
    }

    internal void Unwatch(IPoseWatcher watcher)
    {
        if (_watcher != watcher)
        {
            _watchers?.Remove(watcher);
            return;
        }

        _watcher = null;
        if (_watchers is { Count: > 0 } watchers)
        {
            _watcher = watchers[0];
            watchers.RemoveAt(0);
        }
    }

    /// <summary>Unlinks a destroyed child without the activation bookkeeping of <see cref="SetParent"/>.</summary>
    internal void DetachChild(Transform child)
    {
        _children.Remove(child);
        child.Parent = null;
        child.MarkStale();
    }

    /// <summary>This object's position among its parent's children (0 for a root object).</summary>
    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? 0;

    /// <summary>Moves this object to <paramref name="index"/> among its parent's children, clamped to the range.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            return;
        }

        var siblings = Parent._children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    public Transform? Find(string childName)
    {
        foreach (var child in _children)
        {
            if (child.Name == childName)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null: to the root). With
    /// <paramref name="keepWorldPose"/> the world position and rotation stay as they were; otherwise
    /// the local values stay. An object moved under a live parent joins the parent's world.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = false)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent.Name}'.");
        }

        var position = Position;
        var rotation = Rotation;
        var wasActive = SceneObject.ActiveInHierarchy;

        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        MarkStale();

        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
        }

        SceneObject.OnParentChanged(wasActive);
        SceneObject.World?.InvalidateUiLayout();
    }

    private static float Reciprocal(float scale) => scale == 0f ? 0f : 1f / scale;

    /// <summary>Marks this transform and everything below it for a new computation of their world values.</summary>
    private void MarkStale()
    {
        if (_stale == Stale.All)
        {
            return;
        }

        _stale = Stale.All;
        _watcher?.OnPoseChanged();
        if (_watchers is { Count: > 0 } watchers)
        {
            for (var i = 0; i < watchers.Count; i++)
            {
                watchers[i].OnPoseChanged();
            }
        }

        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].MarkStale();
        }
    }

    private void RefreshPose()
    {
        if ((_stale & Stale.Pose) == 0)
        {
            return;
        }

        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        local.Translation = _localPosition;
        if (Parent is null)
        {
            _localToWorld = local;
            _rotation = _localRotation;
        }
        else
        {
            _localToWorld = local * Parent.LocalToWorld;
            _rotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
        }

        _stale &= ~Stale.Pose;
    }
}
