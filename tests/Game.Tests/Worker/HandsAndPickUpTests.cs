/*
 * Checks how the worker's two hands are filled, emptied, hidden and reset, and when a pick-up
 * point hands out its item. Most steps go through Take, which waits for a reload, taps the point
 * and lets the worker finish, while a few call the inventory directly to reach states a tap does
 * not isolate. Inventory updates are collected from construction on, so their count shows which
 * operations report a change.
 */
namespace HotelGame.Tests.Worker;

public sealed class HandsAndPickUpTests : IDisposable
{
    /// <summary>
    /// A reload of 4 leaves time for the worker to arrive while a point is still reloading.
    /// </summary>
    private readonly WorkerFixture _hotel = new(loadTime: 4f);
    private readonly List<WaiterInventory> _updates = [];

    public HandsAndPickUpTests() => _hotel.Assets.Worker.OnWaiterInventoryUpdated.Subscribe(_updates.Add);

    public void Dispose() => _hotel.Dispose();

    private WaiterInventory Hands => _hotel.Hands;

    [Fact]
    public void The_right_hand_fills_first_and_serves_first_and_two_full_hands_take_nothing_more()
    {
        Take(_hotel.ToolStation);
        Take(_hotel.DrinkMachine);

        Assert.IsType<Inventory_CleaningTool>(Hands.GetRightHandItem());
        Assert.IsType<Inventory_Drink>(Hands.GetLeftHandItem());
        Assert.Same(_hotel.ToolStation.item, Hands.GetRightHandItem());
        Assert.Same(Hands.RightHand.parent, Hands.RightHand.itemGO!.Transform.Parent);
        Assert.Same(Hands.LeftHand, Hands.HasDrinks());
        Assert.False(Hands.EmptySlots());
        // With both hands full there is no slot to give, so the request returns null and raises no
        // update: the count stays at the two pick-ups.
        Assert.Null(Hands.GetItem());
        Assert.Equal(2, _updates.Count);

        // The left hand still holds the first drink when the second goes into the freed right one.
        // Both then hold drinks, and the search has to return the right hand.
        Hands.DropRightHand();
        Take(_hotel.DrinkMachine);
        Assert.Same(Hands.RightHand, Hands.HasDrinks());
        Assert.Null(Hands.HasCleaningTool());
    }

    [Fact]
    public void A_put_down_object_is_hidden_and_carried_again_by_the_next_item_of_its_kind_in_either_hand()
    {
        Take(_hotel.DrinkMachine);
        var drink = Hands.RightHand.itemGO!;
        Hands.DropRightHand();
        Assert.False(drink.ActiveSelf);
        Assert.True(Hands.RightHand.IsEmpty);

        // The tool takes the right hand, which pushes the next drink to the left. The drink object
        // first carried on the right must therefore move to the other hand's parent and take the
        // item's local position again.
        Take(_hotel.ToolStation);
        Assert.NotSame(drink, Hands.RightHand.itemGO);
        Take(_hotel.DrinkMachine);
        Assert.Same(drink, Hands.LeftHand.itemGO);
        Assert.True(drink.ActiveSelf);
        Assert.Same(Hands.LeftHand.parent, drink.Transform.Parent);
        Assert.Equal(_hotel.DrinkMachine.item!.localPos, drink.Transform.LocalPosition);

        // The reset empties both hands, so the next drink goes right, still with the same object.
        Hands.ResetComponent();
        Take(_hotel.DrinkMachine);
        Assert.Same(drink, Hands.RightHand.itemGO);
    }

    [Fact]
    public void Every_object_the_hands_carry_was_made_as_the_worker_started_one_per_hand_of_each_item()
    {
        IEnumerable<SceneObject> UnderHands() =>
            new[] { Hands.LeftHand.parent!, Hands.RightHand.parent! }.SelectMany(hand => hand.Children).Select(child => child.SceneObject);
        // A short run lets the worker start before the snapshot is taken, so the set holds what
        // was made in advance.
        _hotel.Run(0.1f);
        var made = UnderHands().ToHashSet();
        var carried = new HashSet<SceneObject>();
        void Fill(ItemPickUp first, ItemPickUp second)
        {
            Take(first);
            Take(second);
            carried.Add(Hands.RightHand.itemGO!);
            carried.Add(Hands.LeftHand.itemGO!);
            Hands.DropRightHand();
            Hands.DropLeftHand();
        }

        // Two drinks, two tools and then one of each cover the demand of both hands. Two items
        // times two hands gives 4 distinct objects, and the mixed third round has to reuse two of
        // them.
        Fill(_hotel.DrinkMachine, _hotel.DrinkMachine);
        Fill(_hotel.ToolStation, _hotel.ToolStation);
        Fill(_hotel.DrinkMachine, _hotel.ToolStation);

        Assert.Equal(4, carried.Count);
        Assert.Subset(made, carried);
        // The children under the hands are the same set as before, so nothing was created or
        // destroyed by carrying.
        Assert.Equal(made, UnderHands().ToHashSet());
    }

