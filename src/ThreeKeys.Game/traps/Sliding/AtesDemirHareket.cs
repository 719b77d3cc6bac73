/*
 * Waits baslamaZamani seconds, then has Shuttle.Step move the bar between artiMesafe and
 * eksiMesafe in each physics step. Speed and direction go in by ref, so what a step changes in
 * them holds for the next.
 */
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Sliding;

/// <summary>A burning iron bar sliding across the corridor and back.</summary>
public sealed class AtesDemirHareket : Component
{
    public static readonly ShuttleKind Kind = new(Axis.Z, Axis.Z, BoundPlacement.None);

    public float baslamaZamani;
    public float bicakHiz;
    public float artiMesafe;
    public float eksiMesafe;
    private bool baslamaZamaniAktif;
    private bool ileriGeriAktif;

    public bool Armed => baslamaZamaniAktif;
    /// <summary>True while it moves back toward <see cref="eksiMesafe"/>.</summary>
    public bool Inbound => ileriGeriAktif;

    protected override void Start() => Invoke(nameof(BicakHareketCagir), baslamaZamani);

    public void BicakHareketCagir() => baslamaZamaniAktif = true;

    protected override void FixedUpdate()
    {
        if (!baslamaZamaniAktif) return;
        // The false and the three zeros stand where DikeyMerdane passes yumusakGecisAktif, its two
        // end-zone distances and hizLimiti; the bar has no such settings.
        Shuttle.Step(transform, Kind, ref bicakHiz, ref ileriGeriAktif, artiMesafe, eksiMesafe,
            false, 0f, 0f, 0f, Time.fixedDeltaTime);
    }
}
