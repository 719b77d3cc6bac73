using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Traps.Spikes;

/// <summary>What the sensors of the player-triggered spikes react to.</summary>
public static class SpikeSensor
{
    public const string PlayerTag = "Player";

    public static bool IsPlayer(Collider other) => other.CompareTag(PlayerTag);
}
