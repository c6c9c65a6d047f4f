namespace HotelEngine.Rendering;

/// <summary>The names of the property overrides (<see cref="ShapeRenderer.Overrides"/>) that the host's drawing reads.</summary>
public static class ShapeProperties
{
    /// <summary>
    /// On a <see cref="ShapeKind.Disc"/>: only this many degrees of it are drawn, from its local +z
    /// (12 o'clock seen from its face) round toward its local +x (clockwise): 360 the whole disc,
    /// 0 nothing. A patience timer's arc.
    /// </summary>
    public const string Arc = "_Arc1";
}
