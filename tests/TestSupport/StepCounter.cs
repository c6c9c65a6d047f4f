
namespace HotelTestSupport;

/// <summary>Counts the physics steps it is called in.</summary>
public sealed class StepCounter : Component
{
    public int Steps { get; set; }

    protected internal override void OnPhysicsStep() => Steps++;
}
