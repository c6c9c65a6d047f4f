using Kestrow.Systems.Core.Events;

/// <summary>
/// Starts play by itself a moment after each level is spawned, while the game has no start screen
/// whose button would. Remove it (and its line in <see cref="HotelContent"/>) once the screens raise
/// the gameplay-start channel.
/// </summary>
public sealed class AutoGameplayStart : Component
{
    internal SimpleEvent? _onLevelSpawned;

    internal SimpleEvent? _onGameplayStart;

    /// <summary>Seconds between the level's spawn and the start of play.</summary>
    internal float _delay;

    protected override void OnEnabled() => _onLevelSpawned?.Subscribe(StartSoon);

    protected override void OnDisabled() => _onLevelSpawned?.Unsubscribe(StartSoon);

    private void StartSoon() => Delay(_delay, () => _onGameplayStart?.Invoke());

    /// <summary>Adds the starter to the scene.</summary>
    public static void Build(World world, HotelAssets assets) =>
        world.CreateObject("AutoGameplayStart").AddComponent(new AutoGameplayStart(), starter =>
        {
            starter._onLevelSpawned = assets.OnLevelSpawned;
            starter._onGameplayStart = assets.OnGameplayStart;
            starter._delay = HotelTuning.AutoStartDelay;
        });
}
