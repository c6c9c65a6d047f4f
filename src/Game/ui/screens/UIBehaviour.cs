using System.Numerics;
using Kestrow.Systems.UI;
using Kestrow.Systems.Utility;

/// <summary>
/// A screen: a UI panel that opens when one of the states it lists becomes current and closes when
/// a state outside its list does (a pop-up of another screen leaves it as it is). Its child named
/// "Content" slides, scales or fades in and out with its <see cref="transition"/> over
/// <see cref="time"/> seconds of unscaled time, so screens move while the game is paused. Opening
/// and closing are told to its companions, its pop-in children and <see cref="onOpen"/> and
/// <see cref="onClose"/>. The object also carries a canvas group, whose alpha follows the transition.
/// A <see cref="modal"/> screen closes for a pop-up of another screen too: shown over everything, it
/// is never left open under another pop-up, nor over the pop-up it returns to.
/// </summary>
public class UIBehaviour : Component
{
    /// <summary>How far off-screen, in canvas units, the side transitions hide the content.</summary>
    public const float OffScreen = 2048f;

    /// <summary>The delay between the starts of two pop-in children.</summary>
    public const float PopInStagger = 0.025f;

    public Action? onOpen;

    public Action? onClose;

    /// <summary>The state that opened the screen; none while it is closed.</summary>
    public UIState? currentActiveState;

    protected internal UISystem? uiSystem;

    protected internal List<UIState> activeStates = [];

    protected internal ScreenTransition transition;

    protected internal float time;

    /// <summary>Closes whenever a state it does not list becomes current, a pop-up too.</summary>
    protected internal bool modal;

    /// <summary>Set by the content for a screen that starts open; kept up to date afterwards.</summary>
    protected internal bool _isOpen;

    private List<Tween>? _opening;
    private List<Tween>? _closing;
    private List<UIBehaviour_Component> comps = [];
    private CanvasGroup? _canvasGroup;
    private SceneObject? _content;
    private Vector3 _activePoint;
    private Vector3 _inactivePoint;
    private RectTransform? _canvas;
    private UIAnimateable[] _animateables = [];

    /// <summary>The pop-in children found at the first opening, to match against those the tweens were made for.</summary>
    private readonly List<UIAnimateable> _foundAnimateables = [];
    private bool _openedOnce;
    private RoutineHandle? _alphaReset;
    private bool _prepared;

    public bool IsOpen => _isOpen;

    /// <summary>The content's local position: its rectangle's, or its transform's when it has no rectangle.</summary>
    internal Vector3 ContentPosition
    {
        get
        {
            if (_content is null)
            {
                return Vector3.Zero;
            }

            return _content.GetComponent<RectTransform>() is { } rect
                ? new Vector3(rect.LocalPosition, _content.Transform.LocalPosition.Z)
                : _content.Transform.LocalPosition;
        }

        set
        {
            if (_content is null)
            {
                return;
            }

            if (_content.GetComponent<RectTransform>() is { } rect)
            {
                rect.LocalPosition = new Vector2(value.X, value.Y);
                _content.Transform.LocalPosition = _content.Transform.LocalPosition with { Z = value.Z };
            }
            else
            {
                _content.Transform.LocalPosition = value;
            }
        }
    }

    private RectTransform? Canvas => _canvas ??= GetComponent<RectTransform>();

    /// <summary>Puts the content at its hidden point at once.</summary>
    public void InstantHide()
    {
        Prepare();
        ContentPosition = _inactivePoint;
    }

    protected override void OnEnabled()
    {
        comps = SceneObject.GetComponentsInChildren<UIBehaviour_Component>(includeInactive: true);
        if (uiSystem is not null)
        {
            uiSystem.onStateChanged += UISystem_OnStateChanged;
        }
    }

    protected override void OnDisabled()
    {
        if (uiSystem is not null)
        {
            uiSystem.onStateChanged -= UISystem_OnStateChanged;
        }
    }

