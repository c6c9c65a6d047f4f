using System.Globalization;
using Kestrow.Systems.Core.Events;

/// <summary>
/// The level's star goals on the play display, one line per number of stars from three down, each
/// with its rule for this level's guests: "No guest lost", "At most 2 lost", "A guest checked out".
/// A goal the level can no longer reach fades, as soon as the guest that made it so is lost, so the
/// player sees what the level-complete screen will judge before it is judged.
/// </summary>
public sealed class UI_StarGoals : Component
{
    /// <summary>How much a goal out of reach keeps of its look.</summary>
    internal const float MissedAlpha = 0.35f;

    internal StarsRecord? _record;

    internal SimpleEvent? _onLevelSpawned;

    internal SimpleEvent? _onClientCheckout;

    internal TransformEvent? _onClientLost;

    /// <summary>The goals' lines, three stars first; each fades through its canvas group.</summary>
    internal CanvasGroup[] _lines = [];

    /// <summary>The rule of each line, in the same order.</summary>
    internal ScreenText[] _rules = [];

    /// <summary>The rules of each number of guests met so far, made once.</summary>
    private readonly Dictionary<int, string[]> _rulesByGuests = [];
    private Action<Transform>? _onLost;
    private int _rulesFor = -1;

    /// <summary>The rule of the goal of <paramref name="stars"/> stars in a level of <paramref name="guests"/> guests.</summary>
    public static string Rule(int stars, int guests)
    {
        var mostLost = StarsRecord.MostLost(stars, guests);
        return stars == 1 && mostLost > 0 ? "A guest checked out"
            : mostLost <= 0 ? "No guest lost"
            : string.Format(CultureInfo.CurrentCulture, "At most {0} lost", mostLost);
    }

    protected override void OnCreated()
    {
        _onLost = _ => Refresh();
        this.SubscribeWhileEnabled(_onLevelSpawned, Refresh);
        this.SubscribeWhileEnabled(_onClientCheckout, Refresh);
        this.SubscribeWhileEnabled(_onClientLost, _onLost);
    }

    protected override void OnEnabled() => Refresh();

    private void Refresh()
    {
        if (_record is null)
        {
            return;
        }

        var guests = _record.Guests;
        if (guests != _rulesFor)
        {
            _rulesFor = guests;
            var rules = RulesFor(guests);
            for (var i = 0; i < _rules.Length; i++)
            {
                _rules[i].Text = rules[i];
            }
        }

        var reachable = _record.Reachable;
        for (var i = 0; i < _lines.Length; i++)
        {
            _lines[i].Alpha = StarsRecord.MaxStars - i <= reachable ? 1f : MissedAlpha;
        }
    }

    private string[] RulesFor(int guests)
    {
        if (!_rulesByGuests.TryGetValue(guests, out var rules))
        {
            rules = new string[_rules.Length];
            for (var i = 0; i < rules.Length; i++)
            {
                rules[i] = Rule(StarsRecord.MaxStars - i, guests);
            }

            _rulesByGuests[guests] = rules;
        }

        return rules;
    }
}
