using System.Numerics;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Platforms;

/// <summary>A platform turning about its own up axis every physics step once armed, or turning one way and then back.</summary>
public sealed class PlatformEtrafindaDon : Component
{
    private bool aktif;
    /// <summary>Turns forward, then back, on the cycle of <see cref="donusDegismeZamani"/>.</summary>
    public bool duzTers;
    public float baslamaZamani;
    /// <summary>Degrees per second.</summary>
    public float hiz;
    /// <summary>[0] end of the forward turn, [1] end of the cycle, in seconds.</summary>
    public float[] donusDegismeZamani = [3f, 6f];
    private float donusDegisZamanEsit;

    public bool Armed => aktif;

    protected override void Start() => Invoke(nameof(baslamaZamaniCagir), baslamaZamani);

    public void baslamaZamaniCagir() => aktif = true;

    protected override void FixedUpdate()
    {
        if (!aktif) return;
        var d = Time.fixedDeltaTime;
        if (!duzTers)
        {
            transform.Rotate(Vector3.UnitY, hiz * d);
            return;
        }
        donusDegisZamanEsit += d;
        if (donusDegisZamanEsit < donusDegismeZamani[0]) transform.Rotate(Vector3.UnitY, hiz * d);
        if (donusDegisZamanEsit > donusDegismeZamani[0] && donusDegisZamanEsit < donusDegismeZamani[1]) transform.Rotate(Vector3.UnitY, -hiz * d);
        if (donusDegisZamanEsit > donusDegismeZamani[1]) donusDegisZamanEsit = 0f;
    }
}
