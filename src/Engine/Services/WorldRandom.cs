#pragma warning disable RS0030 // the one sanctioned wrapper of System.Random

namespace HotelEngine.Services;

/// <summary>
/// The one random source of a world. Seeded, so that a test or a replay with the same seed draws the
/// same numbers in the same order.
/// </summary>
public sealed class WorldRandom
{
    private Random _random;

    public WorldRandom(int seed) => _random = new Random(seed);

    /// <summary>Starts the sequence again from a new seed.</summary>
    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>A uniform integer in [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A uniform float in [min, max].</summary>
    public float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>A uniform float in [0, 1].</summary>
    public float Value => (float)(_random.Next(0, 1 << 24) / (double)((1 << 24) - 1));
}
