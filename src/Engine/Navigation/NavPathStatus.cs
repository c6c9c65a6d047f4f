namespace HotelEngine.Navigation;

/// <summary>How far a planned path gets.</summary>
public enum NavPathStatus
{
    /// <summary>No path: nothing planned yet, or the start has no walkable floor near it.</summary>
    Invalid,

    /// <summary>The path ends at the target (or at the nearest walkable point to it).</summary>
    Complete,

    /// <summary>The target cannot be reached; the path ends at the reachable point closest to it.</summary>
    Partial,
}
