/*
 * Checks the order in which component callbacks arrive as scene objects are spawned, switched,
 * moved and destroyed. The tests share one pattern: Record attaches a Recorder that writes to the
 * shared _journal list, the world is ticked, and the journal is compared with an expected
 * sequence. Set-up writes entries too, so many tests clear the journal just before the step they
 * check. The private components near the end do something disruptive inside their own callback,
 * such as leaving the parent or destroying their object. xUnit builds a new instance for each
 * test, so world and journal start fresh.
 */
using HotelTestSupport;

namespace HotelEngine.Tests.Scene;

public sealed class LifeCycleTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly List<string> _journal = [];

    private World World => _test.World;

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Journal and label are set in the callback given to AddComponent, because on a live object
    /// Created is reported during that call and must already find the list. Entries begin with the
    /// object's name, as in "a:Created", unless a label is passed.
    /// </summary>
    private Recorder Record(SceneObject target, string label = "") =>
        target.AddComponent(new Recorder(), r =>
        {
            r.Journal = _journal;
            r.Label = label;
        });

    [Fact]
    public void One_frame_runs_its_phases_in_order_and_start_comes_before_the_first_update()
    {
        var detached = new SceneObject("a");
        Record(detached);
        World.Spawn(detached);
        Assert.Equal(["a:Created", "a:Enabled"], _journal);

        _journal.Clear();
        // The routine has to reach its first yield before the tick begins, otherwise the single
        // frame below would only bring it there and "routine" would be missing.
        World.Routines.Start(Journal(_journal, "routine"));
        _journal.Clear();
        // A frame of exactly one fixed step accounts for the single PhysicsStep in the expected
        // list.
        World.Tick(Clock.DefaultFixedDeltaTime);

        Assert.Equal(
            ["a:Started", "a:PhysicsStep", "a:Update", "routine", "a:AfterAnimation", "a:LateUpdate"],
            _journal);
    }

    [Fact]
    public void Detached_objects_run_no_callbacks_until_spawned_and_their_parts_see_each_other_when_created()
    {
        var guest = new SceneObject("guest");
        var hand = new SceneObject("hand");
        hand.Transform.SetParent(guest.Transform);
        Record(guest);
        // The finder is no Recorder and writes nothing to the journal, so its lookup is checked
        // through FoundOnCreate instead.
        var finder = hand.AddComponent(new FindsParentRecorder());
        Assert.Empty(_journal);

        World.Spawn(guest);

        Assert.Equal(["guest:Created", "guest:Enabled"], _journal);
        Assert.NotNull(finder.FoundOnCreate);
    }

    [Fact]
    public void Object_created_mid_frame_starts_next_frame_before_its_first_update()
    {
        var spawner = World.CreateObject("spawner");
        var recorder = Record(spawner);
        // Guards the callback, which runs again in the second frame and would otherwise create
        // another "late" object there.
        var made = false;
        recorder.OnEveryUpdate = () =>
        {
            if (!made)
            {
                made = true;
                Record(World.CreateObject("late"));
            }
        };

        _test.Tick();
        // The late object gets Created and Enabled at once, in the middle of the Update phase, but
        // takes no part in the AfterAnimation and LateUpdate that follow in this frame. Physics
        // steps are filtered out so that their number does not matter here.
        Assert.Equal(["spawner:Created", "spawner:Enabled", "spawner:Started", "spawner:Update", "late:Created", "late:Enabled",
            "spawner:AfterAnimation", "spawner:LateUpdate"], _journal.Where(e => !e.EndsWith("PhysicsStep", StringComparison.Ordinal)));

        _journal.Clear();
        _test.Tick();
        var late = _journal.Where(e => e.StartsWith("late:", StringComparison.Ordinal)).ToList();
        // This list still contains physics steps, so Started coming first means it precedes them
        // as well as the first Update.
        Assert.Equal("late:Started", late[0]);
        Assert.Equal("late:Update", late.First(e => !e.EndsWith("PhysicsStep", StringComparison.Ordinal) && e != "late:Started"));
        // Starts are settled before the updates begin: the younger object starts ahead of the
        // older one's Update. IndexOf gives -1 for a missing entry, which would pass here, but the
        // check of late[0] has already shown that the entry exists.
        Assert.True(_journal.IndexOf("late:Started") < _journal.IndexOf("spawner:Update"));
    }

    [Fact]
    public void Deactivating_a_parent_disables_parent_then_children_and_reactivating_enables_in_the_same_order()
    {
        var parent = World.CreateObject("parent");
        var child = World.CreateObject("child", parent.Transform);
        var grandchild = World.CreateObject("grandchild", child.Transform);
        Record(parent);
        Record(child);
        Record(grandchild);
        var switchedOff = World.CreateObject("off", parent.Transform);
        // Switched off before the Recorder is added, so that component is not created yet and
        // stays out of the journal while the parent is toggled.
        switchedOff.SetActive(false);
        Record(switchedOff);
        _journal.Clear();

        parent.SetActive(false);
        Assert.Equal(["parent:Disabled", "child:Disabled", "grandchild:Disabled"], _journal);
        Assert.False(grandchild.ActiveInHierarchy);
        // ActiveSelf is the object's own flag and ActiveInHierarchy also depends on its ancestors.
        // Because the own flag is untouched, switching the parent back on restores the grandchild
        // without a call on it.
        Assert.True(grandchild.ActiveSelf);

        _journal.Clear();
        parent.SetActive(true);
        Assert.Equal(["parent:Enabled", "child:Enabled", "grandchild:Enabled"], _journal);

        _journal.Clear();
        switchedOff.SetActive(true);
        // Created was held back until the first activation, so it arrives here together with
        // Enabled.
        Assert.Equal(["off:Created", "off:Enabled"], _journal);
    }

    [Fact]
    public void A_child_that_moves_away_in_its_enabled_callback_does_not_hide_its_next_sibling()
    {
        var parent = World.CreateObject("parent");
        parent.SetActive(false);
        // The leaver is child 0 and the sibling child 1. When the leaver detaches during the walk,
        // the sibling slides to place 0, and a plain loop moving on to index 1 would miss it.
        World.CreateObject("leaver", parent.Transform).AddComponent(new LeavesWhenEnabled());
        Record(World.CreateObject("sibling", parent.Transform));

        parent.SetActive(true);

        Assert.Equal(["sibling:Created", "sibling:Enabled"], _journal);
    }

    [Fact]
    public void An_object_destroyed_in_its_own_created_callback_is_never_started_nor_updated()
    {
        var doomed = new SceneObject("doomed");
        doomed.AddComponent(new DestroysItselfWhenCreated());
        Record(doomed);

        // Destroying from the created callback only marks the object, so the recorder still gets
        // Created and Enabled. Disabled and Destroyed follow in the ticks, with no Started
        // between; the second tick shows that nothing trails after them.
        World.Spawn(doomed);
        _test.Tick(2);

        Assert.Equal(["doomed:Created", "doomed:Enabled", "doomed:Disabled", "doomed:Destroyed"], _journal);
    }

    [Fact]
    public void Component_disabled_before_its_first_frame_starts_only_once_enabled_again()
    {
        var target = World.CreateObject("c");
        var recorder = Record(target);
        // Created and Enabled have already been reported here, but Started waits for a frame, so
        // disabling now catches the component between the two.
        recorder.Enabled = false;
        _test.Tick(3);
        Assert.DoesNotContain("c:Started", _journal);

        recorder.Enabled = true;
        _test.Tick();
        // Three frames passed while it was disabled, yet one Started arrives, in the same tick as
        // the first Update.
        Assert.Single(_journal, "c:Started");
        Assert.Contains("c:Update", _journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_children_included()
    {
        var root = World.CreateObject("root");
        var child = World.CreateObject("child", root.Transform);
        Record(root);
        Record(child);
        var killer = Record(World.CreateObject("killer"));
        // Uses up the Started entries, so the next frame's journal holds just the regular phases
        // and the destruction.
        _test.Tick();
        _journal.Clear();
        killer.OnEveryUpdate = () => World.Destroy(root);

        _test.Tick();

        // The killer was created last, so root and child have had their Update when Destroy is
        // called; they then miss AfterAnimation and LateUpdate. At the end of the frame the whole
        // subtree is disabled, parent first, before any of it is destroyed.
        Assert.Equal(
            ["root:PhysicsStep", "child:PhysicsStep", "killer:PhysicsStep", "root:Update", "child:Update", "killer:Update",
             "killer:AfterAnimation", "killer:LateUpdate",
             "root:Disabled", "child:Disabled", "root:Destroyed", "child:Destroyed"],
            _journal);
        Assert.True(root.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.DoesNotContain(root, World.Roots);
        Assert.DoesNotContain(World.FindAll<Recorder>(includeInactive: true), r => r.Name is "root" or "child");
    }

    [Fact]
    public void A_deactivation_for_the_end_of_the_frame_comes_in_turn_with_the_destroys_and_keeps_the_object()
    {
        var kept = World.CreateObject("kept");
        // The recorder sits on the child, so the journal shows the deactivation of "kept" reaching
        // down the hierarchy.
        Record(World.CreateObject("keptChild", kept.Transform));
        var gone = World.CreateObject("gone");
        Record(gone);
        var both = World.CreateObject("both");
        Record(both);
        var killer = Record(World.CreateObject("killer"));
        _test.Tick();
        _journal.Clear();
        killer.OnEveryUpdate = () =>
        {
            World.DeactivateAtEndOfFrame(kept);
            World.Destroy(gone);
            World.DeactivateAtEndOfFrame(both);
            World.Destroy(both);
            // Makes the requests a one-time matter; otherwise the last tick of this test would
            // deactivate "kept" again.
            killer.OnEveryUpdate = null;
        };

        _test.Tick();

        // Requests are carried out in the order they were made. An object waiting for deactivation
        // still gets its LateUpdate, while "gone" and "both", marked for destruction, do not.
        // "both" reports Disabled once, since it is already off when its destruction comes.
        Assert.Equal(["keptChild:LateUpdate", "killer:LateUpdate", "keptChild:Disabled", "gone:Disabled", "gone:Destroyed", "both:Disabled", "both:Destroyed"], _journal.SkipWhile(e => e != "keptChild:LateUpdate"));
        Assert.True(kept.IsAlive);
        Assert.False(kept.ActiveSelf);
        Assert.True(both.IsDestroyed);

        _journal.Clear();
        kept.SetActive(true);
        _test.Tick();
        // A physics step directly after Enabled shows that Started is not repeated for a component
        // that had started before the deactivation.
        Assert.Equal(["keptChild:Enabled", "keptChild:PhysicsStep"], _journal.Take(2));
    }

    [Fact]
    public void Parts_added_to_a_dying_object_by_its_own_callbacks_are_disabled_and_destroyed_with_it()
    {
        var dying = World.CreateObject("dying");
        dying.AddComponent(new AddsOnTheWayOut(Record));
        _test.Tick();
        _journal.Clear();

        World.Destroy(dying);
        _test.Tick();

        // The recorder added in OnDisabled is created, enabled and then disabled with the rest.
        // OnDestroyed then creates the child, which comes to life under the dying parent and is
        // itself disabled and destroyed before the frame ends. Filtering on "Update" removes
        // LateUpdate entries too.
        Assert.Equal(
            ["added:Created", "added:Enabled", "added:Disabled", "child:Created", "child:Enabled", "added:Destroyed",
             "child:Disabled", "child:Destroyed"],
            _journal.Where(e => !e.EndsWith("Update", StringComparison.Ordinal) && !e.EndsWith("PhysicsStep", StringComparison.Ordinal)
                && !e.EndsWith("Animation", StringComparison.Ordinal)));
        Assert.True(dying.IsDestroyed);
        // The destroyed child can still be reached through its destroyed parent's transform.
        Assert.True(dying.Transform.GetChild(0).SceneObject.IsDestroyed);
        Assert.Empty(_test.Log.Errors);
    }

    [Fact]
    public void A_child_moved_out_of_a_doomed_parent_lives_on_and_one_moved_in_goes_with_it()
    {
        var doomed = World.CreateObject("doomed");
        var rescued = World.CreateObject("rescued", doomed.Transform);
        var joiner = World.CreateObject("joiner");
        var safe = World.CreateObject("safe");
        Record(rescued);
        Record(joiner);
        _test.Tick();

        World.Destroy(doomed);
        rescued.Transform.SetParent(safe.Transform);
        joiner.Transform.SetParent(doomed.Transform);
        // Destroy marks the parent, and whether a child counts as alive follows from where it
        // hangs now, not from where it hung at the call. The joiner is therefore no longer alive
        // before the tick, though it is destroyed only at the end of the frame.
        Assert.True(rescued.IsAlive);
        Assert.False(joiner.IsAlive);
        _journal.Clear();
        _test.Tick();

        Assert.True(joiner.IsDestroyed);
        Assert.False(rescued.IsDestroyed);
        Assert.Contains("rescued:Update", _journal);
        Assert.DoesNotContain("joiner:Update", _journal);
    }

    [Fact]
    public void A_live_object_moved_under_a_detached_one_runs_once_a_frame_after_that_one_is_spawned()
    {
        var live = World.CreateObject("live");
        Record(live);
        var holder = new SceneObject("holder");
        live.Transform.SetParent(holder.Transform);
        World.Spawn(holder);
        _test.Tick();
        _journal.Clear();

        _test.Tick();

        // CreateObject has already brought the recorder into the world. If spawning the holder
        // took it in a second time, "live:Update" would appear twice in one frame.
        Assert.Single(_journal, "live:Update");
    }

    [Fact]
    public void Pause_and_quit_reach_every_created_component()
    {
        Record(World.CreateObject("a"));
        var hidden = new SceneObject("hidden");
        // Inactive before it is spawned, so its recorder is never created and hears of neither
        // pause nor quit.
        hidden.SetActive(false);
        Record(hidden);
        World.Spawn(hidden);
        _journal.Clear();

        World.SetPaused(true);
        World.SetPaused(true);
        World.SetPaused(false);
        World.Quit();
        World.Quit();

        // A repeated SetPaused with the same value, or a second Quit, reports nothing.
        Assert.Equal(["a:Pause(True)", "a:Pause(False)", "a:Quit"], _journal);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_frame_goes_on()
    {
        // Created first, so its exception comes before the good object's turn in the same phase.
        var bad = Record(World.CreateObject("bad"));
        bad.OnEveryUpdate = () => throw new InvalidOperationException("boom");
        Record(World.CreateObject("good"));

        _test.Tick();

        Assert.Contains("good:LateUpdate", _journal);
        Assert.Contains(_test.Log.Errors, line => line.Contains("boom", StringComparison.Ordinal));
    }

    /// <summary>
    /// Yields before it writes: the first advance leaves no entry, and each later one leaves
    /// exactly one.
    /// </summary>
    private static System.Collections.IEnumerator Journal(List<string> journal, string entry)
    {
        while (true)
        {
            yield return null;
            journal.Add(entry);
        }
    }

    [Fact]
    public void A_child_that_leaves_its_parent_as_it_is_created_does_not_keep_its_siblings_from_life()
    {
        var root = new SceneObject("root");
        var leaving = new SceneObject("leaving");
        // Placed ahead of the sibling, so leaving while the tree is being created shifts the
        // sibling into the place just visited.
        leaving.AddComponent(new LeavesParentOnCreate());
        leaving.Transform.SetParent(root.Transform);
        var sibling = new SceneObject("sibling");
        Record(sibling);
        sibling.Transform.SetParent(root.Transform);

        World.Spawn(root);

        Assert.Null(leaving.Transform.Parent);
        Assert.Equal(["sibling:Created", "sibling:Enabled"], _journal);
    }

    private sealed class LeavesParentOnCreate : Component
    {
        /// <summary>
        /// KeepAlive makes the object a root, which takes it out of its parent's list of children
        /// while the spawn is under way.
        /// </summary>
        protected internal override void OnCreated() => World.KeepAlive(SceneObject);
    }

    /// <summary>Adds a component when disabled and a child when destroyed, both recorded.</summary>
    private sealed class AddsOnTheWayOut(Func<SceneObject, string, Recorder> record) : Component
    {
        protected internal override void OnDisabled() => record(SceneObject, "added");

        /// <summary>
        /// Passing the own Transform as parent hangs the new child on the object that is just being
        /// destroyed.
        /// </summary>
        protected internal override void OnDestroyed() => record(World.CreateObject("child", Transform), "child");
    }

    private sealed class LeavesWhenEnabled : Component
    {
        /// <summary>
        /// A null parent turns the object into a root in the middle of its parent's activation.
        /// </summary>
        protected internal override void OnEnabled() => Transform.SetParent(null);
    }

    private sealed class DestroysItselfWhenCreated : Component
    {
        protected internal override void OnCreated() => World.Destroy(SceneObject);
    }

    private sealed class FindsParentRecorder : Component
    {
        /// <summary>
        /// Stays null until OnCreated has run, and also afterwards if no ancestor lookup succeeded.
        /// </summary>
        public Recorder? FoundOnCreate { get; private set; }

        protected internal override void OnCreated() => FoundOnCreate = SceneObject.GetComponentInParent<Recorder>();
    }
}
