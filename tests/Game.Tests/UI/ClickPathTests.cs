/*
 * Feeds pointer input at screen positions and checks which listener it ends up with: a button,
 * something in front of it, or the game view behind the UI. TestPointer makes whole clicks, while
 * raw samples go to the world's pointer directly. Buttons are built by a helper and located
 * through their laid-out centre. The last test joins the click path to level progress and UI
 * states, where one button carries three elements.
 */
using System.Numerics;
using HotelTestSupport;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;
using Kestrow.Systems.Core.UIElements;
using Kestrow.Systems.UI;

namespace HotelGame.Tests.UI;

/// <summary>Clicks that a person makes, from the raw pointer samples a host feeds, through the UI's events to the buttons.</summary>
public sealed class ClickPathTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly TestPointer _pointer;
    private readonly PointerRecorder _gameView = new();
    private readonly UIState _gameplay;

    public ClickPathTests()
    {
        _ui.World.Screen.Width = 1280;
        _ui.World.Screen.Height = 720;
        _pointer = new TestPointer(_ui.World);
        // The recorder listens on the game view's layer, so it hears only what the UI in front of
        // it did not take.
        _ui.World.Pointer.AddListener(_gameView, PointerInput.GameViewLayer);
        _gameplay = _ui.State("Gameplay");
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_click_on_a_button_reaches_its_element_once_and_not_the_game_view()
    {
        var pressed = _ui.World.Load(new SimpleEvent { name = "Pressed" });
        var clicks = 0;
        pressed.Subscribe(() => clicks++);
        var button = Button(_ui.Canvas, "Play", new Vector2(0f, 0f));
        button.AddComponent(new EventButton(), b => b._event = pressed);

        _pointer.Click(Centre(button));
        // This second click lands near a corner, away from the button. The single Down, Up and
        // Click in the game view come from it alone, as the click on the button is kept from that
        // layer.
        _pointer.Click(new Vector2(20f, 20f));

        Assert.Equal(1, clicks);
        Assert.Equal([PointerEventKind.Down, PointerEventKind.Up, PointerEventKind.Click], _gameView.Kinds);
    }

    [Theory]
    [InlineData("blocker in front", false)]
    [InlineData("blocker that lets touches through", true)]
    [InlineData("button in a group that lets touches through", false)]
    [InlineData("button in a group that is not interactable", false)]
    public void A_button_hears_a_click_only_when_nothing_catches_it_first_and_its_groups_let_it(string setup, bool clicked)
    {
        var panel = UiFixture.Child(_ui.Canvas, "Panel", new Vector2(600f, 400f));
        var group = panel.AddComponent(new CanvasGroup());
        var button = Button(panel, "Button", Vector2.Zero);
        var clicks = 0;
        button.GetComponent<Button>()!.AddClickListener(() => clicks++);
        // The blocker is added to the canvas after the panel and covers the button. It is active
        // only in the setups whose text starts with "blocker".
        var blocker = UiFixture.Child(_ui.Canvas, "Blocker", new Vector2(1920f, 1080f));
        blocker.AddComponent(new Image { Color = Color.Black.WithAlpha(0.5f) }).RaycastTarget = true;
        var blockerGroup = blocker.AddComponent(new CanvasGroup());
        blocker.SetActive(setup.StartsWith("blocker", StringComparison.Ordinal));
        // The setup texts are compared literally here and in the next lines, so one reworded only
        // in the test data would silently run with the default arrangement.
        blockerGroup.BlocksRaycasts = setup != "blocker that lets touches through";
        group.BlocksRaycasts = setup != "button in a group that lets touches through";
        group.Interactable = setup != "button in a group that is not interactable";

        _pointer.Click(Centre(button));

        Assert.Equal(clicked ? 1 : 0, clicks);
    }

    [Fact]
    public void A_double_click_on_the_continue_button_advances_one_level_and_starts_play_once()
    {
        var currentLevel = _ui.World.Load(new IntVariable { name = "CurrentLevel" });
        var levelHandler = _ui.World.Load(new LevelHandler { name = "LevelHandler", _levels = [new Level(3, 0f), new Level(4, 0f)], _currentLevel = currentLevel });
        var gameplayStart = _ui.World.Load(new SimpleEvent { name = "GameplayStart" });
        var starts = 0;
        gameplayStart.Subscribe(() => starts++);
        var complete = _ui.State("LevelComplete");
        var screen = _ui.Screen(new UIBehaviour(), "LevelCompleteScreen", ScreenTransition.Scale, 0.3f, [complete]);
        var button = Button(UiFixture.ContentOf(screen), "Continue", Vector2.Zero);
        button.AddComponent(new UI_ContinueButton(), b => b._levelHandler = levelHandler);
        button.AddComponent(new UIStateButton(), b => b._state = _gameplay);
        button.AddComponent(new EventButton(), b => b._event = gameplayStart);
        _ui.Test.Tick();
        _gameplay.Activate();
        complete.Activate();
        // Waits out the screen's transition of 0.3 s, so that the button has reached its final
        // size and place before it is clicked.
        _ui.Test.Run(0.3f);

        _pointer.Click(Centre(button));
        _pointer.Click(Centre(button));
        // The position is taken once for both samples, and they are fed with no frame between
        // them. Together with the two clicks they give the button several chances to react again
        // after the first click has left the LevelComplete state.
        var centre = Centre(button);
        _ui.World.Pointer.Feed(new PointerSample(centre, false, true, true));
        _ui.World.Pointer.Feed(new PointerSample(centre, false, true, true));
        _ui.Test.Tick();

        // The first click moves the level from 0 to 1. Any later input that still reached the
        // button would raise the level or the start count further.
        Assert.Equal(1, currentLevel.Value);
        Assert.Equal(1, starts);
        Assert.Equal(_gameplay, _ui.System.CurrentState);
    }

    /// <summary>
    /// Reads the centre from the current layout, in the screen coordinates that the pointer takes,
    /// so callers need not convert canvas units.
    /// </summary>
    private Vector2 Centre(SceneObject button) => button.GetComponent<RectTransform>()!.ScreenCenter;

    private static SceneObject Button(SceneObject parent, string name, Vector2 position)
    {
        // All components are added before the object joins its parent, so it enters the canvas
        // complete, with RaycastTarget already set for the pointer to hit.
        var button = new SceneObject(name);
        button.AddComponent(new RectTransform(), r =>
        {
            r.SizeDelta = new Vector2(240f, 90f);
            r.AnchoredPosition = position;
            r.RaycastTarget = true;
        });
        button.AddComponent(new Image());
        button.AddComponent(new Button());
        button.Transform.SetParent(parent.Transform);
        return button;
    }
}
