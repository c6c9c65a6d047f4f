namespace Hotel.Content.Core;

/// <summary>
/// One feature of the hotel: its assets, how they point at other assets, and the parts of the scene
/// it builds. <see cref="HotelContent"/> walks the features in the order of <see cref="HotelFeatures.All"/>
/// for each step, so a feature sees the handles of every feature before it.
/// </summary>
public interface IHotelFeature
{
    /// <summary>The feature's assets, or none.</summary>
    AssetSet? Assets(HotelAssets assets) => null;

    /// <summary>Sets the fields of the feature's assets that point at other assets, before any is loaded.</summary>
    void Wire(HotelAssets assets)
    {
    }

    /// <summary>Builds the feature's objects in the world, and hands its handles to <paramref name="scene"/>.</summary>
    void Build(HotelScene scene)
    {
    }

    /// <summary>Adds the feature's screens to the canvas, back to front in feature order, before the canvas is spawned.</summary>
    void BuildScreens(HotelScene scene)
    {
    }
}
