/*
 * Checks the start screen's skip button against the tutorial flags: it is visible while they are
 * false, a click sets them, and resetting the saved variables brings it back. The button is
 * clicked through the pointer, at its place on a screen of fixed size.
 */
using HotelTestSupport;

namespace HotelGame.Tests.Tutorial;

public sealed class SkipTutorialTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly TestPointer _pointer;
    private readonly HotelAssets _assets;

    public SkipTutorialTests()
    {
        _test.World.Screen.Width = 1280;
        _test.World.Screen.Height = 720;
        _pointer = new TestPointer(_test.World);
        _assets = HotelContent.Load(_test.World);
        _test.Run(1f);
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Skip_shows_while_a_flag_is_false_sets_every_flag_and_a_reset_of_the_saved_variables_brings_it_back()
    {
        var flags = _assets.Tutorial.Flags._flags;
        var skip = _test.World.Find("Screens/StartScreen/Content/SkipTutorialButton")!;
        // The flags must be among the saved variables, or the reset loop below would not reach
        // them.
        Assert.Subset(_assets.Saved.ToHashSet(), flags.ToHashSet<Kestrow.Systems.Core.ReactiveVariables.Variable>());
        Assert.True(skip.ActiveInHierarchy);

        _pointer.Click(skip.GetComponent<RectTransform>()!.ScreenCenter);
        _test.Tick();
        Assert.All(flags, flag => Assert.True(flag.Value, flag.name));
        Assert.False(skip.ActiveInHierarchy);

        foreach (var saved in _assets.Saved)
        {
            saved.ResetValue();
        }

        // The button's visibility is read after a tick, both here and after the click.
        _test.Tick();
        Assert.All(flags, flag => Assert.False(flag.Value, flag.name));
        Assert.True(skip.ActiveInHierarchy);
    }
}
