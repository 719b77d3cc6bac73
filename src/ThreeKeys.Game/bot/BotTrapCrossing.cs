using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.MazeFiles;

namespace ThreeKeys.Game.Bot;

/// <summary>
/// Takes the bot past the traps on its way as a careful player would: it stops short of a trap's cell, watches the
/// moving parts, and crosses along the middle or one side of the corridor once that way will stay clear while it
/// walks through. Kept waiting too long it raises its shield, and at last goes anyway.
/// </summary>
public sealed class BotTrapCrossing
{
    private const float LookAhead = 16f;
    private const float StartCrossingWithin = 7f;
    /// <summary>Where it waits and where it is through: this far from the trap cell's middle.</summary>
    private const float StandOff = 5.6f;
    /// <summary>Where it waits instead when a part reaches out of its cell toward it: near the middle of the cell before.</summary>
    private const float BackOff = 9.5f;
    private const float Lane = 3.3f;
    private const float Reached = 0.9f;
    private const float BodyRadius = 1.25f;
    private const float BodyHeight = 5.1f;
    private const float SlowestPace = 10f;
    private const float FastestPace = 13f;
    private const float SampleStep = 0.04f;
    private const float ShieldAfter = 8f;
    private const float GiveUpAfter = 16f;
    /// <summary>A crossing that gets no nearer its next point for this long (held on a corner, say) is dropped for the plain way.</summary>
    private const float StuckAfter = 2.5f;

    private readonly LevelData _level;
    private readonly Vector3 _origin;
    private readonly bool[] _trapCells;
    private readonly BotHazards _hazards;
    private readonly List<Vector3> _crossing = new(4);
    /// <summary>Ways through the cell: a point to start from, one to turn at, and the point where it is through.</summary>
    private readonly (Vector3 From, Vector3 Turn, Vector3 To)[] _ways = new (Vector3, Vector3, Vector3)[3];
    private int _wayCount;
    private readonly Vector3[] _points = new Vector3[4];
    private GridPoint? _cell;
    private GridPoint? _passed;
    private Vector3 _wait;
    private int _next;
    private bool _going;
    private float _waited;
    private bool _shieldAsked;
    private float _closest = float.MaxValue;
    private float _stuck;
    private bool _backedOff;
    private Vector3 _inward;

    internal BotTrapCrossing(LevelData level, Vector3 mazeOrigin, IEnumerable<GridPoint> trapCells, BotHazards hazards)
    {
        _level = level;
        _origin = mazeOrigin;
        _hazards = hazards;
        _trapCells = new bool[level.Width * level.Height];
        foreach (var cell in trapCells) _trapCells[cell.Y * level.Width + cell.X] = true;
    }

    /// <summary>Crossings of the traps built in a level's maze, watched from now on.</summary>
    public static BotTrapCrossing For(OyunLevel hub, int level, LevelData data, Vector3 mazeOrigin)
    {
        var root = level < hub.tuzakKokleri.Length ? hub.tuzakKokleri[level] : null;
        var cells = new List<GridPoint>();
        if (root is not null)
            for (var i = 0; i < root.transform.childCount; i++)
            {
                var at = root.transform.GetChild(i).localPosition;
                cells.Add(new GridPoint((int)MathF.Floor(at.X / data.CellSize), data.Height - 1 - (int)MathF.Floor(at.Z / data.CellSize)));
            }
        return new BotTrapCrossing(data, mazeOrigin, cells, new BotHazards(root));
    }

    /// <summary>True from reaching a trap's cell until it is through.</summary>
    public bool Busy => _cell is not null;

    /// <summary>Set when a crossing ended: the way on must be planned again from here.</summary>
    public bool Finished { get; private set; }

    /// <summary>True once per crossing, when it has waited long enough: the caller raises the shield if it can.</summary>
    public bool WantsShield
    {
        get
        {
            if (_cell is null || _going || _waited < ShieldAfter || _shieldAsked) return false;
            _shieldAsked = true;
            return true;
        }
    }

    /// <summary>Takes in where the traps' moving parts are this frame.</summary>
    public void Observe(float gameTime) => _hazards.Observe(gameTime);

