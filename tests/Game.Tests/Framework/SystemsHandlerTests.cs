/*
 * Checks how the systems handler initialises a sequence of systems by their dependencies. The
 * constructor wires one handler to a trigger, a completion event and a sequence; Handle then fills
 * the sequence, loads the assets and raises the trigger. The first pass runs inside that raise,
 * and later passes follow at intervals of a tenth of a second while systems are not ready, so
 * tests move time forward with Tick and Run. Results are read from the shared journal of
 * initialised systems, the exact log lines and the count of completion events.
 */
using HotelTestSupport;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.Handler;
using Kestrow.Systems.Utility;

namespace HotelGame.Tests.Framework;

public sealed class SystemsHandlerTests : IDisposable
{
    private const string Progress3Of3 = ": <color=#00FF00>Kestrow.Systems.Core.Handler.SystemsHandler: 3 systems.</color>\n<color=#FF0000>Left to handle: (0)=[]</color>";
    private const string AllHandled = ": <color=#FFFF00>ALL systems handled!</color>";
    private const string Rerun = ": Rerun loop because systems uninitialized";

    private readonly TestWorld _test = new();
    /// <summary>
    /// Shared by the three test systems as their journal, so it holds the order of initialisation
    /// across all of them.
    /// </summary>
    private readonly List<string> _initialized = [];
    private readonly SimpleEvent _trigger = new() { name = "Trigger" };
    private readonly SimpleEvent _allHandled = new() { name = "AllHandled" };
    private readonly SystemsHandlingSequence _sequence = new() { name = "Sequence" };
    private readonly SystemsHandler _handler = new() { name = "Handler" };
    private int _allHandledRaises;

    public SystemsHandlerTests()
    {
        A = NewSystem("A");
        B = NewSystem("B");
        C = NewSystem("C");
        _allHandled.Subscribe(() => _allHandledRaises++);
        _handler._whenToHandle = _trigger;
        _handler._onAllSystemsHandled = _allHandled;
        _handler._sequence = _sequence;
    }

    private TestSystem A { get; }

    private TestSystem B { get; }

    private TestSystem C { get; }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Systems_listed_after_their_dependencies_are_all_initialised_in_the_first_pass()
    {
        Handle(Entry(A), Entry(B), Entry(C, A, B));

        Assert.Equal(["A", "B", "C"], _initialized);
        Assert.Equal([Progress3Of3, AllHandled], _test.Log.Lines);
        Assert.Equal(1, _allHandledRaises);
        Assert.True(_handler.AllSystemsHandled);

        // Once all are handled, time alone starts no further pass. Only raising the trigger again
        // does, and it initialises the systems anew.
        _test.Run(1f);
        Assert.Equal(1, _allHandledRaises);

        _trigger.Invoke();
        Assert.Equal(["A", "B", "C", "A", "B", "C"], _initialized);
        Assert.Equal(2, _allHandledRaises);
    }

    [Fact]
    public void A_system_listed_before_its_dependencies_waits_for_the_next_pass_a_tenth_of_a_second_later()
    {
        Handle(Entry(C, A, B), Entry(A), Entry(B));

        Assert.Equal(["A", "B"], _initialized);
        // C comes first and stops at A, its first dependency that is not ready. A and B are then
        // initialised, so 2 systems are handled and C is left. The status lines are written after
        // the pass, which is why both dependencies already read True.
        Assert.Equal(
            [
                ": System not initialized: A",
                ": <color=#00FF00>Kestrow.Systems.Core.Handler.SystemsHandler: 2 systems.</color>\n<color=#FF0000>Left to handle: (1)=[C]</color>",
                Rerun,
                ": C - is NOT Initialized",
                ":  DependencyA - True",
                ":  DependencyB - True",
            ],
            _test.Log.Lines);
        Assert.Equal(0, _allHandledRaises);

        _test.Log.Clear();
        // Five ticks stay short of the 0.1 seconds and the sixth reaches them, so the second pass
        // happens exactly there.
        _test.Tick(5);
        Assert.Empty(_test.Log.Lines);
        _test.Tick(1);

        Assert.Equal(["A", "B", "C"], _initialized);
        Assert.Equal([Progress3Of3, AllHandled], _test.Log.Lines);
        Assert.Equal(1, _allHandledRaises);
    }

