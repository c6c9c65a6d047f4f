using Hotel.Content.Core;

namespace Hotel.Content.Reminders;

/// <summary>The reminders: scheduled at every launch, once the other systems have started.</summary>
public sealed class RemindersFeature : IHotelFeature
{
    public AssetSet Assets(HotelAssets assets) => assets.Reminders.Set;

    public void Wire(HotelAssets assets) => assets.Core.StartsUp(assets.Reminders.Notifications);
}
