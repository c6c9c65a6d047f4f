namespace HotelEngine.Services;

/// <summary>How a notification lays out its text.</summary>
public enum NotificationStyle
{
    /// <summary>The platform's default: the text may be cut to one line.</summary>
    Plain,

    /// <summary>The whole text is shown when the notification is expanded.</summary>
    BigText,
}
