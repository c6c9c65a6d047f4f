namespace HotelEngine.Services;

/// <summary>A channel that notifications go out on; the player's settings of a platform apply per channel.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);
