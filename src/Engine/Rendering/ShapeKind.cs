namespace HotelEngine.Rendering;

/// <summary>
/// The primitive shapes a <see cref="ShapeRenderer"/> draws. Each is a unit shape centred on its
/// object; the object's scale gives its size.
/// </summary>
public enum ShapeKind
{
    /// <summary>A box of 1 x 1 x 1.</summary>
    Cube,

    /// <summary>A sphere of diameter 1.</summary>
    Sphere,

    /// <summary>An upright cylinder of diameter 1 and height 1, capped.</summary>
    Cylinder,

    /// <summary>
    /// An upright capsule: scale x and z give its width and depth, scale y its full height, caps
    /// included. The caps stay round however tall it is scaled.
    /// </summary>
    Capsule,

    /// <summary>A flat square of 1 x 1 in the x-z plane, seen from above (+y) only.</summary>
    Plane,

    /// <summary>A flat round disc of diameter 1 in the x-z plane, seen from above (+y) only: a soft shadow on the floor.</summary>
    Disc,

    /// <summary>
    /// A soft slab of 1 x 1 x 1 whose top is rumpled by its blend shape 0 (weight 100: fully
    /// rumpled, 0: smooth and flat): a bed's blanket, scaled flat.
    /// </summary>
    Blanket,
}
