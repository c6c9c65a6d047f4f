/// <summary>The game's tuning values in one place, so the feel of the game changes in one file.</summary>
public static class HotelTuning
{
    /// <summary>The level the game starts on, as a 0-based index.</summary>
    public const int StartLevel = 0;

    public const int StartScore = 0;

    /// <summary>The authored levels: more guests, and more of them wanting room service, as they rise.</summary>
    public static Level[] Levels() =>
    [
        new Level(clients: 3, roomServiceChance: 0.2f),
        new Level(clients: 4, roomServiceChance: 0.3f),
        new Level(clients: 5, roomServiceChance: 0.4f),
        new Level(clients: 6, roomServiceChance: 0.5f),
        new Level(clients: 8, roomServiceChance: 0.6f),
    ];
}
