using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace HotelEngine.Physics;

/// <summary>
/// The world's rigid bodies, run on Jitter2 at the fixed physics step. Each object with enabled
/// colliders is one body: static unless a <see cref="Rigidbody"/> on it makes it kinematic or dynamic.
/// Once per step static bodies take their object's pose, kinematic bodies are driven toward their
/// move targets by velocity (so they push what they meet), the simulation steps, moving objects take
/// their body's pose, and trigger enters and exits are reported. The simulation is single-threaded
/// and deterministic, so a seeded run repeats exactly.
/// <para>
/// Bodies at rest fall asleep, and a step in which no body is awake and nothing was moved by code
/// skips the simulation: a world of still or only static colliders costs next to nothing. A body
/// moved by code, a kinematic body given a move, and whatever a moved static collider touches wake.
/// A body that overlaps a trigger is kept awake, so the trigger keeps seeing it and reports its exit.
/// A step that runs walks a table of candidate pairs sized for a few dozen (<see cref="PairTable"/>).
/// </para>
/// <para>
/// An object hidden and shown again keeps its body and shapes, so kept guests, tools and trash come
/// and go without allocating; shown again, a moving body starts as a new one would.
/// </para>
/// </summary>
public sealed class PhysicsScene : INarrowPhaseFilter
{
    /// <summary>
    /// The smallest box side, capsule radius or capsule length handed to the simulation, so a flat
    /// collider still has volume: a box of (2, 0, 3) becomes (2, 0.001, 3).
    /// </summary>
    internal const float MinimumExtent = 0.001f;

    /// <summary>
    /// Past this many hits a cast keeps the nearest ones, whatever the length of the caller's
    /// buffer.
    /// </summary>
    private const int MaxRayHits = 64;

    private readonly Jitter2.World _simulation;
    private readonly PlatformLog _log;
    private readonly Dictionary<SceneObject, PhysicsBody> _bodyOf = [];
    private readonly List<PhysicsBody> _bodies = [];
    private readonly Dictionary<RigidBodyShape, Collider> _colliderOf = [];
    private readonly DynamicTree.RayCastFilterPre _rayPreFilter;
    private readonly DynamicTree.RayCastFilterPost _rayPostFilter;
    private readonly Predicate<TriggerPair> _involvesForgotten;
    private readonly RaycastHit[] _rayScratch = new RaycastHit[MaxRayHits];
    private readonly List<IDynamicTreeProxy> _touched = [];
    private HashSet<TriggerPair> _overlaps = [];
    private HashSet<TriggerPair> _previousOverlaps = [];
    private int _rayMask;
    private float _rayMaxDistance;
    private int _rayHitCount;
    private Vector3 _rayOrigin;
    private Vector3 _rayDirection;
    private bool _woken;

    /// <summary>A body parked asleep waits for a step to wake it.</summary>
    private bool _parkingStepDue;

    /// <summary>The collider whose trigger overlaps are being dropped.</summary>
    private Collider? _forgotten;

    public PhysicsScene(PlatformLog log)
    {
        _log = log;
        _simulation = new Jitter2.World { SolveMode = SolveMode.Deterministic, AllowDeactivation = true };
        _simulation.NarrowPhaseFilter = this;
        PairTable.Shrink(_simulation.DynamicTree);
        _rayPreFilter = AcceptsRayCandidate;
        _rayPostFilter = RecordRayHit;
        _involvesForgotten = InvolvesForgotten;
    }

    /// <summary>Changing it wakes every sleeping body, so resting bodies feel the new pull.</summary>
    public Vector3 Gravity
    {
        get => _simulation.Gravity;
        set
        {
            _simulation.Gravity = value;
            foreach (var body in _bodies)
            {
                Wake(body.Body);
            }
        }
    }

    /// <summary>Whether the last <see cref="Step"/> ran the simulation: false while every body slept.</summary>
    public bool IsSimulating { get; private set; }

