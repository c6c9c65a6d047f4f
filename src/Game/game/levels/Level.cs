/// <summary>One authored level: how many guests it brings and how likely each asks for room service.</summary>
public sealed class Level
{
    /// <summary>Guests the level spawns and counts out before it is complete; at least 1.</summary>
    internal int clients;

    /// <summary>The probability, 0 to 1, that a guest of this level asks for room service during its stay.</summary>
    internal float roomServiceChance;

    public Level(int clients, float roomServiceChance)
    {
        this.clients = clients;
        this.roomServiceChance = roomServiceChance;
    }
}
