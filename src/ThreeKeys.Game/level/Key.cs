using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Level;

/// <summary>A key of the maze: when the character takes it, its icon flies to the display.</summary>
public sealed class Key : Component
{
    public OyunLevel OyunLevel = null!;
    /// <summary>Key 1, 2 or 3.</summary>
    public int secilen = 1;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        transform.position = IconFlight.SpawnPoint;
        IconFlight.Spawn(World, OyunLevel.Oduller[secilen + 1]);
        transform.localPosition = OyunLevel.DoorKeyPos.KeyPosition(secilen, OyunLevel.seviyeyeEsit);
    }
}
