using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Traps.Platforms;

/// <summary>What the platforms' sensors react to, and the tag of what carries the player.</summary>
public static class PlatformSensor
{
    public const string PlayerTag = "Player";
    /// <summary>The player standing in a volume of this tag rides the object that carries it.</summary>
    public const string RideTag = "platform";

    public static bool IsPlayer(Collider other) => other.CompareTag(PlayerTag);

    public static bool IsPlayer(Collision other) => other.gameObject.CompareTag(PlayerTag);
}
