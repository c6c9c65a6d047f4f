using System.Numerics;

/// <summary>
/// A popup bubble's idle squash and stretch: whenever the popup is shown the bubble wobbles in five
/// quick, shrinking swings, rests 3.5 s and wobbles again. The wobble is made with the popup and
/// restarted at every showing.
/// </summary>
public sealed class PopupAnimation : Component
{
    /// <summary>Seconds the bubble rests between two wobbles.</summary>
    private const float Rest = 3.5f;

    /// <summary>How far the bubble squashes.</summary>
    internal float offset = 0.2f;

    /// <summary>The wobble's pace: its five swings take <c>speed</c> × 23/12 seconds together.</summary>
    internal float speed = 0.2f;

    internal Transform? _bigCircle;

    private Tween? _popupTween;
    private Vector3 _bScale;

    protected override void OnCreated()
    {
        _bScale = _bigCircle?.LocalScale ?? Vector3.One;
        if (_bigCircle is null)
        {
            return;
        }

        // Made with the popup, which a kept guest's is before play starts, and started at every showing.
        var (x, y, z, o, s) = (_bScale.X, _bScale.Y, _bScale.Z, offset, speed);
        _popupTween = World.Tweens.Sequence()
            .Append(_bigCircle.TweenLocalScale(new Vector3(x - o, y + o, 1f), s / 2f))
            .Append(_bigCircle.TweenLocalScale(new Vector3(x + (o / 2f), y - (o / 2f), 1f), s / 2f))
            .Append(_bigCircle.TweenLocalScale(new Vector3(x - (o / 3f), y + (o / 3f), 1f), s / 3f))
            .Append(_bigCircle.TweenLocalScale(new Vector3(x + (o / 4f), y - (o / 4f), 1f), s / 3f))
            .Append(_bigCircle.TweenLocalScale(new Vector3(x, y, z), s / 4f))
            .AppendInterval(Rest)
            .SetLoops(-1)
            .SetLink(SceneObject);
        _popupTween.Kill();
    }

    protected override void OnEnabled() => _popupTween?.Restart();

    /// <summary>A hidden popup does not wobble; its bubble is back at rest for the next showing.</summary>
    protected override void OnDisabled()
    {
        _popupTween?.Kill();
        if (_bigCircle is not null)
        {
            _bigCircle.LocalScale = _bScale;
        }
    }
}
