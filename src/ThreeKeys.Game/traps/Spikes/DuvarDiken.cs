/*
 * After one start delay, each physics step runs SpikeMove.Cycle, which alternates the out and in
 * moves through the shared flag and two wait clocks. Each finished move plays the sound of child
 * 0.
 */
using System.Numerics;
using ThreeKeys.Game.Traps.Sliding;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Traps.Spikes;

/// <summary>Wall spikes that come out and go back in for ever, every physics step, after a delay counted once.</summary>
public sealed class DuvarDiken : Component
{
    public const float K = 10f;

    private float cikisZaman;
    private float girisZaman;
    public float cikisBeklemeZaman;
    public float girisBeklemeZaman;
    private bool baslamaZamaniAktif;
    public float baslamaZanani;
    /// <summary>True while the next move is in.</summary>
    private bool GirisCikisAktif;
    public float girisPosizyon;
    public float cikisPosizyon;
    public float hiz;
    private BoxCollider? box;

    public bool Armed => baslamaZamaniAktif;
    public bool NextMoveIn => GirisCikisAktif;

    protected override void Awake()
    {
        box = GetComponent<BoxCollider>();
        // False makes the first move go out.
        GirisCikisAktif = false;
    }

    protected override void Start() => Invoke(nameof(BaslamaZamaniCagir), baslamaZanani);

    public void BaslamaZamaniCagir() => baslamaZamaniAktif = true;

    protected override void FixedUpdate()
    {
        if (!baslamaZamaniAktif) return;
        // With hiz above 0, a 0.02 s step moves the spikes by hiz × min(1, 0.02 × 10), a fifth of
        // hiz. The in move ends at local Z -0.7 or below and switches the box off; the out move
        // ends at -0.1 or above and switches it on.
        var end = SpikeMove.Cycle(transform, Axis.Z, K,
            new SpikeLeg(-hiz, -0.7f, new Vector3(0f, 0f, girisPosizyon)),
            new SpikeLeg(hiz, -0.1f, new Vector3(0f, 0f, cikisPosizyon)),
            ref GirisCikisAktif, ref girisZaman, ref cikisZaman, girisBeklemeZaman, cikisBeklemeZaman, box, Time.fixedDeltaTime);
        if (end != SpikeEnd.None) SpikeMove.PlayChildSound(transform);
    }
}
