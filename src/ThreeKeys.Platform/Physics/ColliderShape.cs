using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace ThreeKeys.Platform.Physics;

/// <summary>
/// The solid of one collider inside the physics world: a box, sphere or upright capsule, placed at an
/// offset and turn within its body. Sizes are world sizes (scale already applied).
/// </summary>
internal sealed class ColliderShape : RigidBodyShape
{
    private const float MinimumSize = 1e-4f;

    public ColliderShape(Collider owner) { Owner = owner; }

    public Collider Owner { get; }
    public ShapeKind Kind { get; private set; }
    /// <summary>Box half extents; radius for spheres and capsules in X.</summary>
    public JVector HalfExtents { get; private set; }
    public float Radius { get; private set; }
    /// <summary>Half the straight part of a capsule.</summary>
    public float HalfLength { get; private set; }
    public JVector Offset { get; private set; }
    public JQuaternion Turn { get; private set; } = JQuaternion.Identity;
    /// <summary>Whether <see cref="Turn"/> turns the shape at all.</summary>
    public bool Turned => _turned;
    private bool _turned;
    private bool _sized;
    /// <summary>Added to each side of the box while the broadphase places the shape.</summary>
    private JVector _room;

    /// <summary>How many more moves like the last one a shape placed anew has room for.</summary>
    private const float RoomForMoves = 4f;
    /// <summary>The most room given on a side, so a jump does not leave the shape a huge node.</summary>
    private const float MaximumRoom = 1f;

    public void SetBox(JVector size) => Set(ShapeKind.Box, size * 0.5f, 0f, 0f);
    public void SetSphere(float radius) => Set(ShapeKind.Sphere, JVector.Zero, radius, 0f);
    public void SetCapsule(float radius, float height) => Set(ShapeKind.Capsule, JVector.Zero, radius, MathF.Max(height * 0.5f - radius, 0f));

    /// <param name="quiet">Leave the broadphase to the body's next move.</param>
    public void SetPlacement(JVector offset, JQuaternion turn, bool quiet = false)
    {
        if (offset == Offset && turn == Turn) return;
        Offset = offset;
        Turn = turn;
        _turned = MathF.Abs(turn.W) < 0.999999f;
        if (!quiet) Refresh();
    }

    private void Set(ShapeKind kind, JVector half, float radius, float halfLength)
    {
        var extents = new JVector(MathF.Max(half.X, MinimumSize), MathF.Max(half.Y, MinimumSize), MathF.Max(half.Z, MinimumSize));
        radius = MathF.Max(radius, MinimumSize);
        // The same solid again costs the broadphase nothing.
        if (kind == Kind && extents == HalfExtents && radius == Radius && halfLength == HalfLength && _sized) return;
        _sized = true;
        Kind = kind;
        HalfExtents = extents;
        Radius = radius;
        HalfLength = halfLength;
        Refresh();
    }

    /// <summary>A new size or place must reach the broadphase too, which does not watch resting shapes.</summary>
    private void Refresh()
    {
        if (RigidBody is not null) Refit();
    }

    /// <summary>
    /// Brings the box up to date with the body's pose. The broadphase places the shape anew only when the box leaves
    /// the room its node was given; inside it, the node and the pairs found for it still hold. A shape placed anew is
    /// given room for a few more moves like the last one, so a collider that game code moves every step (which the
    /// broadphase would otherwise hold to its exact box) is placed anew every few steps only.
    /// </summary>
    public void Refit()
    {
        var before = WorldBoundingBox;
        UpdateWorldBoundingBox(0f);
        var now = WorldBoundingBox;
        var tree = RigidBody!.World.DynamicTree;
        if (tree.Nodes[((IDynamicTreeProxy)this).NodePtr].ExpandedBox.Contains(now)) return;
        var moved = JVector.Max(JVector.Abs(now.Min - before.Min), JVector.Abs(now.Max - before.Max));
        _room = JVector.Min(moved * RoomForMoves, new JVector(MaximumRoom));
        // The tree takes the box the shape reports while it is placed: with the room, for its node.
        tree.Update(this);
        _room = JVector.Zero;
        UpdateWorldBoundingBox(0f);
    }

    public override void SupportMap(in JVector direction, out JVector result)
    {
        var d = _turned ? JVector.ConjugatedTransform(direction, Turn) : direction;
        JVector local;
        switch (Kind)
        {
            case ShapeKind.Box:
                local = new JVector(MathF.CopySign(HalfExtents.X, d.X), MathF.CopySign(HalfExtents.Y, d.Y), MathF.CopySign(HalfExtents.Z, d.Z));
                break;
            case ShapeKind.Sphere:
                local = JVector.NormalizeSafe(d, 1e-12f) * Radius;
                break;
            default:
                local = JVector.NormalizeSafe(d, 1e-12f) * Radius;
                local.Y += MathF.CopySign(HalfLength, d.Y);
                break;
        }
        result = (_turned ? JVector.Transform(local, Turn) : local) + Offset;
    }

