namespace HotelEngine.Physics;

/// <summary>A trigger and a collider that overlap it.</summary>
internal readonly record struct TriggerPair(Collider Trigger, Collider Other);
