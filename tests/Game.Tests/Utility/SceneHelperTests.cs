/*
 * Checks the helpers for transforms, object trees, components and text labels. Most tests build
 * objects in a seeded world, often through Tree, call a helper and read the resulting hierarchy.
 * Destruction takes two steps: a helper only requests it, and the world's Tick carries it out, so
 * tests that look at the outcome must tick first. The shuffle and random child helpers are given
 * no generator of their own.
 */
using System.Numerics;
using HotelTestSupport;
using Kestrow.Systems.Utility;

namespace HotelGame.Tests.Utility;

public sealed class SceneHelperTests : IDisposable
{
    private readonly TestWorld _test = new(seed: 3);

    public void Dispose() => _test.Dispose();

    [Fact]
    public void World_position_shortcuts_change_one_component_through_a_moved_parent()
    {
        var parent = _test.World.CreateObject("Parent");
        // The moved and doubled parent makes local and world values differ: the child's local (1,
        // 1, 1) is (12, 2, 2) in the world. A helper that wrote local components would miss the
        // expected numbers.
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var child = _test.World.CreateObject("Child", parent.Transform).Transform;
        child.LocalPosition = new Vector3(1f, 1f, 1f);

        child.SetX(0f);
        child.IncreaseY(1f);
        child.SetZ(-4f);

        AssertClose(new Vector3(0f, 3f, -4f), child.Position);
        Assert.Equal((0f, 3f, -4f), (child.GetX(), child.GetY(), child.GetZ()));
        // These continue from (0, 3, -4): X 0 + 2, Y set to 1, Z -4 + 1.
        child.IncreaseX(2f);
        child.SetY(1f);
        child.IncreaseZ(1f);
        AssertClose(new Vector3(2f, 1f, -3f), child.Position);
    }

    [Fact]
    public void GetAllChildren_lists_descendants_depth_first_into_a_given_or_new_list()
    {
        var root = Tree();

        // A parent comes before its own children, and the root itself is left out.
        Assert.Equal(["A", "A1", "A1x", "A2", "B"], root.Transform.GetAllChildren().Select(t => t.Name));
        var given = new List<Transform> { root.Transform };
        Assert.Same(given, root.Transform.GetAllChildren(given));
        // The five descendants are appended to the root already in the list; the list is not
        // cleared.
        Assert.Equal(6, given.Count);
    }

    [Fact]
    public void GetRandomChild_logs_the_bare_count_and_picks_a_descendant_or_none()
    {
        var root = Tree();

        var picked = root.Transform.GetRandomChild();

        Assert.NotNull(picked);
        // The second condition rules out the root itself as a pick.
        Assert.True(picked.IsChildOf(root.Transform) && picked != root.Transform);
        Assert.Equal((LogSeverity.Information, "5"), _test.Log.Entries[^1]);
        // An object without children gives null, and the count is logged even then.
        Assert.Null(_test.World.CreateObject("Leaf").Transform.GetRandomChild());
        Assert.Equal((LogSeverity.Information, "0"), _test.Log.Entries[^1]);
    }

    [Fact]
    public void Destroy_helpers_take_effect_at_the_end_of_the_frame_last_child_first_for_the_immediate_form()
    {
        var root = Tree();
        var a = root.Transform.Find("A")!.SceneObject;
        var b = root.Transform.Find("B")!.SceneObject;
        var journal = new List<string>();
        // Both recorders write into one journal, which makes the order of events across the two
        // objects visible. They must be attached before the destruction is requested.
        a.AddComponent(new Recorder(), r => r.Journal = journal);
        b.AddComponent(new Recorder(), r => r.Journal = journal);

        root.DestroyImmediateAllChildren();
        // Even the immediate form only marks the children; they stay undestroyed until the tick.
        Assert.True(a.IsDestroyRequested && !a.IsDestroyed);
        _test.Tick();

        Assert.True(a.IsDestroyed && b.IsDestroyed && root.IsAlive);
        // B was created last and goes first, and each object is disabled before it is destroyed.
        // The filter drops other entries the recorders may have written.
        Assert.Equal(["B:Disabled", "B:Destroyed", "A:Disabled", "A:Destroyed"], journal.Where(e => e.EndsWith("Disabled", StringComparison.Ordinal) || e.EndsWith("Destroyed", StringComparison.Ordinal)));
        Assert.Equal(0, root.Transform.ChildCount);

        var other = Tree();
        other.DestroyAllChildren();
        _test.Tick();
        Assert.True(other.IsAlive);
        Assert.Equal(0, other.Transform.ChildCount);

        other.Destroy();
        Assert.False(other.IsDestroyed);
        _test.Tick();
        Assert.True(other.IsDestroyed);
    }

