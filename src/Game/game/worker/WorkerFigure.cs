using System.Numerics;

/// <summary>
/// Poses the worker's figure from its animator every frame: legs and arms swing with the walk, each
/// arm is held forward while its hand carries something, both arms open in a shrug ("Talk"), the
/// right arm scrubs while the worker cleans. Only the parts' local turns and the body's bob change.
/// </summary>
public sealed class WorkerFigure : Component
{
    private const float LegSwing = 30f;
    private const float ArmSwing = 24f;

    /// <summary>How far forward a carrying arm is held, in degrees.</summary>
    private const float CarryRaise = -72f;

    private const float ShrugOpen = 38f;
    private const float ShrugLift = -20f;
    private const float ScrubRaise = -62f;
    private const float ScrubSwing = 24f;
    private const float ScrubsPerSecond = 2.6f;
    private const float CleaningLean = 12f;
    private const float Breathing = 0.012f;

    private static readonly int Walk = Animator.StringToHash(WorkerStates.Walk);
    private static readonly int Talk = Animator.StringToHash(WorkerStates.Talk);
    private static readonly int Cleaning = Animator.StringToHash(WorkerStates.Cleaning);
    private static readonly int CarryLeft = Animator.StringToHash(WaiterInventory.CarryLeft);
    private static readonly int CarryRight = Animator.StringToHash(WaiterInventory.CarryRight);

    /// <summary>The upper body with the arms and the head, which bobs and leans; the legs stay on the floor.</summary>
    internal Transform? _body;
    internal Transform? _head;
    internal Transform? _leftArm;
    internal Transform? _rightArm;
    internal Transform? _leftLeg;
    internal Transform? _rightLeg;

    private Animator? _animator;
    private Vector3 _bodyRest;
    private WalkCycle _cycle;
    private float _leftCarry;
    private float _rightCarry;

    protected override void OnCreated()
    {
        _animator = GetComponent<Animator>();
        _bodyRest = _body?.LocalPosition ?? Vector3.Zero;
    }

    protected override void OnAfterAnimation()
    {
        if (_animator is null)
        {
            return;
        }

        var deltaTime = World.Clock.DeltaTime;
        var walk = _animator.GetStateWeight(Walk);
        var swing = _cycle.Advance(_animator, deltaTime, walk);
        var time = _cycle.Time;

        // The carrying arms rise and lower over a few frames instead of jumping.
        var ease = MathF.Min(deltaTime * 10f, 1f);
        _leftCarry += ((_animator.GetBool(CarryLeft) ? 1f : 0f) - _leftCarry) * ease;
        _rightCarry += ((_animator.GetBool(CarryRight) ? 1f : 0f) - _rightCarry) * ease;

        var talk = _animator.GetStateWeight(Talk);
        var cleaning = _animator.GetStateWeight(Cleaning);
        var scrub = MathF.Sin(time * ScrubsPerSecond * MathF.Tau);

        WalkCycle.SwingLegs(_leftLeg, _rightLeg, swing, LegSwing);
        var leftFree = 1f - _leftCarry;
        var rightFree = 1f - _rightCarry;
        WalkCycle.Turn(_leftArm, new Vector3((-swing * ArmSwing * leftFree) + (CarryRaise * _leftCarry) + (ShrugLift * talk * leftFree), 0f, -ShrugOpen * talk * leftFree));
        WalkCycle.Turn(_rightArm, new Vector3(
            (swing * ArmSwing * rightFree) + (CarryRaise * _rightCarry) + (ShrugLift * talk * rightFree) + (((scrub * ScrubSwing) + ScrubRaise) * cleaning),
            0f,
            (ShrugOpen * talk * rightFree) + (scrub * 10f * cleaning)));
        WalkCycle.Turn(_head, new Vector3(0f, 0f, 10f * talk));

        if (_body is not null)
        {
            var bob = MathF.Sin(time * 1.7f) * Breathing * (1f - walk);
            _body.LocalPosition = _bodyRest + new Vector3(0f, bob, 0f);
            _body.LocalRotation = EulerAngles.ToQuaternion(new Vector3(CleaningLean * cleaning, 0f, 0f));
        }
    }
}
