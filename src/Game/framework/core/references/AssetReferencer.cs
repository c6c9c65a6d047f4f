
namespace Kestrow;

/// <summary>
/// A scene list of the game's assets. The listed assets are loaded, and so enabled with their
/// subscriptions, while the scene is; the UI system finds its sub-states here.
/// </summary>
public sealed class AssetReferencer : Component
{
    public List<Asset> assetList = [];

    /// <summary>The asset folder the list is filled from while the game is authored; nothing reads it at run time.</summary>
    internal string _folder = "";

    protected override void OnCreated()
    {
        foreach (var asset in assetList)
        {
            World.Load(asset);
        }
    }
}
