using Kestrow.Systems.Utility;

/// <summary>
/// The player's settings, each an integer in the preferences file: the volumes in percent, and
/// switches at 0 or 1. They are read when the asset loads, and every change is written to the file
/// and applied at once: the volumes to the mixer's groups, full screen and the frame rate to the
/// application settings the host follows, the reminders to the notification schedule. The cleaning
/// choice is only kept: the cleaning reads its preference itself. A value out of its range in the
/// file (edited by hand) is brought into it.
/// </summary>
public sealed class GameSettings : Asset
{
    public const string MasterVolumeKey = "master_volume";
    public const string MusicVolumeKey = "music_volume";
    public const string EffectsVolumeKey = "effects_volume";
    public const string FullScreenKey = "full_screen";
    public const string ShowFrameRateKey = "show_fps";

    /// <summary>Fired after a setting changed, with the setting.</summary>
    public Action<Setting>? onSettingChanged;

    /// <summary>The mixer whose groups the volumes set.</summary>
    internal AudioMixer? _mixer;

    /// <summary>The mixer group of the music.</summary>
    internal string _musicGroup = "Music";

    /// <summary>The mixer groups the effects volume sets: the hotel's sounds and the buttons' clicks.</summary>
    internal string[] _effectsGroups = [];

    /// <summary>Replaces the reminders' schedule when they are turned on or off.</summary>
    internal LocalNotificationSystem? _reminders;

    private static readonly Definition[] s_definitions = Definitions();

    private readonly int[] _values = new int[s_definitions.Length];

    /// <summary>A volume in percent as a gain: squared, so that equal steps sound about equally loud.</summary>
    public static float Gain(int percent) => MathF.Pow(Math.Clamp(percent, 0, 100) / 100f, 2f);

    public int Get(Setting setting) => _values[(int)setting];

    public bool IsOn(Setting setting) => Get(setting) != 0;

    /// <summary>Sets <paramref name="setting"/>, kept in its range; a change is saved, applied and announced.</summary>
    public void Set(Setting setting, int value)
    {
        var definition = s_definitions[(int)setting];
        value = Math.Clamp(value, definition.Min, definition.Max);
        if (value == _values[(int)setting])
        {
            return;
        }

        _values[(int)setting] = value;
        var preferences = World.Preferences;
        preferences.SetInt(definition.Key, value);
        preferences.Save();
        Apply(setting);
        if (setting == Setting.Reminders)
        {
            _reminders?.Reschedule();
        }

        onSettingChanged?.Invoke(setting);
    }

    /// <summary>Moves a setting by <paramref name="step"/>, up to the end of its range.</summary>
    public void Step(Setting setting, int step) => Set(setting, Get(setting) + step);

    /// <summary>Turns a switch from on to off or from off to on.</summary>
    public void Toggle(Setting setting) => Set(setting, IsOn(setting) ? 0 : 1);

    protected override void OnEnabled()
    {
        var preferences = World.Preferences;
        for (var i = 0; i < s_definitions.Length; i++)
        {
            var definition = s_definitions[i];
            var stored = preferences.GetInt(definition.Key, definition.Default);
            _values[i] = Math.Clamp(stored, definition.Min, definition.Max);
            if (_values[i] != stored)
            {
                Log.Warning($"Preference {definition.Key} = {stored} is outside {definition.Min}..{definition.Max}; {_values[i]} is used");
            }

            Apply((Setting)i);
        }
    }

    private void Apply(Setting setting)
    {
        switch (setting)
        {
            case Setting.MasterVolume when _mixer is not null:
                _mixer.Master.Volume = Gain(Get(setting));
                break;
            case Setting.MusicVolume:
                SetGroupVolume(_musicGroup, Get(setting));
                break;
            case Setting.EffectsVolume:
                foreach (var group in _effectsGroups)
                {
                    SetGroupVolume(group, Get(setting));
                }

                break;
            case Setting.FullScreen:
                World.Settings.FullScreen = IsOn(setting);
                break;
            case Setting.ShowFrameRate:
                World.Settings.ShowFrameRate = IsOn(setting);
                break;
        }
    }

    private void SetGroupVolume(string groupName, int percent)
    {
        if (_mixer is null)
        {
            return;
        }

        foreach (var group in _mixer.FindMatchingGroups(groupName))
        {
            group.Volume = Gain(percent);
        }
    }

    private static Definition[] Definitions()
    {
        var definitions = new Definition[Enum.GetValues<Setting>().Length];
        definitions[(int)Setting.MasterVolume] = new(MasterVolumeKey, 80, 0, 100);
        definitions[(int)Setting.MusicVolume] = new(MusicVolumeKey, 60, 0, 100);
        definitions[(int)Setting.EffectsVolume] = new(EffectsVolumeKey, 80, 0, 100);
        definitions[(int)Setting.FullScreen] = new(FullScreenKey, 0, 0, 1);
        definitions[(int)Setting.CleaningMiniGames] = new(CleaningModeSetting.PreferenceKey, 1, 0, 1);
        definitions[(int)Setting.Reminders] = new(LocalNotificationSystem.EnabledKey, 1, 0, 1);
        definitions[(int)Setting.ShowFrameRate] = new(ShowFrameRateKey, 0, 0, 1);
        return definitions;
    }

    private readonly record struct Definition(string Key, int Default, int Min, int Max);
}
