using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace ThreeKeys.Platform.Physics;

/// <summary>
/// Puts its object under physics: a dynamic body falls, is pushed and collides; a kinematic one follows
/// its transform (or <see cref="MovePosition"/>) and pushes dynamic bodies out of its way. The colliders on
/// the object and on children without a rigidbody of their own move with it. Game code may move the
/// transform of either kind; the body follows at the next physics step.
/// </summary>
public sealed class Rigidbody : Component, ISlotted
{
    [SerializeField] private float _mass = 1f;
    [SerializeField] private float _drag;
    [SerializeField] private float _angularDrag = 0.05f;
    [SerializeField] private bool _useGravity = true;
    [SerializeField] private bool _isKinematic;
    [SerializeField] private RigidbodyConstraints _constraints;

    internal RigidBody? Body;
    /// <summary>This body's place in the physics world's list while registered, or -1.</summary>
    int ISlotted.Slot { get; set; } = -1;
    internal Vector3 WrittenPosition;
    internal Quaternion WrittenRotation;
    internal Vector3? PendingPosition;
    internal Quaternion? PendingRotation;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    public float mass { get => _mass; set { _mass = MathF.Max(value, 1e-7f); Physics.RefreshBody(this); } }
    public float drag { get => _drag; set { _drag = MathF.Max(value, 0f); Physics.RefreshBody(this); } }
    public float angularDrag { get => _angularDrag; set { _angularDrag = MathF.Max(value, 0f); Physics.RefreshBody(this); } }
    public bool useGravity { get => _useGravity; set { _useGravity = value; Physics.RefreshBody(this); } }
    public bool isKinematic { get => _isKinematic; set { _isKinematic = value; Physics.RefreshBody(this); } }
    public RigidbodyConstraints constraints { get => _constraints; set { _constraints = value; Physics.RefreshBody(this); } }

    /// <summary>World-space velocity in units per second.</summary>
    public Vector3 velocity
    {
        get => Body is { } b ? b.Velocity : _velocity;
        set { _velocity = value; if (Body is { } b && !_isKinematic) b.Velocity = value; }
    }

    /// <summary>World-space angular velocity in radians per second.</summary>
    public Vector3 angularVelocity
    {
        get => Body is { } b ? b.AngularVelocity : _angularVelocity;
        set { _angularVelocity = value; if (Body is { } b && !_isKinematic) b.AngularVelocity = value; }
    }

    public Vector3 position => Body is { } b ? b.Position : transform.position;
    public Quaternion rotation => Body is { } b ? b.Orientation : transform.rotation;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body is not { } b || _isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: b.AddForce(force); break;
            case ForceMode.Acceleration: b.AddForce(force * _mass); break;
            case ForceMode.Impulse: b.ApplyImpulse(force); break;
            default: b.Velocity += force; break;
        }
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(transform.TransformDirection(force), mode);

    public void AddForceAtPosition(Vector3 force, Vector3 worldPosition, ForceMode mode = ForceMode.Force)
    {
        if (Body is not { } b || _isKinematic) return;
        JVector f = force, at = worldPosition;
        switch (mode)
        {
            case ForceMode.Force: b.AddForce(f, at); break;
            case ForceMode.Acceleration: f *= _mass; b.AddForce(f, at); break;
            case ForceMode.Impulse: b.ApplyImpulse(f, at); break;
            default: f *= _mass; b.ApplyImpulse(f, at); break;
        }
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Body is not { } b || _isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: b.Torque += torque; b.SetActivationState(true); break;
            case ForceMode.Acceleration: b.Torque += InertiaTimes(b, torque); b.SetActivationState(true); break;
            case ForceMode.Impulse: b.AngularVelocity += WorldInverseInertiaTimes(b, torque); break;
            default: b.AngularVelocity += torque; break;
        }
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(transform.TransformDirection(torque), mode);

    /// <summary>Moves the body to a world position at the next physics step, sweeping dynamic bodies aside when kinematic.</summary>
    public void MovePosition(Vector3 worldPosition) => PendingPosition = worldPosition;

    public void MoveRotation(Quaternion worldRotation) => PendingRotation = Quaternion.Normalize(worldRotation);

    public void Sleep() => Body?.SetActivationState(false);
    public void WakeUp() => Body?.SetActivationState(true);
    public bool IsSleeping() => Body is { } b && !b.IsActive;

    private static JVector WorldInverseInertiaTimes(RigidBody b, Vector3 v)
    {
        JVector local = JVector.ConjugatedTransform(v, b.Orientation);
        var scaled = JVector.Transform(local, b.InverseInertia);
        return JVector.Transform(scaled, b.Orientation);
    }

    private static JVector InertiaTimes(RigidBody b, Vector3 angularAcceleration)
    {
        // Torque = I * alpha, with I the inverse of the stored inverse inertia.
        JVector local = JVector.ConjugatedTransform(angularAcceleration, b.Orientation);
        if (!JSymmetricMatrix.Inverse(b.InverseInertia, out var inertia)) return JVector.Zero;
        var torque = JVector.Transform(local, inertia);
        return JVector.Transform(torque, b.Orientation);
    }

    internal (float Linear, float Angular) DampingFor(float step) =>
        (MathF.Min(_drag * step, 1f), MathF.Min(_angularDrag * step, 1f));

    internal MotionAxes AllowedMotion()
    {
        var axes = MotionAxes.All;
        if ((_constraints & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((_constraints & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((_constraints & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((_constraints & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((_constraints & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((_constraints & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    internal Vector3 StoredVelocity => _velocity;
    internal Vector3 StoredAngularVelocity => _angularVelocity;

    internal void RememberVelocities()
    {
        if (Body is not { } b) return;
        _velocity = b.Velocity;
        _angularVelocity = b.AngularVelocity;
    }

    /// <summary>The engine's body kept while the object is switched off, for its return.</summary>
    internal Jitter2.Dynamics.RigidBody? ParkedBody;

    protected internal override void OnEnable() => Physics.Register(this);
    protected internal override void OnDisable() => Physics.Unregister(this);
    protected internal override void OnDestroy() => Physics.ReleaseParked(this);
}
