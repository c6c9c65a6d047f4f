using System.Globalization;

/// <summary>
/// The level map: a page of level tiles, each with its number and best stars. Every level reached
/// can be played (again, for better stars); the furthest one stands out as the level play goes on
/// with, and the levels after it are locked. It opens on the page of the furthest level; the arrows
/// turn the pages. The tiles are made with the content and only filled in here.
/// </summary>
public sealed class UI_LevelMap : Component
{
    internal LevelHandler? _levelHandler;

    internal StarsRecord? _record;

    internal LevelTile[] _tiles = [];

    internal Button? _previousPage;

    internal Button? _nextPage;

    internal ScreenText? _pageText;

    internal Sprite? _earned;

    internal Sprite? _missed;

    internal Color _reachedColor = Color.White;

    internal Color _furthestColor = Color.White;

    internal Color _lockedColor = Color.White;

    /// <summary>The page shown, from 0.</summary>
    public int Page { get; private set; }

    /// <summary>The pages there are: enough for the authored levels and for the furthest one reached.</summary>
    public int PageCount
    {
        get
        {
            var levels = Math.Max(_levelHandler?.GetLevels().Length ?? 0, Furthest + 1);
            return _tiles.Length == 0 ? 1 : Math.Max(1, (levels + _tiles.Length - 1) / _tiles.Length);
        }
    }

    private int Furthest => Math.Max(_levelHandler?.FurthestIndex ?? 0, 0);

    /// <summary>The level index of tile <paramref name="slot"/> on the page shown.</summary>
    public int IndexOf(int slot) => (Page * _tiles.Length) + slot;

    /// <summary>Plays the level of tile <paramref name="slot"/>, if it has been reached.</summary>
    public void Play(int slot)
    {
        var index = IndexOf(slot);
        if (index <= Furthest)
        {
            _levelHandler?.PlayLevel(index);
        }
    }

    public void TurnPage(int by)
    {
        Page = Math.Clamp(Page + by, 0, PageCount - 1);
        Refresh();
    }

    protected override void OnCreated()
    {
        _previousPage?.AddClickListener(() => TurnPage(-1));
        _nextPage?.AddClickListener(() => TurnPage(1));
    }

    protected override void OnEnabled() => Open();

    /// <summary>Turns to the page of the furthest level and fills the tiles in: each time the map's screen opens.</summary>
    public void Open()
    {
        Page = _tiles.Length == 0 ? 0 : Math.Min(Furthest / _tiles.Length, PageCount - 1);
        Refresh();
    }

    private void Refresh()
    {
        var furthest = Furthest;
        for (var slot = 0; slot < _tiles.Length; slot++)
        {
            var tile = _tiles[slot];
            var index = IndexOf(slot);
            var reached = index <= furthest;
            tile.Number.Text = (index + 1).ToString(CultureInfo.CurrentCulture);
            tile.Button.Interactable = reached;
            tile.Face.Color = index == furthest ? _furthestColor : reached ? _reachedColor : _lockedColor;
            var best = reached ? _record?.Best(index) ?? 0 : 0;
            for (var s = 0; s < tile.Stars.Length; s++)
            {
                tile.Stars[s].Sprite = s < best ? _earned : _missed;
                tile.Stars[s].SceneObject.SetActive(reached && index != furthest);
            }
        }

        if (_previousPage is not null)
        {
            _previousPage.Interactable = Page > 0;
        }

        if (_nextPage is not null)
        {
            _nextPage.Interactable = Page < PageCount - 1;
        }

        _pageText?.Text = string.Format(CultureInfo.CurrentCulture, "{0} / {1}", Page + 1, PageCount);
    }
}
