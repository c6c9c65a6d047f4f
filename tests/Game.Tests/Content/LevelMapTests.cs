/*
 * Drives the level map with real pointer clicks on the loaded content, from the start screen to a
 * replayed level or back again. Each test first sets saved progress with Reach, then opens the map
 * with OpenMap, and reads the tiles through the map component found in the constructor. Slots and
 * level indices count from zero, while object names and the numbers shown to the player count from
 * one.
 */
using HotelTestSupport;

namespace HotelGame.Tests.Content;

/// <summary>The level map on the full content, opened and used from the start screen with clicks.</summary>
public sealed class LevelMapTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly TestPointer _pointer;
    private readonly HotelAssets _assets;
    private readonly UI_LevelMap _map;

    public LevelMapTests()
    {
        _test.World.Screen.Width = 1280;
        _test.World.Screen.Height = 720;
        _pointer = new TestPointer(_test.World);
        _assets = HotelContent.Load(_test.World);
        _test.Run(1f);
        _map = _test.World.Find("Screens/LevelMapScreen/Content/Card")!.GetComponent<UI_LevelMap>()!;
    }

    public void Dispose() => _test.Dispose();

    private LevelHandler Levels => _assets.Progress.LevelHandler;

    [Fact]
    public void The_map_shows_the_best_stars_of_each_level_reached_and_replays_one_while_the_furthest_stays_current()
    {
        // One digit for each finished level: 2, 1 and 3 stars for indices 0 to 2. Index 3 is the
        // furthest level and has no result yet.
        Reach(furthest: 3, bestStars: "213");
        OpenMap();

        Assert.Equal([2, 1, 3], Enumerable.Range(0, 3).Select(StarsShown));
        Assert.Equal((true, true), (Tile(3).Button.Interactable, Tile(2).Button.Interactable));
        Assert.False(Tile(4).Button.Interactable);
        Assert.Equal("4", Tile(3).Number.Text);

        // The fifth level is still locked, so this click must leave the map open.
        Click("LevelMapScreen/Content/Card/Level5");
        Assert.Equal(_assets.Screens.LevelMapState, _assets.Screens.UI.CurrentState);

        Click("LevelMapScreen/Content/Card/Level2");
        Assert.Equal(_assets.Screens.GameplayState, _assets.Screens.UI.CurrentState);
        // The replay moves only the played index to 1; the furthest stays at 3.
        Assert.Equal((1, 3, true), (Levels.PlayedIndex, Levels.FurthestIndex, Levels.IsReplay));
        // Starting a replay must leave both values at the 40 that Reach set.
        Assert.Equal((40, 40), (_assets.Progress.Score.Value, _assets.Progress.LevelStartScore.Value));
        _test.Run(0.5f);
        Assert.Equal("LEVEL 2", _test.World.Find("Screens/Hud/Content/LevelPill/LevelText")!.GetComponent<ScreenText>()!.Text);
    }

    [Fact]
    public void The_map_opens_on_the_page_of_the_furthest_level_and_turns_its_pages()
    {
        var perPage = LevelMapScreen.Columns * LevelMapScreen.Rows;
        // Lands on the third slot of the second page. With 10 tiles a page, for example, index 12
        // is on page 1, slot 2, and shows the number 13.
        Reach(furthest: perPage + 2, bestStars: "");
        OpenMap();

        Assert.Equal((1, perPage + 1), (_map.Page, _map.IndexOf(0) + 1));
        Assert.Equal((perPage + 3).ToString(System.Globalization.CultureInfo.CurrentCulture), Tile(2).Number.Text);

        Click("LevelMapScreen/Content/Card/PreviousPage");
        Assert.Equal((0, "1", true), (_map.Page, Tile(0).Number.Text, Tile(perPage - 1).Button.Interactable));

        Click("LevelMapScreen/Content/Card/BackButton");
        Assert.Equal(_assets.Screens.StartState, _assets.Screens.UI.CurrentState);
    }

    private void Reach(int furthest, string bestStars)
    {
        _assets.Progress.CurrentLevel.Value = furthest;
        _assets.Progress.BestStars.Value = bestStars;
        _assets.Progress.Score.Value = 40;
        _assets.Progress.LevelStartScore.Value = 40;
        // The values above are only stored progress; this makes the level handler take up the
        // furthest level from them before the map is opened.
        Levels.SpawnFurthestLevel();
    }

    private void OpenMap()
    {
        Click("StartScreen/Content/Card/LevelsButton");
        Assert.Equal(_assets.Screens.LevelMapState, _assets.Screens.UI.CurrentState);
        _test.Run(0.5f);
    }

    private LevelTile Tile(int slot) => _map._tiles[slot];

    /// <summary>
    /// A star counts only if it is active and carries the earned sprite, so stars drawn with
    /// another sprite are left out.
    /// </summary>
    private int StarsShown(int slot) => Tile(slot).Stars.Count(star => star.SceneObject.ActiveSelf && star.Sprite == _map._earned);

    private void Click(string path) =>
        _pointer.Click(_test.World.Find("Screens/" + path)!.GetComponent<RectTransform>()!.ScreenCenter);
}
