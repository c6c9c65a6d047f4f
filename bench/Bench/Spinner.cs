using System.Numerics;

namespace HotelBench;

/// <summary>A little work every frame, like a walking character's bookkeeping.</summary>
internal sealed class Spinner : Component
{
    public float Speed { get; set; } = 30f;

    protected internal override void OnUpdate()
    {
        var t = Transform;
        t.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Speed * World.Clock.DeltaTime * MathF.PI / 180f);
        t.LocalPosition += t.Forward * (0.01f * World.Clock.DeltaTime);
    }
}
