namespace HotelEngine.Assets;

/// <summary>The assets a world has loaded, in load order. Loading enables an asset, unloading disables it.</summary>
public sealed class AssetRegistry
{
    private readonly PlatformLog _log;
    private readonly List<Asset> _loaded = [];

    internal AssetRegistry(PlatformLog log) => _log = log;

    public IReadOnlyList<Asset> Loaded => _loaded;

    /// <summary>Loads <paramref name="asset"/> into <paramref name="world"/> and enables it; loading twice does nothing.</summary>
    public T Load<T>(T asset, World world)
        where T : Asset
    {
        if (asset.IsLoaded)
        {
            return asset;
        }

        asset.World = world;
        asset.IsLoaded = true;
        _loaded.Add(asset);
        try
        {
            asset.OnEnabled();
        }
        catch (Exception exception)
        {
            _log.Error($"Asset '{asset.name}' failed when enabled: {exception}");
        }

        return asset;
    }

    public void Unload(Asset asset)
    {
        if (!asset.IsLoaded)
        {
            return;
        }

        asset.IsLoaded = false;
        _loaded.Remove(asset);
        try
        {
            asset.OnDisabled();
        }
        catch (Exception exception)
        {
            _log.Error($"Asset '{asset.name}' failed when disabled: {exception}");
        }
    }

    /// <summary>Unloads every asset, the last loaded first.</summary>
    public void UnloadAll()
    {
        for (var i = _loaded.Count - 1; i >= 0; i--)
        {
            if (i < _loaded.Count)
            {
                Unload(_loaded[i]);
            }
        }
    }

    public T? Find<T>(string assetName)
        where T : Asset
    {
        foreach (var asset in _loaded)
        {
            if (asset is T match && asset.name == assetName)
            {
                return match;
            }
        }

        return null;
    }
}
