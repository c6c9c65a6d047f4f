using System.Numerics;

namespace HotelEngine.Physics;

/// <summary>
/// Makes its object's colliders one moving body. A kinematic body moves at its <see cref="Velocity"/>,
/// or exactly where <see cref="MovePosition"/> and <see cref="MoveRotation"/> send it in the next
/// physics step, and pushes dynamic bodies on its way; a dynamic body falls under gravity and is
/// pushed. After each step the object's transform is set to the body's pose.
/// <para>
/// The body is made of the colliders: an object with a rigid body and no enabled collider has no
/// body in the physics world and never moves. That is a mistake in the scene, logged when the
/// component starts.
/// </para>
/// </summary>
public sealed class Rigidbody : Component
{
    private bool _isKinematic;

    /// <summary>Moved only by <see cref="Velocity"/>, <see cref="MovePosition"/> and <see cref="MoveRotation"/>.</summary>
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

    /// <summary>
    /// World units per second a kinematic body moves at, every physics step until it is changed; a
    /// <see cref="MovePosition"/> takes its place for one step. Dynamic bodies ignore it.
    /// </summary>
    public Vector3 Velocity { get; set; }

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

    protected internal override void OnStarted()
    {
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { Enabled: true })
            {
                return;
            }
        }

        World.Log.Warning($"Rigidbody of '{SceneObject.Name}' has no collider, so it has no body and never moves: give the object a collider.");
    }

    protected internal override void OnDisabled()
    {
        ClearTargets();
        SceneObject.World?.Physics.Refresh(this);
    }
}
