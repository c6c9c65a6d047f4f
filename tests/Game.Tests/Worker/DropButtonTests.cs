/*
 * Checks the two drop buttons of the HUD against the worker's hands. Items are fetched from the
 * pick-up points by tapping, each button's icon and pressable state are read back through Look,
 * and clicks go through the pointer at the button's place on the screen. The right hand fills
 * before the left, so the order of the fetches decides which button shows which item.
 */
using System.Numerics;

namespace HotelGame.Tests.Worker;

public sealed class DropButtonTests : IDisposable
{
    private readonly WorkerFixture _hotel = new();
    private readonly HotelIcons _icons = HotelIcons.Paint();
    private readonly SceneObject _left;
    private readonly SceneObject _right;

    public DropButtonTests()
    {
        // Both points get a distinct sprite before anything is fetched, so a button's icon tells
        // which item its hand holds.
        _hotel.DrinkMachine.item!.sprite = _icons.Drink;
        _hotel.ToolStation.item!.sprite = _icons.Tool;
        var hud = _hotel.World.CreateObject("Hud");
        hud.AddComponent(new Canvas());
        var place = UiBuild.Rect(hud, "DropButtons", UiBuild.BottomRight, new Vector2(-20f, 20f), new Vector2(440f, 200f));
        _left = DropButtons.Build(place, DropButtons.LeftName, new Vector2(-110f, 0f), UI_DropItemButton.LeftSide, _hotel.Assets, _icons);
        _right = DropButtons.Build(place, DropButtons.RightName, new Vector2(110f, 0f), 1, _hotel.Assets, _icons);
    }

    public void Dispose() => _hotel.Dispose();

    [Fact]
    public void Each_button_shows_what_its_hand_holds_can_be_pressed_only_then_and_a_click_throws_it_away()
    {
        Assert.Equal((_icons.EmptyHand, false), Look(_right));

        // The tool is fetched first and so lands in the right hand; the drink then has to go to
        // the left.
        Fetch(_hotel.ToolStation);
        Fetch(_hotel.DrinkMachine);
        Assert.Equal((_icons.Tool, true), Look(_right));
        Assert.Equal((_icons.Drink, true), Look(_left));

        _hotel.Pointer.Click(_right.GetComponent<RectTransform>()!.ScreenCenter);
        Assert.Null(_hotel.Hands.GetRightHandItem());
        Assert.IsType<Inventory_Drink>(_hotel.Hands.GetLeftHandItem());
        Assert.Equal((_icons.EmptyHand, false), Look(_right));

        // A click on the empty hand's button reaches nothing.
        _hotel.Pointer.Click(_right.GetComponent<RectTransform>()!.ScreenCenter);
        Assert.IsType<Inventory_Drink>(_hotel.Hands.GetLeftHandItem());
    }

    [Fact]
    public void A_hidden_button_still_follows_its_hand_and_a_destroyed_one_lets_go_of_the_hands()
    {
        _left.SetActive(false);
        _right.SetActive(false);
        Fetch(_hotel.DrinkMachine);
        Assert.Equal((_icons.Drink, true), Look(_right));

        // The icon is kept past the destruction of its button and blanked. Dropping the item then
        // changes the hand, and a button still listening would write the empty-hand sprite into
        // it, so a sprite that stays null proves it let go.
        var icon = _right.GetComponentInChildren<UI_DropItemButton>(includeInactive: true)!._image!;
        _hotel.World.Destroy(_right);
        _hotel.Run(0.1f);
        icon.Sprite = null;
        _hotel.Hands.DropRightHand();

        Assert.Null(icon.Sprite);
        Assert.Equal((_icons.EmptyHand, false), Look(_left));
    }

    [Fact]
    public void A_button_is_solid_whether_its_hand_is_empty_or_not_and_only_its_rim_tells_the_two_apart()
    {
        Image Part(string name) => _right.Transform.Find(name)!.SceneObject.GetComponent<Image>()!;
        var empty = (Part("Rim").DrawnColor, Part("Face").DrawnColor);

        Fetch(_hotel.ToolStation);
        var holding = (Part("Rim").DrawnColor, Part("Face").DrawnColor);

        // Full alpha is checked on rim and face in both states, so an empty hand may not be shown
        // by fading. The face keeps its colour and the rim has to change.
        Assert.All([empty.Item1, empty.Item2, holding.Item1, holding.Item2], color => Assert.Equal(1f, color.A));
        Assert.Equal(empty.Item2, holding.Item2);
        Assert.NotEqual(empty.Item1, holding.Item1);
    }

    private static (Sprite? Icon, bool Pressable) Look(SceneObject button)
    {
        var drop = button.GetComponent<UI_DropItemButton>()!;
        return (drop._image!.Sprite, button.GetComponent<Button>()!.Interactable);
    }

    /// <summary>
    /// Waits for the reload first, because a worker who reaches a point that is still reloading
    /// comes away with nothing. It returns once the job queue is idle, when the item is in a hand.
    /// </summary>
    private void Fetch(ItemPickUp point)
    {
        _hotel.RunUntil(point.IsLoaded);
        _hotel.Tap(point.SceneObject);
        _hotel.RunUntil(() => !_hotel.Jobs.IsBusy);
    }
}
