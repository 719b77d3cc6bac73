using System.Numerics;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Platforms;

/// <summary>A platform that sinks while the player stands on it and rises back once the player has left; every physics step.</summary>
public sealed class PlatformTrigger : Component
{
    public bool triggerYukariAktif;
    public bool triggerAsagiAktif;
    /// <summary>Highest local height.</summary>
    public float platformArtiMesafe;
    /// <summary>Lowest local height.</summary>
    public float platformEksiMesafe;
    public float platformHiz;

    protected override void FixedUpdate()
    {
        var d = Time.fixedDeltaTime;
        // Its own z points up.
        if (triggerAsagiAktif && transform.localPosition.Y >= platformEksiMesafe) transform.Translate(Vector3.UnitZ * (-platformHiz * d));
        if (triggerYukariAktif && transform.localPosition.Y <= platformArtiMesafe) transform.Translate(Vector3.UnitZ * (platformHiz * d));
    }
}
