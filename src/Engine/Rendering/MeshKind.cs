namespace HotelEngine.Rendering;

/// <summary>
/// The unit meshes the host draws, each centred on its origin (y up) and sized 1: the render list
/// breaks every shape into these.
/// </summary>
public enum MeshKind
{
    /// <summary>A box of 1 x 1 x 1.</summary>
    Cube,

    /// <summary>A sphere of diameter 1.</summary>
    Sphere,

    /// <summary>An upright cylinder of diameter 1 from y -0.5 to 0.5, capped.</summary>
    Cylinder,

    /// <summary>A flat square of 1 x 1 in the x-z plane, facing +y.</summary>
    Plane,

    /// <summary>A flat round disc of diameter 1 in the x-z plane, facing +y.</summary>
    Disc,

    /// <summary>The upper half of a sphere of diameter 1 (y 0 to 0.5), open below: a capsule's cap.</summary>
    Dome,

    /// <summary>An upright cylinder of diameter 1 from y -0.5 to 0.5 without caps: a capsule's body.</summary>
    Tube,

    /// <summary>
    /// A box of 1 x 1 x 1 whose top face is a fine grid, lifted into folds by <see cref="MeshItem.Rumple"/>
    /// (flat at 0) and meeting the flat sides at its edges.
    /// </summary>
    Blanket,
}
