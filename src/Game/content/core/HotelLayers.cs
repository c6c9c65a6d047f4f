namespace Hotel.Content.Core;

/// <summary>The physics layers of the hotel's colliders.</summary>
public static class HotelLayers
{
    /// <summary>What the player can tap: guests and rooms. The tap selection casts against this layer.</summary>
    public const int Selectable = 6;

    public const int SelectableMask = 1 << Selectable;
}
