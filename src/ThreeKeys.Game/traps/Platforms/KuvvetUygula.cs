using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Traps.Platforms;

/// <summary>Gives its loose physics body a push in a random direction when it is created.</summary>
public sealed class KuvvetUygula : Component
{
    public const float Force = 100f;

    private Rigidbody? rb;
    private Vector3 randomDirection;

    public Vector3 Direction => randomDirection;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        randomDirection = Random.OnUnitSphere;
        rb?.AddForce(randomDirection * Force);
    }
}
