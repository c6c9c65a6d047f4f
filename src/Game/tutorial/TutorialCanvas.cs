using System.Numerics;

/// <summary>
/// The root of a highlight overlay: it places its first child, the frame, over a point of the screen
/// and pops it in with a bounce; a tap the tutorial does not take gives the frame a small shake. Told
/// what it frames, it keeps the frame there while the view moves (a camera gliding to a closer view,
/// a window that changes its shape). An overlay shown again is set up anew: its pop-in plays again
/// and a shake left from its last showing ends.
/// </summary>
public sealed class TutorialCanvas : Component
{
    private const float StartScale = 0.01f;
    private const float PopInSeconds = 0.5f;
    private const float ShakeSeconds = 0.35f;
    private const float ShakeDistance = 14f;
    private const float ShakeSwings = 3f;

    /// <summary>How far below the target the frame reaches, in world units.</summary>
    private const float BelowTarget = 0.3f;

    /// <summary>Canvas units the frame may be off before it moves.</summary>
    private const float Slack = 0.5f;

    private RectTransform? _frame;
    private Vector2 _restPosition;
    private Tween? _popIn;
    private Tween? _shake;
    private float _shakeTime;
    private Func<float>? _readShake;
    private Action<float>? _writeShake;
    private Transform? _target;
    private Vector3 _targetOffset;
    private float _width;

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

        _shake?.Kill();
        _frame.AnchoredPosition = new Vector2(position.X, position.Y);
        _restPosition = _frame.AnchoredPosition;
        Resize(_frame, size);
        _frame.Transform.LocalScale = new Vector3(StartScale);
        _popIn ??= MakePopIn(_frame);
        _popIn.Restart();
    }

    /// <summary>
    /// Where the frame goes over <paramref name="point"/> as <paramref name="world"/>'s main camera sees
    /// it: centred horizontally on the point, from <see cref="BelowTarget"/> below it up to
    /// <paramref name="offset"/> above it, <paramref name="width"/> wide, in the units of a canvas of
    /// <paramref name="scale"/> measured from the bottom-left. False without a camera.
    /// </summary>
    public static bool TryPlace(World world, Vector3 point, Vector3 offset, float width, float scale, out Vector3 position, out Vector2 size)
    {
        (position, size) = (default, default);
        if (world.MainCamera is not { } camera)
        {
            return false;
        }

        var top = camera.WorldToScreen(point + offset, world.Screen);
        var bottom = camera.WorldToScreen(point - (BelowTarget * Vector3.UnitY), world.Screen);
        var height = (top.Y / scale) - (bottom.Y / scale);
        position = new Vector3(bottom.X / scale, (bottom.Y / scale) + (height * 0.5f), 0f);
        // Seen from below, as a camera on its way to another view may see it, the frame keeps a size.
        size = new Vector2(width, MathF.Abs(height));
        return true;
    }

    /// <summary>From now on the frame stays over <paramref name="target"/>, placed as <see cref="TryPlace"/> does.</summary>
    public void Follow(Transform target, Vector3 offset, float width) => (_target, _targetOffset, _width) = (target, offset, width);

    /// <summary>The pop-in is made with the overlay, ended until its first showing.</summary>
    protected override void OnCreated()
    {
        if (FirstChildRect() is { } frame)
        {
            _popIn = MakePopIn(frame);
            _popIn.Kill();
        }
    }

    /// <summary>Hidden, it frames nothing and stops moving, ready to be shown again.</summary>
    protected override void OnDisabled()
    {
        _popIn?.Kill();
        _shake?.Kill();
        _target = null;
    }

    protected override void OnLateUpdate()
    {
        if (_frame is null || _target is not { SceneObject.IsAlive: true } target
            || !TryPlace(World, target.Position, _targetOffset, _width, GetComponent<Canvas>()?.ScaleFactor ?? 1f, out var position, out var size))
        {
            return;
        }

        var centre = new Vector2(position.X, position.Y);
        if (Vector2.Distance(centre, _restPosition) > Slack)
        {
            _frame.AnchoredPosition += centre - _restPosition;
            _restPosition = centre;
        }

        if (Vector2.Distance(size, _frame.SizeDelta) > Slack)
        {
            Resize(_frame, size);
        }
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

    /// <summary>Gives <paramref name="frame"/> <paramref name="size"/> about its pivot, which stays in place.</summary>
    private static void Resize(RectTransform frame, Vector2 size)
    {
        var change = size - frame.SizeDelta;
        var pivot = frame.Pivot;
        frame.OffsetMin -= change * pivot;
        frame.OffsetMax += change * (Vector2.One - pivot);
    }

    private Tween MakePopIn(RectTransform frame) => frame.Transform.TweenLocalScale(1f, PopInSeconds).SetEase(Ease.OutBounce).SetLink(SceneObject);

    private RectTransform? FirstChildRect() =>
        Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<RectTransform>() : null;
}
