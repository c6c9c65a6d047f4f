/// <summary>The physics layers of the hotel's colliders.</summary>
public static class HotelLayers
{
    /// <summary>Everything the player can tap: guests, rooms, pick-up points.</summary>
    public const int Selectable = 8;

    public const int SelectionMask = 1 << Selectable;
}
