using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Sliding;

/// <summary>A spiked cube sliding across the corridor and back, overshooting its bounds by up to a step.</summary>
public sealed class DikenKup : Component
{
    public static readonly ShuttleKind Kind = new(Axis.X, Axis.X, BoundPlacement.None);

    public float baslamaZamani;
    public float kupHiz;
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
        Shuttle.Step(transform, Kind, ref kupHiz, ref ileriGeriAktif, artiMesafe, eksiMesafe,
            false, 0f, 0f, 0f, Time.fixedDeltaTime);
    }
}
