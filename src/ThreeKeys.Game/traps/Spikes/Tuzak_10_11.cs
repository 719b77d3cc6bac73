/*
 * Moves child 0 of this object through a rise and a sink, steered by flags it shares with the
 * plate's sensor. The sensor sets dikenAktif and dikenSes on contact with the player. When the
 * rise ends, Update clears both and sets dikenAktif2, which leads to the sink. Without a sensor or
 * a child, Update does nothing.
 */
using System.Numerics;
using ThreeKeys.Game.Traps.Sliding;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Traps.Spikes;

/// <summary>A spike block (its child 0) that rises out of the floor while the player stands on its plate, and sinks after.</summary>
public sealed class Tuzak_10_11 : Component
{
    public const float K = 20f;
    public const float Offset = 0.8f;

    /// <summary>
    /// One clock serves both waits, so it is zeroed at the end of each move.
    /// </summary>
    private float zamanEsit;
    /// <summary>Seconds before it rises.</summary>
    public float zaman;
    /// <summary>Seconds up before it sinks.</summary>
    public float girmeZamani;
    /// <summary>The object of the plate's sensor.</summary>
    public GameObject? script;
    public GameObject? ses;
    private Tuzak_10_11_Collider? sensor;
    private BoxCollider? box;

    protected override void Awake()
    {
        sensor = script?.GetComponent<Tuzak_10_11_Collider>();
        if (transform.childCount > 0) box = transform.GetChild(0).GetComponent<BoxCollider>();
    }

    protected override void Update()
    {
        if (sensor is null || transform.childCount == 0) return;
        var block = transform.GetChild(0);
        var t = Time.deltaTime;
        // The sensor does not clear this when the player leaves, so a rise once asked for runs to
        // its end.
        if (sensor.dikenAktif)
        {
            zamanEsit += t;
            if (zaman <= zamanEsit)
            {
                SpikeMove.Approach(block, Axis.Y, Offset, K, t);
                if (block.localPosition.Y >= -0.1f)
                {
                    block.localPosition = Vector3.Zero;
                    zamanEsit = 0f;
                    sensor.dikenAktif = false;
                    sensor.dikenAktif2 = true;
                    // Has to come before the box is enabled below, because a disabled box is what
                    // shows the block was down; with no box the rise is silent.
                    if (sensor.dikenSes && box is { enabled: false }) SpikeMove.MakeSound(this, ses);
                    if (box is not null) box.enabled = true;
                    sensor.dikenSes = false;
                }
            }
        }
        // A rise that has just ended falls through to here, so the wait before the sink starts
        // counting in the same frame.
        if (!sensor.dikenAktif2) return;
        zamanEsit += t;
        if (girmeZamani > zamanEsit) return;
        SpikeMove.Approach(block, Axis.Y, -Offset, K, t);
        if (block.localPosition.Y > -0.7f) return;
        block.localPosition = new Vector3(0f, -0.8f, 0f);
        zamanEsit = 0f;
        if (box is not null) box.enabled = false;
        SpikeMove.MakeSound(this, ses);
        sensor.dikenAktif2 = false;
    }
}