    protected override void OnStarted() => Prepare();

    protected virtual void UISystem_OnStateChanged(UIState state)
    {
        var listed = activeStates.Contains(state);
        if (state.isPopUp && !listed && !modal)
        {
            return;
        }

        Prepare();
        if (listed && !_isOpen)
        {
            OpenContent();
            OnOpened();
            currentActiveState = state;
        }
        else if (!listed && _isOpen)
        {
            CloseContent();
            OnClosed();
            currentActiveState = null;
        }
    }

    protected virtual void OnOpened()
    {
        _isOpen = true;
        onOpen.Fire();
    }

    protected virtual void OnClosed()
    {
        _isOpen = false;
        onClose.Fire();
    }

    /// <summary>The hidden point of a transition, from the active point and the screen's height plus 1.</summary>
    internal static Vector3 HiddenPoint(ScreenTransition transition, Vector3 active, float height) => transition switch
    {
        ScreenTransition.FromLeft => active with { X = -OffScreen },
        ScreenTransition.FromRight => active with { X = OffScreen },
        ScreenTransition.FromBottom => active with { Y = -height },
        ScreenTransition.FromTop => active with { Y = height },
        _ => new Vector3(-OffScreen, 0f, 0f),
    };

    /// <summary>Finds the content, the canvas group and the two points, once; a screen that starts closed is hidden.</summary>
    private void Prepare()
    {
        if (_prepared)
        {
            return;
        }

        _prepared = true;
        _content = Transform.Find("Content")?.SceneObject;
        _canvasGroup = GetComponent<CanvasGroup>();
        if (_content is null)
        {
            Log.Warning("Screen '" + Name + "' has no child named \"Content\"");
        }

        _activePoint = Vector3.Zero;
        _inactivePoint = HiddenPoint(transition, _activePoint, (Canvas?.Rect.Height ?? 0f) + 1f);
        if (!_isOpen)
        {
            ContentPosition = _inactivePoint;
        }

        // The transitions are made here, stopped, so that no opening or closing makes them in play.
        SceneObject.GetComponentsInChildren(_foundAnimateables);
        _animateables = [.. _foundAnimateables];
        _opening = Stopped(OpeningTweens());
        _closing = Stopped(ClosingTweens());
    }

    /// <summary>
    /// The pop-in children are those shown at the first opening: should they differ from those found
    /// when the screen was prepared, its opening tweens are made again for them, as they were first made.
    /// </summary>
    private void TakePopInsOfFirstOpening()
    {
        _openedOnce = true;
        _foundAnimateables.Clear();
        SceneObject.GetComponentsInChildren(_foundAnimateables);
        if (SamePopIns())
        {
            return;
        }

        _animateables = [.. _foundAnimateables];
        _opening = Stopped(OpeningTweens());
    }

    private bool SamePopIns()
    {
        if (_foundAnimateables.Count != _animateables.Length)
        {
            return false;
        }

        for (var i = 0; i < _animateables.Length; i++)
        {
            if (_foundAnimateables[i] != _animateables[i])
            {
                return false;
            }
        }

        return true;
    }

    private void OpenContent()
    {
        StopTransition();
        SetInteractable(true);
        ContentPosition = _inactivePoint;
        if (transition == ScreenTransition.Fade)
        {
            ContentPosition = _activePoint;
        }

        if (!_openedOnce)
        {
            TakePopInsOfFirstOpening();
        }

        var animateables = _animateables;
        for (var i = 0; i < animateables.Length; i++)
        {
            animateables[i].Transform.LocalScale = Vector3.Zero;
        }

        Restart(_opening!);

        foreach (var comp in comps)
        {
            comp.Activated();
        }
    }

