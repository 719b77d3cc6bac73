/*
 * Matches each enemy to the current level by reading its EnemyNavmesh table acikKapali at
 * bolumCagir and switching the hub's GameObject at the same position in its group. EnemyFalseTrue
 * needs bolumCagir set beforehand, because an enemy switched on for the first time places itself
 * from that same number. IlkNoktayaDon works on the hub's arrays alone and needs no instance.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Enemies;

/// <summary>Switches the six enemies on or off for the level being played, by each one's table.</summary>
public sealed class EnemyActive : Component
{
    public OyunLevel? OyunLevel;
    private GameObject? oyunLevel;
    public EnemyNavmesh? zombieEnemy_1;
    public EnemyNavmesh? zombieEnemy_2;
    public EnemyNavmesh? zombieEnemy_3;
    public EnemyNavmesh? wizardEnemy_1;
    public EnemyNavmesh? wizardEnemy_2;
    public EnemyNavmesh? wizardEnemy_3;

    protected override void Awake()
    {
        oyunLevel = FindWithTag("menu");
        OyunLevel = oyunLevel?.GetComponent<OyunLevel>() ?? OyunLevel;
    }

    public void EnemyFalseTrue()
    {
        if (OyunLevel is not { } hub) return;
        Switch(zombieEnemy_1, hub.zombieEnemy, 0, hub.bolumCagir);
        Switch(zombieEnemy_2, hub.zombieEnemy, 1, hub.bolumCagir);
        Switch(zombieEnemy_3, hub.zombieEnemy, 2, hub.bolumCagir);
        Switch(wizardEnemy_1, hub.wizardEnemy, 0, hub.bolumCagir);
        Switch(wizardEnemy_2, hub.wizardEnemy, 1, hub.bolumCagir);
        Switch(wizardEnemy_3, hub.wizardEnemy, 2, hub.bolumCagir);
    }

    /// <summary>
    /// Entry 0 switches off, 1 switches on, and other values leave the enemy as it is, as does a
    /// missing pair, index or level entry. With acikKapali = [0, 1], level 1 switches on and level
    /// 2 changes nothing.
    /// </summary>
    private static void Switch(EnemyNavmesh? pair, GameObject[] enemies, int index, int level)
    {
        if (pair is null || index >= enemies.Length || level < 0 || level >= pair.acikKapali.Length) return;
        switch (pair.acikKapali[level])
        {
            case 0: enemies[index].SetActive(false); break;
            case 1: enemies[index].SetActive(true); break;
        }
    }

    /// <summary>Every enemy's agent jumps back to its first patrol point, as the run ends.</summary>
    public static void IlkNoktayaDon(OyunLevel hub)
    {
        Back(hub.zombieEnemy);
        Back(hub.wizardEnemy);
    }

    private static void Back(GameObject[] enemies)
    {
        for (var i = 0; i < 3 && i < enemies.Length; i++)
        {
            // Pozisyon[0] is the point EnemyNavmesh.Start copied from its level table.
            if (enemies[i].GetComponent<EnemyNavmesh>() is { Agent: { } agent } && enemies[i].GetComponent<Enemy>() is { } enemy)
                agent.Warp(enemy.Pozisyon[0]);
        }
    }
}
