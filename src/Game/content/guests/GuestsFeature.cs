using Hotel.Content.Core;

namespace Hotel.Content.Guests;

/// <summary>The guests: their assets and their looks, which the lobby's spawner picks from.</summary>
public sealed class GuestsFeature : IHotelFeature
{
    public AssetSet Assets(HotelAssets assets) => assets.Guests.Set;

    public void Build(HotelScene scene) => scene.GuestTemplates = GuestTemplates.Create(scene.Assets);
}
