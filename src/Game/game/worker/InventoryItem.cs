using System.Numerics;

/// <summary>
/// One kind of item the worker carries, made with its pick-up point: the object shown in the hand
/// and where it sits relative to the hand. Its class is its kind.
/// </summary>
public class InventoryItem
{
    /// <summary>The icon the drop button of the hand holding it shows.</summary>
    public Sprite? sprite;

    /// <summary>The object the worker carries.</summary>
    public Template? itemTemplate;

    /// <summary>The carried object's position relative to the hand.</summary>
    public Vector3 localPos;

    /// <summary>The carried object's Euler angles relative to the hand, in degrees.</summary>
    public Vector3 localRotation;
}
