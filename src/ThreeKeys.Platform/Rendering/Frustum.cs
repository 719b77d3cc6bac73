/*
 * Tests boxes against a camera's view volume. The constructor turns the camera's pose, field of
 * view and clip distances into six planes, and Intersects rejects a box as soon as Inside fails
 * for one of them. A box near a corner can pass though it lies outside the volume, so a true
 * result means "may be visible".
 */
using System.Numerics;

namespace ThreeKeys.Platform.Rendering;

/// <summary>The six planes of a camera's view, normals pointing inward, for culling boxes.</summary>
public readonly struct Frustum
{
    private readonly Plane _left, _right, _bottom, _top, _near, _far;

    public Frustum(Vector3 position, Quaternion rotation, float verticalFovDegrees, float aspect, float near, float far)
    {
        var forward = rotation.Rotate(Vector3.UnitZ);
        var right = rotation.Rotate(Vector3.UnitX);
        var up = rotation.Rotate(Vector3.UnitY);
        var tanY = MathF.Tan(verticalFovDegrees * 0.5f * Mathf.Deg2Rad);
        var tanX = tanY * aspect;
        _near = Through(position + forward * near, forward);
        _far = Through(position + forward * far, -forward);
        // The side planes meet at the camera position. At 90° and aspect 1, tanX is 1, so this
        // normal is (1, 0, 1)/√2 in camera space, square to the left edge (-1, 0, 1).
        _left = Through(position, Vector3.Normalize(right + forward * tanX));
        _right = Through(position, Vector3.Normalize(-right + forward * tanX));
        _bottom = Through(position, Vector3.Normalize(up + forward * tanY));
        _top = Through(position, Vector3.Normalize(-up + forward * tanY));
    }

    /// <summary>False only when the box lies wholly outside one plane.</summary>
    public bool Intersects(Bounds box) =>
        Inside(_near, box) && Inside(_far, box) && Inside(_left, box) && Inside(_right, box) && Inside(_bottom, box) && Inside(_top, box);

    private static Plane Through(Vector3 point, Vector3 inwardNormal) => new(inwardNormal, -Vector3.Dot(inwardNormal, point));

    private static bool Inside(Plane plane, Bounds box)
    {
        var e = box.extents;
        // The box's half length along the normal: its centre may lie this far behind the plane
        // while a corner still touches it.
        var reach = MathF.Abs(plane.Normal.X) * e.X + MathF.Abs(plane.Normal.Y) * e.Y + MathF.Abs(plane.Normal.Z) * e.Z;
        return Vector3.Dot(plane.Normal, box.center) + plane.D >= -reach;
    }
}
