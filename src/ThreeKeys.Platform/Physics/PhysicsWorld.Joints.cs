/*
 * Keeps the registered hinges in step with their Jitter constraints. Register and Unregister
 * maintain a list in which each hinge knows its own index, and Build and Drop make and remove the
 * constraint behind it. A hinge can be registered without a constraint while a body it needs is
 * absent; RefreshJoints tries again when given that rigidbody. Changing an anchor, axis or limit
 * rebuilds the constraint, while motor changes are written straight into the existing one.
 */
using System.Numerics;
using Jitter2.Dynamics.Constraints;
using JitterHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace ThreeKeys.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private const float LimitSoftness = 1e-5f;
    private const float LimitBias = 0.3f;

    private readonly List<HingeJoint> _joints = new();

    internal void Register(HingeJoint joint)
    {
        if (joint.Slot >= 0) return;
        joint.Slot = _joints.Count;
        _joints.Add(joint);
        Build(joint);
    }

    internal void Unregister(HingeJoint joint)
    {
        if (joint.Slot < 0) return;
        Drop(joint);
        // The last hinge moves into the freed slot, so removal shifts nothing: with three hinges,
        // removing slot 0 puts the one from slot 2 there. Slot is set to -1 last because the
        // removed hinge may itself be the last one.
        var last = _joints[^1];
        _joints[joint.Slot] = last;
        last.Slot = joint.Slot;
        _joints.RemoveAt(_joints.Count - 1);
        joint.Slot = -1;
    }

    internal void RebuildJoint(HingeJoint joint)
    {
        if (joint.Slot < 0) return;
        Drop(joint);
        Build(joint);
    }

    internal static void ApplyMotor(HingeJoint joint)
    {
        // There is no motor until Build has made the constraint, and Build calls this again at its
        // end, so settings made earlier are not lost.
        if (joint.Joint?.Motor is not { } motor) return;
        motor.TargetVelocity = joint.motor.targetVelocity * (MathF.PI / 180f);
        // The motor is part of every constraint; zero torque is what switches it off.
        motor.MaximumTorque = joint.useMotor ? MathF.Max(joint.motor.force, 0f) : 0f;
        joint.Body?.WakeUp();
    }

    internal static float HingeAngle(HingeJoint joint)
    {
        if (joint.ZeroPose is not { } zero || joint.Body is null) return 0f;
        var delta = Quaternion.Normalize(Quaternion.Inverse(zero) * RelativePose(joint));
        var axis = Vector3.Normalize(joint.axis);
        // Takes the part of the turn that lies about the axis. A quarter turn gives atan2(0.707,
        // 0.707) = 45, doubled to 90 degrees. The same rotation with its quaternion negated gives
        // -135, doubled to -270, which the next line wraps back to 90.
        var degrees = 2f * MathF.Atan2(Vector3.Dot(new Vector3(delta.X, delta.Y, delta.Z), axis), delta.W) * (180f / MathF.PI);
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }

    internal static float HingeVelocity(HingeJoint joint)
    {
        if (joint.Body is not { } rb) return 0f;
        // Only the spin relative to the connected body counts, so two bodies turning together read
        // zero.
        var spin = rb.angularVelocity - (joint.connectedBody?.angularVelocity ?? Vector3.Zero);
        var axis = Vector3.Normalize(rb.transform.TransformDirection(joint.axis));
        return Vector3.Dot(spin, axis) * (180f / MathF.PI);
    }

    /// <summary>A rigidbody came or went: the hinges on it or hanging from it are made again or let go.</summary>
    private bool HasJoints(Rigidbody rb)
    {
        for (var i = 0; i < _joints.Count; i++)
        {
            var joint = _joints[i];
            // Body is what the last Build found, so the component lookup also catches a hinge
            // built before its rigidbody was there.
            if (ReferenceEquals(joint.Body, rb) || ReferenceEquals(joint.connectedBody, rb) || ReferenceEquals(joint.GetComponent<Rigidbody>(), rb)) return true;
        }
        return false;
    }

    private void RefreshJoints(Rigidbody rb)
    {
        for (var i = 0; i < _joints.Count; i++)
        {
            var joint = _joints[i];
            if (!ReferenceEquals(joint.Body, rb) && !ReferenceEquals(joint.connectedBody, rb) &&
                !ReferenceEquals(joint.GetComponent<Rigidbody>(), rb)) continue;
            // A body that left the world took its constraints with it.
            if (rb.Body is null) joint.Joint = null;
            else Drop(joint);
            // If the body is gone, Build returns early and the hinge stays listed without a
            // constraint.
            Build(joint);
        }
    }

    private void Build(HingeJoint joint)
    {
        var rb = joint.GetComponent<Rigidbody>();
        joint.Body = rb;
        if (rb?.Body is not { } body) return;
        var other = joint.connectedBody;
        if (other is not null && other.Body is null) return;
        var otherBody = other?.Body ?? _world.NullBody;

        // The hinge is made in its zero pose, so limits stay where they were after the body is made anew.
        var now = body.Orientation;
        var pose = RelativePose(joint);
        // Set only the first time. A hinge limited to -45 and 45 that is remade while turned to 30
        // is therefore still built at 0, leaving 15 degrees one way and 75 the other.
        joint.ZeroPose ??= pose;
        var connected = other?.rotation ?? Quaternion.Identity;
        body.Orientation = Quaternion.Normalize(connected * joint.ZeroPose.Value);
        var t = rb.transform;
        var anchor = (Vector3)body.Position + Vector3.Transform(Vector3.Multiply(joint.anchor, t.lossyScale), (Quaternion)body.Orientation);
        var axis = Vector3.Normalize(Vector3.Transform(joint.axis, (Quaternion)body.Orientation));
        var limit = joint.useLimits ? AngularLimit.FromDegree(joint.limits.min, joint.limits.max) : AngularLimit.Full;
        joint.Joint = new JitterHinge(_world, otherBody, body, anchor, axis, limit, JointDrive.Motor);
        // Stiffer than Jitter's default, so a steady push holds at a limit instead of sinking past it.
        joint.Joint.HingeAngle.LimitSoftness = LimitSoftness;
        joint.Joint.HingeAngle.LimitBias = LimitBias;
        // The real orientation comes back only after the constraint has taken its reference from
        // the zero pose.
        body.Orientation = now;
        ApplyMotor(joint);
        body.SetActivationState(true);
    }

    private static void Drop(HingeJoint joint)
    {
        joint.Joint?.Remove();
        joint.Joint = null;
    }

    private static Quaternion RelativePose(HingeJoint joint)
    {
        var rb = joint.Body!;
        var connected = joint.connectedBody?.rotation ?? Quaternion.Identity;
        return Quaternion.Normalize(Quaternion.Inverse(connected) * rb.rotation);
    }
}
