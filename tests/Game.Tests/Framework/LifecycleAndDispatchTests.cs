/*
 * Covers the framework parts that depend on the world's clock and threads: singletons, the
 * lifecycle component, the dispatcher and the log. Components are added to objects in a test
 * world, awake runs while they are added, and start, updates and destruction are seen after a
 * tick. Dispatcher tests post actions and tick to run them, collecting the results in a list.
 * Lifecycle tests write raised channels into the world's log, so that one list shows their order
 * against the log lines.
 */
using HotelTestSupport;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Utility;

namespace HotelGame.Tests.Framework;

public sealed class LifecycleAndDispatchTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly List<string> _heard = [];

    private World World => _test.World;

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_second_singleton_is_destroyed_with_a_warning_and_the_instance_moves_on_when_the_first_goes()
    {
        var first = World.CreateObject("First").AddComponent<Dispatcher>();
        var second = World.CreateObject("Second").AddComponent<Dispatcher>();

        // The duplicate is reported as soon as it is added, but its object is checked as destroyed
        // only after the tick below.
        Assert.Equal([(LogSeverity.Warning, ": Destroying this instance because I found another.")], _test.Log.Entries);
        Assert.Same(first, Singleton<Dispatcher>.Instance);
        _test.Tick();
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Same(first, Singleton<Dispatcher>.Instance);

        World.Destroy(first.SceneObject);
        _test.Tick();
        // The second dispatcher is already gone, so nothing is left to take the first one's place
        // until a third is added.
        Assert.Null(Singleton<Dispatcher>.Instance);

        var third = World.CreateObject("Third").AddComponent<Dispatcher>();
        Assert.Same(third, Singleton<Dispatcher>.Instance);
        // Still only the warning about the second: the third arrived with no live instance and is
        // no duplicate.
        Assert.Single(_test.Log.Lines);
    }

    [Fact]
    public void Each_world_finds_its_own_singleton()
    {
        var mine = World.CreateObject("Mine").AddComponent<Dispatcher>();
        using var other = new TestWorld();
        var theirs = other.World.CreateObject("Theirs").AddComponent<Dispatcher>();
        // Instance follows the current world. Creating the second world made it current, so its
        // dispatcher is found here, and MakeCurrent below switches back to the first.
        Assert.Same(theirs, Singleton<Dispatcher>.Instance);

        World.MakeCurrent();
        Assert.Same(mine, Singleton<Dispatcher>.Instance);
        Assert.Empty(_test.Log.Lines);
        Assert.Empty(other.Log.Lines);
    }

    [Fact]
    public void The_lifecycle_component_raises_each_channel_before_its_log_line()
    {
        var lifecycle = World.CreateObject("Lifecycle").AddComponent(new LifecycleEvents(), events =>
        {
            // Set to something other than 60 before awake runs, so the 60 asserted below can only
            // come from the component itself.
            World.Settings.TargetFrameRate = 30;
            events._awakeEvent = Channel("awake");
            events._startEvent = Channel("start");
            events._pauseEv = Channel("paused");
            events._resumeEv = Channel("resumed");
            events._quitEvent = Channel("quit");
            events._pauseEvent = new BoolEvent();
            events._pauseEvent.Subscribe(paused => Heard($"pause {paused}"));
        });
        Assert.Equal(60, World.Settings.TargetFrameRate);

        _test.Tick();
        World.SetPaused(true);
        World.SetPaused(false);
        World.Quit();

        // Labels come from the subscribed channels and the lines with a colon from the component.
        // On a pause or resume the plain channel is raised first, then the one carrying the bool,
        // then the line is logged.
        Assert.Equal(
            [
                "awake", ": Awake event invoked",
                "start", ": Start event invoked",
                "paused", "pause True", ": Pause event invoked with value: True",
                "resumed", "pause False", ": Pause event invoked with value: False",
                "quit", ": Quit event invoked",
            ],
            _test.Log.Lines);
        Assert.Same(lifecycle, Singleton<LifecycleEvents>.Instance);
    }

    [Fact]
    public void A_duplicate_lifecycle_component_still_raises_its_awake_channel_before_it_goes_but_never_starts()
    {
        World.CreateObject("First").AddComponent(new LifecycleEvents(), events =>
        {
            events._awakeEvent = Channel("first awake");
            events._startEvent = Channel("first start");
        });
        // This callback runs before awake, so the duplicate already has its channels when it
        // wakes. That is why "second awake" can still be heard after the warning.
        World.CreateObject("Second").AddComponent(new LifecycleEvents(), events =>
        {
            events._awakeEvent = Channel("second awake");
            events._startEvent = Channel("second start");
        });

        Assert.Equal(
            ["first awake", ": Awake event invoked", ": Destroying this instance because I found another.", "second awake", ": Awake event invoked"],
            _test.Log.Lines);

        _test.Tick(2);
        // Skips the five lines already checked above, which leaves what the two ticks added: the
        // first component's start and nothing from the second.
        Assert.Equal(["first start", ": Start event invoked"], _test.Log.Lines.Skip(5));
    }

    [Fact]
    public void Posted_actions_run_in_order_on_the_next_update_and_a_failing_one_stops_only_itself()
    {
        var dispatcher = World.CreateObject("Dispatcher").AddComponent<Dispatcher>();
        _test.Tick();
        dispatcher.RunOnMain(() => _heard.Add("one"));
        dispatcher.RunOnMain(() =>
        {
            _heard.Add("two");
            // Posted while the queue is being emptied, so it goes behind "three" but still runs in
            // the same tick.
            dispatcher.RunOnMain(() => _heard.Add("posted by two"));
        });
        dispatcher.RunOnMain(() => throw new InvalidOperationException("broken"));
        // A null action is skipped quietly; the single error counted at the end belongs to the
        // throwing action.
        dispatcher.RunOnMain(null);
        dispatcher.RunOnMain(() => _heard.Add("three"));
        Assert.Empty(_heard);

        _test.Tick();

        Assert.Equal(["one", "two", "three", "posted by two"], _heard);
        Assert.Single(_test.Log.Errors);
    }

    [Fact]
    public void An_action_posted_from_another_thread_runs_on_the_main_thread_at_the_next_update()
    {
        var dispatcher = World.CreateObject("Dispatcher").AddComponent<Dispatcher>();
        _test.Tick();
        var mainThread = Environment.CurrentManagedThreadId;
        // Managed thread ids are positive, so -1 means the action has not run yet.
        var ranOn = -1;
        var worker = new Thread(() => dispatcher.RunOnMain(() => ranOn = Environment.CurrentManagedThreadId));

        worker.Start();
        // After the join the action has surely been posted, so the unchanged -1 below shows that
        // posting does not run it on the worker.
        worker.Join();
        Assert.Equal(-1, ranOn);
        _test.Tick();

        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void Actions_posted_by_several_threads_while_the_queue_is_emptied_each_run_once_in_their_threads_order()
    {
        const int Threads = 4;
        const int PostsEach = 500;
        var dispatcher = World.CreateObject("Dispatcher").AddComponent<Dispatcher>();
        _test.Tick();
        // A plain list is enough because only the thread that ticks runs the actions and adds to
        // it; the workers only post.
        var ran = new List<(int Thread, int Post)>();
        var failures = new System.Collections.Concurrent.ConcurrentQueue<Exception>();
        // Holds the four workers until all have arrived, so their posts really overlap.
        using var start = new Barrier(Threads);
        var workers = Enumerable.Range(0, Threads).Select(thread => new Thread(() =>
        {
            start.SignalAndWait();
            try
            {
                for (var post = 0; post < PostsEach; post++)
                {
                    // The loop variable is shared by all iterations, so a lambda using it directly
                    // could record a later number. This copy fixes the pair at the time of
                    // posting.
                    var entry = (thread, post);
                    dispatcher.RunOnMain(() => ran.Add(entry));
                }
            }
            catch (Exception exception)
            {
                // An exception that left a worker thread would bring down the test process, so it
                // is kept and asserted on the main thread.
                failures.Enqueue(exception);
            }
        })).ToList();

        workers.ForEach(worker => worker.Start());
        // Ticking while the workers still post is the point of the test, as the queue is filled
        // and emptied at the same time.
        while (workers.Exists(worker => worker.IsAlive))
        {
            _test.Tick();
        }

        // A worker may post after the last tick of the loop and end before the next check, so one
        // more tick collects what remains.
        _test.Tick();

        Assert.Empty(failures);
        Assert.Equal(Threads * PostsEach, ran.Count);
        for (var thread = 0; thread < Threads; thread++)
        {
            // Order is promised per thread only. The posts of different threads may mix in any
            // way, so each thread's numbers are picked out and must read 0 to 499.
            Assert.Equal(Enumerable.Range(0, PostsEach), ran.Where(entry => entry.Thread == thread).Select(entry => entry.Post));
        }

        Assert.Empty(_test.Log.Errors);
    }

    [Fact]
    public void Posting_through_a_dispatcher_that_is_gone_reaches_the_live_one()
    {
        var gone = World.CreateObject("Old").AddComponent<Dispatcher>();
        _test.Tick();
        World.Destroy(gone.SceneObject);
        _test.Tick();
        // With no live dispatcher this action is dropped rather than kept: it is missing from the
        // result even though a new dispatcher appears afterwards.
        gone.RunOnMain(() => _heard.Add("with none alive"));
        World.CreateObject("New").AddComponent<Dispatcher>();
        _test.Tick();

        gone.RunOnMain(() => _heard.Add("posted"));
        _test.Tick();

        Assert.Equal(["posted"], _heard);
    }

    [Fact]
    public void Log_lines_are_the_prefix_a_colon_and_the_message_at_their_severity()
    {
        Log.Message("Awake event invoked");
        // The second argument is the prefix and the 0 after it does not reach the text. Formatting
        // starts with the 2, so {0} becomes 2 and {1} becomes True.
        Log.Message("{0} of {1}", "Tag", 0, 2, true);
        Log.Warning("careful", "W");
        Log.Error("broken");
        Log.TemporaryCode();
        // Only one value is given, so {5} cannot be filled. The message is then logged unformatted
        // instead of throwing.
        Log.Message("{0} and {5}", "", 0, 1);

        Assert.Equal(
            [
                (LogSeverity.Information, ": Awake event invoked"),
                (LogSeverity.Information, "Tag: 2 of True"),
                (LogSeverity.Warning, "W: careful"),
                (LogSeverity.Error, ": broken"),
                (LogSeverity.Information, ": This feature is still Work in Progress!"),
                (LogSeverity.Information, ": {0} and {5}"),
            ],
            _test.Log.Entries);
    }

    [Fact]
    public void Logging_without_a_world_on_the_thread_goes_nowhere_and_does_not_throw()
    {
        // The current world belongs to a thread, so this new thread has none although the test's
        // own thread does. An exception here would end the test process, which is how not throwing
        // is checked.
        var worker = new Thread(() =>
        {
            Log.Message("lost");
            Log.Error("lost");
        });
        worker.Start();
        worker.Join();

        Assert.Empty(_test.Log.Lines);
    }

    /// <summary>
    /// Builds a channel that writes its label to the world's log when raised, so a test can read
    /// raises and log lines as one sequence.
    /// </summary>
    private SimpleEvent Channel(string label)
    {
        var channel = new SimpleEvent { name = label };
        channel.Subscribe(() => Heard(label));
        return channel;
    }

    /// <summary>Heard channels go to the log too, so their order against the log lines shows.</summary>
    private void Heard(string what) => World.Log.Info(what);
}
