using System.Numerics;

namespace ThreeKeys.Platform.Physics;

/// <summary>What a ray or line cast struck.</summary>
public struct RaycastHit
{
    public Vector3 point;
    /// <summary>The surface normal at the point, facing the ray's origin.</summary>
    public Vector3 normal;
    public float distance;
    public Collider collider;

    public readonly Rigidbody? rigidbody => collider.attachedRigidbody;
    /// <summary>The rigidbody's transform when the collider belongs to one, else the collider's own.</summary>
    public readonly Transform transform => collider.attachedRigidbody is { } body ? body.transform : collider.transform;
}
