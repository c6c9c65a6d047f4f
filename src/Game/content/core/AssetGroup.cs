namespace Hotel.Content.Core;

/// <summary>The assets of one feature, declared in its property initialisers into <see cref="Set"/>.</summary>
public abstract class AssetGroup(AssetSet set)
{
    public AssetSet Set { get; } = set;
}
