using System.Numerics;

namespace Hotel.Autoplay;

/// <summary>
/// A robustness player: seeded random presses, releases, clicks and drags at random points of the
/// window and on random UI elements, at a person's pace or, flat out, one pointer event every frame.
/// The game must go on, throw nothing and log no error however it is tapped.
/// </summary>
public sealed class MonkeyPlayer : IPointerDriver
{
    /// <summary>Seconds between two gestures at a person's pace.</summary>
    private const float QuickestGap = 0.05f;
    private const float SlowestGap = 0.6f;

    /// <summary>Seconds between two looks at which UI elements are there to be hit.</summary>
    private const float UiLookInterval = 2f;

    private const float UiTargetChance = 0.35f;

    /// <summary>The buttons that end the game: a robustness run goes on, so the monkey keeps off them.</summary>
    private const string QuitButton = "QuitButton";

    private readonly World _world;
    private readonly PointerHand _hand = new();
    private readonly WorldRandom _random;
    private readonly bool _flatOut;
    private readonly List<RectTransform> _uiTargets = [];
    private double _readyAt;
    private double _nextUiLook;

    /// <param name="world">The world tapped at.</param>
    /// <param name="seed">Seeds the monkey's own choices, which leave the world's random numbers alone.</param>
    /// <param name="flatOut">One pointer event every frame instead of a person's pace.</param>
    public MonkeyPlayer(World world, int seed, bool flatOut)
    {
        _world = world;
        _random = new WorldRandom(seed);
        _flatOut = flatOut;
    }

    public long EventsSent => _hand.EventsSent;

    public PointerSample NextSample()
    {
        var now = _world.Clock.UnscaledTime;
        if (!_hand.IsBusy && (_flatOut || now >= _readyAt))
        {
            Gesture(now);
            _readyAt = now + _random.Range(QuickestGap, SlowestGap);
        }

        // The screen may have changed since the point was chosen (a pause menu popping up under a
        // finger on its way down): a release never lands on a quit button, so it never ends the game.
        var sample = _hand.NextSample();
        return sample.ReleasedThisFrame && EndsTheGame(sample.Position) ? sample with { Position = RandomPoint(now) } : sample;
    }

    private void Gesture(double now)
    {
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

    /// <summary>Anywhere in the window, or the middle of one of the UI elements that catch touches; never on a quit button.</summary>
    private Vector2 RandomPoint(double now)
    {
        var point = AnyPoint(now);
        while (EndsTheGame(point))
        {
            point = AnyPoint(now);
        }

        return point;
    }

    private bool EndsTheGame(Vector2 point)
    {
        for (var t = _world.EventSystem.FrontmostTarget(point)?.Transform; t is not null; t = t.Parent)
        {
            if (t.Name == QuitButton)
            {
                return true;
            }
        }

        return false;
    }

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
        }

        if (_uiTargets.Count > 0 && _random.Value < UiTargetChance)
        {
            var target = _uiTargets[_random.Range(0, _uiTargets.Count)];
            if (target.SceneObject.IsAlive)
            {
                return target.ScreenCenter;
            }
        }

        var screen = _world.Screen;
        return new Vector2(_random.Range(0f, screen.Width - 1), _random.Range(0f, screen.Height - 1));
    }
}
