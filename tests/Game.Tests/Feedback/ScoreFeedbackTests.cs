/*
 * Plays the whole hotel with a scripted player and checks the floating labels at the moment the
 * score changes. Handlers subscribed in the constructor remember the place raised last, match each
 * amount with a visible label over it, and add up what each guest brought in. When a guest checks
 * out, that sum must float over the guest. Handlers only collect mismatches in a list of faults,
 * which the test asserts to be empty once play is over.
 */
using System.Numerics;
using HotelTestSupport;

namespace HotelGame.Tests.Feedback;

/// <summary>The floating points on the full content, while the scripted player plays and, for a while, leaves the guests waiting.</summary>
public sealed class ScoreFeedbackTests : IDisposable
{
    private const float Frame = 1f / 30f;

    private readonly TestWorld _test = new(seed: 3);
    private readonly HotelScene _scene;
    private readonly List<string> _faults = [];
    /// <summary>
    /// Sum of the amounts raised over each guest, keyed by the guest's transform. Amounts over a
    /// place without a ClientHandler are left out.
    /// </summary>
    private readonly Dictionary<Transform, int> _stays = [];
    private readonly List<int> _amounts = [];
    private int _checkouts;
    private Transform? _place;

    public ScoreFeedbackTests()
    {
        _scene = HotelContent.Build(_test.World);
        var assets = _scene.Assets;
        assets.Progress.OnScorePlace.Subscribe(place => _place = place);
        assets.Progress.OnReceiveScore.Subscribe(OnScore);
        assets.Guests.RoomCheckoutTask.onExecute += OnCheckout;
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Every_change_of_the_score_floats_its_amount_over_where_it_happened_and_a_check_out_what_the_stay_came_to()
    {
        var player = new ScriptedPlayer(_scene, seed: 3);
        Play(player, until: () => _amounts.Contains(WorkerTask.TaskScore));
        // The world runs on without input for two and a half patience steps, so waiting guests
        // lose patience and the -10 asserted below can come up.
        _test.Run(2.5f * HotelTuning.PatienceStepSeconds, Frame);
        Play(player, until: () => _checkouts >= 2);

        Assert.Empty(_faults);
        Assert.Contains(-10, _amounts);
        Assert.Contains(WorkerTask.TaskScore, _amounts);
        Assert.Empty(_test.Log.Errors);
    }

    private void Play(ScriptedPlayer player, Func<bool> until)
    {
        var world = _test.World;
        var giveUp = world.Clock.Time + 600f;
        while (!until() && world.Clock.Time < giveUp)
        {
            world.Pointer.Feed(player.NextSample());
            world.Tick(Frame);
        }

        // The loop also ends when 600 s of world time have passed, so the condition is asked once
        // more to tell success from giving up.
        Assert.True(until(), $"not reached in 600 s: amounts {string.Join(", ", _amounts)}, {_checkouts} check-outs");
    }

    private void OnScore(int amount)
    {
        _amounts.Add(amount);
        if (_place is null)
        {
            _faults.Add($"{amount} was raised with no place");
            return;
        }

        // This looks during the raise itself, so the label must already be up when this handler's
        // turn comes.
        ExpectLabel(Signed(amount), _place.Position + new Vector3(0f, ScoreFeedback.StartHeight, 0f));
        if (_place.SceneObject.GetComponent<ClientHandler>() is not null)
        {
            _stays[_place] = _stays.GetValueOrDefault(_place) + amount;
        }

        // A place serves one amount only; a second amount without a new place is recorded as a
        // fault.
        _place = null;
    }

    private void OnCheckout(Transform guest, Transform? reception)
    {
        _checkouts++;
        // A stay of +20 and -10 must show "+10", and a guest with no amounts "0". Height is
        // ignored here.
        if (!Labels().Any(l => l.Text == Signed(_stays.GetValueOrDefault(guest)) && Vector2.Distance(Flat(l.Transform.Position), Flat(guest.Position)) < 0.01f))
        {
            _faults.Add($"no label of {_stays.GetValueOrDefault(guest)} over {guest.Name} as it pays");
        }
    }

    private void ExpectLabel(string text, Vector3 at)
    {
        if (!Labels().Any(l => l.Text == text && Vector3.Distance(l.Transform.Position, at) < 0.01f))
        {
            _faults.Add($"no label \"{text}\" at {at}");
        }
    }

    private IEnumerable<WorldText> Labels() =>
        _test.World.Find("FloatingFeedback")!.GetComponentsInChildren<WorldText>(includeInactive: true).Where(l => l.SceneObject.ActiveSelf);

    /// <summary>
    /// Uses the same formatter as the labels, so these checks cover which amount is shown and
    /// where, not how it is written.
    /// </summary>
    private static string Signed(int amount)
    {
        Span<char> text = stackalloc char[ScoreFeedback.SignedRoom];
        return new string(text[..ScoreFeedback.WriteSigned(amount, text)]);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