    /// <summary>
    /// Casts <paramref name="ray"/> up to <paramref name="maxDistance"/> against the colliders on the
    /// layers of <paramref name="layerMask"/> (triggers included) and fills <paramref name="results"/>
    /// with the nearest hits, nearest first. Slots past the returned count are cleared, so a reused
    /// buffer never holds a stale hit. Allocates nothing.
    /// </summary>
    public int Raycast(Ray ray, float maxDistance, RaycastHit[] results, int layerMask)
    {
        ArgumentNullException.ThrowIfNull(results);
        var length = ray.Direction.Length();
        var count = 0;
        // A direction with almost no length cannot be normalized, so such a ray hits nothing and
        // only the clearing below runs.
        if (length > 1e-9f && maxDistance > 0f)
        {
            _rayOrigin = ray.Origin;
            // With a unit direction the tree's lambda is a distance in world units, which is what
            // lets it be compared with the maximum distance and stored as the hit's distance.
            _rayDirection = ray.Direction / length;
            _rayMask = layerMask;
            _rayMaxDistance = maxDistance;
            _rayHitCount = 0;
            _simulation.DynamicTree.RayCast(_rayOrigin, _rayDirection, _rayPreFilter, _rayPostFilter, out _, out _, out _);
            count = Math.Min(_rayHitCount, results.Length);
            Array.Copy(_rayScratch, results, count);
            // Drops the collider references, so the scratch buffer does not keep removed objects
            // in memory.
            Array.Clear(_rayScratch, 0, _rayHitCount);
        }

        Array.Clear(results, count, results.Length - count);
        return count;
    }

