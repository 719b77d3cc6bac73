using System.Numerics;
using ThreeKeys.Game.Traps.Sliding;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Platforms;

/// <summary>A platform that shuttles sideways, or up and down in its vertical mode, every physics step once armed.</summary>
public sealed class PlatformHareketli : Component
{
    public static readonly ShuttleKind Sideways = new(Axis.X, Axis.X, BoundPlacement.None);

    private bool baslamaZamaniAktif;
    public float baslamaZamani;
    public float bicakHiz;
    public float artiMesafe;
    public float eksiMesafe;
    /// <summary>False while it moves toward <see cref="artiMesafe"/>.</summary>
    private bool ileriGeriAktif;
    public float artiMesafeYarim;
    public float eksiMesafeYarim;
    public bool yumusakGecisAktif;
    /// <summary>Up and down along its own z instead of sideways.</summary>
    public bool yukariAsagiAktif;

    public bool Armed => baslamaZamaniAktif;
    public bool Inbound => ileriGeriAktif;

    protected override void Start() => Invoke(nameof(PlatformHareketCagir), baslamaZamani);

    public void PlatformHareketCagir() => baslamaZamaniAktif = true;

    protected override void FixedUpdate()
    {
        if (!baslamaZamaniAktif) return;
        var d = Time.fixedDeltaTime;
        if (!yukariAsagiAktif)
        {
            Shuttle.Step(transform, Sideways, ref bicakHiz, ref ileriGeriAktif, artiMesafe, eksiMesafe,
                yumusakGecisAktif, artiMesafeYarim, eksiMesafeYarim, 0f, d);
            return;
        }
        if (!ileriGeriAktif)
        {
            transform.Translate(Vector3.UnitZ * (bicakHiz * d));
            if (transform.localPosition.Y < artiMesafe) return;
            ileriGeriAktif = true;
        }
        transform.Translate(Vector3.UnitZ * (-bicakHiz * d));
        if (transform.localPosition.Y <= eksiMesafe) ileriGeriAktif = false;
    }
}
