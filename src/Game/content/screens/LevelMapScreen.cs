using System.Numerics;
using Hotel.Content.Art;
using Hotel.Content.Core;

namespace Hotel.Content.Screens;

/// <summary>
/// The level map, opened from the start screen: a page of level tiles with their best stars, arrows
/// to turn the pages, and Back to the start screen. A reached tile plays its level; the furthest one
/// is the level play goes on with.
/// </summary>
internal static class LevelMapScreen
{
    public const int Columns = 5;
    public const int Rows = 3;
    public const string Note = "Play a level again for more stars. A replay's points are not kept.";

    private static readonly Vector2 s_tileSize = new(210f, 160f);
    private const float ColumnStep = 250f;
    private const float RowStep = 180f;
    private const float TopRowY = 160f;
    private const float StarSize = 46f;

    public static UIBehaviour Build(SceneObject canvas, HotelScene scene)
    {
        var (assets, icons) = (scene.Assets, scene.Icons);
        var (screen, content) = UiBuild.Screen(canvas, "LevelMapScreen", assets.Screens.UI, ScreenTransition.Scale, 0.3f, dim: 0.45f, assets.Screens.LevelMapState);
        var card = UiBuild.Panel(content, "Card", UiBuild.Centre, new Vector2(0f, -10f), new Vector2(1560f, 920f), HotelPalette.Panel, 64f);
        UiBuild.Label(UiBuild.Rect(card, "TitleArea", UiBuild.Top, new Vector2(0f, -30f), new Vector2(1000f, 120f)), "Title", "LEVELS", 96f, HotelPalette.Title, UiBuild.Centre);
        UiBuild.Label(UiBuild.Rect(card, "NoteArea", UiBuild.Top, new Vector2(0f, -150f), new Vector2(1400f, 50f)), "Note", Note, 36f, HotelPalette.InkSoft, UiBuild.Centre, shadow: false);

        var map = card.AddComponent(new UI_LevelMap());
        var tiles = new LevelTile[Columns * Rows];
        for (var slot = 0; slot < tiles.Length; slot++)
        {
            tiles[slot] = Tile(card, scene, map, slot);
        }

        var previous = UiBuild.Button(card, "PreviousPage", "<", UiBuild.Centre, new Vector2(-700f, TopRowY - RowStep), new Vector2(100f, 120f), HotelPalette.Calm, assets.Screens.ClickSound);
        var next = UiBuild.Button(card, "NextPage", ">", UiBuild.Centre, new Vector2(700f, TopRowY - RowStep), new Vector2(100f, 120f), HotelPalette.Calm, assets.Screens.ClickSound);
        var pageText = UiBuild.Label(UiBuild.Rect(card, "PageArea", UiBuild.Bottom, new Vector2(560f, 50f), new Vector2(240f, 90f)), "PageText", "1 / 1", 44f, HotelPalette.InkSoft, UiBuild.Centre, shadow: false);
        UiBuild.Button(card, "BackButton", "BACK", UiBuild.Bottom, new Vector2(0f, 40f), new Vector2(400f, 110f), HotelPalette.Warm, assets.Screens.ClickSound)
            .Activates(assets.Screens.StartState)
            .PopsIn();

        map._levelHandler = assets.Progress.LevelHandler;
        map._record = assets.Progress.Stars;
        map._tiles = tiles;
        map._previousPage = previous.GetComponent<Button>();
        map._nextPage = next.GetComponent<Button>();
        map._pageText = pageText;
        map._earned = icons.Star;
        map._missed = icons.EmptyStar;
        map._reachedColor = HotelPalette.Calm;
        map._furthestColor = HotelPalette.Play;
        map._lockedColor = HotelPalette.PanelEdge;
        screen.onOpen += map.Open;
        return screen;
    }

    private static LevelTile Tile(SceneObject card, HotelScene scene, UI_LevelMap map, int slot)
    {
        var assets = scene.Assets;
        var (column, row) = (slot % Columns, slot / Columns);
        var position = new Vector2((column - ((Columns - 1) * 0.5f)) * ColumnStep, TopRowY - (row * RowStep));
        var tile = UiBuild.Button(card, $"Level{slot + 1}", "", UiBuild.Centre, position, s_tileSize, HotelPalette.Calm, assets.Screens.ClickSound);
        tile.AddComponent(new UI_LevelTileButton(), t =>
        {
            t._map = map;
            t._slot = slot;
        });
        tile.Activates(assets.Screens.GameplayState).Raises(assets.Progress.OnGameplayStart);

        var number = UiBuild.Label(UiBuild.Rect(tile, "NumberArea", UiBuild.Top, new Vector2(0f, -8f), new Vector2(s_tileSize.X, 96f)), "Number", "1", 76f, Color.White, UiBuild.Centre);
        var stars = new Image[StarsRecord.MaxStars];
        for (var s = 0; s < stars.Length; s++)
        {
            stars[s] = UiBuild.Icon(tile, $"Star{s + 1}", scene.Icons.EmptyStar, UiBuild.Bottom, new Vector2((s - 1) * (StarSize + 8f), 12f), new Vector2(StarSize, StarSize));
        }

        var face = tile.GetComponent<Button>()!.TargetImage!;
        return new LevelTile(tile.GetComponent<Button>()!, face, number, stars);
    }
}
