using System.Globalization;
using System.Text;
using Kestrow.Systems.Core.UIElements;

/// <summary>
/// Shows how many of the level's guests are still to come and how many are in the hotel now
/// (come in and not yet checked out or lost). The text is written only when a count changes, into
/// a kept buffer, so play makes no new text.
/// </summary>
public sealed class UI_GuestCounts : TextElement
{
    internal ClientsSpawner? _spawner;

    internal StarsRecord? _record;

    private static readonly CompositeFormat Counts = CompositeFormat.Parse("{0} TO COME \u2022 {1} IN HOTEL");

    private readonly char[] _text = new char[64];
    private int _toCome = -1;
    private int _inHotel = -1;

    /// <summary>Guests of the level that have not come in yet.</summary>
    public int ToCome => Math.Max((_record?.Guests ?? 0) - (_spawner?.SpawnedCount ?? 0), 0);

    /// <summary>Guests in the hotel: come in, and not yet checked out or lost.</summary>
    public int InHotel => Math.Max((_spawner?.SpawnedCount ?? 0) - (_record is null ? 0 : _record.CheckedOut + _record.Lost), 0);

    /// <summary>The text for the counts: "5 TO COME · 2 IN HOTEL".</summary>
    public static string Text(int toCome, int inHotel) => string.Format(CultureInfo.CurrentCulture, Counts, toCome, inHotel);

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
        _text.AsSpan().TryWrite(CultureInfo.CurrentCulture, Counts, out var written, toCome, inHotel);
        SetText(_text.AsSpan(0, written));
    }
}
