using System.Numerics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Platform.Physics;

/// <summary>
/// An upright capsule moved by game code with <see cref="Move"/>: it sweeps along the motion, stops at
/// solid colliders and slides along them, climbs steps up to <see cref="stepOffset"/> and slopes up to
/// <see cref="slopeLimit"/>, and keeps <see cref="skinWidth"/> of air between itself and what it touches.
/// Its capsule also takes part in trigger overlaps and queries like any collider. Switched off, it
/// neither moves nor collides. Moves work in world space, also while the object rides a parent.
/// </summary>
public sealed class CharacterController : Collider
{
    private const float Flat = 1e-4f;
    private const float SlimBy = 0.04f;

    [SerializeField] private Vector3 _center;
    [SerializeField] private float _radius = 0.5f;
    [SerializeField] private float _height = 2f;

    public float skinWidth = 0.08f;
    public float stepOffset = 0.3f;
    /// <summary>Steepest walkable slope in degrees.</summary>
    public float slopeLimit = 45f;

    private readonly List<Touch> _touches = new();
    private ControllerColliderHit? _hit;

    public Vector3 center { get => _center; set { _center = value; GeometryChanged(); } }
    public float radius { get => _radius; set { _radius = value; GeometryChanged(); } }
    /// <summary>Total height, caps included.</summary>
    public float height { get => _height; set { _height = value; GeometryChanged(); } }

    /// <summary>Whether the last move touched something below.</summary>
    public bool isGrounded { get; private set; }
    /// <summary>How fast the last move actually went, in units per second.</summary>
    public Vector3 velocity { get; private set; }
    public CollisionFlags collisionFlags { get; private set; }

    internal override Vector3 LocalCenter => _center;
    internal override Bounds LocalBounds() => new(_center, new Vector3(_radius * 2f, MathF.Max(_height, _radius * 2f), _radius * 2f));

    internal override void ApplyGeometry(ColliderShape shape, Vector3 scale)
    {
        var (r, h) = Capsule(scale);
        shape.SetCapsule(r, h);
    }

    private (float Radius, float Height) Capsule(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        var r = MathF.Max(_radius * MathF.Max(s.X, s.Z), 1e-3f);
        return (r, MathF.Max(_height * s.Y, r * 2f));
    }

    /// <summary>Moves by a world-space displacement, stopped and deflected by solid colliders.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!isActiveAndEnabled || Shape is null) return CollisionFlags.None;
        var t = transform;
        var (r, h) = Capsule(t.lossyScale);
        var half = h * 0.5f - r;
        var start = t.position;
        var centerOffset = t.TransformPoint(_center) - start;
        var physics = Physics;
        var sweep = new Sweep(this, physics, r, half, MathF.Max(skinWidth, 1e-3f), MathF.Cos(slopeLimit * Mathf.Deg2Rad));

        _touches.Clear();
        physics.SyncMovedStatics();
        var center = physics.Depenetrate(this, r, half, start + centerOffset, out _, out _);
        var flags = CollisionFlags.None;
        var grounded = isGrounded;
        var length = motion.Length();
        if (float.IsFinite(length) && length > 0f)
        {
            // Short pieces keep each sweep well inside what the capsule can resolve.
            var pieces = Math.Clamp((int)MathF.Ceiling(length / MathF.Max(r, 0.05f)), 1, 256);
            var piece = motion / pieces;
            var travelled = 0f;
            for (var i = 0; i < pieces; i++)
            {
                center = sweep.Piece(center, piece, grounded, ref flags, ref travelled);
                if ((flags & CollisionFlags.Below) != 0) grounded = true;
            }
            center = physics.Depenetrate(this, r, half, center, out _, out _);
        }