    public override void GetCenter(out JVector point) => point = Offset;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var turn = _turned ? orientation * Turn : orientation;
        var center = position + JVector.Transform(Offset, orientation);
        var m = JMatrix.CreateFromQuaternion(turn);
        JVector extent;
        switch (Kind)
        {
            case ShapeKind.Box:
                extent = new JVector(
                    MathF.Abs(m.M11) * HalfExtents.X + MathF.Abs(m.M12) * HalfExtents.Y + MathF.Abs(m.M13) * HalfExtents.Z,
                    MathF.Abs(m.M21) * HalfExtents.X + MathF.Abs(m.M22) * HalfExtents.Y + MathF.Abs(m.M23) * HalfExtents.Z,
                    MathF.Abs(m.M31) * HalfExtents.X + MathF.Abs(m.M32) * HalfExtents.Y + MathF.Abs(m.M33) * HalfExtents.Z);
                break;
            case ShapeKind.Sphere:
                extent = new JVector(Radius, Radius, Radius);
                break;
            default:
                extent = new JVector(
                    MathF.Abs(m.M12) * HalfLength + Radius,
                    MathF.Abs(m.M22) * HalfLength + Radius,
                    MathF.Abs(m.M32) * HalfLength + Radius);
                break;
        }
        extent += _room;
        box = new JBoundingBox(center - extent, center + extent);
    }

    /// <summary>A world-space ray; upright boxes and spheres on an unturned body skip the trip into body space.</summary>
    public bool WorldRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        var body = RigidBody!;
        var orientation = body.Orientation;
        if (orientation.X != 0f || orientation.Y != 0f || orientation.Z != 0f) return RayCast(origin, direction, out normal, out lambda);
        var local = origin - body.Position - Offset;
        if (Kind == ShapeKind.Box && !_turned) return BoxRay(local, direction, out normal, out lambda);
        if (Kind == ShapeKind.Sphere) return SphereRay(local, direction, out normal, out lambda);
        return RayCast(origin, direction, out normal, out lambda);
    }

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        if (Kind == ShapeKind.Box && !_turned) return BoxRay(origin - Offset, direction, out normal, out lambda);
        if (Kind == ShapeKind.Sphere) return SphereRay(origin - Offset, direction, out normal, out lambda);
        return base.LocalRayCast(origin, direction, out normal, out lambda);
    }

    private bool BoxRay(JVector o, JVector d, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = 0f;
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var axis = -1;
        if (!Slab(o.X, d.X, HalfExtents.X, 0, ref enter, ref exit, ref axis)) return false;
        if (!Slab(o.Y, d.Y, HalfExtents.Y, 1, ref enter, ref exit, ref axis)) return false;
        if (!Slab(o.Z, d.Z, HalfExtents.Z, 2, ref enter, ref exit, ref axis)) return false;
        if (exit < 0f) return false;
        if (enter <= 0f || axis < 0) return true;
        lambda = enter;
        normal = axis switch
        {
            0 => new JVector(-MathF.Sign(d.X), 0, 0),
            1 => new JVector(0, -MathF.Sign(d.Y), 0),
            _ => new JVector(0, 0, -MathF.Sign(d.Z)),
        };
        return true;
    }

    /// <summary>Narrows a ray's span inside a box to one pair of its faces; false once the span is empty.</summary>
    private static bool Slab(float o, float d, float half, int index, ref float enter, ref float exit, ref int axis)
    {
        if (MathF.Abs(d) < 1e-12f) return o >= -half && o <= half;
        var t1 = (-half - o) / d;
        var t2 = (half - o) / d;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > enter) { enter = t1; axis = index; }
        if (t2 < exit) exit = t2;
        return enter <= exit;
    }

    private bool SphereRay(JVector o, JVector d, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = 0f;
        var a = JVector.Dot(d, d);
        var b = JVector.Dot(o, d);
        var c = JVector.Dot(o, o) - Radius * Radius;
        if (c <= 0f) return true;
        var discriminant = b * b - a * c;
        if (discriminant < 0f || b > 0f) return false;
        lambda = (-b - MathF.Sqrt(discriminant)) / a;
        normal = JVector.Normalize(o + d * lambda);
        return true;
    }
}
