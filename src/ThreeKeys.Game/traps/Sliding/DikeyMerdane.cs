using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Sliding;

/// <summary>An upright spiked roller; its end zones never turn its speed round nor raise it past the limit.</summary>
public sealed class DikeyMerdane : Component
{
    public static readonly ShuttleKind Kind = new(Axis.X, Axis.X, BoundPlacement.VerticalRoller, Clamped: true);

    public float baslamaZamani;
    public float bicakHiz;
    public float artiMesafe;
    public float eksiMesafe;
    public float artiMesafeYarim;
    public float eksiMesafeYarim;
    public bool yumusakGecisAktif;
    /// <summary>Top speed the end zones may bring it back to.</summary>
    public float hizLimiti;
    private bool baslamaZamaniAktif;
    private bool ileriGeriAktif;

    public bool Armed => baslamaZamaniAktif;
    /// <summary>True while it moves back toward <see cref="eksiMesafe"/>.</summary>
    public bool Inbound => ileriGeriAktif;

    protected override void Start() => Invoke(nameof(DikeyMerdaneHareketCagir), baslamaZamani);

    public void DikeyMerdaneHareketCagir() => baslamaZamaniAktif = true;

    protected override void FixedUpdate()
    {
        if (!baslamaZamaniAktif) return;
        Shuttle.SpinDrum(transform);
        Shuttle.Step(transform, Kind, ref bicakHiz, ref ileriGeriAktif, artiMesafe, eksiMesafe,
            yumusakGecisAktif, artiMesafeYarim, eksiMesafeYarim, hizLimiti, Time.fixedDeltaTime);
    }
}
