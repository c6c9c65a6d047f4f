using System.Numerics;

/// <summary>
/// The root of a highlight overlay: it places its first child, the frame, over a point of the screen
/// and pops it in with a bounce; a tap the tutorial does not take gives the frame a small shake.
/// </summary>
public sealed class TutorialCanvas : Component
{
    private const float StartScale = 0.01f;
    private const float PopInSeconds = 0.5f;
    private const float ShakeSeconds = 0.35f;
    private const float ShakeDistance = 14f;
    private const float ShakeSwings = 3f;

    private RectTransform? _frame;
    private Vector2 _restPosition;
    private Tween? _popIn;
    private Tween? _shake;
    private float _shakeTime;
    private Func<float>? _readShake;
    private Action<float>? _writeShake;

    /// <summary>Whether the frame is still growing to its size.</summary>
    public bool IsPoppingIn => _popIn is { IsActive: true };

    /// <summary>The frame, centred at <paramref name="position"/> (canvas units from the bottom-left) and <paramref name="size"/> large.</summary>
    public void Setup(Vector3 position, Vector2 size)
    {
        _frame = FirstChildRect();
        if (_frame is null)
        {
            return;
        }

        _frame.AnchoredPosition = new Vector2(position.X, position.Y);
        _restPosition = _frame.AnchoredPosition;
        var change = size - _frame.SizeDelta;
        var pivot = _frame.Pivot;
        _frame.OffsetMin -= change * pivot;
        _frame.OffsetMax += change * (Vector2.One - pivot);
        _frame.Transform.LocalScale = new Vector3(StartScale);
        _popIn = _frame.Transform.TweenLocalScale(1f, PopInSeconds).SetEase(Ease.OutBounce).SetLink(SceneObject);
    }

    /// <summary>A short side-to-side shake of the frame, dying down; a new shake starts over.</summary>
    public void Shake()
    {
        if (_frame is null)
        {
            return;
        }

        _readShake ??= () => _shakeTime;
        _writeShake ??= WriteShake;
        _shake?.Kill();
        _shakeTime = 0f;
        _shake = World.Tweens.To(_readShake, _writeShake, 1f, ShakeSeconds).SetEase(Ease.Linear).SetLink(SceneObject);
    }

    private void WriteShake(float time)
    {
        _shakeTime = time;
        if (_frame is not null)
        {
            var swing = MathF.Sin(time * ShakeSwings * 2f * MathF.PI) * (1f - time) * ShakeDistance;
            _frame.AnchoredPosition = _restPosition + new Vector2(swing, 0f);
        }
    }

    private RectTransform? FirstChildRect() =>
        Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<RectTransform>() : null;
}
