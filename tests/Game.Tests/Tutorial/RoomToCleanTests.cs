using HotelTestSupport;

namespace HotelGame.Tests.Tutorial;

public sealed class RoomToCleanTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly HotelScene _scene;

    public RoomToCleanTests()
    {
        _scene = HotelContent.Build(_test.World);
        _test.Run(1f);
    }

    public void Dispose() => _test.Dispose();

    private TutorialFocus Focus => _scene.Assets.Tutorial.Focus;

    [Fact]
    public void The_room_to_clean_is_highlighted_once_a_tap_would_clean_it_and_not_after_it_was_tapped_and_the_highlight_goes_with_the_tool()
    {
        var (tapped, dirty) = (Vacate(1), Vacate(2));
        _scene.Assets.Guests.RoomCleaningTask.onTaskCalled!(tapped.Transform);

        TakeTool();
        Assert.Equal(dirty.Transform, Assert.Single(Focus.Shown).Target);

        _scene.Hands!.DropRightHand();
        _scene.Hands.DropLeftHand();
        _test.Tick(2);
        Assert.Empty(Focus.Shown);
    }

    private RoomCleaning Vacate(int room)
    {
        var cleaning = _scene.Rooms[room].SceneObject.GetComponent<RoomCleaning>()!;
        cleaning.RequestCleaning();
        _test.Run(1.1f);
        Assert.Empty(Focus.Shown);
        return cleaning;
    }

    private void TakeTool()
    {
        _scene.Hands!.CreateItem(_scene.Hands.GetItem()!, _scene.ToolStation!);
        _test.Tick(2);
    }
}
