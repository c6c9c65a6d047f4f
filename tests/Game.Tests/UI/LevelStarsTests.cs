/*
 * Drives a star record and its row of images purely through events, without a hotel scene. Both
 * listen to the same three event assets: the record counts guests from them, and LevelStars swaps
 * each image between the earned and the missed sprite. The test raises the checkouts, then the
 * losses, reads the sprites, and finally raises the spawn event to see the count start over.
 */
using Kestrow.Systems.Core.Events;
using HotelTestSupport;

namespace HotelGame.Tests.UI;

public sealed class LevelStarsTests
{
    /// <summary>
    /// One loss among four guests keeps two stars, one among three only one. A single checkout
    /// still earns a star against four losses, and none at all earns nothing.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 3)]
    [InlineData(3, 1, 2)]
    [InlineData(2, 1, 1)]
    [InlineData(1, 4, 1)]
    [InlineData(0, 3, 0)]
    public void The_stars_follow_the_guests_checked_out_and_lost_and_a_new_level_earns_them_afresh(int checkedOut, int lost, int stars)
    {
        using var test = new TestWorld();
        var world = test.World;
        var spawned = world.Load(new SimpleEvent { name = "OnLevelSpawned" });
        var checkout = world.Load(new SimpleEvent { name = "OnClientCheckout" });
        var clientLost = world.Load(new TransformEvent { name = "OnClientLost" });
        var earned = new Sprite("Star", 1, 1, new byte[4]);
        var missed = new Sprite("EmptyStar", 1, 1, new byte[4]);
        var images = Enumerable.Range(0, 3).Select(i => world.CreateObject($"Star{i}").AddComponent(new Image())).ToArray();
        var guest = world.CreateObject("guest").Transform;
        var record = world.Load(new StarsRecord
        {
            name = "StarsRecord",
            _onLevelSpawned = spawned,
            _onClientCheckout = checkout,
            _onClientLost = clientLost,
        });
        world.CreateObject("Stars").AddComponent(new LevelStars(), s =>
        {
            s._record = record;
            s._onLevelSpawned = spawned;
            s._onClientCheckout = checkout;
            s._onClientLost = clientLost;
            s._stars = images;
            s._earned = earned;
            s._missed = missed;
        });

        for (var i = 0; i < checkedOut; i++)
        {
            checkout.Invoke();
        }

        for (var i = 0; i < lost; i++)
        {
            clientLost.Invoke(guest);
        }

        Assert.Equal(stars, images.Count(image => image.Sprite == earned));
        // Earned stars fill the row from its first image, so those after them must hold the missed
        // sprite.
        Assert.All(images.Skip(stars), image => Assert.Same(missed, image.Sprite));

        // A fresh level has no losses yet, so the full row is shown as earned, whatever the level
        // before ended with.
        spawned.Invoke();

        Assert.All(images, image => Assert.Same(earned, image.Sprite));
    }
}
