using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace ThreeKeys.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>A body's contacts copied out: its set has no enumerator of its own, and one through the interface is made anew each time.</summary>
    private Arbiter[] _arbiters = new Arbiter[16];

    /// <summary>Every trigger overlap that involves a moving collider (rigidbody part or character controller).</summary>
    private void FindTriggerPairs()
    {
        for (var i = 0; i < _movers.Count; i++)
        {
            var mover = _movers[i];
            var shape = mover.Shape!;
            QueryBox(shape.WorldBoundingBox);
            for (var j = 0; j < _candidates.Count; j++)
            {
                var other = _candidates[j];
                if (ReferenceEquals(other, shape)) continue;
                var o = other.Owner;
                // Two moving colliders: the one earlier in the list has already tried the pair.
                if (((ISlotted)o).Slot is >= 0 and var slot && slot < i) continue;
                if (!mover.isTrigger && !o.isTrigger) continue;
                if (mover.attachedRigidbody is { } rb && ReferenceEquals(rb, o.attachedRigidbody)) continue;
                if (ReferenceEquals(mover.gameObject, o.gameObject)) continue;
                if (Overlap(shape, other)) _triggers.Add(mover, o);
            }
        }
    }

    /// <summary>Solid pairs that Jitter keeps contacts for, seen from the dynamic bodies.</summary>
    private void FindCollisionPairs()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i].Body!;
            if (body.MotionType != MotionType.Dynamic) continue;
            var contacts = body.Contacts;
            var count = contacts.Count;
            if (count == 0) continue;
            if (_arbiters.Length < count) _arbiters = new Arbiter[Math.Max(count, _arbiters.Length * 2)];
            contacts.CopyTo(_arbiters, 0);
            for (var k = 0; k < count; k++)
            {
                var arbiter = _arbiters[k];
                ref var data = ref arbiter.Handle.Data;
                if (data.UsageMask == 0) continue;
                var a = Owner(arbiter.Body1, data.Key.Key1);
                var b = Owner(arbiter.Body2, data.Key.Key2);
                if (a is not null && b is not null) _collisions.Add(a, b);
            }
            Array.Clear(_arbiters, 0, count);
        }
    }

    private static Collider? Owner(RigidBody body, ulong shapeId)
    {
        var shapes = body.Shapes;
        for (var i = 0; i < shapes.Count; i++)
            if (shapes[i].ShapeId == shapeId) return ((ColliderShape)shapes[i]).Owner;
        return shapes.Count > 0 ? ((ColliderShape)shapes[0]).Owner : null;
    }

    private static bool Overlap(ColliderShape a, ColliderShape b)
    {
        if (SolidOverlap.Test(Solid.Of(a), Solid.Of(b)) is { } direct) return direct;
        var bodyA = a.RigidBody!;
        var bodyB = b.RigidBody!;
        JQuaternion qa = bodyA.Orientation, qb = bodyB.Orientation;
        JVector pa = bodyA.Position, pb = bodyB.Position;
        return NarrowPhase.Overlap(a, b, qa, qb, pa, pb);
    }
}
