using System.Numerics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Desktop.Rendering;

/// <summary>
/// Which cells of a wall grid the camera can see, found by casting rays over the grid across the
/// view's width, about one a pixel, each stopping at the first solid cell. Only while the camera stands
/// inside the grid below the walls' tops; otherwise everything passes. Something taller than the walls
/// shows over them only where it rises above the sightline over the first wall each ray meets.
/// </summary>
internal sealed class CellVisibility
{
    private const int MaxRays = 4096;

    private bool[] _seen = [];
    /// <summary>Per ray: the slope of the sightline over the first wall it meets; minus infinity where it meets none.</summary>
    private readonly float[] _horizon = new float[MaxRays + 1];
    private int _rays;
    private float _from, _span;
    private Vector2 _eye;
    private float _eyeHeight;
    private OccluderGrid? _grid;
    private Vector2 _origin;
    private float _cell;
    private float _top;
    private int _width, _depth;
    private bool _outsideSeen;

    /// <summary>Whether this frame's view is narrowed by a grid.</summary>
    public bool Active => _grid is not null;
    /// <summary>A ray left the grid through a gap in its walls.</summary>
    public bool OutsideSeen => _outsideSeen;

    public void Update(RenderWorld world, in FrameView view, int pixelsAcross)
    {
        _grid = Containing(world, view.Position);
        if (_grid is null) return;
        var g = _grid;
        var position = g.transform.position;
        _origin = new Vector2(position.X, position.Z);
        _cell = MathF.Max(1e-3f, g.cellSize);
        _top = position.Y + g.top;
        _width = g.width;
        _depth = g.depth;
        if (_seen.Length < _width * _depth) _seen = new bool[_width * _depth];
        else Array.Clear(_seen, 0, _width * _depth);
        _outsideSeen = false;

        var eye = (new Vector2(view.Position.X, view.Position.Z) - _origin) / _cell;
        var ex = (int)MathF.Floor(eye.X);
        var ez = (int)MathF.Floor(eye.Y);
        // The cells round the eye: the near plane reaches a little into them.
        for (var z = ez - 1; z <= ez + 1; z++)
            for (var x = ex - 1; x <= ex + 1; x++)
                if ((uint)x < (uint)_width && (uint)z < (uint)_depth) _seen[x + z * _width] = true;

        _eye = new Vector2(view.Position.X, view.Position.Z);
        _eyeHeight = view.Position.Y;
        (_from, _span) = Span(view);
        var pixel = 2f * MathF.Tan(view.Fov * MathF.PI / 360f) * view.Aspect / Math.Max(1, pixelsAcross);
        _rays = Math.Clamp((int)MathF.Ceiling(_span / (pixel * 0.75f)), 8, MaxRays);
        var reach = view.Far / _cell;
        var rise = _top - _eyeHeight;
        for (var i = 0; i <= _rays; i++)
        {
            var angle = _from + _span * i / _rays;
            var wall = Cast(eye, new Vector2(MathF.Sin(angle), MathF.Cos(angle)), reach);
            _horizon[i] = wall > 0f ? rise / (wall * _cell) : float.NegativeInfinity;
        }
    }

    /// <summary>False only for a box that the grid's walls hide from this frame's camera.</summary>
    public bool MayShow(in Bounds box)
    {
        if (_grid is null) return true;
        if (InSeenCells(box)) return true;
        return box.max.Y > _top && OverWalls(box);
    }

    private bool InSeenCells(in Bounds box)
    {
        var max = box.max;
        var min = box.min;
        var x0 = (int)MathF.Floor((min.X - _origin.X) / _cell);
        var z0 = (int)MathF.Floor((min.Z - _origin.Y) / _cell);
        var x1 = (int)MathF.Floor((max.X - _origin.X) / _cell);
        var z1 = (int)MathF.Floor((max.Z - _origin.Y) / _cell);
        if (x0 < 0 || z0 < 0 || x1 >= _width || z1 >= _depth)
        {
            if (_outsideSeen) return true;
            x0 = Math.Max(x0, 0);
            z0 = Math.Max(z0, 0);
            x1 = Math.Min(x1, _width - 1);
            z1 = Math.Min(z1, _depth - 1);
            // Wholly outside: hidden behind the outer walls.
            if (x0 > x1 || z0 > z1) return false;
        }
        for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
                if (_seen[x + z * _width]) return true;
        return false;
    }

