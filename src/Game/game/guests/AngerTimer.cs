using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;
using Kestrow.Systems.Utility;

/// <summary>
/// A guest's patience: a circle over the guest whose arc empties in a few coloured steps. Each step
/// that runs out costs 10 points and makes the guest angry; when the last one runs out the guest is
/// lost: everything it was doing stops, the rest of the game hears of it, and it walks out. While the
/// lobby is on hold (the player is away cleaning a room) the countdown pauses where it is.
/// </summary>
public sealed class AngerTimer : Component, IResetable, IArrivalReset
{
    public const string AngerState = "Anger";

    /// <summary>Points every elapsed step costs.</summary>
    private const int StepPenalty = -10;

    private const float FullArc = 360f;

    /// <summary>The property the timer's picture draws its arc from, in degrees: 360 a full circle, 0 none.</summary>
    private const string Arc1 = ShapeProperties.Arc;

    /// <summary>Added to the arc at every step of the countdown, so it ends at 0.1, not 0.</summary>
    private const float ArcMargin = 0.1f;

    private const float CrossFadeSeconds = 0.2f;

    /// <summary>The timer's circle, a disc drawn as far round as its arc says; showing the timer activates its object.</summary>
    internal ShapeRenderer? _spriteRenderer;

    /// <summary>The object shown and hidden with the timer: the circle's own, or a group around it.</summary>
    internal SceneObject? _spriteObject;

    internal TransformReference? _exit;

    internal IntEvent? _onReceiveScore;

    /// <summary>Where each step's points are lost, announced just before them: this guest.</summary>
    internal TransformEvent? _onScorePlace;

    internal TransformEvent? _onClientLost;

    /// <summary>One step per colour, in order.</summary>
    internal Color[] _colors = [];

    /// <summary>Seconds per step.</summary>
    internal float _time;

    /// <summary>True while the player cannot see the lobby; the countdown holds meanwhile.</summary>
    internal BoolVariable? _lobbyOnHold;

    private PropertyOverrides? _pb;
    private Animator? _animator;
    private NavMovement? _navMovement;
    private ComponentsStop? _componentsStop;
    private Tween? _timerTween;
    private int _currentColor;
    private float _arc;
    private Func<float>? _readArc;
    private Action<float>? _writeArc;
    private Action? _endStep;
    private Action? _hide;

    /// <summary>The seconds per step the guest was made with; a level's own patience replaces them for one stay.</summary>
    private float _authoredTime;

    /// <summary>Whether the timer is shown.</summary>
    public bool IsShown => _spriteObject is { ActiveSelf: true };

    protected override void OnCreated()
    {
        _spriteObject ??= _spriteRenderer?.SceneObject;
        _pb = _spriteRenderer?.Overrides;
        _animator = GetComponent<Animator>();
        _navMovement = GetComponent<NavMovement>();
        _componentsStop = GetComponent<ComponentsStop>();
        _readArc = () => _arc;
        _writeArc = WriteArc;
        _endStep = EndStep;
        _hide = () => SceneObject.SetActive(false);
        _authoredTime = _time;
        this.SubscribeWhileEnabled(_lobbyOnHold, FollowHold);

        // Every step counts down with the same tween, made here and restarted at each step.
        _timerTween = World.Tweens.To(_readArc, _writeArc, 0f, _time).OnComplete(_endStep).SetLink(SceneObject);
        _timerTween.Kill();

        // The arc is set before the hidden timer is first shown, so no showing makes room for it.
        _pb?.SetFloat(Arc1, FullArc);
    }

    /// <summary>Shows the timer and starts counting from the first colour with a full arc.</summary>
    public void ShowTimer()
    {
        _spriteObject?.SetActive(true);
        _currentColor = -1;
        NextStep();
    }

    public void NextStep()
    {
        _currentColor++;
        if (_currentColor >= _colors.Length)
        {
            return;
        }

        if (_spriteRenderer is not null)
        {
            _spriteRenderer.Color = _colors[_currentColor];
        }

        _arc = FullArc;
        _pb?.SetFloat(Arc1, FullArc);

        _timerTween?.Kill();
        if (SceneObject.World is null)
        {
            Log.Error($"{Name}'s patience timer cannot count down: the guest is not in a world.");
            return;
        }

        _timerTween?.Restart(_time);
        FollowHold();
    }

    /// <summary>Hides the timer and stops the countdown; no step ends and nothing is raised.</summary>
    public void HideTimer()
    {
        _spriteObject?.SetActive(false);
        _timerTween?.Kill();
    }

    public void ResetComponent() => HideTimer();

    public void ResetForArrival()
    {
        HideTimer();
        _time = _authoredTime;
        _currentColor = 0;
        _arc = 0f;
    }

    private void FollowHold()
    {
        if (_lobbyOnHold is { Value: true })
        {
            _timerTween?.Pause();
        }
        else
        {
            _timerTween?.Play();
        }
    }

    private void WriteArc(float value)
    {
        _arc = value;
        _pb?.SetFloat(Arc1, value + ArcMargin);
    }

    private void EndStep()
    {
        _animator?.CrossFadeInFixedTime(AngerState, CrossFadeSeconds);
        _onScorePlace?.Invoke(Transform);
        _onReceiveScore?.Invoke(StepPenalty);
        if (_currentColor + 1 != _colors.Length)
        {
            NextStep();
            return;
        }

        _componentsStop?.StopComponents();
        _onClientLost?.Invoke(Transform);
        if (_exit?.thisReference is { } exit)
        {
            _navMovement?.SetDestination(exit, _hide);
        }
        else
        {
            Log.Error($"{Name} found no exit to leave by.");
        }
    }
}
