namespace HotelEngine.Physics;

/// <summary>
/// A component that hears when a collider starts or stops overlapping a trigger on its object, or
/// when its object's collider starts or stops overlapping a trigger. Called after the physics step
/// that saw the change.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other);
}
