using System.Numerics;

/// <summary>
/// Draws the eye to a popup that has been shown for long: once it has been up for a set time its
/// bubble swells and shrinks in a steady beat and its rim warms toward an alert colour, until the
/// popup is hidden. It scales its own holder of the bubble, so the bubble's idle wobble and the
/// popup's distance scale go on beneath and above it.
/// </summary>
public sealed class WaitingPulse : Component
{
    /// <summary>Seconds the popup is shown before it starts to pulse.</summary>
    internal float _after = 8f;

    /// <summary>Seconds of one beat, and how much bigger the bubble is at its height.</summary>
    internal float _period = 0.8f;

    internal float _swell = 0.18f;

    internal Transform? _target;

    internal ShapeRenderer? _rim;

    internal Color _alertColor = new(0.95f, 0.35f, 0.20f);

    private Color _restColor;
    private float _shown;

    /// <summary>Whether the popup has been shown long enough to pulse.</summary>
    public bool IsPulsing => _shown >= _after;

    protected override void OnCreated() => _restColor = _rim?.Color ?? Color.White;

    protected override void OnEnabled()
    {
        _shown = 0f;
        Rest();
    }

    protected override void OnDisabled() => Rest();

    protected override void OnUpdate()
    {
        _shown += World.Clock.DeltaTime;
        if (!IsPulsing)
        {
            return;
        }

        // A beat rises from rest to its height and back, starting at rest so the pulse sets in smoothly.
        var beat = 0.5f - (0.5f * MathF.Cos((_shown - _after) / _period * MathF.Tau));
        if (_target is not null)
        {
            _target.LocalScale = new Vector3(1f + (_swell * beat));
        }

        if (_rim is not null)
        {
            _rim.Color = Color.Lerp(_restColor, _alertColor, beat);
        }
    }

    private void Rest()
    {
        if (_target is not null)
        {
            _target.LocalScale = Vector3.One;
        }

        if (_rim is not null)
        {
            _rim.Color = _restColor;
        }
    }
}
