using System.Numerics;

namespace Hotel.Autoplay;

/// <summary>
/// A robustness player: seeded random presses, releases, clicks and drags at random points of the
/// window, on random UI elements and on random tappable things of the scene (so that it also gets
/// guests into rooms and opens cleaning rooms, where its presses and drags land in the mini-games),
/// at a person's pace or, flat out, one pointer event every frame. The game must go on, throw
/// nothing and log no error however it is tapped.
/// </summary>
public sealed class MonkeyPlayer : IPointerDriver
{
    /// <summary>Seconds between two gestures at a person's pace.</summary>
    private const float QuickestGap = 0.05f;
    private const float SlowestGap = 0.6f;

    /// <summary>Seconds between two looks at which UI elements are there to be hit.</summary>
    private const float UiLookInterval = 2f;

    private const float UiTargetChance = 0.35f;

    private const float SceneTargetChance = 0.3f;

    /// <summary>
    /// The plain monkey's restart chance: one press in twenty that lands on restart or reset is kept,
    /// so that a level mostly lasts long enough for its guests to stay and leave rooms to be cleaned.
    /// </summary>
    private const float PlainRestartChance = 0.05f;

    /// <summary>The buttons that end the game: a robustness run goes on, so the monkey keeps off them.</summary>
    private const string QuitButton = "QuitButton";

    /// <summary>
    /// The buttons that throw play away: the level's (Restart, Retry, or another level from the map
    /// that Levels opens) or the whole game's (Reset progress, which asks first).
    /// </summary>
    private static readonly string[] s_restartButtons = ["RestartButton", "RetryButton", "LevelsButton", "ResetButton"];

    private readonly World _world;
    private readonly PointerHand _hand;
    private readonly WorldRandom _random;
    private readonly bool _flatOut;
    private readonly float _restartChance;
    private readonly List<RectTransform> _uiTargets = [];
    private readonly List<InteractableObject> _sceneTargets = [];
    private double _readyAt;
    private double _nextUiLook;

    /// <param name="world">The world tapped at.</param>
    /// <param name="seed">Seeds the monkey's own choices, which leave the world's random numbers alone.</param>
    /// <param name="flatOut">One pointer event every frame instead of a person's pace.</param>
    public MonkeyPlayer(World world, int seed, bool flatOut)
        : this(world, seed, flatOut, new PointerHand(), PlainRestartChance)
    {
    }

    /// <param name="world">The world tapped at.</param>
    /// <param name="seed">Seeds the monkey's own choices.</param>
    /// <param name="flatOut">One pointer event every frame instead of a person's pace.</param>
    /// <param name="hand">Where its gestures go; another player may share it.</param>
    /// <param name="restartChance">How often a point chosen on a button that throws play away is kept (1: always; below it, another point is chosen).</param>
    internal MonkeyPlayer(World world, int seed, bool flatOut, PointerHand hand, float restartChance)
    {
        _world = world;
        _random = new WorldRandom(seed);
        _flatOut = flatOut;
        _hand = hand;
        _restartChance = restartChance;
    }

    public long EventsSent => _hand.EventsSent;

    public PointerSample NextSample()
    {
        var now = _world.Clock.UnscaledTime;
        if (!_hand.IsBusy && (_flatOut || now >= _readyAt))
        {
            Gesture();
            _readyAt = now + _random.Range(QuickestGap, SlowestGap);
        }

        return KeptOffQuit(_hand.NextSample());
    }

    /// <summary>
    /// <paramref name="sample"/>, or, when it releases on a quit button, the same release elsewhere:
    /// the screen may have changed since the point was chosen (a pause menu popping up under a finger
    /// on its way down), and a robustness run never ends the game.
    /// </summary>
    internal PointerSample KeptOffQuit(PointerSample sample) =>
        sample.ReleasedThisFrame && IsUnder(sample.Position, QuitButton) ? sample with { Position = RandomPoint(_world.Clock.UnscaledTime) } : sample;

