/// <summary>
/// The player's choice of who cleans the vacated rooms, kept with the preferences under
/// "cleaning_mini_games": the player, through the cleaning mini-games (1, the default), or the
/// worker, with a cleaning tool and a timed job (0).
/// </summary>
public sealed class CleaningModeSetting : Asset
{
    public const string PreferenceKey = "cleaning_mini_games";

    /// <summary>Whether rooms are cleaned through the mini-games; true until the player chooses otherwise.</summary>
    public bool UseMiniGames => !IsLoaded || World.Preferences.GetInt(PreferenceKey, 1) != 0;

    public void SetUseMiniGames(bool useMiniGames)
    {
        if (!IsLoaded)
        {
            return;
        }

        World.Preferences.SetInt(PreferenceKey, useMiniGames ? 1 : 0);
        World.Preferences.Save();
    }
}
