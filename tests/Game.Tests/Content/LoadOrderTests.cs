/*
 * Checks the order in which assets load and the order in which saved variables are listed. The
 * first tests read the real asset set, and the later ones build small sets of named events to try
 * the ordering rules alone. A listener may name one asset it must load before, and LoadOrder.Of
 * joins the sets into one list that respects this or throws.
 */
using HotelGame.Tests.Content;
using Kestrow.Systems.Core.Events;

public sealed class LoadOrderTests
{
    [Fact]
    public void The_score_handler_loads_before_the_storage_system_and_every_asset_loads_once()
    {
        var assets = new HotelAssets();
        var all = assets.All;

        Assert.True(IndexOf(all, assets.Progress.ScoreHandler) < IndexOf(all, assets.Core.Storage));
        Assert.True(IndexOf(all, assets.Progress.Stars) < IndexOf(all, assets.Core.Storage));
        Assert.True(IndexOf(all, assets.Progress.Stars) < IndexOf(all, assets.Progress.LevelHandler));
        Assert.Equal(all.Count, all.Distinct().Count());
        // Names must be unique as well as instances, so two different assets sharing a name fail
        // here.
        Assert.Equal(all.Count, all.Select(asset => asset.name).Distinct().Count());
    }

    [Fact]
    public void Saved_variables_are_the_storage_systems_data_in_feature_order()
    {
        var assets = new HotelAssets();
        HotelContent.Wire(assets);

        // The comparison is by exact sequence, so adding, removing or moving a saved variable
        // means changing this list too.
        Assert.Equal(
            ["CurrentLevel", "Score", "LevelStartScore", "BestStars", "TutorialRoomRentComplete", .. StartupTests.TutorialFlags],
            assets.Core.Storage._gameData._dataVariables.Select(v => v.name));
    }

    [Fact]
    public void A_listener_moves_after_what_must_load_before_it_and_data_stays_first()
    {
        var (first, second) = (new AssetSet(), new AssetSet());
        var data = second.Add(new SimpleEvent { name = "Data" });
        var early = first.Listener(new SimpleEvent { name = "Early" });
        var late = second.Listener(new SimpleEvent { name = "Late" }, loadsBefore: early);

        // The data asset leads although its set is given second, and "Late" comes ahead of "Early"
        // across the two sets because it asked to.
        Assert.Equal([data, late, early], LoadOrder.Of([first, second]));
    }

    [Fact]
    public void A_cycle_or_an_order_against_an_asset_of_no_feature_is_a_programming_error()
    {
        var set = new AssetSet();
        var a = set.Listener(new SimpleEvent { name = "A" });
        set.Listener(new SimpleEvent { name = "B" }, loadsBefore: a);
        var cyclic = new AssetSet();
        // Created before it joins the set, so that "D" can refer to it. Adding it afterwards with
        // the opposite demand closes the circle: D before C and C before D.
        var c = new SimpleEvent { name = "C" };
        cyclic.Listener(new SimpleEvent { name = "D" }, loadsBefore: c);
        cyclic.Listener(c, loadsBefore: cyclic.Listeners[0]);
        var stray = new AssetSet();
        // The asset named "Elsewhere" is added to no set, so there is no place in the order to put
        // "E" ahead of.
        stray.Listener(new SimpleEvent { name = "E" }, loadsBefore: new SimpleEvent { name = "Elsewhere" });

        // The set without a cycle is the control: its single order demand must resolve normally,
        // with both assets kept.
        Assert.Equal(2, LoadOrder.Of([set]).Count);
        Assert.Throws<InvalidOperationException>(() => LoadOrder.Of([cyclic]));
        Assert.Throws<InvalidOperationException>(() => LoadOrder.Of([stray]));
    }

    private static int IndexOf(IReadOnlyList<Asset> assets, Asset asset) => assets.ToList().IndexOf(asset);
}
