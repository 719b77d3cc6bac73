using System.Numerics;

namespace ThreeKeys.Platform.Navigation;

/// <summary>
/// The scene's walkable grids, one per agent type (the maze an agent walks in), and the agents, which it
/// moves once a frame after Update, invokes and coroutines.
/// </summary>
public sealed class NavigationSystem : WorldSystem
{
    /// <summary>Every area; grids have a single walkable area, bit 0.</summary>
    public const int AllAreas = -1;

    private readonly Dictionary<int, NavGrid> _grids = new();
    private readonly SlotList<NavMeshAgent> _agents = new();

    /// <summary>The world's navigation.</summary>
    public static NavigationSystem For(World world) => world.System<NavigationSystem>();

    public void SetGrid(int agentTypeId, NavGrid grid) => _grids[agentTypeId] = grid;
    public bool RemoveGrid(int agentTypeId) => _grids.Remove(agentTypeId);
    public NavGrid? GetGrid(int agentTypeId) => _grids.GetValueOrDefault(agentTypeId);

    /// <summary>The walkable point of any grid nearest to a point, within a distance.</summary>
    public bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = default;
        if ((areaMask & 1) == 0) return false;
        var best = float.PositiveInfinity;
        foreach (var grid in _grids.Values)
        {
            if (!grid.NearestWalkable(sourcePosition, maxDistance, out var point, out var distance) || distance >= best) continue;
            best = distance;
            hit = new NavMeshHit { position = point, normal = Vector3.UnitY, distance = distance, mask = 1, hit = true };
        }
        return hit.hit;
    }

    /// <summary>As <see cref="SamplePosition(Vector3, out NavMeshHit, float, int)"/>, on one agent type's grid only.</summary>
    public bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask, int agentTypeId)
    {
        hit = default;
        if ((areaMask & 1) == 0 || GetGrid(agentTypeId) is not { } grid) return false;
        if (!grid.NearestWalkable(sourcePosition, maxDistance, out var point, out var distance)) return false;
        hit = new NavMeshHit { position = point, normal = Vector3.UnitY, distance = distance, mask = 1, hit = true };
        return true;
    }

    internal void Add(NavMeshAgent agent) => _agents.Add(agent);

    internal void Remove(NavMeshAgent agent) => _agents.Remove(agent);

    protected internal override void Animate()
    {
        var dt = World.Time.deltaTime;
        for (var i = 0; i < _agents.Count; i++) _agents[i].Tick(dt);
    }

    /// <summary>The grids go with the scene that set them, as its agents do.</summary>
    protected internal override void SceneUnloaded()
    {
        _agents.Clear();
        _grids.Clear();
    }
}
