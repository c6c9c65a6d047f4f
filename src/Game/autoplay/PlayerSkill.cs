namespace Hotel.Autoplay;

/// <summary>
/// How quickly the scripted player reacts: each decision comes after a delay drawn between the
/// quickest and the slowest reaction, and now and then after a longer look away instead.
/// </summary>
public sealed record PlayerSkill(string Name, float QuickestReaction, float SlowestReaction, float LongLookChance, float LongLook)
{
    /// <summary>A practised player, and the one the tests and a plain autoplay run use.</summary>
    public static readonly PlayerSkill Fast = new("fast", 0.35f, 0.9f, 0.1f, 1.8f);

    public static readonly PlayerSkill Average = new("average", 1.5f, 3f, 0.1f, 5f);

    /// <summary>A newcomer, who also looks away from the game for longer now and then.</summary>
    public static readonly PlayerSkill Slow = new("slow", 3f, 6f, 0.12f, 10f);

    public static IReadOnlyList<PlayerSkill> All { get; } = [Fast, Average, Slow];

    /// <summary>The skill called <paramref name="name"/> ("fast", "average" or "slow"), or null.</summary>
    public static PlayerSkill? Named(string name)
    {
        foreach (var skill in All)
        {
            if (skill.Name == name)
            {
                return skill;
            }
        }

        return null;
    }

    /// <summary>The seconds before the next decision, drawn from <paramref name="random"/>.</summary>
    public float ReactionDelay(WorldRandom random) =>
        random.Value < LongLookChance ? LongLook : random.Range(QuickestReaction, SlowestReaction);
}
