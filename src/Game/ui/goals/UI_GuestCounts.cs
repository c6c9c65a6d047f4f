using System.Globalization;
using Kestrow.Systems.Core.UIElements;

/// <summary>
/// Shows how many of the level's guests are still to come and how many are in the hotel now
/// (come in and not yet checked out or lost). The text is written only when a count changes. The
/// texts of every pair of counts a level can reach are made when the counts are created, so play
/// makes none.
/// </summary>
public sealed class UI_GuestCounts : TextElement
{
    internal ClientsSpawner? _spawner;

    internal StarsRecord? _record;

    private readonly Dictionary<(int ToCome, int InHotel), string> _texts = [];
    private int _toCome = -1;
    private int _inHotel = -1;

    /// <summary>Guests of the level that have not come in yet.</summary>
    public int ToCome => Math.Max((_record?.Guests ?? 0) - (_spawner?.SpawnedCount ?? 0), 0);

    /// <summary>Guests in the hotel: come in, and not yet checked out or lost.</summary>
    public int InHotel => Math.Max((_spawner?.SpawnedCount ?? 0) - (_record is null ? 0 : _record.CheckedOut + _record.Lost), 0);

    /// <summary>The text for the counts: "5 TO COME · 2 IN HOTEL".</summary>
    public static string Text(int toCome, int inHotel) =>
        string.Format(CultureInfo.CurrentCulture, "{0} TO COME \u2022 {1} IN HOTEL", toCome, inHotel);

    protected override void OnCreated()
    {
        var mostAtOnce = _spawner?._maxClients ?? 0;
        var mostToCome = 0;
        foreach (var level in _spawner?._levelHandler?.GetLevels() ?? [])
        {
            mostToCome = Math.Max(mostToCome, level.clients);
        }

        for (var toCome = 0; toCome <= mostToCome; toCome++)
        {
            for (var inHotel = 0; inHotel <= mostAtOnce; inHotel++)
            {
                _texts[(toCome, inHotel)] = Text(toCome, inHotel);
            }
        }
    }

    protected override void OnEnabled() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        var (toCome, inHotel) = (ToCome, InHotel);
        if (toCome == _toCome && inHotel == _inHotel)
        {
            return;
        }

        (_toCome, _inHotel) = (toCome, inHotel);
        if (!_texts.TryGetValue((toCome, inHotel), out var text))
        {
            text = Text(toCome, inHotel);
            _texts.Add((toCome, inHotel), text);
        }

        SetText(text);
    }
}
