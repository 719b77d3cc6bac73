/*
 * Holds a box's centre and size in object space; each setter stores first, then calls
 * GeometryChanged, so an existing physics shape is refreshed from the new value.
 */
using System.Numerics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Platform.Physics;

public sealed class BoxCollider : Collider
{
    [SerializeField] private Vector3 _center;
    [SerializeField] private Vector3 _size = Vector3.One;

    public Vector3 center { get => _center; set { _center = value; GeometryChanged(); } }
    public Vector3 size { get => _size; set { _size = value; GeometryChanged(); } }

    internal override Vector3 LocalCenter => _center;
    internal override Bounds LocalBounds() => new(_center, _size);

    /// <summary>
    /// Abs keeps extents non-negative under mirroring: size (1, 2, 1) at scale (-2, 1, 1) gives (2,
    /// 2, 1).
    /// </summary>
    internal override void ApplyGeometry(ColliderShape shape, Vector3 scale) => shape.SetBox(Vector3.Abs(_size * scale));
}
