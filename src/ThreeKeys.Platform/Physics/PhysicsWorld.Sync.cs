using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.Dynamics;

namespace ThreeKeys.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Brings bodies to where game code put their transforms since the last step.</summary>
    private void SyncBeforeStep(float dt)
    {
        // The static colliders moved since the last step and the controllers, in the order they came into the world.
        var own = _ownToSync;
        TakeMovedStatics(own);
        own.AddRange(_controllers);
        SyncInOrder(own, dt);

        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body!;
            var t = rb.transform;
            var position = t.position;
            var rotation = t.rotation;
            if (rb.isKinematic)
            {
                var target = rb.PendingPosition ?? position;
                var targetRotation = rb.PendingRotation ?? rotation;
                body.Velocity = (target - (Vector3)body.Position) / dt;
                body.AngularVelocity = AngularVelocityBetween(body.Orientation, targetRotation, dt);
            }
            else
            {
                if (position != rb.WrittenPosition || rotation != rb.WrittenRotation)
                {
                    body.Position = position;
                    body.Orientation = rotation;
                }
                if (rb.PendingPosition is { } p) body.Position = p;
                if (rb.PendingRotation is { } r) body.Orientation = r;
            }
            ReplaceChildShapes(rb);
        }
    }

    private readonly List<Transform> _moved = new();
    private readonly List<Collider> _ownToSync = new();
    private static readonly Comparison<Collider> ByOrder = static (a, b) => a.Order.CompareTo(b.Order);

    void IMoveWatcher.Moved(Transform transform)
    {
        if (transform.MoveNoted) return;
        transform.MoveNoted = true;
        _moved.Add(transform);
    }

    /// <summary>A static collider's object is watched for moves while the collider is in the world.</summary>
    private void Watch(Transform t)
    {
        t.MoveWatcher = this;
        t.MoveWatches++;
    }

    private static void Unwatch(Transform t)
    {
        if (--t.MoveWatches == 0) t.MoveWatcher = null;
    }

    private static void SyncOwnBody(Collider c, float dt)
    {
        var t = c.transform;
        var matrix = t.localToWorldMatrix;
        var body = c.OwnBody!;
        if (matrix == c.SyncedMatrix)
        {
            if (body.MotionType == MotionType.Kinematic && body.Velocity != Jitter2.LinearMath.JVector.Zero) body.Velocity = Vector3.Zero;
            return;
        }
        // Moved without a turn or a new scale: the shape keeps its size and its place in the body.
        var shifted = SameTurnAndScale(matrix, c.SyncedMatrix);
        c.SyncedMatrix = matrix;
        if (!shifted) c.ApplyGeometry(c.Shape!, t.lossyScale);
        if (body.MotionType == MotionType.Kinematic)
        {
            // A character controller: moves by velocity so dynamic bodies feel it, upright.
            body.Velocity = ((Vector3)t.position - body.Position) / dt;
            Place(c, t.position, Quaternion.Identity);
        }
        else
        {
            // Each change of a static body's pose is a broadphase update of its own: only what moved is set.
            var position = t.position;
            var rotation = t.rotation;
            var placed = (Vector3)body.Position != position;
            var turned = (Quaternion)body.Orientation != rotation;
            if (!shifted) Place(c, position, rotation, quiet: placed || turned);
            if (placed || turned) Pose(body, position, rotation);
        }
    }

    private static bool SameTurnAndScale(in Matrix4x4 a, in Matrix4x4 b) =>
        a.M11 == b.M11 && a.M12 == b.M12 && a.M13 == b.M13 &&
        a.M21 == b.M21 && a.M22 == b.M22 && a.M23 == b.M23 &&
        a.M31 == b.M31 && a.M32 == b.M32 && a.M33 == b.M33;

    /// <summary>Static colliders that game code moved since the last step are brought up to date now.</summary>
    internal void SyncMovedStatics()
    {
        if (_moved.Count == 0) return;
        TakeMovedStatics(_ownToSync);
        SyncInOrder(_ownToSync, 0f);
    }

    private void TakeMovedStatics(List<Collider> into)
    {
        into.Clear();
        for (var i = 0; i < _moved.Count; i++)
        {
            var t = _moved[i];
            t.MoveNoted = false;
            if (t.IsDestroyed) continue;
            var components = t.gameObject.Components;
            for (var k = 0; k < components.Count; k++)
                if (components[k] is Collider { OwnBody.MotionType: MotionType.Static } c) into.Add(c);
        }
        _moved.Clear();
    }

    private static void SyncInOrder(List<Collider> own, float dt)
    {
        if (own.Count > 1) own.Sort(ByOrder);
        for (var i = 0; i < own.Count; i++) SyncOwnBody(own[i], dt);
        own.Clear();
    }

    /// <summary>Writes moved dynamic bodies back to their transforms and lands kinematic ones exactly on target.</summary>
    private void SyncAfterStep()
    {
        for (var i = 0; i < _controllers.Count; i++)
        {
            var c = _controllers[i];
            var body = c.OwnBody!;
            var target = c.transform.position;
            if ((Vector3)body.Position != target) Pose(body, target, body.Orientation);
        }

        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body!;
            var t = rb.transform;
            if (rb.isKinematic)
            {
                var target = rb.PendingPosition ?? t.position;
                var targetRotation = rb.PendingRotation ?? t.rotation;
                if ((Vector3)body.Position != target || (Quaternion)body.Orientation != targetRotation) Pose(body, target, targetRotation);
                if (rb.PendingPosition is not null || rb.PendingRotation is not null) Write(rb, target, targetRotation);
            }
            else
            {
                Vector3 position = body.Position;
                Quaternion rotation = body.Orientation;
                if (position != rb.WrittenPosition || rotation != rb.WrittenRotation || rb.PendingPosition is not null || rb.PendingRotation is not null)
                    Write(rb, position, rotation);
            }
            rb.PendingPosition = null;
            rb.PendingRotation = null;
        }
    }

    /// <summary>
    /// Puts a body at a pose as setting its position and orientation would, with one refit of its shapes for both, so
    /// queries between steps see it where it was put. A dynamic body's inertia turns with it; its contacts are cleared
    /// and it and what touches it wake, as with the setters.
    /// </summary>
    internal static void Pose(RigidBody body, Vector3 position, Quaternion orientation)
    {
        ref var data = ref body.Data;
        data.Position = position;
        data.Orientation = orientation;
        if (data.MotionType == MotionType.Dynamic) UpdateWorldInertia(body);
        body.ClearContactCache();
        var shapes = body.Shapes;
        for (var i = 0; i < shapes.Count; i++) ((ColliderShape)shapes[i]).Refit();
        ActivateBodyNextStep(body.World, body, wakeUpStatic: true);
    }

    /// <summary>What the pose setters call after moving a body.</summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "ActivateBodyNextStep")]
    private static extern void ActivateBodyNextStep(Jitter2.World world, RigidBody body, bool wakeUpStatic);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "UpdateWorldInertia")]
    private static extern void UpdateWorldInertia(RigidBody body);

    private static void Write(Rigidbody rb, Vector3 position, Quaternion rotation)
    {
        var t = rb.transform;
        t.SetPositionAndRotation(position, rotation);
        // What the transform holds after the round trip, so the next step sees no outside move.
        rb.WrittenPosition = t.position;
        rb.WrittenRotation = t.rotation;
        if (rb.WrittenPosition != position || rb.WrittenRotation != rotation) Pose(rb.Body!, rb.WrittenPosition, rb.WrittenRotation);
    }

    /// <summary>Colliders on children of a body may be moved, turned or scaled by game code too.</summary>
    private static void ReplaceChildShapes(Rigidbody rb)
    {
        var shapes = rb.Body!.Shapes;
        var bodyTransform = rb.transform;
        for (var i = 0; i < shapes.Count; i++)
        {
            var c = ((ColliderShape)shapes[i]).Owner;
            var t = c.transform;
            var scale = t.lossyScale;
            var sameScale = scale == c.SyncedScale;
            c.SyncedScale = scale;
            if (ReferenceEquals(t, bodyTransform))
            {
                if (!sameScale) c.ApplyGeometry(c.Shape!, scale);
                continue;
            }
            if (PlacedAsBefore(c, t, bodyTransform) && sameScale) continue;
            c.ApplyGeometry(c.Shape!, scale);
            Place(c, bodyTransform.position, bodyTransform.rotation);
        }
    }

    /// <summary>
    /// Whether a part sits in its body as it did when last placed: neither its transform nor a transform between it and
    /// the body changed its own values since (the body moving does not move it within the body). A part deeper than a
    /// grandchild is always placed anew.
    /// </summary>
    private static bool PlacedAsBefore(Collider c, Transform t, Transform body)
    {
        var parent = t.parent;
        var via = ReferenceEquals(parent, body) ? null : parent;
        if (via is not null && !ReferenceEquals(via.parent, body))
        {
            c.PlacedVersion = -1;
            return false;
        }
        var viaVersion = via?.Version ?? 0;
        var same = t.Version == c.PlacedVersion && ReferenceEquals(via, c.PlacedVia) && viaVersion == c.PlacedViaVersion;
        c.PlacedVersion = t.Version;
        c.PlacedVia = via;
        c.PlacedViaVersion = viaVersion;
        return same;
    }

    private static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0f) delta = new Quaternion(-delta.X, -delta.Y, -delta.Z, -delta.W);
        var sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (sinHalf < 1e-7f) return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt);
    }
}
