namespace Kestrow.Systems.Audio;

/// <summary>One entry of a sound asset: its key and the clips one of which is chosen at random on every play.</summary>
public sealed class Sounds
{
    public string langKey = "default";

    public ClipData[] clips = [];
}
