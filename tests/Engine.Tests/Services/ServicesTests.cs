/*
 * Covers the services around the world: assets, pointer input, seeded random numbers, logging and
 * the data folder. The asset and pointer tests let small private helpers write to a shared list
 * and compare it with the expected order. Pointer events are queued first and handed out by the
 * next tick, so those tests must tick before they look. The random and log tests work on objects
 * of their own, without ticking the world.
 */
using System.Numerics;
using HotelTestSupport;

namespace HotelEngine.Tests.Services;

public sealed class ServicesTests : IDisposable
{
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Assets_are_enabled_once_when_loaded_and_disabled_last_first_when_all_are_unloaded()
    {
        var journal = new List<string>();
        var first = _test.World.Load(new JournalAsset { name = "first", Journal = journal });
        _test.World.Load(new JournalAsset { name = "second", Journal = journal });
        // Loading the same asset again must not enable it a second time, so the journal holds
        // "first:Enabled" once.
        _test.World.Load(first);

        Assert.Same(first, _test.World.Assets.Find<JournalAsset>("first"));
        Assert.Same(_test.World, first.World);
        _test.World.Quit();

        Assert.Equal(["first:Enabled", "second:Enabled", "second:Disabled", "first:Disabled"], journal);
        Assert.Empty(_test.World.Assets.Loaded);
    }

    [Fact]
    public void Pointer_events_reach_the_ui_first_and_the_game_view_only_when_the_ui_leaves_them()
    {
        var heard = new List<string>();
        var game = new Listener("game", heard, consumes: true);
        var ui = new Listener("ui", heard, consumes: false);
        // The game listener is added first on purpose for the check: the UI hearing the event
        // before it shows that the layer decides, not the order of adding.
        _test.World.Pointer.AddListener(game, PointerInput.GameViewLayer);
        _test.World.Pointer.AddListener(ui, PointerInput.UiLayer);
        _test.World.Pointer.Enqueue(new PointerEvent(PointerEventKind.Click, new Vector2(10, 20), Vector2.Zero, new Vector2(10, 20)));
        // Enqueue only stores the event; nobody hears it until the tick.
        Assert.Empty(heard);

        _test.Tick();
        Assert.Equal(["ui:Click", "game:Click"], heard);

        // From here the UI returns true, which ends the event's way before the game listener.
        ui.Consumes = true;
        _test.World.Pointer.Enqueue(new PointerEvent(PointerEventKind.Down, Vector2.Zero, Vector2.Zero, Vector2.Zero));
        _test.Tick();
        Assert.Equal(["ui:Click", "game:Click", "ui:Down"], heard);
    }

    [Fact]
    public void A_listener_that_removes_itself_while_handling_does_not_rob_the_next_one_of_the_event()
    {
        var heard = new List<string>();
        var pointer = _test.World.Pointer;
        var behind = new Listener("behind", heard, consumes: true);
        var leaving = new SelfRemovingListener(pointer, heard);
        pointer.AddListener(leaving, PointerInput.UiLayer);
        pointer.AddListener(behind, PointerInput.GameViewLayer);

        pointer.Enqueue(new PointerEvent(PointerEventKind.Click, Vector2.Zero, Vector2.Zero, Vector2.Zero));
        // Both events wait for the same tick. The click goes to "leaving", which removes itself,
        // and must still reach "behind"; the second event then finds only "behind".
        pointer.Enqueue(new PointerEvent(PointerEventKind.Down, Vector2.Zero, Vector2.Zero, Vector2.Zero));
        _test.Tick();

        Assert.Equal(["leaving:Click", "behind:Click", "behind:Down"], heard);
    }

    [Fact]
    public void The_same_seed_draws_the_same_numbers_within_their_ranges()
    {
        var a = new WorldRandom(42);
        var b = new WorldRandom(42);
        for (var i = 0; i < 200; i++)
        {
            var value = a.Range(3, 7);
            Assert.Equal(value, b.Range(3, 7));
            // The upper bound is exclusive: Range(3, 7) yields 3 to 6.
            Assert.InRange(value, 3, 6);
            // Both generators are asked in the same order, integer then unit value, because one
            // extra draw on either side would put the sequences out of step.
            var unit = a.Value;
            Assert.Equal(unit, b.Value);
            Assert.InRange(unit, 0f, 1f);
        }

        // An empty range gives its lower bound instead of failing.
        Assert.Equal(5, a.Range(5, 5));
    }

    [Fact]
    public void A_failing_sink_does_not_stop_the_others_and_the_file_sink_keeps_every_line_also_one_from_a_buffer()
    {
        var path = Path.Combine(_test.DataPath, "logs", "run.log");
        var memory = new MemoryLogSink();
        var log = new PlatformLog();
        // The block closes the file before it is read back below.
        using (var file = new FileLogSink(path))
        {
            // Added ahead of the other sinks, so its exception comes before they have received the
            // line.
            log.AddSink(new BrokenSink());
            log.AddSink(file);
            log.AddSink(memory);
            log.Info("hello");
            log.Warning("careful");
            log.Error("broken");
            // Takes the text as a span of characters, which is valid only during the call, so a
            // sink that keeps the line needs its own string.
            log.Write(LogSeverity.Warning, "from a buffer".ToCharArray().AsSpan());
        }

        Assert.Equal(["hello", "careful", "broken", "from a buffer"], memory.Lines);
        // The file marks warnings and errors with a prefix and leaves information lines bare,
        // while the memory sink stores the text alone.
        Assert.Equal(["hello", "[warning] careful", "[error] broken", "[warning] from a buffer"], File.ReadAllLines(path));
    }

    [Theory]
    [InlineData("data.pv", true)]
    [InlineData("../data.pv", false)]
    [InlineData("sub/data.pv", false)]
    [InlineData("..", false)]
    [InlineData("", false)]
    [InlineData("c:\\x", false)]
    public void The_data_folder_takes_plain_file_names_only(string name, bool accepted)
    {
        var folder = new DataFolder(_test.DataPath);
        if (accepted)
        {
            Assert.Equal(Path.Combine(folder.Path, name), folder.PathOf(name));
        }
        else
        {
            Assert.Throws<ArgumentException>(() => folder.PathOf(name));
        }
    }

    private sealed class JournalAsset : Asset
    {
        /// <summary>
        /// The tests pass in a shared list, which is what makes the order across several assets
        /// visible.
        /// </summary>
        public List<string> Journal { get; init; } = [];

        protected internal override void OnEnabled() => Journal.Add($"{name}:Enabled");

        protected internal override void OnDisabled() => Journal.Add($"{name}:Disabled");
    }

    private sealed class Listener(string name, List<string> heard, bool consumes) : IPointerListener
    {
        public bool Consumes { get; set; } = consumes;

        /// <summary>
        /// The result decides the event's further way: true keeps it, false passes it on to the
        /// next listener.
        /// </summary>
        public bool HandlePointer(in PointerEvent pointerEvent)
        {
            heard.Add($"{name}:{pointerEvent.Kind}");
            return Consumes;
        }
    }

    private sealed class SelfRemovingListener(PointerInput pointer, List<string> heard) : IPointerListener
    {
        public bool HandlePointer(in PointerEvent pointerEvent)
        {
            heard.Add($"leaving:{pointerEvent.Kind}");
            // Removes itself while the event is still being handed round, then returns false so
            // that it travels on.
            pointer.RemoveListener(this);
            return false;
        }
    }

    private sealed class BrokenSink : ILogSink
    {
        public void Write(LogSeverity severity, string line) => throw new IOException("disk full");
    }
}
