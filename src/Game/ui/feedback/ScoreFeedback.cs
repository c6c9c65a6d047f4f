using System.Globalization;
using System.Numerics;
using Kestrow.Systems.Core.Events;

/// <summary>
/// Puts every change of the score on screen where it was earned or lost: each amount on the
/// receive-score channel floats up as "+20" or "−10" over the place announced for it just before
/// (the guest at the desk, the served guest, the cleaned room, the guest whose patience stepped),
/// or over the worker when no place was announced. At check-out the guest's points, everything its
/// stay earned and cost, float up over it with the coins it pays.
/// </summary>
public sealed class ScoreFeedback : Component
{
    /// <summary>How high over a place's feet its amount starts, in world units.</summary>
    internal const float StartHeight = 3.1f;

    /// <summary>Room for any amount with its sign.</summary>
    public const int SignedRoom = 12;

    internal FloatingLabels? _labels;

    internal IntEvent? _onReceiveScore;

    /// <summary>Where the next amount on the receive-score channel is earned or lost.</summary>
    internal TransformEvent? _onScorePlace;

    /// <summary>The check-out task, whose execution names the guest that pays.</summary>
    internal HotelTask? _roomCheckoutTask;

    internal TransformEvent? _onClientLost;

    internal SimpleEvent? _onLevelSpawned;

    /// <summary>Where an amount with no place of its own is shown.</summary>
    internal TransformReference? _worker;

    internal Color _gainColor = Color.White;

    internal Color _lossColor = Color.White;

    internal Color _paidColor = Color.White;

    /// <summary>What each guest in the hotel has earned and cost so far, shown when it pays.</summary>
    private readonly Dictionary<Transform, int> _stays = [];

    private Transform? _place;

    protected override void OnCreated()
    {
        this.SubscribeWhileEnabled(_onScorePlace, OnScorePlace);
        this.SubscribeWhileEnabled(_onReceiveScore, OnReceiveScore);
        this.OnExecuteWhileEnabled(_roomCheckoutTask, OnCheckout);
        this.SubscribeWhileEnabled(_onClientLost, Forget);
        this.SubscribeWhileEnabled(_onLevelSpawned, OnLevelSpawned);
    }

    /// <summary>
    /// Writes <paramref name="amount"/> with its sign, "+20", "−10", "0", into <paramref name="destination"/>
    /// (at least <see cref="SignedRoom"/> long); returns how many characters it wrote.
    /// </summary>
    public static int WriteSigned(int amount, Span<char> destination)
    {
        if (amount == 0)
        {
            destination[0] = '0';
            return 1;
        }

        destination[0] = amount > 0 ? '+' : '\u2212';
        Math.Abs((long)amount).TryFormat(destination[1..], out var digits, default, CultureInfo.InvariantCulture);
        return digits + 1;
    }

    /// <summary>What the guest <paramref name="guest"/> has earned and cost so far in its stay.</summary>
    public int StayOf(Transform guest) => _stays.GetValueOrDefault(guest);

    private void OnScorePlace(Transform place) => _place = place;

    private void OnReceiveScore(int amount)
    {
        var place = _place is { SceneObject.IsAlive: true } ? _place : _worker?.thisReference;
        _place = null;
        if (place is not null && place.SceneObject.GetComponent<ClientHandler>() is not null)
        {
            _stays[place] = StayOf(place) + amount;
        }

        if (place is not null)
        {
            Show(amount, place.Position + new Vector3(0f, StartHeight, 0f), amount < 0 ? _lossColor : _gainColor, 0.6f, 1.4f, 1.1f);
        }
    }

    private void OnCheckout(Transform guest, Transform? reception)
    {
        var stay = StayOf(guest);
        _stays.Remove(guest);
        Show(stay, guest.Position + new Vector3(0f, StartHeight - 0.6f, 0f), _paidColor, 0.6f, 1.8f, 1.6f);
    }

    private void Forget(Transform guest) => _stays.Remove(guest);

    private void OnLevelSpawned()
    {
        _stays.Clear();
        _place = null;
        _labels?.Clear();
    }

    private void Show(int amount, Vector3 from, Color color, float size, float seconds, float rise)
    {
        Span<char> text = stackalloc char[SignedRoom];
        _labels?.Show(text[..WriteSigned(amount, text)], from, color, size, seconds, rise);
    }
}
