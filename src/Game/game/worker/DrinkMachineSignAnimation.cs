/// <summary>
/// Makes the drink machine's sign pulse for ever: its light fades up to full and back while the
/// sign's body glows up to white and back down to black, one half-cycle each way. Its four tweens
/// are made as it starts and restarted at every half-cycle.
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

        // The way back of each pulse, made with the way up and waiting for its first turn.
        if (_lightSprite is not null)
        {
            _lightDown = World.Tweens.To(_readLight, _writeLight, _lightStart, _duration).SetLink(SceneObject);
            _lightDown.Kill();
        }

        _darken = World.Tweens.To(_readEmission, _writeEmission, Color.Black, _duration).OnComplete(DoAnimation).SetLink(SceneObject);
        _darken.Kill();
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

    private void DimLight() => _lightDown?.Restart();

    private void Darken() => _darken?.Restart();

    private void WriteEmission(Color value)
    {
        _mpb = value;
        _meshRenderer?.Overrides.SetColor(EmissionColor, value);
    }
}
