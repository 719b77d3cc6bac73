/*
 * Once the delayed call from Start has armed the roller, each physics step turns its drum, child
 * 0, and then lets Shuttle.Step move the whole roller and update its speed and direction.
 */
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Sliding;

/// <summary>A horizontal spiked roller rolling across the corridor and back.</summary>
public sealed class YatayMerdane : Component
{
    /// <summary>
    /// Reaching a bound sets the local position to (0, 0, bound), wiping any X or Y offset within
    /// the parent.
    /// </summary>
    public static readonly ShuttleKind Kind = new(Axis.Z, Axis.Z, BoundPlacement.OnZ);

    public float baslamaZamani;
    public float yatayMerdaneHiz;
    public float artiMesafe;
    public float eksiMesafe;
    public float artiMesafeYarim;
    public float eksiMesafeYarim;
    public bool yumusakGecisAktif;
    private bool baslamaZamaniAktif;
    private bool ileriGeriAktif;

    public bool Armed => baslamaZamaniAktif;
    /// <summary>True while it moves back toward <see cref="eksiMesafe"/>.</summary>
    public bool Inbound => ileriGeriAktif;

    protected override void Start() => Invoke(nameof(YatayMerdaneHareketCagir), baslamaZamani);

    public void YatayMerdaneHareketCagir() => baslamaZamaniAktif = true;

    protected override void FixedUpdate()
    {
        if (!baslamaZamaniAktif) return;
        Shuttle.SpinDrum(transform);
        // The 0f limit is read only for clamped kinds; with smoothing, a 0.02 s step in an end
        // zone changes yatayMerdaneHiz by 0.1.
        Shuttle.Step(transform, Kind, ref yatayMerdaneHiz, ref ileriGeriAktif, artiMesafe, eksiMesafe,
            yumusakGecisAktif, artiMesafeYarim, eksiMesafeYarim, 0f, Time.fixedDeltaTime);
    }
}
