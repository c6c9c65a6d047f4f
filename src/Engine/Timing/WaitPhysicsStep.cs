namespace HotelEngine.Timing;

/// <summary>Yielded by a routine to go on right after the next physics step.</summary>
public sealed class WaitPhysicsStep
{
    public static readonly WaitPhysicsStep Instance = new();

    private WaitPhysicsStep()
    {
    }
}
