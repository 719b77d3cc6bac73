/*
 * Turns the player's contact with the platform into sink and rise requests, written straight into
 * the TuzakHareket on the same object. Trigger and collision callbacks feed the same two methods,
 * and the movement itself happens in TuzakHareket's physics step.
 */
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Traps.Platforms;

/// <summary>The sensor of a moving trap platform, on the platform itself: the player on it makes it sink, leaving makes it rise.</summary>
public sealed class Tuzak14Colision : Component
{
    private TuzakHareket? platform;

    protected override void Awake() => platform = GetComponent<TuzakHareket>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlatformSensor.IsPlayer(other)) Sink();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (PlatformSensor.IsPlayer(collision)) Sink();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PlatformSensor.IsPlayer(other)) Rise();
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (PlatformSensor.IsPlayer(collision)) Rise();
    }

    private void Sink()
    {
        if (platform is null) return;
        // Flags and phase go together: TuzakHareket sinks only with [1] set and sayi at 1, and it
        // zeroes sayi past the lowest height, so each new contact sets it again.
        platform.triggerYukariAsagi[1] = true;
        platform.triggerYukariAsagi[2] = false;
        platform.sayi = 1;
    }

    private void Rise()
    {
        if (platform is null) return;
        platform.triggerYukariAsagi[1] = false;
        platform.triggerYukariAsagi[2] = true;
        platform.sayi = 2;
    }
}
