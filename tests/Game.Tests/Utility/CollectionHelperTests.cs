/*
 * Checks the helpers that shuffle, pick, search, swap and remove items in lists, arrays, grids and
 * dictionaries. The random helpers take their numbers from the world's Random, and the helpers
 * that refuse a request report it to the world's log, although no call here passes either one in.
 * The world therefore has to exist before a helper runs. xUnit builds a new instance for each test
 * and disposes it afterwards, so a test begins with a newly seeded generator and sees only its own
 * log entries.
 */
using HotelTestSupport;
using Kestrow.Systems.Utility;

namespace HotelGame.Tests.Utility;

public sealed class CollectionHelperTests : IDisposable
{
    /// <summary>
    /// The seed has to match the Reseed(11) calls below, which replay a draw by putting the
    /// generator back to this starting state.
    /// </summary>
    private readonly TestWorld _test = new(seed: 11);

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Shuffle_keeps_every_element_draws_from_the_world_seed_and_binds_ahead_of_the_platform_shuffle()
    {
        var source = Enumerable.Range(0, 20).ToList();

        var first = source.Shuffle();
        // Without this the second shuffle would go on from where the first left the generator and
        // give another order.
        _test.World.Random.Reseed(11);
        var again = source.Shuffle();

        Assert.Equal(first, again);
        // A shuffle may in principle return the source order, but the fixed seed makes this
        // outcome the same on each run.
        Assert.NotEqual(source, first);
        Assert.Equal(source, first.Order());
        _test.World.Random.Reseed(11);
        // Naming the class takes extension lookup out of the choice of method. The argument is a
        // lazy sequence rather than a list, and it must still give the list's order for the same
        // seed.
        Assert.Equal(first, EnumerableExtensions.Shuffle(source.Select(x => x)));
    }

    [Fact]
    public void AddRange_adds_everything_and_names_a_missing_argument_target_first()
    {
        ICollection<int> target = new HashSet<int> { 1 };
        // The set drops the second 1, so three elements remain after adding three to one.
        target.AddRange([2, 3, 1]);
        Assert.Equal([1, 2, 3], target.Order());

        // Both arguments are null, so the reported name shows which one is checked first.
        Assert.Equal("target", Assert.Throws<ArgumentNullException>(() => EnumerableExtensions.AddRange(null!, (IEnumerable<int>)null!)).ParamName);
        Assert.Equal("source", Assert.Throws<ArgumentNullException>(() => target.AddRange(null!)).ParamName);
    }

    [Fact]
    public void Dictionary_texts_list_the_pairs_in_order()
    {
        var values = new Dictionary<string, int> { ["level"] = 3, ["score"] = 120 };

        // Jsonize separates pairs with a plain \n while Print uses the platform's line break. The
        // order rests on Dictionary listing pairs as inserted when none has been removed.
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
        // With no candidates there is nothing to match, so the answer is false.
        Assert.False("c".Has());
        Assert.Equal("source", Assert.Throws<ArgumentNullException>(() => ((string?)null)!.Has("a")).ParamName);
        Assert.Equal(["x"], "x".InList());
        Assert.Equal(["x"], "x".InArray());
    }

    [Fact]
    public void Grid_helpers_find_row_by_row_and_pick_uniformly()
    {
        int[,] grid = { { 1, 2, 3 }, { 4, 2, 6 } };

        // The 2 stands at (0, 1) and (1, 1), and the search stops at the first one it meets. A
        // missing value gives (-1, -1) instead of an exception.
        Assert.Equal((0, 1), grid.CoordinatesOf(2));
        Assert.Equal((1, 2), grid.CoordinatesOf(6));
        Assert.Equal((-1, -1), grid.CoordinatesOf(9));

        // With uniform picks over six cells, the chance that 200 draws miss a value held by one
        // cell is (5/6)^200, about 1e-16. The 2 fills two cells, hence five values.
        var seen = Enumerable.Range(0, 200).Select(_ => grid.Random()).ToHashSet();
        Assert.Equal([1, 2, 3, 4, 6], seen.Order());
    }

