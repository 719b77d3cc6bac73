/*
 * Starts after baslamaZamani seconds, then in each physics step either sets the animator's trigger
 * or rotates the transform itself. With duzTers false it keeps to one direction; with it true a
 * clock picks the direction and starts over at the end of the cycle.
 */
using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;

namespace ThreeKeys.Game.Traps.Rotating;

/// <summary>A pulley turning about its own y axis, one way or forward and back on a cycle; or driven by its animation.</summary>
public sealed class MakaraTuzak : Component
{
    public const string Trigger = "MakaraAktif";

    public bool duzTers;
    public float baslamaZamani;
    public float hiz;
    public float[] donusDegismeZamani = [3f, 6f];
    public Animator? ani;
    public bool aniAktif;
    private bool aktif;
    private float donusDegisZamanEsit;

    public bool Armed => aktif;

    protected override void Start() => Invoke(nameof(baslamaZamaniCagir), baslamaZamani);

    public void baslamaZamaniCagir() => aktif = true;

    protected override void FixedUpdate()
    {
        if (!aktif) return;
        if (aniAktif)
        {
            ani?.SetTrigger(Trigger);
            return;
        }
        var d = Time.fixedDeltaTime;
        if (!duzTers)
        {
            transform.Rotate(Vector3.UnitY, hiz * d);
            return;
        }
        donusDegisZamanEsit += d;
        var c = donusDegisZamanEsit;
        // With the default times 3 and 6 it turns forward below 3 s, back between 3 and 6, and not
        // at all on a step that lands exactly on 3 or 6 or passes 6.
        if (c < donusDegismeZamani[0]) transform.Rotate(Vector3.UnitY, hiz * d);
        if (donusDegismeZamani[0] < c && c < donusDegismeZamani[1]) transform.Rotate(Vector3.UnitY, -hiz * d);
        if (c > donusDegismeZamani[1]) donusDegisZamanEsit = 0f;
    }
}
