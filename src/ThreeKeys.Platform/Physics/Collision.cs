using System.Numerics;

namespace ThreeKeys.Platform.Physics;

/// <summary>A contact between two solid colliders, as told to one of them.</summary>
public sealed class Collision
{
    internal Collision(Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        collider = other;
        this.point = point;
        this.normal = normal;
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider collider { get; }
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Rigidbody? rigidbody => collider.attachedRigidbody;
    public Vector3 point { get; }
    /// <summary>Points from the other collider toward the one told.</summary>
    public Vector3 normal { get; }
    /// <summary>Velocity of the one told relative to the other.</summary>
    public Vector3 relativeVelocity { get; }
}
