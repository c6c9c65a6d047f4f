/*
 * Checks a pool of floating texts on a test world whose clock the tests move by hand. The
 * constructor builds two labels under one root and gives the pool that same array, so a test can
 * show a text through the pool and read the result off the label objects. The order of the array
 * matters, because the tests name labels by their index in it.
 */
using System.Numerics;
using HotelTestSupport;

namespace HotelGame.Tests.Feedback;

public sealed class FloatingLabelsTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly FloatingLabels _pool;
    private readonly WorldText[] _labels;

    public FloatingLabelsTests()
    {
        var root = _test.World.CreateObject("Floating");
        _labels = [.. Enumerable.Range(0, 2).Select(i =>
        {
            var label = _test.World.CreateObject($"Label{i}");
            label.Transform.SetParent(root.Transform);
            return label.AddComponent(new WorldText());
        })];
        _pool = root.AddComponent(new FloatingLabels(), p => p._labels = _labels);
    }

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// The label starts at y = 2 with a rise of 1 over one second. It is read at 0.3 s and 0.8 s,
    /// and the last run takes it to 1.1 s, past its life.
    /// </summary>
    [Fact]
    public void A_label_rises_from_where_it_was_shown_fades_out_and_frees_itself()
    {
        _pool.Show("+20", new Vector3(1f, 2f, 3f), Color.White, 0.5f, seconds: 1f, rise: 1f);
        var label = _labels[0];
        Assert.True(label.SceneObject.ActiveSelf);
        Assert.Equal(("+20", 0.5f), (label.Text, label.Size));

        _test.Run(0.3f);
        var early = (label.Transform.Position.Y, label.Color.A);
        _test.Run(0.5f);
        Assert.InRange(early.Y, 2.1f, 2.9f);
        Assert.True(label.Transform.Position.Y > early.Y && label.Color.A < early.A, $"{early} then {label.Transform.Position.Y}, {label.Color.A}");
        Assert.Equal((1f, 3f), (label.Transform.Position.X, label.Transform.Position.Z));

        _test.Run(0.3f);
        Assert.False(label.SceneObject.ActiveSelf);
        Assert.Equal(0, _pool.InFlight);
    }

    [Fact]
    public void A_full_pool_reuses_its_oldest_label_and_a_new_level_clears_every_one()
    {
        _pool.Show("first", Vector3.Zero, Color.White, 0.5f, 1f, 1f);
        _test.Run(0.2f);
        _pool.Show("second", Vector3.Zero, Color.White, 0.5f, 1f, 1f);
        // Both labels are still in flight here, so this takes label 0, which has been up 0.2 s
        // longer than label 1.
        _pool.Show("third", Vector3.Zero, Color.White, 0.5f, 1f, 1f);

        Assert.Equal(["third", "second"], _labels.Select(l => l.Text));
        Assert.Equal(2, _pool.InFlight);

        _pool.Clear();
        Assert.Equal(0, _pool.InFlight);
        Assert.All(_labels, l => Assert.False(l.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Showing_and_floating_labels_allocate_nothing()
    {
        _test.Run(0.1f);
        var bytes = Allocations.OfSteadyPass(() =>
        {
            // Twenty shows on two labels make the measured pass include showing again on labels
            // used before.
            for (var i = 0; i < 20; i++)
            {
                _pool.Show("+20", Vector3.One, Color.White, 0.5f, 0.5f, 1f);
                _test.Tick();
            }
        });

        Assert.Equal(0, bytes);
    }
}
