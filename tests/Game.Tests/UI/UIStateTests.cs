/*
 * Covers the rules by which the UI system accepts, remembers and announces states, and the
 * components that request or follow them. Tests activate states and compare CurrentState,
 * MemorizedState and the fixture's ordered list of announcements. A pop-up puts the state beneath
 * it in MemorizedState, and leaving the pop-up uses that memory up. Sub-states are a separate
 * track: behaviours register with them, and ChangeSubstate switches the content of those
 * registered.
 */
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.UI;

namespace HotelGame.Tests.UI;

public sealed class UIStateTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private UISystem System => _ui.System;

    [Fact]
    public void A_pop_up_remembers_the_state_beneath_it_and_is_announced_even_when_already_current()
    {
        var gameplay = _ui.State("Gameplay");
        var pause = _ui.State("Pause", popUp: true);

        gameplay.Activate();
        // Activating the current state again is not filtered out, so listeners hear "Gameplay"
        // twice and must cope with repeats.
        gameplay.Activate();
        pause.Activate();

        Assert.Equal(pause, System.CurrentState);
        Assert.Equal(gameplay, System.MemorizedState);
        Assert.Equal(["Gameplay", "Gameplay", "Pause"], _ui.Announced);
    }

    /// <summary>
    /// Only a state that is not a pop-up may be remembered. If the second activation or the second
    /// pop-up overwrote the memory, ReturnFromPopUp would lead back to a pop-up and the player
    /// could not get out.
    /// </summary>
    [Fact]
    public void A_pop_up_activated_again_or_over_another_pop_up_keeps_the_state_beneath_so_the_ui_can_leave_it()
    {
        var gameplay = _ui.State("Gameplay");
        var pause = _ui.State("Pause", popUp: true);
        var popup = _ui.State("Popup", popUp: true);

        gameplay.Activate();
        pause.Activate();
        pause.Activate();
        popup.Activate();
        Assert.Equal(gameplay, System.MemorizedState);

        System.ReturnFromPopUp();

        Assert.Equal(gameplay, System.CurrentState);
        Assert.Null(System.MemorizedState);
        Assert.Equal(["Gameplay", "Pause", "Pause", "Popup", "Gameplay"], _ui.Announced);
    }

    [Fact]
    public void A_state_requested_while_a_pop_up_is_shown_closes_the_pop_up_and_is_applied()
    {
        var gameplay = _ui.State("Gameplay");
        var complete = _ui.State("LevelComplete");
        var pause = _ui.State("Pause", popUp: true);

        gameplay.Activate();
        pause.Activate();
        complete.Activate();

        Assert.Equal(complete, System.CurrentState);
        Assert.Null(System.MemorizedState);
        // The pop-up gives way without a stop at the state beneath: "Gameplay" is announced only
        // once, and the remembered state is dropped.
        Assert.Equal(["Gameplay", "Pause", "LevelComplete"], _ui.Announced);
    }

    [Fact]
    public void A_lock_refuses_every_other_state_silently_and_a_refused_pop_up_still_remembers_the_state_beneath()
    {
        var gameplay = _ui.State("Gameplay");
        var locked = _ui.State("Locked");
        var pause = _ui.State("Pause", popUp: true);
        gameplay.Activate();
        // Clears the setup's own announcement, so that the list holds only what happens from the
        // lock onwards.
        _ui.Announced.Clear();

        System.LockStateFor(locked);
        pause.Activate();
        gameplay.Activate();
        Assert.Equal(gameplay, System.CurrentState);
        Assert.Empty(_ui.Announced);

        // The pop-up is requested again because the refused gameplay request came in between. The
        // refusal leaves CurrentState alone, but the memory is written all the same.
        pause.Activate();
        Assert.Equal(gameplay, System.MemorizedState);
        locked.Activate();
        Assert.Equal(locked, System.CurrentState);

        // A null lock lifts the restriction, and the same pop-up that was refused before is now
        // accepted and announced.
        System.LockStateFor(null);
        pause.Activate();
        Assert.Equal(["Locked", "Pause"], _ui.Announced);
    }

    [Fact]
    public void A_change_to_no_state_is_ignored_and_a_reset_forgets_the_current_and_remembered_states()
    {
        var gameplay = _ui.State("Gameplay");
        var pause = _ui.State("Pause", popUp: true);
        gameplay.Activate();
        pause.Activate();

        // A null request leaves the pop-up current; only Reset empties both states, and it also
        // makes the system count as not initialised.
        System.ChangeState(null);
        Assert.Equal(pause, System.CurrentState);

        System.Reset();
        Assert.Null(System.CurrentState);
        Assert.Null(System.MemorizedState);
        Assert.False(System.IsInitialized());
    }

    /// <summary>
    /// A sub-state is active while at least one behaviour is registered, and FirstActiveIndex is
    /// the lowest sibling index among them, or int.MaxValue with none.
    /// </summary>
    [Fact]
    public void Sub_behaviours_register_with_their_sibling_index_and_show_their_content_only_in_their_sub_state()
    {
        var menu = _ui.World.Load(new UISubState { name = "Menu", _system = System });
        var options = _ui.World.Load(new UISubState { name = "Options", _system = System });
        Assert.False(menu.Active);
        Assert.Equal(int.MaxValue, menu.FirstActiveIndex);

        var panel = _ui.World.CreateObject("Panel");
        // The spacer takes sibling index 0, so First registers with 1 and Second with 2, which
        // tells a real sibling index from a mere registration count.
        _ui.World.CreateObject("Spacer", panel.Transform);
        var (first, firstContent) = SubBehaviour(panel, "First", menu);
        var (second, secondContent) = SubBehaviour(panel, "Second", menu, options);

        Assert.True(menu.Active);
        Assert.Equal(1, menu.FirstActiveIndex);
        Assert.Equal([first, second], menu.subBehaviours.Keys);
        Assert.Equal(2, options.FirstActiveIndex);
        // Registering a behaviour a second time keeps its first index: Second now sits at 0 but is
        // still stored with 2.
        second.Transform.SetSiblingIndex(0);
        menu.Register(second);
        Assert.Equal(2, menu.subBehaviours[second]);

        System.ChangeSubstate(options);
        Assert.Equal((false, true), (firstContent.ActiveSelf, secondContent.ActiveSelf));
        System.ChangeSubstate(menu);
        Assert.Equal((true, true), (firstContent.ActiveSelf, secondContent.ActiveSelf));
        Assert.Equal(menu, System.CurrentSubState);

        // Disabling removes the behaviour from its sub-state, so later switches no longer reach
        // it. Its content stays as it was, visible even in a sub-state it does not list.
        first.Enabled = false;
        Assert.Equal([second], menu.subBehaviours.Keys);
        System.ChangeSubstate(options);
        Assert.True(firstContent.ActiveSelf);
    }

    [Fact]
    public void The_ui_system_resets_the_sub_states_of_the_scene_asset_list_when_initialised()
    {
        var menu = _ui.World.Load(new UISubState { name = "Menu", _system = System });
        _ui.World.CreateObject("AssetReferencer").AddComponent(new Kestrow.AssetReferencer(), r => r.assetList = [menu]);
        // Leaves a registration behind, which makes the sub-state active; Initialize must clear it
        // through the asset list, the only place where the system is given this sub-state.
        SubBehaviour(_ui.World.CreateObject("Panel"), "Stale", menu);

        System.Initialize();

        Assert.False(menu.Active);
        Assert.True(System.IsInitialized());
    }

    [Fact]
    public void State_buttons_activate_their_state_on_a_click()
    {
        var gameplay = _ui.State("Gameplay");
        var button = _ui.World.CreateObject("Play");
        button.AddComponent(new Button());
        button.AddComponent(new UIStateButton(), b => b._state = gameplay);

        button.GetComponent<Button>()!.Click();

        Assert.Equal(gameplay, System.CurrentState);
    }

    /// <summary>
    /// Each raise restarts the 0.5 second delay. The second comes at 0.3 seconds, so at 0.75 the
    /// first delay would have run out, yet nothing is announced until 0.8. The zero time scale
    /// shows that the delay uses unscaled time.
    /// </summary>
    [Fact]
    public void A_delayed_change_on_an_event_happens_once_after_the_last_raise_and_also_while_the_game_is_paused()
    {
        var complete = _ui.State("LevelComplete");
        var levelComplete = _ui.World.Load(new SimpleEvent { name = "LevelComplete" });
        _ui.World.CreateObject("OnComplete").AddComponent(new ChangeStateOnEvent(), c =>
        {
            c._event = levelComplete;
            c._state = complete;
            c._delay = 0.5f;
        });
        _ui.World.Clock.TimeScale = 0f;

        levelComplete.Invoke();
        _ui.Test.Run(0.3f, 0.05f);
        levelComplete.Invoke();
        _ui.Test.Run(0.45f, 0.05f);
        Assert.Empty(_ui.Announced);

        _ui.Test.Run(0.05f, 0.05f);
        Assert.Equal(["LevelComplete"], _ui.Announced);
        // Another full second shows that the first raise left no second change waiting.
        _ui.Test.Run(1f, 0.05f);
        Assert.Single(_ui.Announced);
    }

    /// <summary>
    /// Builds the holder detached and attaches it to the live panel last, so the behaviour
    /// registers with its content and sub-states set and with its final sibling index.
    /// </summary>
    private static (UISubBehaviour Behaviour, SceneObject Content) SubBehaviour(SceneObject parent, string name, params UISubState[] subStates)
    {
        var holder = new SceneObject(name);
        var content = new SceneObject(name + "Content");
        content.Transform.SetParent(holder.Transform);
        var behaviour = holder.AddComponent(new UISubBehaviour(), b =>
        {
            b.content = content;
            b.activeSubStates = [.. subStates];
        });
        holder.Transform.SetParent(parent.Transform);
        return (behaviour, content);
    }
}