    /// <summary>Whether the box's highest, nearest point rises above the sightline of some ray across it.</summary>
    private bool OverWalls(in Bounds box)
    {
        var min = box.min;
        var max = box.max;
        var dx = MathF.Max(MathF.Max(min.X - _eye.X, _eye.X - max.X), 0f);
        var dz = MathF.Max(MathF.Max(min.Z - _eye.Y, _eye.Y - max.Z), 0f);
        var distance = MathF.Sqrt(dx * dx + dz * dz);
        if (distance < 1e-3f) return true;
        var slope = (max.Y - _eyeHeight) / distance;
        var centre = MathF.Atan2(box.center.X - _eye.X, box.center.Z - _eye.Y);
        var low = 0f;
        var high = 0f;
        for (var c = 0; c < 4; c++)
        {
            var offset = Wrap(MathF.Atan2(((c & 1) == 0 ? min.X : max.X) - _eye.X, ((c & 2) == 0 ? min.Z : max.Z) - _eye.Y) - centre);
            low = MathF.Min(low, offset);
            high = MathF.Max(high, offset);
        }
        var full = _span >= 2f * MathF.PI - 1e-4f;
        var first = (int)MathF.Floor(Around(centre + low - _from) / _span * _rays);
        var count = (int)MathF.Ceiling((high - low) / _span * _rays) + 1;
        for (var k = 0; k <= count; k++)
        {
            var i = first + k;
            if (full) i = ((i % _rays) + _rays) % _rays;
            else if (i < 0 || i > _rays) continue;
            if (slope >= _horizon[i]) return true;
        }
        return false;
    }

    /// <summary>An angle brought into [0, 2π), or for a partial span into (−π, π] round its start.</summary>
    private float Around(float angle)
    {
        if (_span >= 2f * MathF.PI - 1e-4f)
        {
            angle %= 2f * MathF.PI;
            return angle < 0f ? angle + 2f * MathF.PI : angle;
        }
        return Wrap(angle);
    }

    private static OccluderGrid? Containing(RenderWorld world, Vector3 eye)
    {
        for (var i = 0; i < world.OccluderCount; i++)
        {
            var g = world.Occluder(i);
            var p = g.transform.position;
            var x = (eye.X - p.X) / g.cellSize;
            var z = (eye.Z - p.Z) / g.cellSize;
            if (eye.Y < p.Y + g.top && x >= 0f && z >= 0f && x < g.width && z < g.depth) return g;
        }
        return null;
    }

    /// <summary>
    /// The compass angles the view covers (0 along +Z, growing toward +X), from the corners of its
    /// lens, with a little to spare; the whole circle when the view looks steeply up or down.
    /// </summary>
    private static (float From, float Span) Span(in FrameView view)
    {
        var tanY = MathF.Tan(view.Fov * MathF.PI / 360f);
        var tanX = tanY * view.Aspect;
        var forward = view.Forward;
        var heading = MathF.Atan2(forward.X, forward.Z);
        var low = 0f;
        var high = 0f;
        for (var c = 0; c < 4; c++)
        {
            var ray = forward + view.Right * ((c & 1) == 0 ? -tanX : tanX) + view.Up * ((c & 2) == 0 ? -tanY : tanY);
            if (ray.X * ray.X + ray.Z * ray.Z < 1e-6f * ray.LengthSquared()) return (0f, 2f * MathF.PI);
            var offset = Wrap(MathF.Atan2(ray.X, ray.Z) - heading);
            low = MathF.Min(low, offset);
            high = MathF.Max(high, offset);
        }
        // A corner behind the heading, or a lens wider than a half turn: the view takes in straight down or up.
        if (high - low >= MathF.PI * 0.95f || MathF.Abs(low) > MathF.PI * 0.5f || high > MathF.PI * 0.5f) return (0f, 2f * MathF.PI);
        const float spare = 0.03f;
        return (heading + low - spare, high - low + 2f * spare);
    }

    private static float Wrap(float angle)
    {
        while (angle > MathF.PI) angle -= 2f * MathF.PI;
        while (angle < -MathF.PI) angle += 2f * MathF.PI;
        return angle;
    }

    /// <summary>
    /// Walks the cells a ray crosses (in cell units from the grid's corner), marking each, up to the first
    /// solid one; returns how far along it that cell begins, or 0 when the ray meets none.
    /// </summary>
    private float Cast(Vector2 start, Vector2 direction, float reach)
    {
        var x = (int)MathF.Floor(start.X);
        var z = (int)MathF.Floor(start.Y);
        var stepX = direction.X >= 0f ? 1 : -1;
        var stepZ = direction.Y >= 0f ? 1 : -1;
        var deltaX = direction.X == 0f ? float.MaxValue : MathF.Abs(1f / direction.X);
        var deltaZ = direction.Y == 0f ? float.MaxValue : MathF.Abs(1f / direction.Y);
        var nextX = direction.X == 0f ? float.MaxValue : (stepX > 0 ? x + 1 - start.X : start.X - x) * deltaX;
        var nextZ = direction.Y == 0f ? float.MaxValue : (stepZ > 0 ? z + 1 - start.Y : start.Y - z) * deltaZ;
        var first = true;
        var entered = 0f;
        while (true)
        {
            if ((uint)x >= (uint)_width || (uint)z >= (uint)_depth)
            {
                _outsideSeen = true;
                return 0f;
            }
            var at = x + z * _width;
            _seen[at] = true;
            // The eye's own cell never stops it: a camera pressed to a wall may stand just inside one.
            if (!first && _grid!.IsSolid(x, z)) return MathF.Max(entered, 1e-3f);
            first = false;
            if (nextX < nextZ)
            {
                if (nextX > reach) return 0f;
                entered = nextX;
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                if (nextZ > reach) return 0f;
                entered = nextZ;
                z += stepZ;
                nextZ += deltaZ;
            }
        }
    }
}
