using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Navigation;

namespace ThreeKeys.Game.Enemies;

/// <summary>
/// Places its enemy for the level, the first time the enemy is switched on: the maze's grid, the two
/// patrol points of the level's tables, and the first of them as the starting place.
/// </summary>
public sealed class EnemyNavmesh : Component
{
    private OyunLevel? OyunLevel;
    private GameObject? oyunLevel;
    private Enemy? Enemy;
    public NavMeshAgent? Agent;
    public System.Numerics.Vector3[] pos_1 = [];
    public System.Numerics.Vector3[] pos_2 = [];
    public int[] acikKapali = [];

    protected override void Start()
    {
        oyunLevel = FindWithTag("menu");
        OyunLevel = oyunLevel?.GetComponent<OyunLevel>();
        Enemy = GetComponent<Enemy>();
        if (OyunLevel is not { } hub || Agent is null || Enemy is null) return;
        if (hub.seviyeyeEsit < hub.agentTypeId.Length) Agent.agentTypeID = hub.agentTypeId[hub.seviyeyeEsit];
        var level = hub.bolumCagir;
        if (level < 0 || level >= pos_1.Length || level >= pos_2.Length) return;
        Enemy.Pozisyon[0] = pos_1[level];
        Enemy.Pozisyon[1] = pos_2[level];
        Agent.Warp(pos_1[level]);
        Agent.enabled = true;
    }
}
