/*
 * Exercises how screens open and close as UI states change, with transitions stepped by hand
 * through a UiFixture. A test builds a screen listed under a state, ticks once so that it comes
 * alive closed, then activates states and runs the clock to chosen moments. Activating a state
 * takes effect at once for flags such as IsOpen, while positions, scales and alphas move as time
 * runs. Companions such as faders and pop-in children are checked along the same path.
 */
using HotelTestSupport;
using System.Numerics;
using Kestrow.Systems.UI;

namespace HotelGame.Tests.UI;

public sealed class ScreenTransitionTests : IDisposable
{
    /// <summary>
    /// Seconds per tick. Checks that a value has not changed yet stop one Step before the end of a
    /// transition, and the next Step crosses it.
    /// </summary>
    private const float Step = 0.05f;

    private readonly UiFixture _ui = new();
    /// <summary>
    /// Most screens here list _gameplay alone, so activating it opens them and activating _other
    /// closes them.
    /// </summary>
    private readonly UIState _gameplay;
    private readonly UIState _other;

    public ScreenTransitionTests()
    {
        _gameplay = _ui.State("Gameplay");
        _other = _ui.State("Other");
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Sideways slides hide 2048 units away whatever the height. Vertical slides hide one unit more
    /// than the panel's height away, so 1080 gives -1081 and 600 from the top gives 601. The
    /// transitions that do not slide park their content at the left-hand point.
    /// </summary>
    [Theory]
    [InlineData(ScreenTransition.FromLeft, 1080f, -2048f, 0f)]
    [InlineData(ScreenTransition.FromRight, 1080f, 2048f, 0f)]
    [InlineData(ScreenTransition.FromBottom, 1080f, 0f, -1081f)]
    [InlineData(ScreenTransition.FromBottom, 1920f, 0f, -1921f)]
    [InlineData(ScreenTransition.FromTop, 600f, 0f, 601f)]
    [InlineData(ScreenTransition.Dissolve, 1080f, -2048f, 0f)]
    [InlineData(ScreenTransition.Scale, 1080f, -2048f, 0f)]
    [InlineData(ScreenTransition.Fade, 1080f, -2048f, 0f)]
    public void A_closed_screen_hides_its_content_at_the_hidden_point_of_its_transition(
        ScreenTransition transition, float height, float hiddenX, float hiddenY)
    {
        var screen = _ui.Screen("Screen", transition, 0.5f, _gameplay);
        // The panel stretches over the 1080-high canvas, so SizeDelta holds only the difference:
        // 840 makes it 1920 high and -480 makes it 600.
        screen.GetComponent<RectTransform>()!.SizeDelta = new Vector2(0f, height - 1080f);

        _ui.Test.Tick();

        Assert.Equal(new Vector3(hiddenX, hiddenY, 0f), screen.ContentPosition);
        Assert.False(screen.IsOpen);
    }

    [Fact]
    public void A_sliding_screen_moves_in_linearly_and_lands_exactly_then_moves_out_and_clears_its_alpha_after_its_time()
    {
        var screen = Opened(ScreenTransition.FromLeft, 0.5f);
        var group = UiFixture.GroupOf(screen);
        // The fade-in starts from the alpha the group has, so it is set to 0 to make the halfway
        // value 0.5.
        group.Alpha = 0f;

        _gameplay.Activate();
        _ui.Test.Run(0.25f, Step);
        // Half of the 0.5 seconds covers half of the way from -2048 to 0.
        Assert.Equal(-1024f, screen.ContentPosition.X, 2);
        Assert.Equal(0.5f, group.Alpha, 3);
        _ui.Test.Run(0.25f, Step);
        Assert.Equal(Vector3.Zero, screen.ContentPosition);
        Assert.Equal((1f, true), (group.Alpha, screen.IsOpen));

        _other.Activate();
        // The screen counts as closed as soon as the state changes, although its content is still
        // sliding out.
        Assert.False(screen.IsOpen);
        // After 0.45 of 0.5 seconds the alpha is still full: a slide does not fade out, it clears
        // the alpha in one go when its time is over.
        _ui.Test.Run(0.45f, Step);
        Assert.Equal(1f, group.Alpha);
        _ui.Test.Run(Step, Step);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new Vector3(-2048f, 0f, 0f), screen.ContentPosition);
    }

