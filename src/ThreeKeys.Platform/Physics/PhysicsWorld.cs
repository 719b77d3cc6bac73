using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace ThreeKeys.Platform.Physics;

/// <summary>
/// The physics of one world, stepped after every fixed step's FixedUpdate calls: colliders, rigidbodies,
/// character controllers, trigger and collision messages, and queries with layer masks.
///
/// Trigger messages follow the usual engine rule: a trigger and another collider report to each other
/// only when at least one of the two moves under physics, that is belongs to a rigidbody (kinematic or
/// dynamic) or is a character controller. Two plain static colliders never report.
/// </summary>
public sealed partial class PhysicsWorld : WorldSystem, IMoveWatcher, IDisposable
{
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);
    public const int AllLayers = -1;
    public const int IgnoreRaycastLayer = 1 << 2;

    private readonly JitterWorld _world;
    /// <summary>Character controllers: their own bodies move by velocity and are brought up to date every step.</summary>
    private readonly List<Collider> _controllers = new();
    private readonly SlotList<Collider> _movers = new();
    private readonly SlotList<Rigidbody> _bodies = new();
    private readonly ContactTracker _triggers = new();
    /// <summary>A body's parts, gathered while it comes or goes (a nested gathering makes its own list).</summary>
    private readonly List<Collider> _colliders = new();
    private readonly ContactTracker _collisions = new();
    private readonly Action<ColliderPair, ContactKind> _notifyTrigger;
    private readonly Action<ColliderPair, ContactKind> _notifyCollision;
    private readonly Collision _toFirst = new();
    private readonly Collision _toSecond = new();
    private int _order;
    private Vector3 _gravity = new(0f, -9.81f, 0f);

    public PhysicsWorld()
    {
        _world = new JitterWorld { SubstepCount = 1 };
        _world.Gravity = _gravity;
        _world.BroadPhaseFilter = new SolidPairs();
        _notifyTrigger = NotifyTrigger;
        _notifyCollision = NotifyCollision;
        _sweepPre = SweepPre;
    }

    /// <summary>The world's physics.</summary>
    public static PhysicsWorld For(World world) => world.System<PhysicsWorld>();

    /// <summary>Acceleration of dynamic bodies that use gravity.</summary>
    public Vector3 gravity
    {
        get => _gravity;
        set { _gravity = value; _world.Gravity = value; }
    }

    /// <summary>Whether queries that do not say otherwise report triggers.</summary>
    public bool queriesHitTriggers { get; set; } = true;

    internal DynamicTree Tree => _world.DynamicTree;

    // ---- registration ----

    internal void Register(Collider c)
    {
        if (c.Shape is not null) return;
        // A parked body coming back with its object is put back first, so its parts join it rather than a body of their own.
        if (ReturningBody(c) is { } returning) Register(returning);
        c.Order = ++_order;
        // A switched-off collider coming back is no new load for the tree.
        if (c.ParkedShape is null) _addedSinceRegroup++;
        var shape = c.ParkedShape ?? new ColliderShape(c);
        c.ParkedShape = null;
        c.Shape = shape;
        var owner = c is CharacterController ? null : NearestBody(c);
        c.attachedRigidbody = c is CharacterController ? c.GetComponentInParent<Rigidbody>() : owner;
        var t = c.transform;
        c.ApplyGeometry(shape, t.lossyScale);
        if (owner?.Body is { } body)
        {
            ReleaseParked(c);
            c.PlacedVersion = -1;
            Place(c, body.Position, body.Orientation);
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            ApplyMass(owner);
        }
        else
        {
            var own = c.ParkedBody ?? _world.CreateRigidBody();
            c.ParkedBody = null;
            own.Tag = c;
            var upright = c is CharacterController;
            var motion = upright ? MotionType.Kinematic : MotionType.Static;
            if (own.MotionType != motion) own.MotionType = motion;
            var rotation = upright ? Quaternion.Identity : t.rotation;
            own.Position = t.position;
            own.Orientation = rotation;
            if (upright) own.Velocity = Vector3.Zero;
            Place(c, t.position, rotation);
            own.AddShape(shape, MassInertiaUpdateMode.Preserve);
            c.OwnBody = own;
            c.SyncedMatrix = t.localToWorldMatrix;
            if (upright) _controllers.Add(c);
            else Watch(t);
        }
        if (c is CharacterController || owner is not null) AddMover(c);
    }

    /// <param name="park">Keep the shape, and the own body emptied of it, for the collider's return.</param>
    internal void Unregister(Collider c, bool park = false)
    {
        if (c.Shape is not { } shape) return;
        if (c.OwnBody is { } own)
        {
            if (park)
            {
                own.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
                c.ParkedBody = own;
            }
            else _world.Remove(own);
            c.OwnBody = null;
            if (c is CharacterController) _controllers.Remove(c);
            else Unwatch(c.transform);
        }
        else if (shape.RigidBody is { } body)
        {
            body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            if (c.attachedRigidbody is { } owner) ApplyMass(owner);
        }
        RemoveMover(c);
        c.Shape = null;
        if (park) c.ParkedShape = shape;
    }

    internal void ReleaseParked(Collider c)
    {
        c.ParkedShape = null;
        if (c.ParkedBody is not { } parked) return;
        _world.Remove(parked);
        c.ParkedBody = null;
    }

    internal static void RefreshGeometry(Collider c)
    {
        if (c.Shape is not { } shape) return;
        c.ApplyGeometry(shape, c.transform.lossyScale);
        var body = shape.RigidBody!;
        Place(c, body.Position, body.Orientation);
        if (c.OwnBody is null && c.attachedRigidbody is { } owner) ApplyMass(owner);
    }

    internal void Register(Rigidbody rb)
    {
        if (rb.Body is not null) return;
        var body = rb.ParkedBody ?? _world.CreateRigidBody();
        rb.ParkedBody = null;
        body.Tag = rb;
        body.Position = rb.transform.position;
        body.Orientation = rb.transform.rotation;
        rb.Body = body;
        rb.WrittenPosition = rb.transform.position;
        rb.WrittenRotation = rb.transform.rotation;
        _bodies.Add(rb);
        ApplySettings(rb);
        if (!rb.isKinematic)
        {
            body.Velocity = rb.StoredVelocity;
            body.AngularVelocity = rb.StoredAngularVelocity;
        }
        // Colliders already in the world below this body now move with it.
        var below = _colliders.Count == 0 ? _colliders : new List<Collider>();
        rb.gameObject.GetComponentsInChildren(includeInactive: false, below);
        foreach (var c in below)
        {
            if (c.Shape is null || c is CharacterController) continue;
            if (!ReferenceEquals(NearestBody(c), rb)) continue;
            Unregister(c);
            Register(c);
        }
        below.Clear();
        ApplyMass(rb);
        RefreshJoints(rb);
    }

    internal void Unregister(Rigidbody rb)
    {
        if (rb.Body is not { } body) return;
        rb.RememberVelocities();
        _bodies.Remove(rb);

        var shapes = body.Shapes;
        var orphans = _colliders.Count == 0 ? _colliders : new List<Collider>(shapes.Count);
        for (var i = 0; i < shapes.Count; i++) orphans.Add(((ColliderShape)shapes[i]).Owner);
        // Switched off with its object, the body and its parts' shapes wait for their return.
        var leaving = !rb.gameObject.activeInHierarchy;
        foreach (var c in orphans) Unregister(c, park: leaving && c is not CharacterController);
        rb.Body = null;
        if (leaving && !HasJoints(rb))
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.MotionType = MotionType.Static;
            rb.ParkedBody = body;
        }
        else _world.Remove(body);
        RefreshJoints(rb);
        foreach (var c in orphans)
            if (c.isActiveAndEnabled) Register(c);
        orphans.Clear();
    }

    /// <summary>Releases the body kept for a rigidbody's return, when it goes for good.</summary>
    internal void ReleaseParked(Rigidbody rb)
    {
        if (rb.ParkedBody is not { } parked) return;
        _world.Remove(parked);
        rb.ParkedBody = null;
    }

    /// <summary>The rigidbody a collider belongs to when that body is parked and coming back with its object now.</summary>
    private static Rigidbody? ReturningBody(Collider c)
    {
        if (c is CharacterController) return null;
        for (var t = c.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<Rigidbody>() is { } rb)
                return rb is { Body: null, ParkedBody: not null, isActiveAndEnabled: true } ? rb : null;
        return null;
    }

    internal void RefreshBody(Rigidbody rb)
    {
        if (rb.Body is null) return;
        ApplySettings(rb);
        ApplyMass(rb);
    }

    private static Rigidbody? NearestBody(Collider c)
    {
        for (var t = c.transform; t is not null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb is not null) return rb.Body is null ? null : rb;
        }
        return null;
    }

    /// <summary>Puts a collider's shape at its place within a body at the given pose.</summary>
    /// <param name="quiet">The body is about to be posed anew, which brings the shape to the broadphase.</param>
    private static void Place(Collider c, Vector3 bodyPosition, Quaternion bodyRotation, bool quiet = false)
    {
        var t = c.transform;
        var inverse = Quaternion.Inverse(bodyRotation);
        var worldCenter = t.TransformPoint(c.LocalCenter);
        var offset = Vector3.Transform(worldCenter - bodyPosition, inverse);
        var turn = c is CharacterController ? Quaternion.Identity : Quaternion.Normalize(inverse * t.rotation);
        c.Shape!.SetPlacement(offset, turn, quiet);
    }

    private void ApplySettings(Rigidbody rb)
    {
        var body = rb.Body!;
        var motion = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType != motion) body.MotionType = motion;
        body.AffectedByGravity = rb.useGravity;
        body.Damping = rb.DampingFor(World?.Time.fixedDeltaTime ?? Time.DefaultFixedDeltaTime);
        var allowed = rb.AllowedMotion();
        if (body.AllowedMotion != allowed) body.AllowedMotion = allowed;
    }

    private static void ApplyMass(Rigidbody rb)
    {
        if (rb.Body is not { } body) return;
        if (body.Shapes.Count == 0)
        {
            var inertia = JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, rb.mass);
            body.SetMassInertia(inertia, rb.mass);
        }
        else body.SetMassInertia(rb.mass);
    }

    private void AddMover(Collider c) => _movers.Add(c);

    private void RemoveMover(Collider c) => _movers.Remove(c);

    // ---- the step ----

    protected internal override void FixedStep()
    {
        var dt = World.Time.fixedDeltaTime;
        var probe = World.Probe;
        var start = probe is null ? default : FrameProbe.Begin();
        RegroupTreeAfterLoad();
        SyncBeforeStep(dt);
        probe?.End(start, typeof(PhysicsWorld), "SyncBefore");
        if (probe is not null) start = FrameProbe.Begin();
        _world.Step(dt, multiThread: false);
        probe?.End(start, typeof(PhysicsWorld), "JitterStep");
        if (probe is not null) start = FrameProbe.Begin();
        SyncAfterStep();
        probe?.End(start, typeof(PhysicsWorld), "SyncAfter");
        if (probe is not null) start = FrameProbe.Begin();
        FindTriggerPairs();
        probe?.End(start, typeof(PhysicsWorld), "FindTriggerPairs");
        if (probe is not null) start = FrameProbe.Begin();
        FindCollisionPairs();
        probe?.End(start, typeof(PhysicsWorld), "FindCollisionPairs");
        if (probe is not null) start = FrameProbe.Begin();
        _triggers.Dispatch(_notifyTrigger);
        probe?.End(start, typeof(PhysicsWorld), "TriggerMessages");
        if (probe is not null) start = FrameProbe.Begin();
        _collisions.Dispatch(_notifyCollision);
        probe?.End(start, typeof(PhysicsWorld), "CollisionMessages");
    }

    protected internal override void SceneUnloaded()
    {
        _triggers.Clear();
        _collisions.Clear();
    }

    /// <summary>Releases the physics engine's unmanaged buffers; safe to call twice.</summary>
    public void Dispose() => _world.Dispose();

    private static void NotifyTrigger(ColliderPair pair, ContactKind kind)
    {
        ContactMessages.Trigger(pair.First, pair.Second, kind);
        ContactMessages.Trigger(pair.Second, pair.First, kind);
    }

    private void NotifyCollision(ColliderPair pair, ContactKind kind)
    {
        var collisionKind = kind switch
        {
            ContactKind.TriggerEnter => ContactKind.CollisionEnter,
            ContactKind.TriggerStay => ContactKind.CollisionStay,
            _ => ContactKind.CollisionExit,
        };
        var a = pair.First;
        var b = pair.Second;
        var va = a.attachedRigidbody?.velocity ?? Vector3.Zero;
        var vb = b.attachedRigidbody?.velocity ?? Vector3.Zero;
        var point = (Center(a) + Center(b)) * 0.5f;
        var normal = Vector3.Normalize(Center(a) - Center(b) + new Vector3(0f, 1e-6f, 0f));
        // A message goes only to an object that listens; each side's message object is reused.
        if (ContactMessages.Heard(a, collisionKind))
        {
            _toFirst.Set(b, point, normal, va - vb);
            ContactMessages.Collide(a, _toFirst, collisionKind);
        }
        if (ContactMessages.Heard(b, collisionKind))
        {
            _toSecond.Set(a, point, -normal, vb - va);
            ContactMessages.Collide(b, _toSecond, collisionKind);
        }
    }

    private static Vector3 Center(Collider c) => c.Shape?.RigidBody is null ? c.transform.position : (Vector3)c.Shape.WorldBoundingBox.Center;

    /// <summary>Rejects pairs Jitter need not solve: triggers, parts of one body, and pairs with nothing dynamic.</summary>
    private sealed class SolidPairs : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return false;
            if (a.Owner.isTrigger || b.Owner.isTrigger) return false;
            var bodyA = a.RigidBody!;
            var bodyB = b.RigidBody!;
            if (bodyA.MotionType != MotionType.Dynamic && bodyB.MotionType != MotionType.Dynamic) return false;
            var rbA = a.Owner.attachedRigidbody;
            return rbA is null || !ReferenceEquals(rbA, b.Owner.attachedRigidbody);
        }
    }
}
