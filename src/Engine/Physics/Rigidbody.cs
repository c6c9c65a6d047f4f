using System.Numerics;

namespace HotelEngine.Physics;

/// <summary>
/// Makes its object's colliders one moving body. A kinematic body goes exactly where
/// <see cref="MovePosition"/> and <see cref="MoveRotation"/> send it, once per physics step, and pushes
/// dynamic bodies on its way; a dynamic body falls under gravity and is pushed. After each step the
/// object's transform is set to the body's pose.
/// </summary>
public sealed class Rigidbody : Component
{
    private bool _isKinematic;

    /// <summary>Moved only by <see cref="MovePosition"/> and <see cref="MoveRotation"/>.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            if (SceneObject?.World is { } world)
            {
                world.Physics.Refresh(this);
            }
        }
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>The mass of a dynamic body, in kilograms.</summary>
    public float Mass { get; set; } = 1f;

    /// <summary>The body's position: the object's world position.</summary>
    public Vector3 Position => Transform.Position;

    public Quaternion Rotation => Transform.Rotation;

    internal Vector3? TargetPosition { get; private set; }

    internal Quaternion? TargetRotation { get; private set; }

    /// <summary>Sends a kinematic body to <paramref name="position"/> in the next physics step.</summary>
    public void MovePosition(Vector3 position) => TargetPosition = position;

    /// <summary>Turns a kinematic body to <paramref name="rotation"/> in the next physics step.</summary>
    public void MoveRotation(Quaternion rotation) => TargetRotation = Quaternion.Normalize(rotation);

    internal void ClearTargets()
    {
        TargetPosition = null;
        TargetRotation = null;
    }

    protected internal override void OnEnabled() => World.Physics.Refresh(this);

    protected internal override void OnDisabled()
    {
        ClearTargets();
        SceneObject.World?.Physics.Refresh(this);
    }
}
