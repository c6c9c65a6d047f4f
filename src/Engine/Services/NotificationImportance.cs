namespace HotelEngine.Services;

/// <summary>How strongly the notifications of a channel interrupt the player.</summary>
public enum NotificationImportance
{
    Low,
    Default,
    High,
}
