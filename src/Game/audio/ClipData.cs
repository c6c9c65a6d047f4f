using System.Numerics;
using Kestrow.Systems.Utility;

namespace Kestrow.Systems.Audio;

/// <summary>One clip of a sound entry, with the ranges its volume and pitch are drawn from on every play.</summary>
public sealed class ClipData
{
    public AudioClip clip;

    /// <summary>Lowest and highest volume; zero unless the content sets it.</summary>
    internal Vector2 volumeRange;

    /// <summary>Lowest and highest pitch; zero unless the content sets it.</summary>
    internal Vector2 pitchRange;

    /// <summary>The random source of the world whose sound this clip is; set when the sound plays.</summary>
    internal WorldRandom? random;

    public ClipData(AudioClip clip) => this.clip = clip;

    /// <summary>A fresh uniform draw from <see cref="volumeRange"/>, both ends included.</summary>
    public float Volume => volumeRange.Random(random ?? UtilityRandom.Source);

    /// <summary>A fresh uniform draw from <see cref="pitchRange"/>, both ends included.</summary>
    public float Pitch => pitchRange.Random(random ?? UtilityRandom.Source);
}
