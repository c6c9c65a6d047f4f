/// <summary>
/// One authored level: how many guests it brings, how likely each asks for room service, and, where
/// the level sets them, how fast its guests come in and how patient they are.
/// </summary>
public sealed class Level
{
    /// <summary>Guests the level spawns and counts out before it is complete; at least 1.</summary>
    internal int clients;

    /// <summary>The probability, 0 to 1, that a guest of this level asks for room service during its stay.</summary>
    internal float roomServiceChance;

    /// <summary>Seconds between two guests coming in; null: the spawner's authored pace.</summary>
    internal float? arrivalSeconds;

    /// <summary>Seconds of one patience step of this level's guests; null: the guests' authored patience.</summary>
    internal float? patienceStepSeconds;

    public Level(int clients, float roomServiceChance, float? arrivalSeconds = null, float? patienceStepSeconds = null)
    {
        this.clients = clients;
        this.roomServiceChance = roomServiceChance;
        this.arrivalSeconds = arrivalSeconds;
        this.patienceStepSeconds = patienceStepSeconds;
    }
}
