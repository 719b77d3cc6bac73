/*
 * Repeats a sink and a rise on this object's own height, each frame's step being worked out by
 * SpikeMove.Cycle. OnEnable resets the clocks and the direction, then arms the cycle through
 * Invoke after baslamaZanani seconds; until then Update returns at once. Cycle takes the direction
 * and both clocks by reference, so these fields carry the state from one frame to the next.
 */
using System.Numerics;
using ThreeKeys.Game.Traps.Sliding;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Traps.Spikes;

/// <summary>Floor spikes that sink and come out again for ever, every frame; restarted each time they are shown.</summary>
public sealed class ZeminDiken : Component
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

    protected override void Awake() => box = GetComponent<BoxCollider>();

    /// <summary>
    /// Resets the timing but not the position, so the first sink starts from whatever height the
    /// spikes have.
    /// </summary>
    protected override void OnEnable()
    {
        cikisZaman = 0f;
        girisZaman = 0f;
        baslamaZamaniAktif = false;
        GirisCikisAktif = true;
        Invoke(nameof(BaslamaZamaniCagir), baslamaZanani);
    }

    public void BaslamaZamaniCagir() => baslamaZamaniAktif = true;

    protected override void Update()
    {
        if (!baslamaZamaniAktif) return;
        // One hiz serves both legs, negated for the sink, so changing it alters both moves.
        var end = SpikeMove.Cycle(transform, Axis.Y, K,
            new SpikeLeg(-hiz, -0.6f, new Vector3(0f, girisPosizyon, 0f)),
            new SpikeLeg(hiz, -0.1f, new Vector3(0f, cikisPosizyon, 0f)),
            ref GirisCikisAktif, ref girisZaman, ref cikisZaman, girisBeklemeZaman, cikisBeklemeZaman, box, Time.deltaTime);
        if (end != SpikeEnd.None) SpikeMove.PlayChildSound(transform);
    }
}
