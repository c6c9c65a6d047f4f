/*
 * Checks how ScoreFeedback turns a raised amount into the text of a floating label. The
 * constructor wires one feedback component to a pool of two labels and to two channels, one
 * carrying the place and one the amount. Raise sends both in the order the feedback needs, and the
 * tests then read the labels directly.
 */
using HotelTestSupport;
using Kestrow.Systems.Core.Events;

namespace HotelGame.Tests.Feedback;

/// <summary>The amounts on the receive-score channel floating up over a place, on a pool of two labels.</summary>
public sealed class ScoreAmountLabelTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly IntEvent _onReceiveScore;
    private readonly TransformEvent _onScorePlace;
    private readonly Transform _place;
    private readonly WorldText[] _labels;

    public ScoreAmountLabelTests()
    {
        var world = _test.World;
        _onReceiveScore = world.Load(new IntEvent { name = "OnReceiveScore" });
        _onScorePlace = world.Load(new TransformEvent { name = "OnScorePlace" });
        _place = world.CreateObject("Desk").Transform;
        var root = world.CreateObject("Floating");
        _labels = [.. Enumerable.Range(0, 2).Select(i =>
        {
            var label = world.CreateObject($"Label{i}");
            label.Transform.SetParent(root.Transform);
            return label.AddComponent(new WorldText());
        })];
        var pool = root.AddComponent(new FloatingLabels(), p => p._labels = _labels);
        root.AddComponent(new ScoreFeedback(), f =>
        {
            f._labels = pool;
            f._onReceiveScore = _onReceiveScore;
            f._onScorePlace = _onScorePlace;
        });
    }

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// The minus is the character U+2212, not a hyphen, and zero takes no sign. The smallest int is
    /// the edge case: its magnitude, 2147483648, is one more than an int can hold.
    /// </summary>
    [Theory]
    [InlineData(20, "+20")]
    [InlineData(-10, "\u221210")]
    [InlineData(0, "0")]
    [InlineData(1235, "+1235")]
    [InlineData(int.MinValue, "\u22122147483648")]
    [InlineData(int.MaxValue, "+2147483647")]
    public void An_amount_floats_up_with_its_sign(int amount, string shown)
    {
        Raise(amount);

        Assert.Equal(shown, _labels[0].Text);
    }

    [Fact]
    public void Amounts_never_raised_before_allocate_nothing_once_the_labels_have_shown_as_long_a_one()
    {
        // Each text is eleven characters, a sign and ten digits. Raising it twice puts one on both
        // labels, so the shorter amounts that follow need no more room.
        Raise(-1_000_000_000);
        Raise(-1_000_000_000);
        _test.Tick();
        var amount = 7;
        var bytes = Allocations.OfSteadyPass(() =>
        {
            for (var i = 0; i < 20; i++)
            {
                // The amount grows with each raise (20, 33, 46), so no text can be reused from an
                // earlier one.
                Raise(amount += 13);
                _test.Tick();
            }
        });

        Assert.Equal(0, bytes);
        Assert.Contains("+" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture), _labels.Select(l => l.Text));
    }

    /// <summary>
    /// The place goes first, as the amount carries none of its own.
    /// </summary>
    private void Raise(int amount)
    {
        _onScorePlace.Invoke(_place);
        _onReceiveScore.Invoke(amount);
    }
}
