/// <summary>
/// Makes the drink machine's sign pulse for ever: its light fades up to full and back while the
/// sign's body glows up to white and back down to black, one half-cycle each way. Its four tweens
/// are made on the first cycle and restarted on every later one.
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
    private Func<Color>? _readEmission;
    private Action<Color>? _writeEmission;
    private Tween? _lightUp;
    private Tween? _lightDown;
    private Tween? _glow;
    private Tween? _darken;

    protected override void OnStarted()
    {
        _readLight = () => _lightSprite!.Color;
        _writeLight = value => _lightSprite!.Color = value;
        _readEmission = () => _mpb!.Value;
        _writeEmission = WriteEmission;
        DoAnimation();
    }

    private void DoAnimation()
    {
        _mpb ??= default(Color);
        if (_lightSprite is not null)
        {
            _lightStart = _lightSprite.Color;
            if (_lightUp is null)
            {
                _lightUp = World.Tweens.To(_readLight!, _writeLight!, _lightStart.WithAlpha(1f), _duration).OnComplete(DimLight).SetLink(SceneObject);
            }
            else
            {
                _lightUp.Restart();
            }
        }

        if (_glow is null)
        {
            _glow = World.Tweens.To(_readEmission!, _writeEmission!, Color.White, _duration).OnComplete(Darken).SetLink(SceneObject);
        }
        else
        {
            _glow.Restart();
        }
    }

    private void DimLight()
    {
        if (_lightDown is null)
        {
            _lightDown = World.Tweens.To(_readLight!, _writeLight!, _lightStart, _duration).SetLink(SceneObject);
        }
        else
        {
            _lightDown.Restart();
        }
    }

    private void Darken()
    {
        if (_darken is null)
        {
            _darken = World.Tweens.To(_readEmission!, _writeEmission!, Color.Black, _duration).OnComplete(DoAnimation).SetLink(SceneObject);
        }
        else
        {
            _darken.Restart();
        }
    }

    private void WriteEmission(Color value)
    {
        _mpb = value;
        _meshRenderer?.Overrides.SetColor(EmissionColor, value);
    }
}
