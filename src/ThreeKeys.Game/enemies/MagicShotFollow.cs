using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Navigation;

namespace ThreeKeys.Game.Enemies;

/// <summary>A homing shot: its agent keeps heading for the player over the maze's grid, re-aimed every physics step.</summary>
public sealed class MagicShotFollow : Component
{
    private OyunLevel? OyunLevel;
    private GameObject? oyunLevel;
    public NavMeshAgent? agent;
    public Vector3 localPos;

    // The template keeps its agent off, so it starts on the right grid rather than snapping to another.
    protected override void Awake()
    {
        oyunLevel = FindWithTag("menu");
        OyunLevel = oyunLevel?.GetComponent<OyunLevel>();
        if (agent is null || OyunLevel is not { } hub) return;
        if (hub.seviyeyeEsit < hub.agentTypeId.Length) agent.agentTypeID = hub.agentTypeId[hub.seviyeyeEsit];
        agent.enabled = true;
    }

    protected override void FixedUpdate()
    {
        if (agent is null || OyunLevel?.Settings.player is not { } player) return;
        var target = player.transform.position;
        localPos.Y = target.Y;
        agent.SetDestination(target);
    }
}
