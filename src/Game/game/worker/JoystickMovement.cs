using System.Collections;
using System.Numerics;
using Kestrow.Systems.Utility;

/// <summary>
/// Drag-to-steer for a tool with a rigid body: while a finger is down the tool moves forward at a
/// steady speed once per physics step; dragging turns it toward the drag, measured from an anchor
/// that trails the finger. The speed does not depend on how far the finger is from the anchor.
/// The tool claims each press it moves by, so lifting the finger does not also tap the scene behind it.
/// It listens to the shared input from its first showing on, ignoring it while hidden, and the routine
/// that moves it is made then too, paused between moves, so showing, hiding and steering it again
/// make nothing new.
/// </summary>
public sealed class JoystickMovement : Component, IReplayable
{
    private const float DragScale = 10f;
    private const float MinimumDrag = 0.00001f;
    private const float RadiansToDegrees = 57.29578f;

    internal CustomInput? _customInput;

    /// <summary>World units per second.</summary>
    internal float _moveSpeed;

    /// <summary>Screen pixels the finger may be from the anchor before the anchor follows it.</summary>
    internal float _joystickDistance;

    internal bool _useLimits;

    /// <summary>(minimum, maximum) of world x.</summary>
    internal Vector2 _xLimits;

    /// <summary>(minimum, maximum) of world z.</summary>
    internal Vector2 _zLimits;

    private Rigidbody? _rigidbody;
    private Vector2 _startPosition;
    private RoutineHandle? _moveRoutine;
    private bool _moving;
    private Action<PointerEvent>? _onDrag;
    private Action<PointerEvent>? _onBeginDrag;
    private Action? _onPointerDown;
    private Action? _onPointerUp;
    private bool _listening;

    /// <summary>Raised whenever a move starts.</summary>
    public event Action? OnStartMove;

    /// <summary>Raised on every stop through <see cref="OnPointerUp"/>, also when nothing was moving.</summary>
    public event Action? OnStopMove;

    /// <summary>The joystick anchor, in screen pixels.</summary>
    internal Vector2 Anchor => _startPosition;

    protected override void OnCreated()
    {
        _rigidbody = GetComponent<Rigidbody>();
        _onDrag = ListenDrag;
        _onBeginDrag = ListenBeginDrag;
        _onPointerDown = ListenPointerDown;
        _onPointerUp = ListenPointerUp;
    }

    protected override void OnEnabled()
    {
        if (_customInput is null)
        {
            return;
        }

        if (!_listening)
        {
            _listening = true;
            _customInput.onDrag += _onDrag;
            _customInput.onBeginDrag += _onBeginDrag;
            _customInput.onPointerDown += _onPointerDown;
            _customInput.onPointerUp += _onPointerUp;
            _moveRoutine = StartRoutine(Move());
            _moveRoutine.Pause();
        }

        if (_customInput.touchCount == 1)
        {
            OnPointerDown();
        }
    }

    /// <summary>
    /// A move that is running keeps running while the object stays active: callers stop it first with
    /// <see cref="OnPointerUp"/>. An object made inactive ends it at once, so that one made active again
    /// within the same frame does not carry the old move on.
    /// </summary>
    protected override void OnDisabled()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            StopMove();
        }
    }

    public void OnPointerUp()
    {
        StopMove();
        OnStopMove.Fire();
    }

    /// <summary>Back to a tool that has never been steered: its anchor at the origin, not moving.</summary>
    public void ResetForReplay()
    {
        StopMove();
        _startPosition = Vector2.Zero;
    }

    /// <summary>A move starts with one step at once, then one before every physics step.</summary>
    private void OnPointerDown()
    {
        _moving = SceneObject.ActiveInHierarchy;
        if (_moving)
        {
            MoveStep();
            _moveRoutine?.Resume();
        }

        _customInput?.ClaimPointer(this);
        OnStartMove.Fire();
    }

    private void StopMove()
    {
        _moving = false;
        _moveRoutine?.Pause();
    }

    private void ListenPointerUp()
    {
        if (IsActiveAndEnabled)
        {
            OnPointerUp();
        }
    }

    private void ListenPointerDown()
    {
        if (IsActiveAndEnabled)
        {
            OnPointerDown();
        }
    }

    private void ListenBeginDrag(PointerEvent pointerEvent)
    {
        if (IsActiveAndEnabled)
        {
            _startPosition = pointerEvent.Position;
        }
    }

    private void ListenDrag(PointerEvent pointerEvent)
    {
        if (IsActiveAndEnabled)
        {
            Rotate(pointerEvent);
        }
    }

    private void Rotate(PointerEvent pointerEvent)
    {
        var position = pointerEvent.Position;
        var drag = (position - _startPosition) / DragScale;
        var direction = drag.Length() > MinimumDrag ? Vector2.Normalize(drag) : Vector2.Zero;
        var yaw = MathF.Atan2(direction.X, direction.Y) * RadiansToDegrees;
        _rigidbody?.MoveRotation(EulerAngles.ToQuaternion(new Vector3(0f, yaw, 0f)));
        if (Vector2.Distance(_startPosition, position) > _joystickDistance)
        {
            _startPosition = position - (direction * (_joystickDistance * 0.5f));
        }
    }

    /// <summary>Runs for as long as the object lives, paused while the tool does not move.</summary>
    private IEnumerator Move()
    {
        while (true)
        {
            yield return WaitPhysicsStep.Instance;
            if (_moving && !SceneObject.ActiveInHierarchy)
            {
                StopMove();
            }
            else if (_moving)
            {
                MoveStep();
            }
        }
    }

    /// <summary>Sends the body one physics step's way forward, within the limits.</summary>
    private void MoveStep()
    {
        if (_rigidbody is null)
        {
            return;
        }

        var step = _moveSpeed * World.Clock.FixedDeltaTime;
        var target = _rigidbody.Position + (Transform.Forward * step);
        if (_useLimits)
        {
            target.X = MathF.Min(MathF.Max(target.X, _xLimits.X), _xLimits.Y);
            target.Z = MathF.Min(MathF.Max(target.Z, _zLimits.X), _zLimits.Y);
        }

        _rigidbody.MovePosition(target);
    }
}
