/// <summary>One choice of the settings screen; <see cref="GameSettings"/> keeps its value in the preferences.</summary>
public enum Setting
{
    MasterVolume,
    MusicVolume,
    EffectsVolume,
    FullScreen,

    /// <summary>1: a room is cleaned in the mini-games; 0: the worker cleans it.</summary>
    CleaningMiniGames,
    Reminders,
    ShowFrameRate,
}