    /// <summary>
    /// Where to walk this frame instead of <paramref name="toward"/>, or true with no move to stand and wait.
    /// <paramref name="path"/> is the way ahead from <paramref name="here"/>.
    /// </summary>
    public bool Steer(Vector3 here, List<Vector3> path, int next, float frameTime, bool shielded, ref Vector3 toward)
    {
        Finished = false;
        if (_passed is { } passed && Flat(here - Centre(passed)).Length() > StandOff + 2f) _passed = null;
        if (_cell is null && !Begin(here, path, next)) return false;

        if (!_going)
        {
            _waited += frameTime;
            if (shielded || _waited >= GiveUpAfter || ChooseLane(here))
            {
                _going = true;
                if (_crossing.Count == 0) _crossing.AddRange([_ways[0].From, _ways[0].Turn, _ways[0].To]);
            }
            else
            {
                if (!_backedOff && WaitingSpotThreatened())
                {
                    _backedOff = true;
                    _wait = Centre(_cell!.Value) - _inward * BackOff;
                    for (var way = 0; way < _wayCount; way++) _ways[way].From -= _inward * (BackOff - StandOff);
                }
                toward = _wait;
                return Flat(_wait - here).Length() < Reached;
            }
        }

        while (_next < _crossing.Count - 1 && Flat(_crossing[_next] - here).Length() < Reached)
        {
            _next++;
            _closest = float.MaxValue;
        }
        var end = _crossing[^1];
        var left = Flat(_crossing[_next] - here).Length();
        if (left < _closest - 0.3f)
        {
            _closest = left;
            _stuck = 0f;
        }
        else _stuck += frameTime;
        if (Flat(end - here).Length() < Reached * 1.5f || Flat(end - here).Length() > StandOff * 4f || _stuck > StuckAfter)
        {
            _passed = _cell;
            Reset();
            Finished = true;
            return false;
        }
        toward = _crossing[_next];
        return false;
    }

    private void Reset()
    {
        _cell = null;
        _crossing.Clear();
        _next = 0;
        _going = false;
        _waited = 0f;
        _closest = float.MaxValue;
        _stuck = 0f;
        _shieldAsked = false;
        _backedOff = false;
    }

    private bool WaitingSpotThreatened()
    {
        var min = _wait - new Vector3(BodyRadius + 0.3f, 0f, BodyRadius + 0.3f);
        var max = _wait + new Vector3(BodyRadius + 0.3f, BodyHeight, BodyRadius + 0.3f);
        min.Y += 0.05f;
        return _hazards.Threatens(_wait, min, max, 1f);
    }

    /// <summary>Finds the first trap cell on the way ahead; near enough, it becomes the crossing to make.</summary>
    private bool Begin(Vector3 here, List<Vector3> path, int next)
    {
        var previous = here;
        var walked = 0f;
        var from = CellOf(here);
        for (var i = next; i < path.Count && walked < LookAhead; i++)
        {
            var leg = Flat(path[i] - previous);
            var length = leg.Length();
            for (var s = 0.5f; s <= length && walked + s < LookAhead; s += 0.5f)
            {
                var point = previous + leg * (s / length);
                var cell = CellOf(point);
                if (cell == from || !IsTrap(cell)) continue;
                if (cell == _passed || walked + s > StartCrossingWithin) return false;
                return Plan(cell, Flat(point - previous), path, i, point);
            }
            walked += length;
            previous = path[i];
        }
        return false;
    }

