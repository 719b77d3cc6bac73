using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Enemies;

public sealed partial class Enemy
{
    /// <summary>
    /// Made ready as the level opens, so play allocates nothing: each of its volumes that meets a trap bursts it once,
    /// that many bursts are kept ready; its animators' clips are tied to its body.
    /// </summary>
    protected override void Start()
    {
        LevelFlow.CopyPool.Reserve(patlamaEffect, GetComponentsInChildren<Collider>().Length);
        foreach (var animator in GetComponentsInChildren<ThreeKeys.Platform.Animation.Animator>()) animator.BindAll();
    }

    /// <summary>A trap, lava or spikes kill it: it bursts and comes back at its first patrol point, running to its patrol.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.tag is not ("traps" or "lav" or "diken")) return;
        if (patlamaEffect is not null) LevelFlow.CopyPool.Copy(this, patlamaEffect, transform.position, System.Numerics.Quaternion.Identity);
        bolgedeDegil = true;
        durVeSaldir = false;
        playerGorusAlaninda = false;
        playerTespitEdildi = false;
        RastgelePozisyonAktif = true;
        geriCekilmeZamani = 0f;
        Agent?.Warp(Pozisyon[0]);
    }
}
