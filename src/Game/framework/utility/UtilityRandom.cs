
namespace Kestrow.Systems.Utility;

/// <summary>
/// The random source of the helpers that are not handed one: the running world's seeded generator.
/// Reached with no world running (a misuse: the caller should draw from its own world), it logs that
/// once and draws from a fixed-seed source of its own, so the draw still happens.
/// </summary>
internal static class UtilityRandom
{
    private static readonly WorldRandom s_withoutWorld = new(0);
    private static bool s_warned;

    public static WorldRandom Source
    {
        get
        {
            if (World.Current is { } world)
            {
                return world.Random;
            }

            if (!s_warned)
            {
                s_warned = true;
                Log.Warning("A random helper was used with no world running; it draws from a source of its own.");
            }

            return s_withoutWorld;
        }
    }

    /// <summary>A uniform index in [0, count).</summary>
    public static int Index(int count) => Source.Range(0, count);
}
