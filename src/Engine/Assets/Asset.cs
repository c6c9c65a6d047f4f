namespace HotelEngine.Assets;

/// <summary>
/// Shared data that lives for the whole run: channels, variables, systems, sound assets and the
/// like. An asset is enabled when the registry loads it and disabled when it is unloaded; it
/// subscribes and unsubscribes there. Its name is data: save files key on it and log lines print it.
/// </summary>
public abstract class Asset
{
    private World? _world;

    /// <summary>The asset's name; the game's code and save file know it by this lower-case name.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The game's assets are named by 'name'.")]
    public string name { get; set; } = "";

    public bool IsLoaded { get; internal set; }

    /// <summary>The world that loaded the asset.</summary>
    public World World
    {
        get => _world ?? throw new InvalidOperationException($"Asset '{name}' is not loaded.");
        internal set => _world = value;
    }

    protected internal virtual void OnEnabled()
    {
    }

    protected internal virtual void OnDisabled()
    {
    }

    public override string ToString() => name;
}