    /// <summary>The waiting point before the cell and the ways through it: middle and both sides when it runs straight on.</summary>
    private bool Plan(GridPoint cell, Vector3 entering, List<Vector3> path, int leg, Vector3 at)
    {
        var centre = Centre(cell);
        var inward = Axis(entering);
        var outward = inward;
        var previous = at;
        for (var i = leg; i < path.Count; i++)
        {
            var step = Flat(path[i] - previous);
            var length = step.Length();
            var left = false;
            for (var s = 0.5f; s <= length; s += 0.5f)
                if (CellOf(previous + step * (s / length)) != cell) { left = true; break; }
            if (length > 0.01f) outward = Axis(step);
            if (left) break;
            previous = path[i];
        }
        _cell = cell;
        _inward = inward;
        _backedOff = false;
        _wait = centre - inward * StandOff;
        _crossing.Clear();
        _next = 0;
        _waited = 0f;
        var exit = centre + outward * StandOff;
        if (Vector3.Dot(inward, outward) > 0.9f)
        {
            var side = new Vector3(inward.Z, 0f, -inward.X);
            _ways[0] = (_wait, centre, exit);
            _ways[1] = (_wait + side * Lane, centre + side * Lane, exit + side * Lane);
            _ways[2] = (_wait - side * Lane, centre - side * Lane, exit - side * Lane);
            _wayCount = 3;
        }
        else
        {
            // Turning inside the cell: round its inner corner, clear of anything that runs through its middle, or by the middle.
            var corner = centre - inward * Lane + outward * Lane;
            _ways[0] = (_wait + outward * Lane, corner, exit - inward * Lane);
            _ways[1] = (_wait, centre, exit);
            _wayCount = 2;
        }
        return true;
    }

    /// <summary>Picks a way through that no moving part will reach while the bot walks it.</summary>
    private bool ChooseLane(Vector3 here)
    {
        if (Flat(_wait - here).Length() > Reached * 2f) return false;
        for (var way = 0; way < _wayCount; way++)
        {
            var (from, turn, to) = _ways[way];
            if (!ClearAlong(here, from, turn, to)) continue;
            _crossing.Clear();
            _crossing.AddRange([from, turn, to]);
            _next = 0;
            return true;
        }
        return false;
    }

    /// <summary>No part may meet the walker on its way here → a → b → c, at any pace between the slowest and the fastest.</summary>
    private bool ClearAlong(Vector3 here, Vector3 a, Vector3 b, Vector3 c)
    {
        _points[0] = here;
        _points[1] = a;
        _points[2] = b;
        _points[3] = c;
        var total = 0f;
        for (var i = 1; i < _points.Length; i++) total += Flat(_points[i] - _points[i - 1]).Length();
        var horizon = total / SlowestPace + 0.2f;
        for (var t = 0f; t <= horizon; t += SampleStep)
        {
            var near = PointAt(MathF.Min(total, SlowestPace * t));
            var far = PointAt(MathF.Min(total, FastestPace * t));
            var min = Vector3.Min(near, far) - new Vector3(BodyRadius, 0f, BodyRadius);
            var max = Vector3.Max(near, far) + new Vector3(BodyRadius, 0f, BodyRadius);
            min.Y = here.Y + 0.05f;
            max.Y = here.Y + BodyHeight;
            if (_hazards.Threatens(here, min, max, t + SampleStep)) return false;
        }
        return true;
    }

    /// <summary>The point this far along the way in <see cref="_points"/>.</summary>
    private Vector3 PointAt(float distance)
    {
        for (var i = 1; i < _points.Length; i++)
        {
            var leg = Flat(_points[i] - _points[i - 1]).Length();
            if (distance <= leg) return leg < 1e-4f ? _points[i] : Vector3.Lerp(_points[i - 1], _points[i], distance / leg);
            distance -= leg;
        }
        return _points[^1];
    }

    private bool IsTrap(GridPoint cell) => _level.Contains(cell) && _trapCells[cell.Y * _level.Width + cell.X];

    private GridPoint CellOf(Vector3 point)
    {
        var local = point - _origin;
        var x = (int)MathF.Floor(local.X / _level.CellSize);
        var row = (int)MathF.Floor(local.Z / _level.CellSize);
        return new GridPoint(x, _level.Height - 1 - row);
    }

    private Vector3 Centre(GridPoint cell) => _origin + _level.CellCentre(cell);

    /// <summary>The grid direction nearest to a flat direction.</summary>
    private static Vector3 Axis(Vector3 direction) =>
        MathF.Abs(direction.X) >= MathF.Abs(direction.Z)
            ? new Vector3(MathF.Sign(direction.X), 0f, 0f)
            : new Vector3(0f, 0f, MathF.Sign(direction.Z));

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