    [Fact]
    public void SwapObjectsAtIndexes_swaps_in_range_and_warns_and_changes_nothing_beyond_the_count()
    {
        var list = new List<string> { "a", "b", "c" };
        var array = new[] { "a", "b", "c" };

        // Index 3 equals the count and is just out of range. The same instance comes back even
        // when the swap is refused, so calls can still be chained.
        Assert.Same(list, list.SwapObjectsAtIndexes(0, 3));
        Assert.Same(array, array.SwapObjectsAtIndexes(3, 0));
        Assert.Equal(["a", "b", "c"], list);
        Assert.Equal(["a", "b", "c"], array);
        Assert.Equal(
            [(LogSeverity.Warning, ": Could not swap indexes: [0, 3]. List count too low: [3]."), (LogSeverity.Warning, ": Could not swap indexes: [3, 0]. List count too low: [3].")],
            _test.Log.Entries);

        Assert.Equal(["c", "b", "a"], list.SwapObjectsAtIndexes(2, 0));
        Assert.Equal(["c", "b", "a"], array.SwapObjectsAtIndexes(2, 0));
        // The two entries come from the refused swaps; successful ones log nothing.
        Assert.Equal(2, _test.Log.Entries.Count);
        // Negative indexes do not lead to the warning but to an exception, whose type differs
        // between a list and an array.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.SwapObjectsAtIndexes(-1, 0));
        Assert.Throws<IndexOutOfRangeException>(() => array.SwapObjectsAtIndexes(-1, 0));
    }

    [Fact]
    public void A_single_pick_from_nothing_logs_the_element_type_and_returns_the_default()
    {
        Assert.Null(new List<string>().Random());
        Assert.Equal(0, Array.Empty<int>().Random());
        // The lazy sequence and the predicate that matches nothing end in the same warning as an
        // empty list, worded as an array length in each case.
        Assert.Null(Enumerable.Empty<string>().Where(s => s.Length > 0).Random());
        Assert.Null(new List<string> { "a", "bb" }.Random(s => s.Length > 2));

        Assert.Equal(
            [": Array length is 0. Returning default(String)", ": Array length is 0. Returning default(Int32)", ": Array length is 0. Returning default(String)", ": Array length is 0. Returning default(String)"],
            _test.Log.Lines);
        Assert.All(_test.Log.Entries, entry => Assert.Equal(LogSeverity.Warning, entry.Severity));
    }

    [Fact]
    public void Single_picks_reach_every_element_and_repeat_with_the_world_seed()
    {
        var list = new List<int> { 1, 2, 3, 4 };
        var array = list.ToArray();

        var picks = Draw();
        // Draw is called again from the same state, so the hundred rounds must repeat pick by
        // pick.
        _test.World.Random.Reseed(11);

        Assert.Equal(picks, Draw());
        Assert.Equal([1, 2, 3, 4], picks.Select(p => p.FromList).Distinct().Order());
        Assert.Equal([1, 2, 3, 4], picks.Select(p => p.FromArray).Distinct().Order());
        Assert.All(picks, p => Assert.True(p.Even % 2 == 0));
        Assert.Empty(_test.Log.Entries);

        // Tuple items are evaluated left to right, so each round uses the generator in the same
        // order. ToList forces the draws now; a lazy sequence would draw during the assertions,
        // after the reseed.
        List<(int FromList, int FromArray, int Even)> Draw() =>
            Enumerable.Range(0, 100).Select(_ => (list.Random(), array.Random(), list.Random(x => x % 2 == 0))).ToList();
    }

    [Fact]
    public void Picking_several_gives_distinct_elements_in_pick_order()
    {
        var list = new List<string> { "a", "b", "c", "d", "e" };

        var picked = list.Random(3)!;
        // Asking for as many as the array holds is allowed and gives all five in some order.
        var fromArray = list.ToArray().Random(5)!;

        Assert.Equal(3, picked.Distinct().Count());
        Assert.All(picked, p => Assert.Contains(p, list));
        Assert.Equal(list, fromArray.Order());
        // Zero items from a filled source is an empty result without a warning, unlike zero from
        // an empty source, which gives null and logs.
        Assert.Empty(list.Random(0)!);
        Assert.Empty(list.ToArray().Random(0)!);
        Assert.Empty(_test.Log.Entries);
    }

