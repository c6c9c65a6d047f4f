namespace HotelEngine.Physics;

/// <summary>A trigger and a collider that overlap it.</summary>
/// <remarks>
/// Compares its colliders by reference itself: the generated equality asks the runtime for a
/// default comparer of colliders, built (some 2 KB) the first time a pair is looked up.
/// </remarks>
internal readonly record struct TriggerPair(Collider Trigger, Collider Other)
{
    public bool Equals(TriggerPair other) => ReferenceEquals(Trigger, other.Trigger) && ReferenceEquals(Other, other.Other);

    public override int GetHashCode() => HashCode.Combine(Trigger.GetHashCode(), Other.GetHashCode());
}
