namespace HotelEngine.Timing;

/// <summary>What a routine is waiting for before its next step.</summary>
internal enum RoutineWait
{
    NextTick,
    Seconds,
    PhysicsStep,
    OtherRoutine,
}
