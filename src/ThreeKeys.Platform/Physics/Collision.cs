using System.Numerics;

namespace ThreeKeys.Platform.Physics;

/// <summary>
/// A contact between two solid colliders, as told to one of them. The physics reuses the object for the next
/// message, so read it during the call; keep the values, not the object.
/// </summary>
public sealed class Collision
{
    internal Collision()
    {
        collider = null!;
    }

    internal void Set(Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        collider = other;
        this.point = point;
        this.normal = normal;
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider collider { get; private set; }
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Rigidbody? rigidbody => collider.attachedRigidbody;
    public Vector3 point { get; private set; }
    /// <summary>Points from the other collider toward the one told.</summary>
    public Vector3 normal { get; private set; }
    /// <summary>Velocity of the one told relative to the other.</summary>
    public Vector3 relativeVelocity { get; private set; }
}