    [Fact]
    public void A_fading_screen_shows_its_content_at_once_with_a_linear_alpha_and_leaves_at_once_with_the_alpha_cleared_later()
    {
        var screen = Opened(ScreenTransition.Fade, 0.4f);
        var group = UiFixture.GroupOf(screen);
        group.Alpha = 0f;

        _gameplay.Activate();
        // No time has run yet, so the content has jumped into place and only the alpha is left to
        // animate; 0.1 of 0.4 seconds then gives 0.25.
        Assert.Equal(Vector3.Zero, screen.ContentPosition);
        _ui.Test.Run(0.1f, Step);
        Assert.Equal(0.25f, group.Alpha, 3);
        _ui.Test.Run(0.3f, Step);
        Assert.Equal(1f, group.Alpha);

        _other.Activate();
        // Closing moves the content away at once, so the alpha that stays at 1 until 0.4 seconds
        // have passed has nothing left to show.
        Assert.Equal(new Vector3(-2048f, 0f, 0f), screen.ContentPosition);
        _ui.Test.Run(0.35f, Step);
        Assert.Equal(1f, group.Alpha);
        _ui.Test.Run(Step, Step);
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void Screens_move_on_unscaled_time_while_the_game_is_paused()
    {
        var screen = Opened(ScreenTransition.FromBottom, 0.3f);
        // With a time scale of 0, a transition on scaled time would never leave its hidden point.
        _ui.World.Clock.TimeScale = 0f;

        _gameplay.Activate();
        _ui.Test.Run(0.3f, Step);

        Assert.Equal(Vector3.Zero, screen.ContentPosition);
        Assert.Equal(1f, UiFixture.GroupOf(screen).Alpha);
    }

    [Fact]
    public void A_screen_reopened_before_its_closing_ends_shows_and_keeps_its_alpha()
    {
        var screen = Opened(ScreenTransition.FromRight, 0.4f);
        _gameplay.Activate();
        _ui.Test.Run(0.4f, Step);

        _other.Activate();
        // The reopening comes halfway through the closing, while the clearing of the alpha is
        // still 0.2 seconds off. The full second run afterwards goes well past that moment, so a
        // clearing that was not cancelled would leave the alpha at 0.
        _ui.Test.Run(0.2f, Step);
        _gameplay.Activate();
        _ui.Test.Run(1f, Step);

        Assert.Equal(Vector3.Zero, screen.ContentPosition);
        Assert.Equal(1f, UiFixture.GroupOf(screen).Alpha);
        Assert.True(screen.IsOpen);
    }

    [Fact]
    public void A_scaling_screen_grows_its_content_in_and_shrinks_it_out_and_a_dissolving_one_fades_its_alpha_out()
    {
        var scaling = Opened(ScreenTransition.Scale, 0.4f);
        var dissolving = Opened(ScreenTransition.Dissolve, 0.4f);
        var content = UiFixture.ContentOf(scaling).Transform;
        // Growth starts from the scale the content has, so from 0.5 the halfway value is 0.75.
        // Starting at 0 would give 0.5 and hide a start that was reset.
        content.LocalScale = new Vector3(0.5f);

        _gameplay.Activate();
        _ui.Test.Run(0.2f, Step);
        Assert.Equal(0.75f, content.LocalScale.X, 3);
        _ui.Test.Run(0.2f, Step);
        Assert.Equal(Vector3.One, content.LocalScale);

        _other.Activate();
        _ui.Test.Run(0.2f, Step);
        Assert.Equal(0.5f, content.LocalScale.X, 3);
        var dissolvingAlpha = UiFixture.GroupOf(dissolving).Alpha;
        // A linear fade would stand at exactly 0.5 here, so the range asks for one that runs ahead
        // of it without being finished.
        Assert.InRange(dissolvingAlpha, 0.01f, 0.49f);
        _ui.Test.Run(0.2f, Step);
        Assert.Equal(Vector3.Zero, content.LocalScale);
        Assert.Equal(0f, UiFixture.GroupOf(dissolving).Alpha);
    }

    /// <summary>
    /// A child takes 0.2 seconds to grow, and the fifth starts 4 x 0.025 = 0.1 seconds after the
    /// first. At 0.1 seconds the first is therefore half grown and the fifth still at nothing; at
    /// 0.2 the first is done and the fifth is half grown.
    /// </summary>
    [Fact]
    public void Pop_in_children_grow_from_nothing_each_a_fortieth_of_a_second_after_the_one_before()
    {
        var screen = _ui.Screen("Menu", ScreenTransition.Fade, 0.2f, _gameplay);
        var children = new List<Transform>();
        for (var i = 0; i < 5; i++)
        {
            var child = UiFixture.Child(UiFixture.ContentOf(screen), $"Item{i}", new Vector2(100f, 50f));
            child.AddComponent(new UIAnimateable());
            children.Add(child.Transform);
        }

        _ui.Test.Tick();
        _gameplay.Activate();
        // The children must be at zero before any tick, or they would flash at full size for a
        // frame.
        Assert.All(children, c => Assert.Equal(Vector3.Zero, c.LocalScale));

        _ui.Test.Run(0.1f, 0.025f);
        Assert.Equal(0.5f, children[0].LocalScale.X, 3);
        Assert.Equal(0f, children[4].LocalScale.X, 3);
        _ui.Test.Run(0.1f, 0.025f);
        Assert.Equal(1f, children[0].LocalScale.X);
        Assert.Equal(0.5f, children[4].LocalScale.X, 3);
    }

    [Fact]
    public void The_pop_in_children_are_those_shown_at_the_first_opening_also_when_they_changed_after_the_screen_came_alive()
    {
        var screen = _ui.Screen("Menu", ScreenTransition.Fade, 0.2f, _gameplay);
        var (early, late) = (UiFixture.Child(UiFixture.ContentOf(screen), "Early", new Vector2(100f, 50f)), UiFixture.Child(UiFixture.ContentOf(screen), "Late", new Vector2(100f, 50f)));
        early.AddComponent(new UIAnimateable());
        late.AddComponent(new UIAnimateable());
        late.SetActive(false);
        _ui.Test.Tick();

        // The two swap visibility after the screen came alive but before it first opens, so a list
        // taken on coming alive would hold the wrong child.
        early.SetActive(false);
        late.SetActive(true);
        _gameplay.Activate();
        // The hidden child is left at full scale, since no animation would bring it back from
        // zero.
        Assert.Equal((Vector3.One, Vector3.Zero), (early.Transform.LocalScale, late.Transform.LocalScale));
        _ui.Test.Run(0.1f, 0.025f);
        // Late is half grown after 0.1 of 0.2 seconds, so the hidden child before it took no place
        // in the stagger; a delay of 0.025 would give 0.375.
        Assert.Equal(0.5f, late.Transform.LocalScale.X, 3);
        _ui.Test.Run(0.1f, 0.025f);
        Assert.Equal((Vector3.One, Vector3.One), (early.Transform.LocalScale, late.Transform.LocalScale));
    }

    [Fact]
    public void A_pop_up_of_another_screen_leaves_a_screen_open_and_a_second_listed_state_keeps_the_first()
    {
        var pause = _ui.State("Pause", popUp: true);
        var hud = _ui.Screen("Hud", ScreenTransition.Fade, 0.2f, _gameplay, _other);
        var pauseScreen = _ui.Screen("PauseScreen", ScreenTransition.Scale, 0.2f, pause);
        var opened = 0;
        hud.onOpen += () => opened++;
        _ui.Test.Tick();

        _gameplay.Activate();
        // A pop-up state lies over the current one, so the screen below stays open.
        pause.Activate();
        Assert.Equal((true, true), (hud.IsOpen, pauseScreen.IsOpen));

        _other.Activate();
        Assert.Equal((true, false), (hud.IsOpen, pauseScreen.IsOpen));
        // The hud lists both states. Passing from one to the other neither closes nor reopens it,
        // so the state it opened with is kept and onOpen is raised once.
        Assert.Equal(_gameplay, hud.currentActiveState);
        Assert.Equal(1, opened);
    }

    [Fact]
    public void Screen_companions_hear_the_opening_and_closing_and_a_closing_screen_takes_no_more_clicks()
    {
        UIBehaviour_Component? companion = null;
        var screen = _ui.Screen(new UIBehaviour(), "Menu", ScreenTransition.FromTop, 0.3f, [_gameplay], content: c => companion = c.AddComponent(new UIBehaviour_Component()));
        _ui.Test.Tick();

        _gameplay.Activate();
        // No tick lies between the activation and this check: companions are told within the state
        // change itself, and the same holds for closing.
        Assert.True(companion!.isActive);
        Assert.True(UiFixture.GroupOf(screen).Interactable);

        _other.Activate();
        Assert.False(companion.isActive);
        Assert.False(UiFixture.GroupOf(screen).Interactable);
    }

    /// <summary>
    /// This fader sits on a child inside the content. It gives up the pointer as soon as closing
    /// starts, so the screen below can be clicked while the dimming is still visible.
    /// </summary>
    [Fact]
    public void A_dimming_companion_stops_catching_the_pointer_at_once_on_closing_while_it_still_fades_out()
    {
        Image? image = null;
        _ui.Screen(new UIBehaviour(), "Popup", ScreenTransition.Scale, 0.3f, [_gameplay], content: c =>
        {
            var dim = UiFixture.Child(c, "Dim", Vector2.Zero);
            image = dim.AddComponent(new Image { Color = Color.Black.WithAlpha(0f) });
            dim.AddComponent(new UIBehaviour_Fader());
        });
        _ui.Test.Tick();

        _gameplay.Activate();
        Assert.True(image!.RaycastTarget);
        _ui.Test.Run(0.35f, Step);
        Assert.Equal(UIBehaviour_Fader.DarkAlpha, image.Color.A, 3);

        _other.Activate();
        Assert.False(image.RaycastTarget);
        _ui.Test.Run(0.15f, Step);
        Assert.InRange(image.Color.A, 0.01f, 0.49f);
    }

    /// <summary>
    /// This fader sits on the screen's own panel and, unlike the one inside the content, goes on
    /// blocking until its fade-out has ended.
    /// </summary>
    [Fact]
    public void A_dimming_background_blocks_the_pointer_until_its_fade_out_ends_even_when_reopened_meanwhile()
    {
        var screen = _ui.Screen("Popup", ScreenTransition.Scale, 0.3f, _gameplay);
        var image = screen.SceneObject.AddComponent(new Image { Color = Color.Black.WithAlpha(0f) });
        screen.SceneObject.AddComponent(new UIMenuBehaviourFader(), f => f._darkAlpha = 0.6f);
        _ui.Test.Tick();

        _gameplay.Activate();
        _ui.Test.Run(0.35f, Step);
        Assert.Equal((0.6f, true), (image.Color.A, image.RaycastTarget));

        _other.Activate();
        _ui.Test.Run(0.3f, Step);
        // After exactly 0.3 seconds the image still blocks; the next tick releases it.
        Assert.True(image.RaycastTarget);
        _ui.Test.Run(Step, Step);
        Assert.Equal((0f, false), (image.Color.A, image.RaycastTarget));

        _gameplay.Activate();
        _ui.Test.Run(0.35f, Step);
        _other.Activate();
        // Reopened 0.1 seconds into the closing. The second that follows passes the end of the old
        // fade-out, which must no longer switch the blocking off.
        _ui.Test.Run(0.1f, Step);
        _gameplay.Activate();
        _ui.Test.Run(1f, Step);
        Assert.Equal((0.6f, true), (image.Color.A, image.RaycastTarget));
    }

    [Fact]
    public void A_screen_shown_and_hidden_again_replays_its_whole_transition_and_allocates_nothing()
    {
        var screen = _ui.Screen("Popup", ScreenTransition.Scale, 0.3f, _gameplay);
        var image = screen.SceneObject.AddComponent(new Image { Color = Color.Black.WithAlpha(0f) });
        screen.SceneObject.AddComponent(new UIMenuBehaviourFader(), f => f._darkAlpha = 0.6f);
        var item = UiFixture.Child(UiFixture.ContentOf(screen), "Item", new Vector2(100f, 50f));
        item.AddComponent(new UIAnimateable());
        var content = UiFixture.ContentOf(screen).Transform;
        _ui.Test.Tick();

        var (halfOpen, open, halfClosed, closed) = (0f, 0f, 0f, 0f);
        var (dimmed, catching, cleared) = (0f, false, false);
        // Captures the values of its latest run, so the checks after the second round prove that a
        // replay passes through the same stages as a first showing. Half of the 0.3 seconds gives
        // a scale of 0.5 both ways, and the longer second runs cover the tick in which the
        // background lets go of the pointer.
        void ShowAndHide()
        {
            _gameplay.Activate();
            _ui.Test.Run(0.15f, Step);
            halfOpen = content.LocalScale.X;
            _ui.Test.Run(0.2f, Step);
            (open, dimmed, catching) = (item.Transform.LocalScale.X, image.Color.A, image.RaycastTarget);
            _other.Activate();
            _ui.Test.Run(0.15f, Step);
            halfClosed = content.LocalScale.X;
            _ui.Test.Run(0.25f, Step);
            (closed, cleared) = (content.LocalScale.X, !image.RaycastTarget && image.Color.A == 0f);
        }

        // The first round does the one-time work, such as collecting the pop-in children, so that
        // the measured one is a steady replay.
        ShowAndHide();
        var again = Allocations.OfSteadyPass(ShowAndHide);

        Assert.Equal(0, again);
        Assert.Equal(0.5f, halfOpen, 3);
        Assert.Equal((1f, 0.6f, true), (open, dimmed, catching));
        Assert.Equal(0.5f, halfClosed, 3);
        Assert.Equal((0f, true), (closed, cleared));
    }

    /// <summary>
    /// Returns a screen that is alive but still closed, despite the name: the tick sets it up, and
    /// the test opens it by activating _gameplay. Values to animate from, such as an alpha of 0,
    /// are set in between.
    /// </summary>
    private UIBehaviour Opened(ScreenTransition transition, float time)
    {
        var screen = _ui.Screen(transition.ToString(), transition, time, _gameplay);
        _ui.Test.Tick();
        return screen;
    }
}
