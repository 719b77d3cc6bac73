using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Enemies;

public sealed partial class Enemy
{
    /// <summary>Ordinary fireballs of one wizard in flight at once: one a swing, each living four seconds.</summary>
    public const int FireballsInFlight = 4;

    /// <summary>
    /// Made ready as the level opens, so play allocates nothing: each of its volumes that meets a trap bursts it once,
    /// that many bursts are kept ready, and the blows or fireballs its attacks throw; its animators' clips are tied to
    /// its body.
    /// </summary>
    protected override void Start()
    {
        LevelFlow.CopyPool.Reserve(patlamaEffect, GetComponentsInChildren<Collider>().Length);
        if (!buyucuVeZombi) LevelFlow.CopyPool.Reserve(ZombiVurus, 1);
        else
        {
            if (atesTopu.Length > 0) LevelFlow.CopyPool.Reserve(atesTopu[0], FireballsInFlight);
            if (atesTopu.Length > 1) LevelFlow.CopyPool.Reserve(atesTopu[1], 1);
        }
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