    /// <summary>Starts one random gesture: a tap, a lone press or release, a drag or a move.</summary>
    internal void Gesture()
    {
        var now = _world.Clock.UnscaledTime;
        // A point where the pointer already is would make a frame without a move: one pixel aside, every frame has its event.
        var point = RandomPoint(now);
        if (point == _hand.Position)
        {
            point.X = point.X >= 1f ? point.X - 1f : point.X + 1f;
        }

        var roll = _random.Value;
        if (roll < 0.35f)
        {
            _hand.Tap(point, _flatOut ? 1 : _random.Range(1, 4));
        }
        else if (roll < 0.55f)
        {
            _hand.Single(point, down: true);
        }
        else if (roll < 0.75f)
        {
            _hand.Single(point, down: false);
        }
        else if (roll < 0.9f)
        {
            var to = RandomPoint(now);
            _hand.Drag(point, to == point ? to + new Vector2(PointerInput.DragThreshold * 2f, 0f) : to, _random.Range(2, 14));
        }
        else
        {
            _hand.Single(point, _hand.IsDown);
        }
    }

    /// <summary>
    /// Anywhere in the window, or the middle of one of the UI elements that catch touches; never on a
    /// quit button, and on the restart and reset buttons only at the monkey's restart chance.
    /// </summary>
    private Vector2 RandomPoint(double now)
    {
        var point = AnyPoint(now);
        while (IsUnder(point, QuitButton) || (_restartChance < 1f && IsUnderAny(point, s_restartButtons) && _random.Value >= _restartChance))
        {
            point = AnyPoint(now);
        }

        return point;
    }

    private bool IsUnderAny(Vector2 point, string[] buttons)
    {
        foreach (var button in buttons)
        {
            if (IsUnder(point, button))
            {
                return true;
            }
        }

        return false;
    }

    private bool IsUnder(Vector2 point, string button)
    {
        for (var t = _world.EventSystem.FrontmostTarget(point)?.Transform; t is not null; t = t.Parent)
        {
            if (t.Name == button)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Where <paramref name="target"/>'s tap box is seen, when it is alive and in front of the camera.</summary>
    private bool TryScenePoint(InteractableObject target, out Vector2 point)
    {
        point = default;
        if (!target.SceneObject.IsAlive || _world.MainCamera is not { } camera || target.GetComponent<Collider>() is not { } collider)
        {
            return false;
        }

        var screen = camera.WorldToScreen(target.Transform.TransformPoint(collider.Center), _world.Screen);
        point = new Vector2(screen.X, screen.Y);
        return screen.Z > 0f && InWindow(point);
    }

    private bool InWindow(Vector2 point) => point.X >= 0f && point.Y >= 0f && point.X < _world.Screen.Width && point.Y < _world.Screen.Height;

    private Vector2 AnyPoint(double now)
    {
        if (now >= _nextUiLook)
        {
            _nextUiLook = now + UiLookInterval;
            _uiTargets.Clear();
            foreach (var rect in _world.FindAll<RectTransform>())
            {
                if (rect.RaycastTarget)
                {
                    _uiTargets.Add(rect);
                }
            }

            _sceneTargets.Clear();
            _sceneTargets.AddRange(_world.FindAll<InteractableObject>());
        }

        if (_sceneTargets.Count > 0 && _random.Value < SceneTargetChance && TryScenePoint(_sceneTargets[_random.Range(0, _sceneTargets.Count)], out var aimed))
        {
            return aimed;
        }

        if (_uiTargets.Count > 0 && _random.Value < UiTargetChance)
        {
            // A screen slid out of the window keeps its buttons where no mouse can reach them.
            var target = _uiTargets[_random.Range(0, _uiTargets.Count)];
            if (target.SceneObject.IsAlive && InWindow(target.ScreenCenter))
            {
                return target.ScreenCenter;
            }
        }

        var screen = _world.Screen;
        return new Vector2(_random.Range(0f, screen.Width - 1), _random.Range(0f, screen.Height - 1));
    }
}
