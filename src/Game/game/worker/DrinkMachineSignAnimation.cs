/// <summary>
/// Makes the drink machine's sign pulse for ever: its light fades up to full and back while the
/// sign's body glows up to white and back down to black, one half-cycle each way.
/// </summary>
public sealed class DrinkMachineSignAnimation : Component
{
    public const string EmissionColor = "_EmissionColor";

    /// <summary>The sign's light, whose colour's alpha pulses.</summary>
    internal ShapeRenderer? _lightSprite;

    /// <summary>The sign's body, whose emission colour pulses.</summary>
    internal ShapeRenderer? _meshRenderer;

    /// <summary>Seconds of one half-cycle.</summary>
    internal float _duration;

    /// <summary>The body's emission, written into its overrides at every step; unset (transparent black) until the first cycle.</summary>
    private Color? _mpb;

    private Color _lightStart;
    private Func<Color>? _readLight;
    private Action<Color>? _writeLight;
    private Action? _dimLight;
    private Func<Color>? _readEmission;
    private Action<Color>? _writeEmission;
    private Action? _darken;
    private Action? _doAnimation;

    protected override void OnStarted()
    {
        _readLight = () => _lightSprite!.Color;
        _writeLight = value => _lightSprite!.Color = value;
        _dimLight = () => World.Tweens.To(_readLight, _writeLight, _lightStart, _duration).SetLink(SceneObject);
        _readEmission = () => _mpb!.Value;
        _writeEmission = WriteEmission;
        _darken = () => World.Tweens.To(_readEmission, _writeEmission, Color.Black, _duration).OnComplete(_doAnimation).SetLink(SceneObject);
        _doAnimation = DoAnimation;
        DoAnimation();
    }

    private void DoAnimation()
    {
        _mpb ??= default(Color);
        if (_lightSprite is not null)
        {
            _lightStart = _lightSprite.Color;
            World.Tweens.To(_readLight!, _writeLight!, _lightStart.WithAlpha(1f), _duration).OnComplete(_dimLight).SetLink(SceneObject);
        }

        World.Tweens.To(_readEmission!, _writeEmission!, Color.White, _duration).OnComplete(_darken).SetLink(SceneObject);
    }

    private void WriteEmission(Color value)
    {
        _mpb = value;
        _meshRenderer?.Overrides.SetColor(EmissionColor, value);
    }
}