    private void CloseContent()
    {
        StopTransition();
        SetInteractable(false);
        ContentPosition = _activePoint;
        if (transition == ScreenTransition.Fade)
        {
            ContentPosition = _inactivePoint;
        }

        Restart(_closing!);

        foreach (var comp in comps)
        {
            comp.Deactivated();
        }

        _alphaReset ??= World.Routines.DelayedCall(SceneObject, ClearAlpha, RoutineLoop.UnscaledFrame);
        _alphaReset.Restart(time);
    }

    /// <summary>
    /// Plays a transition's tweens again, in the order they were made: they are made when the screen
    /// is prepared, as its points, transition and time do not change once it is.
    /// </summary>
    private static void Restart(List<Tween> tweens)
    {
        foreach (var tween in tweens)
        {
            tween.Restart();
        }
    }

    /// <summary>The content slides in, the group fades in, the content scales in, and the pop-in children pop in one after another.</summary>
    private List<Tween> OpeningTweens()
    {
        var tweens = new List<Tween>();
        if (transition != ScreenTransition.Fade)
        {
            MoveContent(tweens, _activePoint);
        }

        FadeGroup(tweens, 1f, Ease.Linear);
        if (transition == ScreenTransition.Scale)
        {
            ScaleContent(tweens, 1f);
        }

        var animateables = _animateables;
        for (var i = 0; i < animateables.Length; i++)
        {
            Keep(tweens, animateables[i].Transform.TweenLocalScale(1f, time).SetEase(Ease.Linear).SetDelay(i * PopInStagger));
        }

        return tweens;
    }

    private List<Tween> ClosingTweens()
    {
        var tweens = new List<Tween>();
        if (transition != ScreenTransition.Fade)
        {
            MoveContent(tweens, _inactivePoint);
        }

        if (transition == ScreenTransition.Dissolve)
        {
            FadeGroup(tweens, 0f, World.Tweens.DefaultEase);
        }

        if (transition == ScreenTransition.Scale)
        {
            ScaleContent(tweens, 0f);
        }

        return tweens;
    }

    private void ClearAlpha()
    {
        if (_canvasGroup is not null)
        {
            _canvasGroup.Alpha = 0f;
        }
    }

    /// <summary>
    /// Ends what an earlier opening or closing left running (its tweens and its pending alpha reset),
    /// so that a screen reopened or closed again within <see cref="time"/> ends as it was last asked.
    /// </summary>
    private void StopTransition()
    {
        Kill(_opening);
        Kill(_closing);
        _alphaReset?.Stop();
    }

    private static List<Tween> Stopped(List<Tween> tweens)
    {
        Kill(tweens);
        return tweens;
    }

    private static void Kill(List<Tween>? tweens)
    {
        if (tweens is null)
        {
            return;
        }

        foreach (var tween in tweens)
        {
            tween.Kill();
        }
    }

    /// <summary>A closing screen's buttons take no more clicks: a second click cannot repeat what the first did.</summary>
    private void SetInteractable(bool interactable)
    {
        if (_canvasGroup is not null)
        {
            _canvasGroup.Interactable = interactable;
        }
    }

    private void MoveContent(List<Tween> tweens, Vector3 target)
    {
        if (_content is null)
        {
            return;
        }

        Keep(tweens, World.Tweens.To(() => ContentPosition, value => ContentPosition = value, target, time)
            .SetEase(Ease.Linear)
            .SetLink(_content)
            .OnComplete(() => ContentPosition = target));
    }

    private void FadeGroup(List<Tween> tweens, float alpha, Ease ease)
    {
        if (_canvasGroup is { } group)
        {
            Keep(tweens, World.Tweens.To(() => group.Alpha, value => group.Alpha = value, alpha, time).SetEase(ease).SetLink(SceneObject));
        }
    }

    private void ScaleContent(List<Tween> tweens, float scale)
    {
        if (_content is not null)
        {
            Keep(tweens, _content.Transform.TweenLocalScale(scale, time).SetEase(Ease.Linear));
        }
    }

    private static void Keep(List<Tween> tweens, Tween tween) => tweens.Add(tween.SetUnscaled());
}
