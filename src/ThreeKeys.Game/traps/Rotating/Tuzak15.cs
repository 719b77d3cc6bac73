/*
 * Holds the animator switched off from Start while Update adds up frame times, then switches it on
 * once and stops counting.
 */
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;

namespace ThreeKeys.Game.Traps.Rotating;

/// <summary>An animated hazard that counts its own delay in frames and then starts its animation.</summary>
public sealed class Tuzak15 : Component
{
    private Animator? ani;
    public float animasyonHiz;
    public float zaman;
    private float zamaEsit;
    private bool aktif;

    protected override void Start()
    {
        ani = GetComponent<Animator>();
        if (ani is not null)
        {
            ani.speed = animasyonHiz;
            ani.enabled = false;
        }
        aktif = true;
    }

    protected override void Update()
    {
        if (!aktif) return;
        zamaEsit += Time.deltaTime;
        // With zaman at 1 and frames of 0.4 s the sum runs 0.4, 0.8, 1.2, so the third frame
        // starts it; a zaman of 0 starts it on the first.
        if (zaman > zamaEsit) return;
        if (ani is not null) ani.enabled = true;
        aktif = false;
    }
}
