/*
 * Checks that a key fed between frames counts as pressed throughout the next frame and no longer,
 * with a KeyReader component noting the state in each update.
 */
using HotelTestSupport;

namespace HotelEngine.Tests.Input;

public sealed class KeyInputTests : IDisposable
{
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_key_fed_between_frames_is_pressed_for_the_whole_next_frame_only()
    {
        var seen = new List<bool>();
        _test.World.CreateObject("Reader").AddComponent(new KeyReader { Seen = seen });

        _test.World.Keys.Feed(Key.Escape);
        Assert.False(_test.World.Keys.WasPressed(Key.Escape));
        _test.Tick();
        _test.Tick();
        _test.World.Keys.Feed(Key.Escape);
        // Feeding the key twice before one frame still gives a single pressed frame.
        _test.World.Keys.Feed(Key.Escape);
        _test.Tick();

        Assert.Equal([true, false, true], seen);
    }

    private sealed class KeyReader : Component
    {
        public List<bool> Seen { get; init; } = [];

        protected internal override void OnUpdate() => Seen.Add(World.Keys.WasPressed(Key.Escape));
    }
}