        t.position = center - centerOffset;
        PhysicsWorld.Teleport(this);
        var dt = Time.deltaTime;
        velocity = dt > 0f ? (t.position - start) / dt : Vector3.Zero;
        isGrounded = (flags & CollisionFlags.Below) != 0;
        collisionFlags = flags;
        Report(motion, length);
        return flags;
    }

    internal void Touched(in CapsuleHit hit, float travelled)
    {
        for (var i = 0; i < _touches.Count; i++)
            if (ReferenceEquals(_touches[i].Collider, hit.Collider)) return;
        _touches.Add(new Touch(hit.Collider, hit.Point, hit.Normal, travelled));
    }

    internal int TouchCount => _touches.Count;

    internal void ForgetTouchesFrom(int count)
    {
        if (_touches.Count > count) _touches.RemoveRange(count, _touches.Count - count);
    }

    private void Report(Vector3 motion, float length)
    {
        if (_touches.Count == 0) return;
        _hit ??= new ControllerColliderHit(this);
        var direction = length > 0f ? motion / length : Vector3.Zero;
        for (var i = 0; i < _touches.Count; i++)
        {
            var touch = _touches[i];
            if (touch.Collider.IsDestroyed) continue;
            _hit.collider = touch.Collider;
            _hit.point = touch.Point;
            _hit.normal = touch.Normal;
            _hit.moveDirection = direction;
            _hit.moveLength = touch.Travelled;
            ContactMessages.ControllerHit(this, _hit);
        }
        _touches.Clear();
    }

    private readonly record struct Touch(Collider Collider, Vector3 Point, Vector3 Normal, float Travelled);

    /// <summary>The sweep-and-slide of one move, with the controller's sizes in world units.</summary>
    private readonly struct Sweep
    {
        private readonly CharacterController _owner;
        private readonly PhysicsWorld _physics;
        private readonly float _radius;
        private readonly float _half;
        private readonly float _skin;
        private readonly float _walkable;

        public Sweep(CharacterController owner, PhysicsWorld physics, float radius, float half, float skin, float walkable)
        {
            _owner = owner;
            _physics = physics;
            _radius = radius;
            _half = half;
            _skin = skin;
            _walkable = walkable;
        }

        public Vector3 Piece(Vector3 center, Vector3 motion, bool grounded, ref CollisionFlags flags, ref float travelled)
        {
            var pieceFlags = CollisionFlags.None;
            var startTravelled = travelled;
            // Up, across, then down: sweeps square to floors and walls find them reliably, where one
            // sweep grazing along a floor might slip into it.
            var horizontal = new Vector3(motion.X, 0f, motion.Z);
            var slid = center;
            if (motion.Y > 0f) slid = Slide(slid, new Vector3(0f, motion.Y, 0f), stepping: false, ref pieceFlags, ref travelled, out _);
            slid = Slide(slid, horizontal, stepping: false, ref pieceFlags, ref travelled, out var blocked);
            if (motion.Y < 0f) slid = Slide(slid, new Vector3(0f, motion.Y, 0f), stepping: false, ref pieceFlags, ref travelled, out _);

            if (blocked && grounded && _owner.stepOffset > 0f && horizontal.LengthSquared() > 1e-10f)
            {
                var stepTravelled = startTravelled;
                var stepFlags = CollisionFlags.None;
                var stepMarker = _owner.TouchCount;
                if (TryStep(center, motion, ref stepFlags, ref stepTravelled, out var stepped) &&
                    Progress(stepped - center, horizontal) > Progress(slid - center, horizontal) + 1e-4f)
                {
                    flags |= stepFlags;
                    travelled = stepTravelled;
                    return stepped;
                }
                _owner.ForgetTouchesFrom(stepMarker);
            }
            flags |= pieceFlags;
            return slid;
        }

        private static float Progress(Vector3 moved, Vector3 horizontal) =>
            Vector3.Dot(new Vector3(moved.X, 0f, moved.Z), Vector3.Normalize(horizontal));

        private bool TryStep(Vector3 center, Vector3 motion, ref CollisionFlags flags, ref float travelled, out Vector3 result)
        {
            result = center;
            var rise = _owner.stepOffset;
            if (Cast(center, new Vector3(0f, rise, 0f), out _, out var distance)) rise = MathF.Min(rise, distance);
            if (rise <= 1e-4f) return false;
            var raised = center + new Vector3(0f, rise, 0f);
            var across = Slide(raised, new Vector3(motion.X, 0f, motion.Z), stepping: true, ref flags, ref travelled, out _);
            var drop = rise + MathF.Max(0f, -motion.Y);
            if (!Cast(across, new Vector3(0f, -drop, 0f), out var hit, out distance) || hit.Normal.Y <= 0.05f) return false;
            // Landing on an edge higher than a step may be would only be the next step's lift.
            var feet = center.Y - _half - _radius;
            if (hit.Point.Y > feet + _owner.stepOffset + 0.01f) return false;
            result = across - new Vector3(0f, distance, 0f);
            flags |= CollisionFlags.Below;
            _owner.Touched(hit, travelled);
            return true;
        }

        /// <summary>
        /// Sweeps by a motion plus the skin; the distance is how far the capsule may go and still keep the
        /// skin to the surface. The sweep uses a slightly slimmer capsule, so it never starts touching.
        /// </summary>
        private bool Cast(Vector3 center, Vector3 motion, out CapsuleHit hit, out float distance)
        {
            var length = motion.Length();
            var direction = motion / length;
            var margin = _skin + SlimBy;
            var reach = length + margin;
            distance = length;
            if (!_physics.SweepCapsule(_owner, _radius - SlimBy, _half, center, direction * reach, out hit)) return false;
            var facing = MathF.Max(-Vector3.Dot(direction, hit.Normal), 0.25f);
            distance = Math.Clamp(hit.Fraction * reach - margin / facing, 0f, length);
            return true;
        }

        private Vector3 Slide(Vector3 center, Vector3 motion, bool stepping, ref CollisionFlags flags, ref float travelled, out bool blocked)
        {
            blocked = false;
            var remaining = motion;
            for (var round = 0; round < 5; round++)
            {
                var length = remaining.Length();
                if (length < 1e-6f) break;
                var direction = remaining / length;
                if (!Cast(center, remaining, out var hit, out var distance))
                {
                    center += remaining;
                    travelled += length;
                    break;
                }
                center += direction * distance;
                travelled += distance;
                var n = hit.Normal;
                if (n.LengthSquared() < 0.5f)
                {
                    // Started inside something: push out and try the rest again.
                    center = _physics.Depenetrate(_owner, _radius, _half, center, out _, out _);
                    remaining = direction * (length - distance);
                    continue;
                }
                flags |= n.Y > 0.05f ? CollisionFlags.Below : n.Y < -0.05f ? CollisionFlags.Above : CollisionFlags.Sides;
                _owner.Touched(hit, travelled);
                remaining = Deflect(direction * (length - distance), n, stepping, ref blocked);
                if (Vector3.Dot(remaining, motion) <= 0f) break;
            }
            return center;
        }

        /// <summary>
        /// What is left of a motion after meeting a surface. Walls and slopes too steep to walk stop the
        /// horizontal part without lifting the capsule; walkable ground and ceilings are slid along.
        /// </summary>
        private Vector3 Deflect(Vector3 rest, Vector3 n, bool stepping, ref bool blocked)
        {
            var horizontalNormal = new Vector3(n.X, 0f, n.Z);
            var sideways = horizontalNormal.Length();
            var steep = n.Y > Flat && sideways > 1e-3f && (n.Y < _walkable || stepping);
            var horizontal = new Vector3(rest.X, 0f, rest.Z);
            if (steep)
            {
                var flat = horizontalNormal / sideways;
                var into = Vector3.Dot(horizontal, flat);
                if (into < 0f)
                {
                    horizontal -= flat * into;
                    blocked = true;
                }
                var down = rest.Y < 0f ? new Vector3(0f, rest.Y, 0f) - n * (rest.Y * n.Y) : new Vector3(0f, rest.Y, 0f);
                return horizontal + down;
            }
            if (MathF.Abs(n.Y) <= Flat && Vector3.Dot(horizontal, n) < -1e-6f) blocked = true;
            var d = Vector3.Dot(rest, n);
            return d < 0f ? rest - n * d : rest;
        }
    }
}
