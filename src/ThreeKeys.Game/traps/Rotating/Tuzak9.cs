using System.Numerics;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Rotating;

/// <summary>
/// Spins about its own z axis, one way or turning back every <see cref="zaman"/> seconds, and tilts about its own
/// y axis by a fixed angle every frame.
/// </summary>
public sealed class Tuzak9 : Component
{
    public float hiz;
    public float asagiYukariDonusHiz;
    public float zaman;
    private float zamanEsit;
    private bool donus = true;
    public bool donusDegis;
    public bool baslamaZamaniAktif;
    public float baslamaZamani;

    /// <summary>The current spin direction: true = positive.</summary>
    public bool Forward => donus;

    protected override void Start() => Invoke(nameof(BaslamaZamaniÇağır), baslamaZamani);

    public void BaslamaZamaniÇağır() => baslamaZamaniAktif = true;

    protected override void Update()
    {
        if (!baslamaZamaniAktif) return;
        var t = Time.deltaTime;
        if (donusDegis)
        {
            Turn(hiz * t);
            return;
        }
        if (donus)
        {
            Turn(hiz * t);
            zamanEsit += t;
            if (zamanEsit < zaman) return;
            zamanEsit = 0f;
            donus = false;
        }
        Turn(-hiz * t);
        zamanEsit += t;
        if (zamanEsit < zaman) return;
        zamanEsit = 0f;
        donus = true;
    }

    private void Turn(float spin) => transform.Rotate(new Vector3(0f, asagiYukariDonusHiz, spin));
}
