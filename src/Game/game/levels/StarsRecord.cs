using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;

/// <summary>
/// The stars of the level on screen and the best stars of every level reached. A level earns three
/// stars when no guest is lost, two when at least three in four guests check out, one when any does,
/// none when all are lost. The best stars are kept in one saved text, one digit per level index
/// ("3213" for the first four levels), and only ever improve.
/// </summary>
public sealed class StarsRecord : Asset
{
    public const int MaxStars = 3;

    internal SimpleEvent? _onLevelSpawned;

    internal SimpleEvent? _onClientCheckout;

    internal TransformEvent? _onClientLost;

    internal SimpleEvent? _onLevelComplete;

    /// <summary>The level handler, for the index of the level on screen.</summary>
    internal LevelHandler? _levelHandler;

    /// <summary>The saved best stars, one digit per level index.</summary>
    internal StringVariable? _bestStars;

    /// <summary>Guests of the level on screen checked out so far.</summary>
    public int CheckedOut { get; private set; }

    /// <summary>Guests of the level on screen lost so far.</summary>
    public int Lost { get; private set; }

    /// <summary>The stars the level on screen has earned so far: all of them until a guest is lost.</summary>
    public int Earned => Stars(CheckedOut, Lost);

    /// <summary>The guests of the level on screen.</summary>
    public int Guests => _levelHandler?.GetCurrentLevel().clients ?? 0;

    /// <summary>The most stars the level on screen can still end with: its guests not yet counted all check out.</summary>
    public int Reachable => Stars(Math.Max(Guests - Lost, 0), Lost);

    /// <summary>The most guests of <paramref name="guests"/> that may be lost for <paramref name="stars"/> stars, or −1 when none may.</summary>
    public static int MostLost(int stars, int guests)
    {
        for (var lost = guests; lost >= 0; lost--)
        {
            if (Stars(guests - lost, lost) >= stars)
            {
                return lost;
            }
        }

        return -1;
    }

    /// <summary>The stars of a level in which <paramref name="checkedOut"/> guests checked out and <paramref name="lost"/> were lost.</summary>
    public static int Stars(int checkedOut, int lost) =>
        lost == 0 ? MaxStars : checkedOut * 4 >= (checkedOut + lost) * 3 ? 2 : checkedOut > 0 ? 1 : 0;

    /// <summary>The best stars level index <paramref name="index"/> has earned, 0 when it never was completed.</summary>
    public int Best(int index)
    {
        var digits = _bestStars?.Value;
        return digits is not null && index >= 0 && index < digits.Length && digits[index] is >= '0' and <= '3' ? digits[index] - '0' : 0;
    }

    /// <summary>Keeps <paramref name="stars"/> for level index <paramref name="index"/> if they beat its best.</summary>
    public void Record(int index, int stars)
    {
        if (_bestStars is null || index < 0 || stars <= Best(index))
        {
            return;
        }

        // Only the new text is allocated: the digits are written straight into it.
        var digits = _bestStars.Value ?? "";
        var digit = (char)('0' + Math.Clamp(stars, 0, MaxStars));
        _bestStars.Value = string.Create(Math.Max(digits.Length, index + 1), (digits, index, digit), static (text, record) =>
        {
            record.digits.AsSpan().CopyTo(text);
            text[record.digits.Length..].Fill('0');
            text[record.index] = record.digit;
        });
    }

    protected override void OnEnabled()
    {
        _onLevelSpawned?.Subscribe(Restart);
        _onClientCheckout?.Subscribe(CountCheckout);
        _onClientLost?.Subscribe(CountLost);
        _onLevelComplete?.Subscribe(RecordLevel);
    }

    protected override void OnDisabled()
    {
        _onLevelSpawned?.Unsubscribe(Restart);
        _onClientCheckout?.Unsubscribe(CountCheckout);
        _onClientLost?.Unsubscribe(CountLost);
        _onLevelComplete?.Unsubscribe(RecordLevel);
    }

    private void Restart()
    {
        CheckedOut = 0;
        Lost = 0;
    }

    private void CountCheckout() => CheckedOut++;

    private void CountLost(Transform guest) => Lost++;

    private void RecordLevel() => Record(_levelHandler?.PlayedIndex ?? 0, Earned);
}