    [Fact]
    public void Picking_more_than_the_source_holds_logs_and_returns_none_even_with_repeated_elements()
    {
        Assert.Null(new List<string>().Random(0));
        Assert.Null(new List<string> { "a", "b" }.Random(3));
        // The limit is the number of different values, not the length: three equal strings cannot
        // supply two, and { 1, 1, 2 } cannot supply three.
        Assert.Null(new List<string> { "a", "a", "a" }.Random(2));
        Assert.Null(Array.Empty<int>().Random(1));
        Assert.Null(new[] { 1, 1, 2 }.Random(3));

        Assert.Equal(
            [
                ": (List count is 0 || objects < list.Count). Returning default(String)",
                ": (List count is 0 || objects < list.Count). Returning default(String)",
                ": (List count is 0 || objects < list.Count). Returning default(String)",
                ": (Array length is 0 || objects < array.Length). Returning default(Int32)",
                ": (Array length is 0 || objects < array.Length). Returning default(Int32)",
            ],
            _test.Log.Lines);
    }

    [Fact]
    public void List_membership_helpers()
    {
        var list = new List<int> { 1, 2 };

        // WithItems appends without looking for duplicates, so 2 is now in the list twice;
        // AddUnique then skips 3 and appends 4.
        Assert.Same(list, list.WithItems(3, 2));
        list.AddUnique(3);
        list.AddUnique(4);
        Assert.Equal([1, 2, 3, 2, 4], list);
        // Only the first match goes: [1, 2, 3, 2, 4] becomes [1, 3, 2, 4]. The absent 9 is
        // ignored.
        list.RemoveExisting(2);
        list.RemoveExisting(9);
        Assert.Equal([1, 3, 2, 4], list);
        list.RemoveExistings(4, 2, 2);
        Assert.Equal([1, 3], list);

        Assert.True(list.HasAny(9, 3));
        // An empty argument list gives false for "any" and true for "all", as with Any and All in
        // LINQ.
        Assert.False(list.HasAny());
        Assert.False(list.HasAll(1, 9));
        Assert.True(list.HasAll());
        Assert.True(list.HasItems());
        Assert.False(new List<int>().HasItems());
        Assert.False(((List<int>?)null).HasItems());
    }

    [Fact]
    public void GetAndRemoveFirst_hands_each_element_to_exactly_one_taker()
    {
        var list = Enumerable.Range(0, 4000).ToList();
        var taken = new System.Collections.Concurrent.ConcurrentBag<int>();

        // Four workers taking 1000 each match the 4000 elements exactly. List<T> does not
        // synchronise writers, so reading and removing the first element has to be one step inside
        // the helper, or elements would be lost or taken twice.
        Parallel.For(0, 4, _ =>
        {
            for (var i = 0; i < 1000; i++)
            {
                taken.Add(list.GetAndRemoveFirst());
            }
        });

        Assert.Empty(list);
        Assert.Equal(Enumerable.Range(0, 4000), taken.Order());
        Assert.Throws<ArgumentOutOfRangeException>(() => list.GetAndRemoveFirst());
    }

    [Fact]
    public void Array_helpers_walk_find_and_remove_by_index()
    {
        var array = new[] { "a", "b", "c" };
        var seen = new List<string>();

        array.ForEach(seen.Add);

        Assert.Equal(array, seen);
        Assert.Equal("b", array.Find("b"));
        Assert.Null(array.Find("z"));
        Assert.True(array.Contains("c"));
        Assert.False(array.Contains("z"));
        // Arrays have a fixed length, so RemoveAt returns a shorter array and leaves the source as
        // it was. That is why the next call still starts from three elements.
        Assert.Equal(["a", "c"], array.RemoveAt(1));
        Assert.Equal(["b", "c"], array.RemoveAt(0));
        Assert.Equal(["a", "b", "c"], array);
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => array.RemoveAt(3));
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => array.RemoveAt(-1));
    }
}
