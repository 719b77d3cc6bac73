/*
 * After baslamaZamani seconds the call scheduled in Start arms the frame, and from then on each
 * physics step hands bicakHiz and the direction flag by reference to Shuttle.Step, which moves the
 * frame and writes both back.
 */
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Sliding;

/// <summary>A square spiked frame sliding across the corridor and back.</summary>
public sealed class KareTuzak : Component
{
    /// <summary>
    /// Travel is along the frame's own X while the bounds are compared with local Z, so the
    /// object's rotation must line the two up.
    /// </summary>
    public static readonly ShuttleKind Kind = new(Axis.X, Axis.Z, BoundPlacement.None);

    public float baslamaZamani;
    public float bicakHiz;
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

    protected override void Start() => Invoke(nameof(BicakHareketCagir), baslamaZamani);

    public void BicakHareketCagir() => baslamaZamaniAktif = true;

    protected override void FixedUpdate()
    {
        if (!baslamaZamaniAktif) return;
        Shuttle.Step(transform, Kind, ref bicakHiz, ref ileriGeriAktif, artiMesafe, eksiMesafe,
            yumusakGecisAktif, artiMesafeYarim, eksiMesafeYarim, 0f, Time.fixedDeltaTime);
    }
}
