using Hotel.Content.Screens;

namespace Hotel.Content.Core;

/// <summary>Builds the hotel into a world, feature by feature: the assets, the objects, then the screens on one canvas.</summary>
public static class HotelContent
{
    public static HotelAssets Load(World world) => Build(world).Assets;

    /// <summary>Builds the hotel and returns the handles of its parts; without <paramref name="music"/>, no background music.</summary>
    public static HotelScene Build(World world, bool music = true)
    {
        var assets = new HotelAssets();
        Wire(assets);
        foreach (var clip in Clips(assets))
        {
            world.AudioDevice.Load(clip);
        }

        var scene = new HotelScene(world, assets) { HasMusic = music };
        foreach (var feature in HotelFeatures.All)
        {
            feature.Build(scene);
        }

        scene.Canvas = HotelScreens.Canvas();
        foreach (var feature in HotelFeatures.All)
        {
            feature.BuildScreens(scene);
        }

        world.Spawn(scene.Canvas);
        return scene;
    }

    /// <summary>Sets the assets' fields that point at other assets, as the editor would, before they are loaded.</summary>
    public static void Wire(HotelAssets assets)
    {
        foreach (var feature in HotelFeatures.All)
        {
            feature.Wire(assets);
        }
    }

    /// <summary>Every clip the sound assets play, once each.</summary>
    public static IEnumerable<AudioClip> Clips(HotelAssets assets) =>
        assets.All.OfType<Kestrow.Systems.Audio.AudioData>().SelectMany(sound => sound.sounds).SelectMany(sounds => sounds.clips).Select(clip => clip.clip).Distinct();
}
