using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Traps.Spikes;

/// <summary>The plate of a spike block: the player standing on it asks for a rise.</summary>
public sealed class Tuzak_10_11_Collider : Component
{
    /// <summary>A rise is asked for.</summary>
    public bool dikenAktif;
    /// <summary>A sink is asked for.</summary>
    public bool dikenAktif2;
    /// <summary>The rise makes its sound.</summary>
    public bool dikenSes;

    protected override void Awake() => dikenAktif = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (SpikeSensor.IsPlayer(other)) dikenSes = true;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (SpikeSensor.IsPlayer(other)) dikenAktif = true;
    }
}
