/*
 * Describes a ball by a local centre and radius; setting either through its property calls
 * GeometryChanged, and the overrides supply the local centre, the unscaled box and the scaled
 * radius.
 */
using System.Numerics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Platform.Physics;

public sealed class SphereCollider : Collider
{
    [SerializeField] private Vector3 _center;
    [SerializeField] private float _radius = 0.5f;

    public Vector3 center { get => _center; set { _center = value; GeometryChanged(); } }
    public float radius { get => _radius; set { _radius = value; GeometryChanged(); } }

    internal override Vector3 LocalCenter => _center;
    internal override Bounds LocalBounds() => new(_center, new Vector3(_radius * 2f));

    /// <summary>A scaled sphere stays round: the largest scale axis counts.</summary>
    internal override void ApplyGeometry(ColliderShape shape, Vector3 scale)
    {
        // Absolute values make a mirrored axis count by its size: scale (-3, 1, 2) with radius 0.5
        // gives 1.5.
        var s = Vector3.Abs(scale);
        shape.SetSphere(_radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