    [Fact]
    public void ShuffleChildren_reorders_the_children_and_keeps_every_one()
    {
        var parent = _test.World.CreateObject("Parent");
        for (var i = 0; i < 8; i++)
        {
            _test.World.CreateObject($"C{i}", parent.Transform);
        }

        var orders = new HashSet<string>();
        for (var round = 0; round < 5; round++)
        {
            parent.ShuffleChildren();
            var names = parent.Transform.Children.Select(c => c.Name).ToList();
            // Sorting names as text matches the counting order only while the numbers have one
            // digit; with more than ten children C10 would sort before C2.
            Assert.Equal(Enumerable.Range(0, 8).Select(i => $"C{i}"), names.Order());
            orders.Add(string.Join(",", names));
        }

        // One round could happen to keep an order, so the test asks only that five rounds give at
        // least two different ones.
        Assert.True(orders.Count > 1);
    }

    [Fact]
    public void Hierarchy_names_the_path_from_the_root()
    {
        var root = Tree();
        Assert.Equal("Root -> A -> A1 -> A1x", root.Transform.Find("A")!.Find("A1")!.Find("A1x")!.SceneObject.Hierarchy());
        Assert.Equal("Root", root.Hierarchy());
    }

    [Fact]
    public void GetOrAddComponent_returns_the_existing_component_or_adds_one()
    {
        var target = _test.World.CreateObject("Target");
        var anchor = target.AddComponent<Recorder>();

        // The call starts from a component, yet the search and the addition concern the object it
        // belongs to.
        var added = anchor.GetOrAddComponent<RectTransform>();

        Assert.Same(added, anchor.GetOrAddComponent<RectTransform>());
        Assert.Same(anchor, added.GetOrAddComponent<Recorder>());
        Assert.Single(target.GetComponents<RectTransform>());
    }

    [Fact]
    public void Line_helpers_reverse_the_words_of_each_line_without_carrying_line_breaks()
    {
        var label = _test.World.CreateObject("Label").AddComponent<ScreenText>();
        // The text mixes both kinds of line break and has a double blank, so a leftover \r or a
        // lost empty piece would show.
        label.Text = "one two three\nfour  five\r\nsix";

        Assert.Equal(["one two three", "four  five", "six"], label.GetLinesData());
        label.Arabicize();
        // Words are reversed within a line while the lines keep their order, and all breaks become
        // the platform's.
        Assert.Equal(string.Join(Environment.NewLine, "three two one", "five  four", "six"), label.Text);
    }

    /// <summary>
    /// Builds Root with A and B, where A holds A1 and A2, and A1 holds A1x. The order of creation
    /// is the order of children, which the expected lists depend on.
    /// </summary>
    private SceneObject Tree()
    {
        var root = _test.World.CreateObject("Root");
        var a = _test.World.CreateObject("A", root.Transform);
        var a1 = _test.World.CreateObject("A1", a.Transform);
        _test.World.CreateObject("A1x", a1.Transform);
        _test.World.CreateObject("A2", a.Transform);
        _test.World.CreateObject("B", root.Transform);
        return root;
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");
}
