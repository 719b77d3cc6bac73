using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>
/// A key of the maze: when the character takes it, its icon flies to the display and the key goes back
/// to its place for the level. Called by the key step of the same contact, before the key is hidden, so
/// the order in which the two sides of a contact hear of it does not matter.
/// </summary>
public sealed class Key : Component
{
    public OyunLevel OyunLevel = null!;
    /// <summary>Key 1, 2 or 3.</summary>
    public int secilen = 1;

    public void Alindi()
    {
        transform.position = IconFlight.SpawnPoint;
        IconFlight.Spawn(World, OyunLevel.Oduller[secilen + 1]);
        transform.localPosition = OyunLevel.DoorKeyPos.KeyPosition(secilen, OyunLevel.seviyeyeEsit);
    }
}
