using System.Numerics;

namespace ThreeKeys.Platform.Physics;

/// <summary>Where a swept capsule first touches a solid collider.</summary>
internal struct CapsuleHit
{
    public Collider Collider;
    public Vector3 Point;
    /// <summary>Surface normal facing the capsule.</summary>
    public Vector3 Normal;
    /// <summary>Fraction of the swept motion travelled before touching.</summary>
    public float Fraction;
}
