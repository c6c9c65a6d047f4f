using System.Numerics;

namespace HotelEngine.Scene;

/// <summary>
/// Where a scene object is: its place in the hierarchy and its local position, rotation and scale.
/// World values are computed from the parents on every read, so they are never stale.
/// The world is left-handed with y up: forward is the rotation applied to +z, right to +x, and a
/// positive yaw turns forward toward +x. Euler angles are in degrees, applied z, then x, then y.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Quaternion _localRotation = Quaternion.Identity;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public string Name => SceneObject.Name;

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>The children in order; do not change the hierarchy while walking it.</summary>
    public IReadOnlyList<Transform> Children => _children;

    public Vector3 LocalPosition { get; set; }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => _localRotation = Quaternion.Normalize(value);
    }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(_localRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales down the hierarchy (exact for unrotated or uniform scales).</summary>
    public Vector3 LossyScale => Parent is null ? LocalScale : Parent.LossyScale * LocalScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>The local-to-world matrix (System.Numerics row-vector layout).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            var local = Matrix4x4.CreateScale(LocalScale)
                * Matrix4x4.CreateFromQuaternion(_localRotation)
                * Matrix4x4.CreateTranslation(LocalPosition);
            return Parent is null ? local : local * Parent.LocalToWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 local) =>
        Position + Vector3.Transform(local * LossyScale, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var scale = LossyScale;
        var unrotated = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        return new Vector3(
            scale.X == 0 ? 0 : unrotated.X / scale.X,
            scale.Y == 0 ? 0 : unrotated.Y / scale.Y,
            scale.Z == 0 ? 0 : unrotated.Z / scale.Z);
    }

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

    /// <summary>Unlinks a destroyed child without the activation bookkeeping of <see cref="SetParent"/>.</summary>
    internal void DetachChild(Transform child)
    {
        _children.Remove(child);
        child.Parent = null;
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

        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
        }

        SceneObject.OnParentChanged(wasActive);
    }
}
