using System.Numerics;
using Jitter2.LinearMath;

namespace ThreeKeys.Platform.Physics;

/// <summary>
/// A collider shape where its body now puts it, in world space: a box by its centre, axes and half extents, or a
/// sphere or capsule by the segment its radius is swept along (a sphere's is a point).
/// </summary>
internal readonly struct Solid
{
    public readonly ShapeKind Kind;
    public readonly Vector3 Center;
    /// <summary>The shape's own axes in world space; the world's axes when <see cref="Turned"/> is false.</summary>
    public readonly Vector3 X, Y, Z;
    public readonly bool Turned;
    public readonly Vector3 Half;
    public readonly float Radius;
    /// <summary>Half the segment a round shape is swept along, on its Y axis.</summary>
    public readonly float HalfLength;

    private Solid(ShapeKind kind, Vector3 center, JQuaternion rotation, Vector3 half, float radius, float halfLength)
    {
        Kind = kind;
        Center = center;
        Half = half;
        Radius = radius;
        HalfLength = halfLength;
        Turned = rotation.X != 0f || rotation.Y != 0f || rotation.Z != 0f;
        if (Turned)
        {
            var m = JMatrix.CreateFromQuaternion(rotation);
            X = new Vector3(m.M11, m.M21, m.M31);
            Y = new Vector3(m.M12, m.M22, m.M32);
            Z = new Vector3(m.M13, m.M23, m.M33);
        }
        else
        {
            X = Vector3.UnitX;
            Y = Vector3.UnitY;
            Z = Vector3.UnitZ;
        }
    }

    public static Solid Of(ColliderShape shape)
    {
        var body = shape.RigidBody!;
        var orientation = body.Orientation;
        var center = (Vector3)(body.Position + JVector.Transform(shape.Offset, orientation));
        var rotation = shape.Turned ? orientation * shape.Turn : orientation;
        return new Solid(shape.Kind, center, rotation, (Vector3)shape.HalfExtents, shape.Radius, shape.HalfLength);
    }

    public static Solid Sphere(Vector3 center, float radius) =>
        new(ShapeKind.Sphere, center, JQuaternion.Identity, Vector3.Zero, radius, 0f);

    public bool IsRound => Kind != ShapeKind.Box;

    public Vector3 SegmentStart => Center - Y * HalfLength;
    public Vector3 SegmentEnd => Center + Y * HalfLength;

    /// <summary>A world point in this solid's own axes, about its centre.</summary>
    public Vector3 ToLocal(Vector3 point)
    {
        var d = point - Center;
        return Turned ? new Vector3(Vector3.Dot(d, X), Vector3.Dot(d, Y), Vector3.Dot(d, Z)) : d;
    }
}
