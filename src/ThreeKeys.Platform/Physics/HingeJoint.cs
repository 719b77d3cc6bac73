using System.Numerics;

namespace ThreeKeys.Platform.Physics;

/// <summary>
/// Pins the rigidbody on its object to another body, or to the world, at an anchor, leaving it free to turn
/// about one axis only, within limits and driven by a motor if asked. Both are given in the object's own
/// space. The pose in which the hinge is first made is its zero; the hinge keeps that zero when its object is
/// switched off and on again.
/// </summary>
public sealed class HingeJoint : Component
{
    [SerializeField] private Rigidbody? _connectedBody;
    [SerializeField] private Vector3 _anchor;
    [SerializeField] private Vector3 _axis = Vector3.UnitX;
    [SerializeField] private bool _useLimits;
    [SerializeField] private JointLimits _limits;
    [SerializeField] private bool _useMotor;
    [SerializeField] private JointMotor _motor;

    internal Jitter2.Dynamics.Constraints.HingeJoint? Joint;
    internal Rigidbody? Body;
    /// <summary>The body's rotation relative to the connected body (or the world) when the hinge was first made.</summary>
    internal Quaternion? ZeroPose;
    internal int Slot = -1;

    /// <summary>The body it hangs from; none is the world.</summary>
    public Rigidbody? connectedBody { get => _connectedBody; set { _connectedBody = value; Physics.RebuildJoint(this); } }
    public Vector3 anchor { get => _anchor; set { _anchor = value; Physics.RebuildJoint(this); } }
    public Vector3 axis { get => _axis; set { _axis = value; Physics.RebuildJoint(this); } }
    public bool useLimits { get => _useLimits; set { _useLimits = value; Physics.RebuildJoint(this); } }
    public JointLimits limits { get => _limits; set { _limits = value; Physics.RebuildJoint(this); } }
    public bool useMotor { get => _useMotor; set { _useMotor = value; PhysicsWorld.ApplyMotor(this); } }
    public JointMotor motor { get => _motor; set { _motor = value; PhysicsWorld.ApplyMotor(this); } }

    /// <summary>Degrees turned from the zero pose, positive the way <see cref="Transform.Rotate(Vector3, float)"/> turns about the axis.</summary>
    public float angle => PhysicsWorld.HingeAngle(this);

    /// <summary>Turning speed about the axis relative to the connected body, degrees per second.</summary>
    public float velocity => PhysicsWorld.HingeVelocity(this);

    protected internal override void OnEnable() => Physics.Register(this);
    protected internal override void OnDisable() => Physics.Unregister(this);
}
