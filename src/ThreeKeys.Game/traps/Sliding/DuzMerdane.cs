/*
 * Once the delay has run out, each physics step first spins the drum and then lets Shuttle.Step
 * move it between the two bounds. Both wait for the flag the delayed call sets, so the drum
 * neither spins nor slides before that. Speed and direction are kept here and passed by ref.
 */
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Sliding;

/// <summary>A flat spiked drum rolling across the corridor and back.</summary>
public sealed class DuzMerdane : Component
{
    public static readonly ShuttleKind Kind = new(Axis.X, Axis.X, BoundPlacement.FlatRoller);

    public float baslamaZamani;
    public float duzMerdaneHiz;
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

    protected override void Start() => Invoke(nameof(DuzMerdaneHareketCagir), baslamaZamani);

    public void DuzMerdaneHareketCagir() => baslamaZamaniAktif = true;

    protected override void FixedUpdate()
    {
        if (!baslamaZamaniAktif) return;
        Shuttle.SpinDrum(transform);
        // The 0f stands where DikeyMerdane passes hizLimiti; this roller has no such field, and
        // its Kind does not ask for Clamped.
        Shuttle.Step(transform, Kind, ref duzMerdaneHiz, ref ileriGeriAktif, artiMesafe, eksiMesafe,
            yumusakGecisAktif, artiMesafeYarim, eksiMesafeYarim, 0f, Time.fixedDeltaTime);
    }
}
