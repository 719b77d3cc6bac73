using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>A star lying in a maze: when the character reaches it, its icon flies to the display.</summary>
public sealed class yildizSprite : Component
{
    private static readonly Vector3 AfterPickup = new(-5f, -1.8f, 0f);

    public OyunLevel? OyunLevel;
    /// <summary>Star 1, 2 or 3.</summary>
    public int secilen = 1;

    protected override void Start() => OyunLevel = IconFlight.Hub(World);

    protected override void OnTriggerEnter(Collider other)
    {
        if (OyunLevel is null || !other.CompareTag("Player")) return;
        transform.position = IconFlight.SpawnPoint;
        IconFlight.Spawn(World, OyunLevel.Oduller[4 + secilen]);
        transform.localPosition = AfterPickup;
    }
}
