/*
 * Checks how scene objects are built from templates, placed in the hierarchy, looked up and
 * removed. Most tests make a small tree in the test world and query it at once; where destruction
 * is involved they tick a frame first, because objects leave the tree at its end. Marker notes
 * whether its created callback ran, which tells a live object from a detached one. Label is found
 * by its class and by the ILabel interface.
 */
using System.Numerics;
using HotelTestSupport;

namespace HotelEngine.Tests.Scene;

public sealed class SceneGraphTests : IDisposable
{
    private readonly TestWorld _test = new();

    private World World => _test.World;

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Instantiate_builds_a_fresh_copy_at_the_world_pose_under_the_parent()
    {
        var holder = World.CreateObject("Clients");
        // The holder is shifted and turned so that world and local pose differ. If (1, 2, 3) were
        // applied as a local position, the copy would land displaced by the holder's 10 along X,
        // and the position check would fail.
        holder.Transform.LocalPosition = new Vector3(10, 0, 0);
        holder.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        // The delegate builds a detached tree, and running it anew for each copy gives the two
        // copies separate objects.
        var template = new Template("Guest", () =>
        {
            var guest = new SceneObject("Guest");
            guest.AddComponent<Marker>();
            new SceneObject("Head").Transform.SetParent(guest.Transform);
            return guest;
        });
        var rotation = EulerAngles.ToQuaternion(new Vector3(0, 180, 0));

        var first = World.Instantiate<Marker>(template, new Vector3(1, 2, 3), rotation, holder.Transform);
        var second = World.Instantiate<Marker>(template, Vector3.Zero, Quaternion.Identity, holder.Transform);

        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.True(first.Created);
        AssertClose(new Vector3(1, 2, 3), first.Transform.Position);
        // Forward is compared with the Z axis turned by the requested rotation, so the holder's
        // own 90 degrees must not be added to it.
        AssertClose(Vector3.Transform(Vector3.UnitZ, rotation), first.Transform.Forward);
        Assert.Equal(holder.Transform, first.Transform.Parent);
        Assert.Equal(2, holder.Transform.ChildCount);
        Assert.Equal("Head", first.Transform.GetChild(0).Name);
    }

    [Fact]
    public void A_typed_copy_whose_template_lacks_the_component_is_destroyed_not_left_in_the_scene()
    {
        var holder = World.CreateObject("Counters");
        var template = new Template("Counter", () => new SceneObject("Counter"));

        // ToList runs the lazy query now. Without it the copies would be made only when Assert.All
        // enumerates them, after the tick that should remove them.
        var copies = Enumerable.Range(0, 3).Select(_ => World.Instantiate<Marker>(template, Vector3.Zero, Quaternion.Identity, holder.Transform)).ToList();
        // The failed copies are destroyed at the end of a frame, so the holder is counted empty
        // only after one has run.
        World.Tick(Clock.DefaultFixedDeltaTime);

        Assert.All(copies, Assert.Null);
        Assert.Equal(0, holder.Transform.ChildCount);
    }

    [Fact]
    public void Instantiate_of_a_null_template_is_a_programming_error()
    {
        // The null! merely quiets the compiler's null check; the exception comes from the call at
        // run time.
        Assert.Throws<ArgumentNullException>(() => World.Instantiate(null!, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void Look_ups_find_components_on_self_children_including_inactive_and_parents()
    {
        var root = World.CreateObject("root");
        var child = World.CreateObject("child", root.Transform);
        var hidden = World.CreateObject("hidden", child.Transform);
        hidden.SetActive(false);
        // Adding to an inactive object still returns the component, but the lookups below pass
        // over it unless includeInactive is set.
        var hiddenMarker = hidden.AddComponent<Marker>();
        var rootLabel = root.AddComponent<Label>();

        Assert.Null(root.GetComponent<Marker>());
        Assert.Null(root.GetComponentInChildren<Marker>());
        Assert.Same(hiddenMarker, root.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.Single(root.GetComponentsInChildren<Marker>(includeInactive: true));
        Assert.Empty(root.GetComponentsInChildren<Marker>());
        // The search climbs two levels, from "hidden" through "child" to "root", and starting on
        // an inactive object does not hinder it.
        Assert.Same(rootLabel, hidden.GetComponentInParent<Label>());
        Assert.Same(rootLabel, root.GetComponent<ILabel>());
    }

    [Fact]
    public void FindFirst_returns_the_first_live_active_component_and_skips_pending_destruction()
    {
        var first = World.CreateObject("first").AddComponent<Marker>();
        // Stands between the two active markers, so the search has to step over it to reach the
        // third.
        var inactive = World.CreateObject("inactive");
        inactive.SetActive(false);
        inactive.AddComponent<Marker>();
        var third = World.CreateObject("third").AddComponent<Marker>();

        Assert.Same(first, World.FindFirst<Marker>());
        World.Destroy(first.SceneObject);
        // No frame has run since Destroy, so the first marker's object still exists but is already
        // passed over.
        Assert.Same(third, World.FindFirst<Marker>());
        _test.Tick();
        Assert.Same(third, World.FindFirst<Marker>());
        Assert.Null(World.FindFirst<Label>());
    }

    [Fact]
    public void Unloading_the_scene_keeps_only_objects_kept_alive()
    {
        var kept = World.CreateObject("Dispatcher");
        var holder = World.CreateObject("holder");
        var nested = World.CreateObject("nested", holder.Transform);
        // Keeping a nested object alive detaches it from its holder, which is why its parent is
        // null below and the holder's removal does not take it along.
        World.KeepAlive(nested);
        World.KeepAlive(kept);
        World.CreateObject("lobby");

        World.UnloadScene();
        _test.Tick();

        // The names are sorted because the order of the roots is not part of the check.
        Assert.Equal(["Dispatcher", "nested"], World.Roots.Select(r => r.Name).Order());
        Assert.True(nested.IsAlive);
        Assert.Null(nested.Transform.Parent);
        Assert.True(kept.IsAlive);
        Assert.Null(World.Find("lobby"));
    }

    [Fact]
    public void Moving_an_object_under_a_live_parent_brings_it_to_life_and_find_follows_paths()
    {
        var lobby = World.CreateObject("Lobby");
        var desk = new SceneObject("Desk");
        var marker = desk.AddComponent<Marker>();
        Assert.False(marker.Created);

        desk.Transform.SetParent(lobby.Transform);

        Assert.True(marker.Created);
        Assert.Same(desk, World.Find("Lobby/Desk"));
        // The desk already hangs under the lobby, so this move would close a loop in the hierarchy
        // and is refused.
        Assert.Throws<InvalidOperationException>(() => lobby.Transform.SetParent(desk.Transform));
    }

    [Fact]
    public void A_component_belongs_to_one_object()
    {
        var marker = World.CreateObject("a").AddComponent<Marker>();
        // The marker still belongs to "a", and adding it to a second object throws instead of
        // moving it.
        Assert.Throws<InvalidOperationException>(() => World.CreateObject("b").AddComponent(marker));
    }

    /// <summary>
    /// Compares by distance, since passing a pose through a turned parent leaves small rounding
    /// errors in floats.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private interface ILabel;

    private sealed class Marker : Component
    {
        public bool Created { get; private set; }

        protected internal override void OnCreated() => Created = true;
    }

    private sealed class Label : Component, ILabel;
}
