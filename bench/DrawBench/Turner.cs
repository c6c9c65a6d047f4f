using System.Numerics;

namespace HotelDrawBench;

/// <summary>Turns its object about y, as a walking figure changes its heading: every mesh under it moves each frame.</summary>
internal sealed class Turner : Component
{
    public float DegreesPerSecond { get; set; } = 40f;

    protected override void OnUpdate() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * World.Clock.DeltaTime * MathF.PI / 180f);
}