    /// <summary>
    /// The ray from <paramref name="camera"/> through a screen point, cast as
    /// <see cref="Raycast(Ray, float, RaycastHit[], int)"/> but never past the camera's far clipping
    /// plane: a tap reaches only what the camera shows, so an area placed beyond it is out of reach.
    /// </summary>
    public int Raycast(Camera camera, Vector2 screenPoint, Screen screen, float maxDistance, RaycastHit[] results, int layerMask)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var ray = camera.ScreenPointToRay(screenPoint, screen);
        var along = Vector3.Dot(ray.Direction, camera.Transform.Forward);
        var shown = along > 1e-6f ? camera.FarClip / along : 0f;
        return Raycast(ray, MathF.Min(maxDistance, shown), results, layerMask);
    }

    /// <summary>One fixed step of <paramref name="deltaTime"/> seconds.</summary>
    public void Step(float deltaTime)
    {
        IsSimulating = false;
        CollisionWorkspace.MakeForThisThread();
        if (deltaTime <= 0f)
        {
            return;
        }

        var awake = _woken;
        _woken = false;
        foreach (var body in _bodies)
        {
            awake |= Prepare(body, deltaTime);
        }

        var parking = _parkingStepDue;
        _parkingStepDue = false;
        if (!awake && !parking)
        {
            return;
        }

        IsSimulating = true;
        _simulation.Step(deltaTime, multiThread: false);
        if (!awake)
        {
            // Only a parked body woke: every body in play slept through the step, so none has moved.
            return;
        }

        foreach (var body in _bodies)
        {
            if (body.IsMoving)
            {
                Vector3 position = body.Body.Position;
                Quaternion rotation = body.Body.Orientation;
                body.Owner.Transform.Position = position;
                body.Owner.Transform.Rotation = rotation;
                body.SyncedPosition = position;
                body.SyncedRotation = rotation;
            }
        }

        ReportTriggers();
    }

    /// <summary>
    /// Called by the simulation for a pair of shapes in the narrow phase. True lets the contact be
    /// resolved; false discards it, which is how a trigger overlaps without pushing.
    /// </summary>
    bool INarrowPhaseFilter.Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (!_colliderOf.TryGetValue(shapeA, out var a) || !_colliderOf.TryGetValue(shapeB, out var b))
        {
            return true;
        }

        if (!a.IsTrigger && !b.IsTrigger)
        {
            return true;
        }

        // A negative penetration means the shapes are still apart, so the pair is discarded
        // without counting as an overlap.
        if (penetration >= 0f)
        {
            if (a.IsTrigger)
            {
                _overlaps.Add(new TriggerPair(a, b));
            }

            if (b.IsTrigger)
            {
                _overlaps.Add(new TriggerPair(b, a));
            }
        }

        return false;
    }

    internal void Add(Collider collider)
    {
        var owner = collider.SceneObject;
        var component = owner.GetComponent<Rigidbody>();
        if (_bodyOf.TryGetValue(owner, out var kept) && kept.Colliders.Count == 0 && component is not null && !kept.Body.IsActive)
        {
            // A sleeping body makes no contacts until the step after it wakes, so a moving object whose
            // kept body still sleeps (shown again before a step woke it) gets a new one, which starts awake.
            _simulation.Remove(kept.Body);
            _bodyOf.Remove(owner);
        }

        if (!_bodyOf.TryGetValue(owner, out var body))
        {
            body = new PhysicsBody(owner, _simulation.CreateRigidBody());
            body.Body.Tag = body;
            _bodyOf.Add(owner, body);
        }

        if (body.Colliders.Count == 0)
        {
            // A new body, or one kept from when its object last hid: it starts where its object is.
            _bodies.Add(body);
            body.Component = component;
            Unpark(body);
            body.Body.Position = owner.Transform.Position;
            body.Body.Orientation = owner.Transform.Rotation;
            body.SyncedPosition = owner.Transform.Position;
            body.SyncedRotation = owner.Transform.Rotation;
        }

        var shape = collider.ShapeFor(owner.Transform.LossyScale);
        collider.Shape = shape;
        _colliderOf.Add(shape, collider);
        body.Colliders.Add(collider);
        body.Body.AddShape(shape);
        ApplyMotion(body);

        // A new static shape makes no contact with a sleeping body on its own.
        _woken |= body.Body.MotionType != MotionType.Static || WakeOverlapping(shape);
    }

    /// <summary>
    /// Takes <paramref name="collider"/> out of the simulation. A body left without colliders is kept,
    /// shapeless, for when its object shows again, so hiding and showing an object allocate nothing:
    /// a still one as it is, a moving one parked (see <see cref="Park"/>).
    /// </summary>
    internal void Remove(Collider collider)
    {
        if (collider.Shape is not { } shape || !_bodyOf.TryGetValue(collider.SceneObject, out var body))
        {
            return;
        }

        _colliderOf.Remove(shape);
        collider.Shape = null;
        body.Colliders.Remove(collider);
        ForgetOverlaps(collider);
        WakeContacts(body.Body);
        body.Body.RemoveShape(shape);
        if (body.Colliders.Count > 0)
        {
            ApplyMotion(body);
            return;
        }

        _bodies.Remove(body);
        if (body.Component is not null)
        {
            Park(body);
        }
    }

    /// <summary>
    /// Makes ahead the bodies and shapes of the colliders at and below <paramref name="root"/>, an object
    /// built hidden, as hiding it after it had been shown would leave them: its first showing then
    /// allocates nothing, and its bodies start as kept ones do. Only colliders already made (see
    /// <see cref="HotelEngine.Scene.World.Preload"/>) are prepared, so that the body of each goes when its object is
    /// destroyed; those already in the simulation are left as they are.
    /// </summary>
    public void Prepare(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var colliders = root.GetComponentsInChildren<Collider>(includeInactive: true);
        foreach (var collider in colliders)
        {
            if (collider.Shape is not null || !collider.IsCreated)
            {
                continue;
            }

            var owner = collider.SceneObject;
            collider.ShapeFor(owner.Transform.LossyScale);
            if (!_bodyOf.TryGetValue(owner, out var body))
            {
                body = new PhysicsBody(owner, _simulation.CreateRigidBody());
                body.Body.Tag = body;
                _bodyOf.Add(owner, body);
                if (owner.GetComponent<Rigidbody>() is null)
                {
                    body.Body.MotionType = MotionType.Static;
                }
                else
                {
                    Park(body);
                }
            }

            body.Colliders.EnsureCapacity(CollidersOn(owner));
        }

        // Room for every known body and shape in play at once, and for a trigger overlap of each of
        // these colliders, so none of them joining makes the lists grow.
        _bodies.EnsureCapacity(_bodyOf.Count);
        _colliderOf.EnsureCapacity(_colliderOf.Count + colliders.Count);
        _overlaps.EnsureCapacity(_overlaps.Count + colliders.Count);
        _previousOverlaps.EnsureCapacity(_previousOverlaps.Count + colliders.Count);
    }

    private static int CollidersOn(SceneObject owner)
    {
        var count = 0;
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            count += components[i] is Collider ? 1 : 0;
        }

        return count;
    }

    /// <summary>Lets go of the body kept for <paramref name="collider"/>'s object once it has no collider left: the object is destroyed.</summary>
    internal void Forget(Collider collider)
    {
        if (_bodyOf.TryGetValue(collider.SceneObject, out var body) && body.Colliders.Count == 0)
        {
            _simulation.Remove(body.Body);
            _bodyOf.Remove(body.Owner);
        }
    }

    internal void Refresh(Rigidbody rigidbody)
    {
        // A hidden object's body takes its motion when the object shows again.
        if (_bodyOf.TryGetValue(rigidbody.SceneObject, out var body) && body.Colliders.Count > 0)
        {
            body.Component = rigidbody;
            ApplyMotion(body);
            Wake(body.Body);
            WakeContacts(body.Body);
            _woken |= body.Body.MotionType != MotionType.Static;
        }
    }

    /// <summary>
    /// Keeps the hidden, shapeless body of a moving object awake and still until its object shows
    /// again, when it serves as a new body would. A sleeping body would not do: the library wakes a
    /// body only at the start of a step's solving, after that step's collision search, so shown
    /// again asleep it would meet the floor a step later than a new body, which starts awake, and move
    /// differently. A kinematic body at rest gains no speed, and with no time to fall asleep it stays
    /// awake. One asleep now wakes in the next step, run for it if nothing else runs one.
    /// </summary>
    private void Park(PhysicsBody body)
    {
        var rigidBody = body.Body;
        body.SleepDelay = rigidBody.DeactivationTime;
        rigidBody.MotionType = MotionType.Kinematic;
        rigidBody.Velocity = Vector3.Zero;
        rigidBody.AngularVelocity = Vector3.Zero;
        rigidBody.DeactivationTime = TimeSpan.MaxValue;
        rigidBody.SetActivationState(true);
        body.IsParked = true;
        _parkingStepDue |= !rigidBody.IsActive;
    }

    /// <summary>Gives a parked body back its time to fall asleep; its motion and pose are set as a new body's are.</summary>
    private static void Unpark(PhysicsBody body)
    {
        if (body.IsParked)
        {
            body.Body.DeactivationTime = body.SleepDelay;
            body.IsParked = false;
        }
    }

    /// <summary>Wakes what touches <paramref name="body"/>, which is about to change or go.</summary>
    private void WakeContacts(RigidBody body)
    {
        foreach (var contact in body.Contacts)
        {
            Wake(contact.Body1 == body ? contact.Body2 : contact.Body1);
            _woken = true;
        }
    }

    /// <summary>Sets the body's velocities toward its move targets; true when it is to move or was moved.</summary>
    private static bool DriveKinematic(PhysicsBody body, float deltaTime)
    {
        var component = body.Component!;
        var transform = body.Owner.Transform;
        var moved = false;
        if (transform.Position != body.SyncedPosition || transform.Rotation != body.SyncedRotation)
        {
            // Game code put the object somewhere else: the body jumps there instead of sweeping.
            body.Body.Position = transform.Position;
            body.Body.Orientation = transform.Rotation;
            moved = true;
        }

        Vector3 position = body.Body.Position;
        Quaternion rotation = body.Body.Orientation;
        var velocity = component.TargetPosition is { } targetPosition ? (targetPosition - position) / deltaTime : component.Velocity;
        var angularVelocity = component.TargetRotation is { } targetRotation ? AngularVelocity(rotation, targetRotation, deltaTime) : Vector3.Zero;
        component.ClearTargets();

        body.Body.Velocity = velocity;
        body.Body.AngularVelocity = angularVelocity;
        return moved || velocity != Vector3.Zero || angularVelocity != Vector3.Zero || body.Body.IsActive;
    }

    private static void Wake(RigidBody body)
    {
        if (body.MotionType != MotionType.Static)
        {
            body.SetActivationState(true);
        }
    }

    private static Vector3 AngularVelocity(Quaternion from, Quaternion to, float deltaTime)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        // A quaternion and its negation are the same rotation; the one with positive W takes the
        // shorter way. A turn of 270 degrees has W = cos 135 = -0.707, and negated it becomes 90
        // degrees the other way.
        if (delta.W < 0f)
        {
            delta = Quaternion.Negate(delta);
        }

        var sinHalf = MathF.Sqrt((delta.X * delta.X) + (delta.Y * delta.Y) + (delta.Z * delta.Z));
        // With hardly any rotation the axis is undefined, and dividing by its length would blow
        // up.
        if (sinHalf < 1e-6f)
        {
            return Vector3.Zero;
        }

        // The vector part's length is the sine of half the angle and W its cosine. For a quarter
        // turn both are 0.707, so the angle is 2 * 0.785 = 1.571 radians.
        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        var axis = new Vector3(delta.X, delta.Y, delta.Z) / sinHalf;
        return axis * (angle / deltaTime);
    }

    /// <summary>Brings the body up to date with its object; true when the simulation has work this step.</summary>
    private bool Prepare(PhysicsBody body, float deltaTime)
    {
        var transform = body.Owner.Transform;
        if (body.Body.MotionType == MotionType.Kinematic)
        {
            return DriveKinematic(body, deltaTime);
        }

        var isDynamic = body.Body.MotionType == MotionType.Dynamic;
        if (transform.Position == body.SyncedPosition && transform.Rotation == body.SyncedRotation)
        {
            return isDynamic && body.Body.IsActive;
        }

        // Moving a body by hand wakes it; moving a static one wakes what rests on it.
        body.Body.Position = transform.Position;
        body.Body.Orientation = transform.Rotation;
        body.SyncedPosition = transform.Position;
        body.SyncedRotation = transform.Rotation;
        if (isDynamic)
        {
            Wake(body.Body);
            return true;
        }

        return WakeTriggerNeighbours(body);
    }

    /// <summary>
    /// A trigger moved by code onto a sleeping body: its shapes make no contacts, so the simulation
    /// would not wake what it now overlaps. (What it leaves is awake already: overlapping a trigger
    /// keeps a body awake.) Returns whether anything was woken.
    /// </summary>
    private bool WakeTriggerNeighbours(PhysicsBody body)
    {
        var woke = false;
        foreach (var collider in body.Colliders)
        {
            if (collider.IsTrigger && collider.Shape is { } shape)
            {
                woke |= WakeOverlapping(shape);
            }
        }

        return woke;
    }

    /// <summary>Wakes the moving bodies whose bounds overlap <paramref name="shape"/>'s; true if there were any.</summary>
    private bool WakeOverlapping(RigidBodyShape shape)
    {
        var woke = false;
        _touched.Clear();
        _simulation.DynamicTree.Query(_touched, shape.WorldBoundingBox);
        foreach (var proxy in _touched)
        {
            if (proxy is RigidBodyShape { RigidBody: { MotionType: not MotionType.Static } other } && other != shape.RigidBody)
            {
                Wake(other);
                woke = true;
            }
        }

        _touched.Clear();
        return woke;
    }

    private void ApplyMotion(PhysicsBody body)
    {
        var component = body.Component;
        // A missing or disabled rigidbody makes the body static, matching PhysicsBody.IsMoving,
        // which decides whether Step writes the pose back.
        var motion = component is not { IsActiveAndEnabled: true }
            ? MotionType.Static
            : component.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.Body.MotionType != motion)
        {
            body.Body.MotionType = motion;
        }

        if (motion == MotionType.Dynamic)
        {
            body.Body.AffectedByGravity = component!.UseGravity;
            // Zero and negative masses fail this test, and so does NaN, so they all end in the
            // fallback.
            if (component.Mass > 0f)
            {
                body.Body.SetMassInertia(component.Mass);
            }
            else
            {
                _log.Warning($"Rigidbody of '{body.Owner.Name}' has mass {component.Mass}; 1 is used.");
                body.Body.SetMassInertia(1f);
            }
        }
    }

    /// <summary>
    /// Bit n of the mask selects layer n: a mask of 9 (binary 1001) accepts layers 0 and 3.
    /// </summary>
    private bool AcceptsRayCandidate(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape
        && _colliderOf.TryGetValue(shape, out var collider)
        && (_rayMask & (1 << collider.Layer)) != 0;

    private bool RecordRayHit(DynamicTree.RayCastResult result)
    {
        if (result.Entity is not RigidBodyShape shape
            || !_colliderOf.TryGetValue(shape, out var collider)
            || result.Lambda > _rayMaxDistance)
        {
            return false;
        }

        var hit = new RaycastHit(collider, _rayOrigin + (_rayDirection * result.Lambda), result.Normal, result.Lambda);
        var slot = _rayHitCount;
        if (slot == _rayScratch.Length)
        {
            // The buffer is full and sorted, so its last entry is the farthest. A hit no nearer
            // than that is dropped; a nearer one takes its place.
            if (hit.Distance >= _rayScratch[slot - 1].Distance)
            {
                return false;
            }

            slot--;
        }
        else
        {
            _rayHitCount++;
        }

        // Insertion sort by distance: with 2, 5 and 9 stored, a hit at 4 shifts 9 and 5 up one
        // slot and lands in slot 1. Equal distances keep the order in which they came.
        while (slot > 0 && _rayScratch[slot - 1].Distance > hit.Distance)
        {
            _rayScratch[slot] = _rayScratch[slot - 1];
            slot--;
        }

        _rayScratch[slot] = hit;

        // Refusing every result makes the tree go on and offer every hit along the ray.
        return false;
    }

    private void ReportTriggers()
    {
        foreach (var pair in _overlaps)
        {
            KeepAwake(pair.Trigger);
            KeepAwake(pair.Other);
            if (!_previousOverlaps.Contains(pair))
            {
                Notify(pair, entered: true);
            }
        }

        foreach (var pair in _previousOverlaps)
        {
            if (!_overlaps.Contains(pair))
            {
                Notify(pair, entered: false);
            }
        }

        (_previousOverlaps, _overlaps) = (_overlaps, _previousOverlaps);
        _overlaps.Clear();
    }

    private void KeepAwake(Collider collider)
    {
        if (collider.Shape?.RigidBody is { } body)
        {
            Wake(body);
        }
    }

    private void Notify(TriggerPair pair, bool entered)
    {
        NotifyObject(pair.Trigger.SceneObject, pair.Other, entered);
        NotifyObject(pair.Other.SceneObject, pair.Trigger, entered);
    }

    private void NotifyObject(SceneObject target, Collider other, bool entered)
    {
        if (!target.IsAlive)
        {
            return;
        }

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is not ITriggerListener listener || !component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                if (entered)
                {
                    listener.OnTriggerEnter(other);
                }
                else
                {
                    listener.OnTriggerExit(other);
                }
            }
            catch (Exception exception)
            {
                _log.Error($"Trigger callback of '{target.Name}' failed: {exception}");
            }
        }
    }

    private void ForgetOverlaps(Collider collider)
    {
        _forgotten = collider;
        _previousOverlaps.RemoveWhere(_involvesForgotten);
        _overlaps.RemoveWhere(_involvesForgotten);
        _forgotten = null;
    }

    private bool InvolvesForgotten(TriggerPair pair) => pair.Trigger == _forgotten || pair.Other == _forgotten;
}