    [Fact]
    public void A_system_that_reports_ready_later_is_initialised_once_and_the_run_completes_on_the_next_pass()
    {
        // A is now initialised without becoming ready. It counts as handled, so the progress line
        // says 1 system with only B left, yet A is still listed as not initialised.
        A.ReadyInsideInitialize = false;
        Handle(Entry(A), Entry(B, A));
        Assert.Equal(
            [
                ": System not initialized: A",
                ": <color=#00FF00>Kestrow.Systems.Core.Handler.SystemsHandler: 1 systems.</color>\n<color=#FF0000>Left to handle: (1)=[B]</color>",
                Rerun,
                ": A - is NOT Initialized",
                ": B - is NOT Initialized",
                ":  DependencyA - False",
            ],
            _test.Log.Lines);

        _test.Log.Clear();
        _test.Run(0.1f);
        // This pass handles nothing new, so the progress line is missing while the rerun and
        // status lines are repeated.
        Assert.Equal(
            [": System not initialized: A", Rerun, ": A - is NOT Initialized", ": B - is NOT Initialized", ":  DependencyA - False"],
            _test.Log.Lines);

        // With the 0.1 seconds before it this ends at about 0.45, between two passes. A becomes
        // ready in the gap, and the next 0.1 seconds hold just one pass.
        _test.Run(0.35f);
        A.ReportReady();
        _test.Log.Clear();
        _test.Run(0.1f);

        // Several passes went by while A was not ready, but a system that has been initialised is
        // only waited for and not initialised again.
        Assert.Equal(1, A.InitializeCount);
        Assert.Equal(["A", "B"], _initialized);
        Assert.Equal(
            [": <color=#00FF00>Kestrow.Systems.Core.Handler.SystemsHandler: 2 systems.</color>\n<color=#FF0000>Left to handle: (0)=[]</color>", AllHandled],
            _test.Log.Lines);
        Assert.Equal(1, _allHandledRaises);
    }

    [Fact]
    public void An_empty_sequence_completes_at_once_without_a_progress_line_and_no_sequence_never_completes()
    {
        Handle();
        Assert.Equal([AllHandled], _test.Log.Lines);
        Assert.Equal(1, _allHandledRaises);

        // Without a sequence the trigger does nothing visible, and the completion of the previous
        // run does not carry over.
        _handler._sequence = null;
        _test.Log.Clear();
        _trigger.Invoke();
        _test.Run(1f);

        Assert.Empty(_test.Log.Lines);
        Assert.Equal(1, _allHandledRaises);
        Assert.False(_handler.AllSystemsHandled);
    }

    [Fact]
    public void Begin_and_end_lines_are_written_on_the_dispatchers_next_update_in_the_order_they_were_posted()
    {
        // The BEGIN and END lines need a live dispatcher to be written. The other tests here have
        // none, which is why their exact logs do not contain these lines.
        _test.World.CreateObject("Dispatcher").AddComponent<Dispatcher>();
        _test.Tick();
        B.ReadyInsideInitialize = false;
        Handle(Entry(A), Entry(B));
        Assert.DoesNotContain(_test.Log.Lines, line => line.Contains("Initialization"));

        // B's END line is posted only now, but still before the tick, so one update writes all
        // four lines in posting order.
        B.ReportReady();
        _test.Tick();

        Assert.Equal(
            [
                ": <color=#0000FF> A </color> Initialization BEGIN!",
                ": <color=#00FF00> A</color> Initialization END!",
                ": <color=#0000FF> B </color> Initialization BEGIN!",
                ": <color=#00FF00> B</color> Initialization END!",
            ],
            _test.Log.Lines.Where(line => line.Contains("Initialization")));
    }

    [Fact]
    public void A_system_is_not_ready_after_a_reset_until_it_reports_again_and_unloaded_it_no_longer_listens()
    {
        Handle(Entry(A));
        Assert.True(A.IsInitialized());

        A.Reset();
        Assert.False(A.IsInitialized());
        A.ReportReady();
        Assert.True(A.IsInitialized());

        A.Reset();
        // Unloading ends the system's listening, so the report that follows no longer makes it
        // ready, unlike the one before.
        _test.World.Assets.Unload(A);
        A.ReportReady();
        Assert.False(A.IsInitialized());
    }

    private static SystemsHandlingSequence.SystemData Entry(TestSystem system, params TestSystem[] dependencies) => new(system, dependencies);

    private TestSystem NewSystem(string systemName) => new() { name = systemName, Journal = _initialized };

    /// <summary>
    /// Prepares and starts a run. The trigger has to come last, because raising it carries out the
    /// first pass before Invoke returns, and that pass needs the filled sequence and the loaded
    /// systems.
    /// </summary>
    private void Handle(params SystemsHandlingSequence.SystemData[] entries)
    {
        _sequence.systemsToHandle = [.. entries];
        foreach (var entry in entries)
        {
            _test.World.Load(entry.system);
        }

        _test.World.Load(_handler);
        _trigger.Invoke();
    }
}
