using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Player;

/// <summary>Lets the character ride a moving platform: it becomes the platform's child while on it.</summary>
public sealed class MyPlayerTriggerParent : Component
{
    public const string PlatformTag = "platform";

    public GameObject Player = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PlatformTag)) Player.transform.SetParent(other.transform, worldPositionStays: true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PlatformTag)) Player.transform.SetParent(null, worldPositionStays: true);
    }
}
