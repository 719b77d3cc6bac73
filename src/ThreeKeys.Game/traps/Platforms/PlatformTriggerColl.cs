using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Traps.Platforms;

/// <summary>The sensor of a sinking platform: the player stepping on makes it sink, stepping off makes it rise.</summary>
public sealed class PlatformTriggerColl : Component
{
    public PlatformTrigger? PlatformTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlatformTrigger is null || !PlatformSensor.IsPlayer(other)) return;
        PlatformTrigger.triggerAsagiAktif = true;
        PlatformTrigger.triggerYukariAktif = false;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PlatformTrigger is null || !PlatformSensor.IsPlayer(other)) return;
        PlatformTrigger.triggerAsagiAktif = false;
        PlatformTrigger.triggerYukariAktif = true;
    }
}
