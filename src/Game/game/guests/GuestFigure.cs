using System.Numerics;

/// <summary>
/// Poses a guest's figure from its animator every frame: legs and arms swing with the walk, the
/// right arm waves over the head while the guest waits at its door, and an angry guest stamps with
/// raised fists and a flushed face. The parts are the figure's own shapes; only their local turns,
/// the body's bob and the head's colour change.
/// </summary>
public sealed class GuestFigure : Component, IArrivalReset
{
    public const string IdleState = "Idle";

    public const string WalkState = "Walk";

    private const float LegSwing = 32f;
    private const float ArmSwing = 26f;
    private const float WaveRaise = 155f;
    private const float WaveSwing = 22f;
    private const float WavesPerSecond = 2.2f;
    private const float FistRaise = -75f;
    private const float StampsPerSecond = 2.5f;
    private const float StampHeight = 0.1f;
    private const float Breathing = 0.015f;

    private static readonly int Walk = Animator.StringToHash(WalkState);
    private static readonly int Wave = Animator.StringToHash(ClientRoomService.WaveState);
    private static readonly int Anger = Animator.StringToHash(AngerTimer.AngerState);
    private static readonly Color Flush = new(0.95f, 0.25f, 0.2f);

    /// <summary>The upper body with the arms and the head, which bobs; the legs stay on the floor.</summary>
    internal Transform? _body;
    internal ShapeRenderer? _face;
    internal Transform? _leftArm;
    internal Transform? _rightArm;
    internal Transform? _leftLeg;
    internal Transform? _rightLeg;

    private Animator? _animator;
    private Color _skin;
    private Vector3 _bodyRest;
    private WalkCycle _cycle;

    protected override void OnCreated()
    {
        _animator = GetComponent<Animator>();
        _bodyRest = _body?.LocalPosition ?? Vector3.Zero;
    }

    /// <summary>The skin is read anew at every arrival: the guest may have been dressed in another outfit.</summary>
    protected override void OnEnabled() => _skin = _face?.Color ?? Color.White;

    /// <summary>Standing at rest, as a figure just made.</summary>
    public void ResetForArrival()
    {
        _cycle = default;
        WalkCycle.Turn(_leftArm, Vector3.Zero);
        WalkCycle.Turn(_rightArm, Vector3.Zero);
        WalkCycle.SwingLegs(_leftLeg, _rightLeg, 0f, 0f);
        if (_body is not null)
        {
            _body.LocalPosition = _bodyRest;
        }
    }

    protected override void OnAfterAnimation()
    {
        if (_animator is null)
        {
            return;
        }

        var walk = _animator.GetStateWeight(Walk);
        var wave = _animator.GetStateWeight(Wave);
        var anger = _animator.GetStateWeight(Anger);
        var swing = _cycle.Advance(_animator, World.Clock.DeltaTime, walk);
        var time = _cycle.Time;
        var stamp = MathF.Abs(MathF.Sin(time * StampsPerSecond * MathF.PI)) * anger;
        var waving = MathF.Sin(time * WavesPerSecond * MathF.Tau) * WaveSwing;

        WalkCycle.SwingLegs(_leftLeg, _rightLeg, swing, LegSwing);
        WalkCycle.Turn(_leftArm, new Vector3((-swing * ArmSwing) + (FistRaise * anger), 0f, -12f * anger));
        WalkCycle.Turn(_rightArm, new Vector3((swing * ArmSwing) + (FistRaise * anger), 0f, ((WaveRaise + waving) * wave) + (12f * anger)));

        var bob = (stamp * StampHeight) + (MathF.Sin(time * 1.7f) * Breathing * (1f - walk));
        if (_body is not null)
        {
            _body.LocalPosition = _bodyRest + new Vector3(0f, bob, 0f);
        }

        if (_face is not null)
        {
            _face.Color = Color.Lerp(_skin, Flush, 0.65f * anger);
        }
    }
}
