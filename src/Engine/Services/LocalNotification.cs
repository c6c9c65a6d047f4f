namespace HotelEngine.Services;

/// <summary>
/// One notification as the game asks for it. A platform shows what it can of it: a desktop may have
/// no icon resources, and no other style than the whole text.
/// </summary>
public sealed record LocalNotification
{
    public required string Title { get; init; }

    public required string Text { get; init; }

    /// <summary>When it is shown, in UTC: a change to or from summer time does not move it.</summary>
    public required DateTimeOffset FireTime { get; init; }

    /// <summary>The identifier of the registered channel it goes out on.</summary>
    public required string ChannelId { get; init; }

    /// <summary>The name of the icon resource of the status bar.</summary>
    public string SmallIcon { get; init; } = "";

    /// <summary>The name of the icon resource beside the text.</summary>
    public string LargeIcon { get; init; } = "";

    public NotificationStyle Style { get; init; } = NotificationStyle.Plain;

    /// <summary>Whether a tap on it removes it.</summary>
    public bool ShouldAutoCancel { get; init; }

    /// <summary>Handed back to the game when the player opens it through the notification; none when null.</summary>
    public string? IntentData { get; init; }
}
