using HotelTestSupport;
using Kestrow.Systems.Utility;

namespace HotelGame.Tests.Utility;

public sealed class CollectionHelperTests : IDisposable
{
    private readonly TestWorld _test = new(seed: 11);

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Shuffle_keeps_every_element_draws_from_the_world_seed_and_binds_ahead_of_the_platform_shuffle()
    {
        var source = Enumerable.Range(0, 20).ToList();

        var first = source.Shuffle();
        _test.World.Random.Reseed(11);
        var again = source.Shuffle();

        Assert.Equal(first, again);
        Assert.NotEqual(source, first);
        Assert.Equal(source, first.Order());
        _test.World.Random.Reseed(11);
        Assert.Equal(first, EnumerableExtensions.Shuffle(source.Select(x => x)));
    }

    [Fact]
    public void AddRange_adds_everything_and_names_a_missing_argument_target_first()
    {
        ICollection<int> target = new HashSet<int> { 1 };
        target.AddRange([2, 3, 1]);
        Assert.Equal([1, 2, 3], target.Order());

        Assert.Equal("target", Assert.Throws<ArgumentNullException>(() => EnumerableExtensions.AddRange(null!, (IEnumerable<int>)null!)).ParamName);
        Assert.Equal("source", Assert.Throws<ArgumentNullException>(() => target.AddRange(null!)).ParamName);
    }

    [Fact]
    public void Dictionary_texts_list_the_pairs_in_order()
    {
        var values = new Dictionary<string, int> { ["level"] = 3, ["score"] = 120 };

        Assert.Equal("{\"level\": [3]\n\"score\": [120]}", values.Jsonize());
        Assert.Equal("level: 3" + Environment.NewLine + "score: 120", values.Print());
        Assert.Equal("{}", new Dictionary<string, int>().Jsonize());
    }

    [Theory]
    [InlineData(5, 1, 5, false, true)]
    [InlineData(5, 1, 5, true, false)]
    [InlineData(1, 1, 5, true, true)]
    [InlineData(0, 1, 5, false, false)]
    [InlineData(6, 1, 5, false, false)]
    public void IsBetween_includes_the_lower_bound_and_the_upper_one_unless_excluded(int actual, int lower, int upper, bool excludeMax, bool expected) =>
        Assert.Equal(expected, actual.IsBetween(lower, upper, excludeMax));

    [Fact]
    public void Generic_helpers_wrap_and_look_up_single_items()
    {
        Assert.True("b".Has("a", "b"));
        Assert.False("c".Has("a", "b"));
        Assert.False("c".Has());
        Assert.Equal("source", Assert.Throws<ArgumentNullException>(() => ((string?)null)!.Has("a")).ParamName);
        Assert.Equal(["x"], "x".InList());
        Assert.Equal(["x"], "x".InArray());
    }

    [Fact]
    public void Grid_helpers_find_row_by_row_and_pick_uniformly()
    {
        int[,] grid = { { 1, 2, 3 }, { 4, 2, 6 } };

        Assert.Equal((0, 1), grid.CoordinatesOf(2));
        Assert.Equal((1, 2), grid.CoordinatesOf(6));
        Assert.Equal((-1, -1), grid.CoordinatesOf(9));

        var seen = Enumerable.Range(0, 200).Select(_ => grid.Random()).ToHashSet();
        Assert.Equal([1, 2, 3, 4, 6], seen.Order());
    }
}
