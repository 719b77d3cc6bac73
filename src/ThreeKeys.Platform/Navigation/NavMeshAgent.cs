using System.Numerics;

namespace ThreeKeys.Platform.Navigation;

/// <summary>
/// Walks its object over the grid of its agent type toward a destination: plans a smoothed path,
/// speeds up and slows down with <see cref="acceleration"/>, turns toward where it goes at
/// <see cref="angularSpeed"/>, and stops within <see cref="stoppingDistance"/> of the end. The object
/// stands on the grid's floor plus <see cref="baseOffset"/>.
/// </summary>
public sealed class NavMeshAgent : Component, ISlotted
{
    private const float SnapDistance = 50f;

    public float speed = 3.5f;
    public float acceleration = 8f;
    /// <summary>Degrees per second.</summary>
    public float angularSpeed = 120f;
    public float stoppingDistance;
    public float baseOffset;
    public int agentTypeID;
    public bool updateRotation = true;
    public bool updatePosition = true;
    public bool autoBraking = true;
    public bool isStopped;

    /// <summary>This agent's place in the navigation system's list while enabled, or -1.</summary>
    int ISlotted.Slot { get; set; } = -1;
    private readonly List<Vector3> _corners = new();
    private NavGrid? _grid;
    private int _gridType = int.MinValue;
    private int _gridVersion;
    private int _corner;
    private float _speedNow;
    private Vector3 _destination;
    private (int X, int Z) _destinationCell;
    private bool _hasPath;

    public Vector3 destination { get => _destination; set => SetDestination(value); }
    public Vector3 velocity { get; private set; }
    public bool hasPath => _hasPath;
    /// <summary>Paths are planned at once.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "Part of the agent's API.")]
    public bool pathPending => false;
    public bool isOnNavMesh => Grid() is not null && isActiveAndEnabled;
    public bool pathComplete { get; private set; }
    /// <summary>The corners still ahead, the destination last.</summary>
    public IReadOnlyList<Vector3> corners => _corners;

    /// <summary>Distance left along the path; infinity without one.</summary>
    public float remainingDistance
    {
        get
        {
            if (!_hasPath) return float.PositiveInfinity;
            var here = FloorPosition();
            var total = 0f;
            for (var i = _corner; i < _corners.Count; i++)
            {
                total += Vector3.Distance(here, _corners[i]);
                here = _corners[i];
            }
            return total;
        }
    }

    /// <summary>Plans a walk to the point; false when the agent has no grid or no walk can start.</summary>
    public bool SetDestination(Vector3 target)
    {
        _destination = target;
        if (!isActiveAndEnabled || Grid() is not { } grid) return false;
        var cell = grid.CellIndex(target);
        if (_hasPath && pathComplete && Near(cell, _destinationCell) && grid.version == _gridVersion && _corners.Count > 0)
        {
            // A goal that moved a step or two (a chased target): only the end point moves, if it can still
            // be reached in a straight line from the corner before it.
            var from = _corners.Count >= 2 && _corner < _corners.Count - 1 ? _corners[^2] : FloorPosition();
            var end = new Vector3(target.X, grid.floorHeight, target.Z);
            if (grid.IsClearLine(from, end))
            {
                _corners[^1] = end;
                _destinationCell = cell;
                return true;
            }
        }
        return Plan(grid, cell);
    }

    private const int NearCells = 2;

    private static bool Near((int X, int Z) a, (int X, int Z) b) => Math.Abs(a.X - b.X) <= NearCells && Math.Abs(a.Z - b.Z) <= NearCells;

    private bool Plan(NavGrid grid, (int X, int Z) cell)
    {
        _destinationCell = cell;
        _gridVersion = grid.version;
        _corner = 0;
        _hasPath = grid.FindPath(FloorPosition(), _destination, _corners, out var complete);
        pathComplete = _hasPath && complete;
        return _hasPath;
    }

    /// <summary>Puts the agent at once on the walkable point nearest to a position and drops its path.</summary>
    public bool Warp(Vector3 newPosition)
    {
        ResetPath();
        velocity = Vector3.Zero;
        _speedNow = 0f;
        if (Grid() is not { } grid || !grid.NearestWalkable(newPosition, SnapDistance, out var point, out _))
        {
            transform.position = newPosition;
            return false;
        }
        transform.position = point + new Vector3(0f, baseOffset, 0f);
        return true;
    }

    public void ResetPath()
    {
        _hasPath = false;
        pathComplete = false;
        _corners.Clear();
        _corner = 0;
    }

    internal void Tick(float dt)
    {
        if (!isActiveAndEnabled || dt <= 0f || Grid() is not { } grid) return;
        if (_hasPath && grid.version != _gridVersion) Plan(grid, grid.CellIndex(_destination));

        var remaining = remainingDistance;
        var moving = _hasPath && !isStopped && remaining > stoppingDistance + 1e-4f;
        var target = 0f;
        if (moving)
        {
            target = speed;
            if (autoBraking && acceleration > 0f)
                target = MathF.Min(target, MathF.Sqrt(2f * acceleration * MathF.Max(remaining - stoppingDistance, 0f)));
        }
        _speedNow = Mathf.MoveTowards(_speedNow, target, MathF.Max(acceleration, 0f) * dt);
        if (!moving && !isStopped && _speedNow > target) _speedNow = target;
        if (_speedNow <= 0f || !_hasPath)
        {
            velocity = Vector3.Zero;
            return;
        }

        var travel = MathF.Min(_speedNow * dt, MathF.Max(remaining - stoppingDistance, 0f));
        var here = FloorPosition();
        var direction = Vector3.Zero;
        while (travel > 1e-6f && _corner < _corners.Count)
        {
            var toCorner = _corners[_corner] - here;
            var length = toCorner.Length();
            if (length <= travel)
            {
                here = _corners[_corner];
                travel -= length;
                if (length > 1e-6f) direction = toCorner / length;
                if (_corner < _corners.Count - 1) _corner++;
                else break;
                continue;
            }
            direction = toCorner / length;
            here += direction * travel;
            break;
        }
        velocity = direction * _speedNow;
        if (updatePosition) transform.position = here + new Vector3(0f, baseOffset, 0f);
        if (updateRotation && direction.LengthSquared() > 1e-8f)
        {
            var facing = Rotations.LookRotation(new Vector3(direction.X, 0f, direction.Z));
            transform.rotation = Rotations.RotateTowards(transform.rotation, facing, angularSpeed * dt);
        }
    }

    private Vector3 FloorPosition()
    {
        var p = transform.position;
        return new Vector3(p.X, _grid?.floorHeight ?? p.Y - baseOffset, p.Z);
    }

    private NavGrid? Grid()
    {
        if (_gridType == agentTypeID && _grid is not null) return _grid;
        _grid = Navigation.GetGrid(agentTypeID);
        if (_grid is null) return null;
        _gridType = agentTypeID;
        ResetPath();
        // A new grid: stand on it.
        if (_grid.NearestWalkable(transform.position, SnapDistance, out var point, out _))
            transform.position = point + new Vector3(0f, baseOffset, 0f);
        return _grid;
    }

    protected internal override void OnEnable()
    {
        Navigation.Add(this);
        _gridType = int.MinValue;
        Grid();
    }

    protected internal override void OnDisable()
    {
        Navigation.Remove(this);
        velocity = Vector3.Zero;
        _speedNow = 0f;
    }
}
