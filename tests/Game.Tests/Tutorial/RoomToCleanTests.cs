/*
 * Checks which dirty room the tutorial highlights, on the full hotel content. With the default
 * cleaning mode a request is enough; with mini games off the highlight waits until the worker
 * holds a tool. Vacate prepares a dirty room and TakeTool puts a tool in the worker's hands.
 */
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
    public void Where_the_player_cleans_the_first_room_with_the_bucket_is_highlighted_at_once_and_its_tap_hides_it()
    {
        var room = _scene.Rooms[1].SceneObject.GetComponent<RoomCleaning>()!;
        room.RequestCleaning();
        _test.Run(1.1f);
        Assert.Equal(room.Transform, Assert.Single(Focus.Shown).Target);

        room.Interact();
        _test.Tick(2);
        Assert.Empty(Focus.Shown);
    }

    [Fact]
    public void Where_the_worker_cleans_the_room_is_highlighted_once_the_worker_holds_a_tool_unless_it_was_tapped_and_the_highlight_goes_with_the_tool()
    {
        _scene.Assets.Cleaning.Mode.SetUseMiniGames(false);
        var (tapped, dirty) = (Vacate(1), Vacate(2));
        // Room 1 is tapped before the tool is taken, so the highlight must go to room 2.
        tapped.Interact();

        TakeTool();
        Assert.Equal(dirty.Transform, Assert.Single(Focus.Shown).Target);

        // Emptying both hands ends the highlight whichever one took the tool.
        _scene.Hands!.DropRightHand();
        _scene.Hands.DropLeftHand();
        _test.Tick(2);
        Assert.Empty(Focus.Shown);
    }

    /// <summary>
    /// Also asserts that the request alone highlights nothing, so it suits only the mode without
    /// mini games.
    /// </summary>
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
