/*
 * Checks how BoolVariableActivator switches two lists of objects from one boolean variable, and
 * how it re-activates the UI state of the screen it sits in. Recorder components on the watched
 * objects write enabling and disabling into a shared journal, which makes the order of the
 * switches visible. The last test steps time by hand to reach the delayed re-activation.
 */
using HotelTestSupport;
using Kestrow.Systems.Core.ReactiveVariables;
using Kestrow.Systems.Utility;

namespace HotelGame.Tests.UI;

public sealed class BoolVariableActivatorTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _journal = [];
    private readonly BoolVariable _variable;

    public BoolVariableActivatorTests() => _variable = _ui.World.Load(new BoolVariable { name = "SoundOn" });

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(true, "a:Enabled b:Enabled c:Disabled", "a:Disabled b:Disabled c:Enabled")]
    [InlineData(false, "a:Disabled b:Disabled c:Enabled", "a:Enabled b:Enabled c:Disabled")]
    public void The_active_objects_follow_the_variable_before_the_inactive_ones_when_enabled_and_after_every_write(
        bool initial, string onEnable, string afterFlip)
    {
        _variable.SetValEventless(initial);
        var a = Watched("a");
        var b = Watched("b");
        var c = Watched("c");
        // Each object starts in the state opposite to the one expected, because only a real change
        // reaches the journal. The entries this causes are cleared before the activator is added.
        a.SetActive(!initial);
        b.SetActive(!initial);
        c.SetActive(initial);
        _journal.Clear();

        Activator(_ui.World.CreateObject("Holder"), [a, b], [c]);
        Assert.Equal(onEnable, string.Join(' ', _journal));
        _journal.Clear();

        _variable.Value = !initial;
        Assert.Equal(afterFlip, string.Join(' ', _journal));
    }

    [Fact]
    public void An_object_in_both_lists_follows_the_second_and_a_disabled_activator_changes_nothing()
    {
        var both = Watched("both");
        // The active list is applied first and the inactive list last. With true, the object is
        // switched on and then off again, so it ends inactive.
        var activator = Activator(_ui.World.CreateObject("Holder"), [both], [both]);

        _variable.Value = true;
        Assert.False(both.ActiveSelf);
        _variable.Value = false;
        Assert.True(both.ActiveSelf);

        activator.Enabled = false;
        _variable.Value = true;
        Assert.True(both.ActiveSelf);
    }

    [Fact]
    public void Each_toggle_re_activates_the_state_of_its_screen_a_hundredth_of_a_second_later_and_a_pop_up_stays_leavable()
    {
        var gameplay = _ui.State("Gameplay");
        var pause = _ui.State("Pause", popUp: true);
        var screen = _ui.Screen("PauseScreen", ScreenTransition.Fade, 0.2f, pause);
        _ui.Test.Tick();
        Activator(UiFixture.ContentOf(screen), [], []);
        gameplay.Activate();
        pause.Activate();
        _ui.Announced.Clear();

        _variable.Value = true;
        _variable.Value = false;
        // Two steps of 0.005 s make up the delay of 0.01 s: nothing may be announced after the
        // first.
        _ui.Test.Tick(1, 0.005f);
        Assert.Empty(_ui.Announced);
        _ui.Test.Tick(1, 0.005f);
        Assert.Equal(["Pause", "Pause", "Pause"], _ui.Announced);

        // The repeated activations of the pop-up must not keep Gameplay from replacing it and
        // closing its screen.
        gameplay.Activate();
        Assert.Equal(gameplay, _ui.System.CurrentState);
        Assert.False(screen.IsOpen);
    }

    private SceneObject Watched(string name)
    {
        var target = _ui.World.CreateObject(name);
        target.AddComponent(new Recorder { Journal = _journal, Label = name });
        return target;
    }

    /// <summary>
    /// The fields are set in the callback of AddComponent, so they are in place when the component
    /// is first enabled and applies the variable.
    /// </summary>
    private BoolVariableActivator Activator(SceneObject holder, SceneObject[] active, SceneObject[] inactive) =>
        holder.AddComponent(new BoolVariableActivator(), a =>
        {
            a._variable = _variable;
            a._activeObjects = active;
            a._inactiveObjects = inactive;
        });
}