    [Fact]
    public void Dropping_an_empty_hand_still_reports_and_hiding_keeps_the_items_but_clears_the_poses()
    {
        Hands.DropLeftHand();
        Assert.Single(_updates);
        Assert.False(_hotel.Carries(WaiterInventory.CarryLeft));

        Take(_hotel.DrinkMachine);
        // Hiding affects the object and the animation pose but not the contents, which is why the
        // drink is still found and ShowAll can restore both. The empty left hand must not gain a
        // pose from it.
        Hands.HideAll();
        Assert.False(Hands.RightHand.itemGO!.ActiveSelf || _hotel.Carries(WaiterInventory.CarryRight));
        Assert.NotNull(Hands.HasDrinks());
        Hands.ShowAll();
        Assert.True(Hands.RightHand.itemGO!.ActiveSelf && _hotel.Carries(WaiterInventory.CarryRight));
        Assert.False(_hotel.Carries(WaiterInventory.CarryLeft));
    }

    [Fact]
    public void A_hand_whose_item_cannot_be_made_drops_the_carrying_pose_it_was_given()
    {
        var broken = _hotel.DrinkMachine;
        broken.item = null;

        // GetItem already sets the carrying pose when it hands out the slot, before there is an
        // item. CreateItem then finds no item to make and has to take the pose back, without
        // reporting an update.
        var hand = Hands.GetItem()!;
        Assert.True(_hotel.Carries(WaiterInventory.CarryRight));
        Hands.CreateItem(hand, broken);

        Assert.True(hand.IsEmpty);
        Assert.False(_hotel.Carries(WaiterInventory.CarryRight));
        Assert.Empty(_updates);
    }

    [Fact]
    public void A_point_reached_while_reloading_or_with_full_hands_gives_nothing_and_keeps_its_reload()
    {
        var loader = _hotel.DrinkMachine.SceneObject.GetComponentInChildren<ShapeRenderer>()!;
        // NaN stands for an arc that was not set, so a missing override fails the checks below
        // instead of passing as 0.
        float Arc() => loader.Overrides.TryGetFloat(ShapeProperties.Arc, out var arc) ? arc : float.NaN;
        // The point starts out unloaded, so this first visit arrives too early and yields the
        // first reloading remark.
        _hotel.Tap(_hotel.DrinkMachine.SceneObject);
        _hotel.RunUntil(() => !_hotel.Jobs.IsBusy);
        Assert.True(Hands.RightHand.IsEmpty);
        Assert.False(_hotel.DrinkMachine.IsLoaded());

        _hotel.RunUntil(_hotel.DrinkMachine.IsLoaded);
        Assert.Equal(360f, Arc(), 1);
        // Two taps queue two visits. The first takes the drink and restarts the reload, so the
        // second finds the point reloading and the left hand stays empty.
        _hotel.Tap(_hotel.DrinkMachine.SceneObject);
        _hotel.Tap(_hotel.DrinkMachine.SceneObject);
        _hotel.RunUntil(() => !_hotel.Jobs.IsBusy);
        Assert.NotNull(Hands.HasDrinks());
        Assert.True(Hands.LeftHand.IsEmpty);
        Assert.InRange(Arc(), 0f, 60f);

        Take(_hotel.DrinkMachine);
        Assert.False(Hands.EmptySlots());
        // This time the point is loaded but both hands are full. The visit must not use up the
        // load, so the point is still loaded afterwards.
        _hotel.RunUntil(_hotel.DrinkMachine.IsLoaded);
        _hotel.Tap(_hotel.DrinkMachine.SceneObject);
        _hotel.RunUntil(() => !_hotel.Jobs.IsBusy);
        Assert.True(_hotel.DrinkMachine.IsLoaded());
        Assert.Equal(2, _updates.Count);
        Assert.Equal([WaiterPickupHandler.ReloadingRemark, WaiterPickupHandler.ReloadingRemark, WaiterPickupHandler.HandsFullRemark], _hotel.Remarks);
    }

    /// <summary>
    /// The minimum level is set to 2 and the comparison is strict: level 2 is refused and level 3
    /// accepted. An incomplete tutorial refuses even level 3.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    [InlineData(3, true, true)]
    [InlineData(3, false, false)]
    public void A_pick_up_point_takes_taps_only_above_its_minimum_level_and_once_the_tutorial_is_complete(int level, bool tutorialComplete, bool accepted)
    {
        _hotel.DrinkMachine._minLevel = 2;
        _hotel.Assets.Progress.CurrentLevel.Value = level;
        _hotel.Assets.Progress.LevelHandler.SpawnFurthestLevel();
        _hotel.Assets.Worker.PickUpTutorialComplete.Value = tutorialComplete;
        var pickUps = 0;
        _hotel.Assets.Worker.OnItemPickup.Subscribe(() => pickUps++);

        _hotel.Tap(_hotel.DrinkMachine.SceneObject);

        // Both results are read straight after the tap, so an accepted tap queues its job and
        // announces the pick-up without waiting for the worker to arrive.
        Assert.Equal(accepted, _hotel.Jobs.IsBusy);
        Assert.Equal(accepted ? 1 : 0, pickUps);
    }

    /// <summary>Once <paramref name="point"/> has reloaded, taps it and waits until the worker has been there.</summary>
    private void Take(ItemPickUp point)
    {
        _hotel.RunUntil(point.IsLoaded);
        _hotel.Tap(point.SceneObject);
        _hotel.RunUntil(() => !_hotel.Jobs.IsBusy);
    }
}
