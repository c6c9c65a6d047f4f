/*
 * While the component is enabled, each raise of the gameplay-start channel runs a read, add one,
 * write back on a stored integer.
 */
using Kestrow.Systems.Core.Events;

/// <summary>Counts the gameplay starts in the preferences under "level_count".</summary>
public sealed class LevelEvents : Component
{
    public const string LevelCountKey = "level_count";

    internal SimpleEvent? _onGameplayStart;

    protected override void OnCreated() => this.SubscribeWhileEnabled(_onGameplayStart, CountPlay);

    private void CountPlay()
    {
        // With no count stored yet the read falls back to 0, so the first start writes 1; a stored
        // 4 becomes 5.
        var preferences = World.Preferences;
        preferences.SetInt(LevelCountKey, preferences.GetInt(LevelCountKey, 0) + 1);
    }
}
