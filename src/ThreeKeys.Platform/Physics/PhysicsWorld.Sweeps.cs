using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace ThreeKeys.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    private CharacterController? _sweeper;

    /// <summary>Air kept between a pushed-out capsule and the surface it was pushed from.</summary>
    private const float ContactGap = 0.02f;
    private const float SlimBy = 0.04f;

    /// <summary>Sweeps a controller's upright capsule along a motion against the solid colliders it does not own.</summary>
    internal bool SweepCapsule(CharacterController self, float radius, float halfLength, Vector3 center, Vector3 motion, out CapsuleHit hit)
    {
        hit = default;
        _sweeper = self;
        JVector position = center, direction = motion;
        var upright = JQuaternion.Identity;
        var found = Tree.SweepCastCapsule(radius, halfLength, upright, position, direction, 1f, _sweepPre, null,
            out var proxy, out _, out var pointB, out var normal, out var lambda);
        _sweeper = null;
        if (!found || proxy is not ColliderShape shape) return false;
        hit.Collider = shape.Owner;
        hit.Point = pointB;
        hit.Normal = -(Vector3)normal;
        hit.Fraction = lambda;
        return true;
    }

    /// <summary>
    /// Pushes a capsule out of the solid colliders it overlaps, a few rounds at most. Returns the
    /// corrected centre; <paramref name="touched"/> gets the last collider pushed against.
    /// </summary>
    internal Vector3 Depenetrate(CharacterController self, float radius, float halfLength, Vector3 center, out Collider? touched, out Vector3 pushNormal)
    {
        touched = null;
        pushNormal = Vector3.Zero;
        var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
        var slim = SupportPrimitives.CreateCapsule(MathF.Max(radius - SlimBy, 1e-4f), halfLength);
        var upright = JQuaternion.Identity;
        for (var round = 0; round < 4; round++)
        {
            var extent = new JVector(radius, halfLength + radius, radius);
            JVector c = center;
            var box = new JBoundingBox(c - extent, c + extent);
            QueryBox(box);
            var moved = false;
            for (var i = 0; i < _candidates.Count; i++)
            {
                var shape = _candidates[i];
                if (!Blocks(self, shape.Owner)) continue;
                var body = shape.RigidBody!;
                JQuaternion q = body.Orientation;
                JVector p = body.Position;
                c = center;
                if (NarrowPhase.MprEpa(capsule, shape, upright, q, c, p, out _, out _, out var normal, out var depth))
                {
                    center -= (Vector3)normal * (MathF.Max(depth, 0f) + ContactGap);
                }
                else
                {
                    // Separated by less than the gap, or just touching: a sweep from here would start stuck.
                    // A slimmer capsule is clearly apart, so its distance gives a sound normal.
                    if (!NarrowPhase.Distance(slim, shape, upright, q, c, p, out _, out _, out normal, out var gap)) continue;
                    gap -= SlimBy;
                    if (gap >= ContactGap) continue;
                    center -= (Vector3)normal * (ContactGap - gap);
                }
                touched = shape.Owner;
                pushNormal = -(Vector3)normal;
                moved = true;
            }
            if (!moved) break;
        }
        return center;
    }

    private bool SweepPre(IDynamicTreeProxy proxy) => proxy is ColliderShape shape && _sweeper is not null && Blocks(_sweeper, shape.Owner);

    private static bool Blocks(CharacterController self, Collider other)
    {
        if (other.isTrigger || ReferenceEquals(other, self) || ReferenceEquals(other.gameObject, self.gameObject)) return false;
        return self.attachedRigidbody is null || !ReferenceEquals(other.attachedRigidbody, self.attachedRigidbody);
    }

    /// <summary>Puts a controller's body where its transform now is, between physics steps.</summary>
    internal static void Teleport(CharacterController c)
    {
        if (c.OwnBody is not { } body) return;
        var t = c.transform;
        c.SyncedMatrix = t.localToWorldMatrix;
        Pose(body, t.position, body.Orientation);
        body.Velocity = Vector3.Zero;
    }
}
