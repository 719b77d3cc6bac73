/*
 * Describes a capsule by centre, radius and total height, and turns them into unscaled local
 * bounds or a world-scaled physics shape, refreshed after each property change.
 */
using System.Numerics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Platform.Physics;

/// <summary>An upright capsule along the object's Y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    [SerializeField] private Vector3 _center;
    [SerializeField] private float _radius = 0.5f;
    [SerializeField] private float _height = 2f;

    public Vector3 center { get => _center; set { _center = value; GeometryChanged(); } }
    public float radius { get => _radius; set { _radius = value; GeometryChanged(); } }
    /// <summary>Total height, caps included.</summary>
    public float height { get => _height; set { _height = value; GeometryChanged(); } }

    internal override Vector3 LocalCenter => _center;
    internal override Bounds LocalBounds() => new(_center, new Vector3(_radius * 2f, MathF.Max(_height, _radius * 2f), _radius * 2f));

    internal override void ApplyGeometry(ColliderShape shape, Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        // The cross-section stays round, so the larger horizontal scale sets the radius.
        var r = _radius * MathF.Max(s.X, s.Z);
        // Height never drops below the diameter: radius 0.5, height 2 at scale (1, 0.25, 3) gives
        // r 1.5 and height 3, a sphere.
        shape.SetCapsule(r, MathF.Max(_height * s.Y, r * 2f));
    }
}
