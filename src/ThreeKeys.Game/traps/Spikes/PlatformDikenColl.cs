using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Traps.Spikes;

/// <summary>The pressure plate of a triggered spike: the player standing on it starts a rise.</summary>
public sealed class PlatformDikenColl : Component
{
    /// <summary>The spike cycle runs.</summary>
    public bool baslamaAktif;
    /// <summary>A rise is asked for.</summary>
    public bool dikenAktif;
    /// <summary>The rise makes its sound.</summary>
    public bool dikenSesAktif;

    protected override void OnTriggerEnter(Collider other)
    {
        if (SpikeSensor.IsPlayer(other)) dikenSesAktif = true;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!SpikeSensor.IsPlayer(other)) return;
        baslamaAktif = true;
        dikenAktif = true;
    }
}
