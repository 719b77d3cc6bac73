using System.Numerics;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Spikes;

/// <summary>A spear that rides with another moving trap, kept at a fixed world offset from it every physics step.</summary>
public sealed class MizrakTakip : Component
{
    /// <summary>The object followed.</summary>
    public GameObject? trs;
    public float x;
    public float y;
    public float z;

    protected override void FixedUpdate()
    {
        if (trs is null) return;
        transform.position = trs.transform.position + new Vector3(x, y, z);
    }
}
