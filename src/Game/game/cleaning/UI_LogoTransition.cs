using System.Numerics;
using Kestrow.Systems.Utility;

/// <summary>
/// The logo transition on the screen: the logo image, grown to <see cref="_endSize"/> at once,
/// shrinks to <see cref="_startSize"/> over <see cref="_duration"/> seconds while it covers the
/// screen, the continuation runs, and it grows back to <see cref="_endSize"/> and hides. A new
/// transition asked for during the first half starts over, and only its own continuation runs. Its two
/// size tweens are made with it, stopped, and played for every transition.
/// </summary>
public sealed class UI_LogoTransition : Component
{
    /// <summary>Sizes of the logo's rectangle, in user-interface units.</summary>
    internal Vector2 _startSize;

    internal Vector2 _endSize;

    /// <summary>Seconds of each half of the transition.</summary>
    internal float _duration;

    internal Image? _image;

    /// <summary>The logo's picture, painted on a worker thread as the game starts; the image takes it at the first showing.</summary>
    internal Task<Sprite>? _logo;

    internal LogoTransitionHandler? _logoTransitionHandler;

    private RectTransform? _rectTransform;
    private Tween? _scaleTween;
    private Tween? _cover;
    private Tween? _uncover;
    private Action? _continuation;
    private Action<Action>? _load;
    private Action? _covered;
    private Action? _hide;

    /// <summary>Whether a transition is running.</summary>
    public bool IsRunning => _scaleTween is { IsActive: true };

    protected override void OnCreated()
    {
        _rectTransform = GetComponent<RectTransform>();
        _load = Load;
        _covered = Covered;
        _hide = Hide;
        if (_rectTransform is { } rect)
        {
            _cover = Stopped(World.Tweens.To(rect.GetSize, rect.SetSize, _startSize, _duration, SceneObject).OnComplete(_covered));
            _uncover = Stopped(World.Tweens.To(rect.GetSize, rect.SetSize, _endSize, _duration, SceneObject).OnComplete(_hide));
        }
    }

    protected override void OnEnabled()
    {
        if (_logoTransitionHandler is not null)
        {
            _logoTransitionHandler.OnLoadingStart += _load;
        }
    }

    protected override void OnDisabled()
    {
        if (_logoTransitionHandler is not null)
        {
            _logoTransitionHandler.OnLoadingStart -= _load;
        }
    }

    private void Load(Action onComplete)
    {
        if (_rectTransform is not { } rect)
        {
            World.Log.Warning($"Logo transition '{Name}' has no rectangle; it runs its continuation at once.");
            onComplete();
            return;
        }

        rect.SetSize(_endSize);
        if (_image is not null)
        {
            if (_logo is not null)
            {
                _image.Sprite = _logo.GetAwaiter().GetResult();
                _logo = null;
            }

            _image.Enabled = true;
        }

        _scaleTween?.Kill();
        _continuation = onComplete;
        _scaleTween = Play(_cover!);
    }

    /// <summary>The screen is covered: the continuation runs and the logo shrinks away.</summary>
    private void Covered()
    {
        var continuation = _continuation;
        _continuation = null;
        continuation?.Invoke();
        _scaleTween = Play(_uncover!);
    }

    private static Tween Stopped(Tween tween)
    {
        tween.Kill();
        return tween;
    }

    /// <summary>Plays a kept size tween from the start.</summary>
    private static Tween Play(Tween kept)
    {
        kept.Restart();
        return kept;
    }

    private void Hide()
    {
        if (_image is not null)
        {
            _image.Enabled = false;
        }
    }
}
