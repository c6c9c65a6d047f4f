
namespace Kestrow.Systems.Utility;

/// <summary>The random source of the helpers: the running world's seeded generator.</summary>
internal static class UtilityRandom
{
    public static WorldRandom Source =>
        World.Current?.Random ?? throw new InvalidOperationException("The random helpers draw from a world's random source; no world is running.");

    /// <summary>A uniform index in [0, count).</summary>
    public static int Index(int count) => Source.Range(0, count);
}
