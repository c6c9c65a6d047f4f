
/// <summary>Builds the hotel into a world: the assets, the start-up scene, the lobby and the screens.</summary>
public static class HotelContent
{
    public static HotelAssets Load(World world)
    {
        var assets = new HotelAssets();
        AssetWiring.Wire(assets);
        foreach (var clip in assets.Clips.All)
        {
            world.AudioDevice.Load(clip);
        }

        StartupScene.Build(world, assets);
        LobbyScene.Build(world, assets, GuestTemplates.Create(assets));
        HotelScreens.Build(world, assets);
        WorkerScene.Build(world, assets);
        return assets;
    }
}
