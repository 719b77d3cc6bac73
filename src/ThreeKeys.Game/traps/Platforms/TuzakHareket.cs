using System.Numerics;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Platforms;

/// <summary>
/// A trap platform that shuttles sideways, and in its vertical mode sinks while the player is on it and rises once
/// the player has left; every physics step once armed.
/// </summary>
public sealed class TuzakHareket : Component
{
    /// <summary>[0] sideways shuttle on, [1] its direction: true toward the upper bound.</summary>
    public bool[] ileriGeri = [false, false];
    /// <summary>Sideways: [0] upper and [1] lower bound of local x. Vertical: [0] lowest and [1] highest local y.</summary>
    public float[] ileriGeriMesafe = [0f, 0f];
    public float ileriGeriHiz;
    /// <summary>[0] vertical mode on, [1] sinking asked for, [2] rising asked for.</summary>
    public bool[] triggerYukariAsagi = [false, false, false];
    /// <summary>Vertical phase: 0 still, 1 sinking, 2 rising.</summary>
    public int sayi;
    public bool baslamaZamaniAktif;
    public float baslamaZamani;

    protected override void Start() => Invoke(nameof(BaslamaZamaniCagir), baslamaZamani);

    public void BaslamaZamaniCagir() => baslamaZamaniAktif = true;

    protected override void FixedUpdate()
    {
        if (!baslamaZamaniAktif) return;
        var step = ileriGeriHiz * Time.fixedDeltaTime;
        if (ileriGeri[0])
        {
            if (ileriGeri[1])
            {
                transform.Translate(Vector3.UnitX * step);
                if (transform.localPosition.X >= ileriGeriMesafe[0]) ileriGeri[1] = false;
            }
            if (!ileriGeri[1])
            {
                transform.Translate(Vector3.UnitX * -step);
                if (transform.localPosition.X <= ileriGeriMesafe[1]) ileriGeri[1] = true;
            }
        }
        if (!triggerYukariAsagi[0]) return;
        // Its own z points up.
        if (triggerYukariAsagi[1])
        {
            if (transform.localPosition.Y < ileriGeriMesafe[0]) sayi = 0;
            else if (sayi == 1) transform.Translate(Vector3.UnitZ * -step);
        }
        if (triggerYukariAsagi[2])
        {
            if (transform.localPosition.Y > ileriGeriMesafe[1]) sayi = 0;
            else if (sayi == 2) transform.Translate(Vector3.UnitZ * step);
        }
    }
}
