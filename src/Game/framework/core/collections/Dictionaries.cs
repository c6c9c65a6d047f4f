/// <summary>The concrete stored dictionaries of the game, so that assets can hold them as fields.</summary>
public static class Dictionaries
{
    /// <summary>Notification texts by their delay in hours after a launch.</summary>
    public sealed class NotificationDictionary : SerializedDictionary<float, NotificationSetup>
    {
    }

    /// <summary>The tutorial step shown when a cleaning step unlocks, by that step.</summary>
    public sealed class CleaningTutorialDictionary : SerializedDictionary<CleaningProcess, TutorialStep>
    {
    }
}
