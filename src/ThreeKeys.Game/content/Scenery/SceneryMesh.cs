using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Scenery;

/// <summary>
/// Builds one scenery mesh out of many small shapes, each placed by a position, a yaw and a scale and
/// coloured per vertex, so a whole stand of trees is one draw.
/// </summary>
internal sealed class SceneryMesh
{
    /// <summary>Side of the squares the mesh is cut into, so each square's part can be culled and batched on its own.</summary>
    public const float ChunkSize = 480f;

    /// <summary>The shapes standing in one square of ground.</summary>
    private sealed class Chunk
    {
        public readonly List<Vector3> Positions = new();
        public readonly List<Vector3> Normals = new();
        public readonly List<Vector2> Uv = new();
        public readonly List<Color> Colors = new();
        public readonly List<int> Triangles = new();
    }

    private readonly Dictionary<(int, int), Chunk> _chunks = new();
    private Chunk _chunk = null!;
    private Matrix4x4 _place = Matrix4x4.Identity;
    private Matrix4x4 _turn = Matrix4x4.Identity;
    private Vector3 _offset;

    public SceneryMesh() => Into(Vector3.Zero);

    public int VertexCount
    {
        get
        {
            var count = 0;
            foreach (var chunk in _chunks.Values) count += chunk.Positions.Count;
            return count;
        }
    }

    /// <summary>Shapes added next go to the square holding this point.</summary>
    private void Into(Vector3 point)
    {
        var key = ((int)MathF.Floor(point.X / ChunkSize), (int)MathF.Floor(point.Z / ChunkSize));
        if (!_chunks.TryGetValue(key, out var chunk)) _chunks[key] = chunk = new Chunk();
        _chunk = chunk;
    }

    /// <summary>Shapes added next stand at this point, turned by yaw degrees and scaled.</summary>
    public SceneryMesh At(Vector3 position, float yaw = 0f, float scale = 1f) => At(position, yaw, new Vector3(scale));

    public SceneryMesh At(Vector3 position, float yaw, Vector3 scale)
    {
        // A positive yaw turns +Z toward +X.
        var rad = yaw * Mathf.Deg2Rad;
        var (s, c) = MathF.SinCos(rad);
        var rotation = new Matrix4x4(c, 0f, -s, 0f, 0f, 1f, 0f, 0f, s, 0f, c, 0f, 0f, 0f, 0f, 1f);
        _turn = rotation;
        _offset = Vector3.Zero;
        _place = Matrix4x4.CreateScale(scale) * rotation * Matrix4x4.CreateTranslation(position);
        Into(position);
        return this;
    }

    /// <summary>Moves the next shapes by a local offset (added to any offset already set).</summary>
    public void Offset(Vector3 local) => _offset += local;

    public int Vertex(Vector3 local, Vector3 normal, Vector2 uv, Color colour)
    {
        var c = _chunk;
        c.Positions.Add(Vector3.Transform(local + _offset, _place));
        var n = Vector3.TransformNormal(normal, _turn);
        c.Normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
        c.Uv.Add(uv);
        c.Colors.Add(colour);
        return c.Positions.Count - 1;
    }

    /// <summary>A triangle with corners clockwise seen from its front.</summary>
    public void Triangle(int a, int b, int c)
    {
        _chunk.Triangles.Add(a);
        _chunk.Triangles.Add(b);
        _chunk.Triangles.Add(c);
    }

    /// <summary>
    /// A ring-by-ring surface about the local Y axis: radius and height per ring, a wobble per vertex
    /// (0 for a clean shape), colour per ring. Open at both ends; a ring of radius 0 closes it.
    /// </summary>
    /// <param name="lean">How far the top ring leans toward +Z per unit of height, growing with the square of the height.</param>
    public void Turned(ReadOnlySpan<Vector2> rings, int sides, Func<int, Color> ringColour, float wobble = 0f, int seed = 0, float uvScale = 1f, float lean = 0f)
    {
        var top = MathF.Max(1e-3f, rings[^1].Y);
        var first = _chunk.Positions.Count;
        for (var r = 0; r < rings.Length; r++)
        {
            var (radius, height) = (rings[r].X, rings[r].Y);
            var slopeBelow = r > 0 ? rings[r] - rings[r - 1] : rings[Math.Min(1, rings.Length - 1)] - rings[0];
            var slopeAbove = r < rings.Length - 1 ? rings[r + 1] - rings[r] : slopeBelow;
            var slope = slopeBelow + slopeAbove;
            var outward = new Vector2(slope.Y, -slope.X);
            if (outward.LengthSquared() < 1e-8f) outward = new Vector2(1f, 0f);
            outward = Vector2.Normalize(outward);
            for (var s = 0; s <= sides; s++)
            {
                var angle = MathF.Tau * s / sides;
                var (sin, cos) = MathF.SinCos(angle);
                var k = 1f + wobble * (Hash(seed, r, s % sides) - 0.5f) * 2f;
                var local = new Vector3(cos * radius * k, height, sin * radius * k + lean * height * height / top);
                var normal = new Vector3(cos * outward.X, outward.Y, sin * outward.X);
                Vertex(local, normal, new Vector2((float)s / sides * uvScale, height * 0.1f * uvScale), ringColour(r));
            }
        }
        var stride = sides + 1;
        for (var r = 0; r < rings.Length - 1; r++)
        for (var s = 0; s < sides; s++)
        {
            var a = first + r * stride + s;
            var b = a + 1;
            var c = a + stride;
            var d = c + 1;
            // Seen from outside, going up and round.
            Triangle(a, c, b);
            Triangle(b, c, d);
        }
    }

    /// <summary>A lumpy ball: rock, bush or canopy.</summary>
    public void Blob(Vector3 centre, Vector3 radii, Color colour, int seed, float lumpiness = 0.25f, int sides = 9, int rings = 6)
    {
        var first = _chunk.Positions.Count;
        for (var r = 0; r <= rings; r++)
        {
            var v = (float)r / rings;
            var (sinLat, cosLat) = MathF.SinCos(MathF.PI * (v - 0.5f));
            for (var s = 0; s <= sides; s++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * s / sides);
                var direction = new Vector3(cos * cosLat, sinLat, sin * cosLat);
                var poleOrSeam = r == 0 || r == rings ? 0 : s % sides;
                var k = 1f + lumpiness * (Hash(seed, r, poleOrSeam) - 0.5f) * 2f;
                var shade = 0.82f + 0.18f * v;
                Vertex(centre + direction * radii * k, direction, new Vector2((float)s / sides, v), Shade(colour, shade, colour.a));
            }
        }
        var stride = sides + 1;
        for (var r = 0; r < rings; r++)
        for (var s = 0; s < sides; s++)
        {
            var a = first + r * stride + s;
            var b = a + 1;
            var c = a + stride;
            var d = c + 1;
            Triangle(a, c, b);
            Triangle(b, c, d);
        }
    }

    /// <summary>A flat blade or leaf from base to tip, seen from both sides with a cull-off material.</summary>
    public void Blade(Vector3 from, Vector3 to, Vector3 across, float width, float droop, Color root, Color tip, int segments = 4)
    {
        var first = _chunk.Positions.Count;
        var side = Vector3.Normalize(across) * (width * 0.5f);
        var normal = Vector3.Normalize(Vector3.Cross(to - from, side));
        if (normal.Y < 0f) normal = -normal;
        for (var i = 0; i <= segments; i++)
        {
            var t = (float)i / segments;
            var spine = Vector3.Lerp(from, to, t) - new Vector3(0f, droop * t * t, 0f);
            var taper = MathF.Sin(MathF.PI * (0.15f + 0.85f * t)) * (1f - 0.7f * t) + 0.05f;
            var colour = Color.Lerp(root, tip, t);
            Vertex(spine - side * taper, normal, new Vector2(0f, t), colour);
            Vertex(spine + side * taper, normal, new Vector2(1f, t), colour);
        }
        for (var i = 0; i < segments; i++)
        {
            var a = first + i * 2;
            Triangle(a, a + 2, a + 1);
            Triangle(a + 1, a + 2, a + 3);
        }
    }

    /// <summary>A ground sheet over a square, height and colour from functions of the world point.</summary>
    public void Sheet(Vector2 min, Vector2 max, int cells, Func<float, float, float> height, Func<float, float, float, Color> colour, float uvTile)
    {
        var step = (max - min) / cells;
        var tile = Math.Max(1, (int)(ChunkSize / MathF.Max(step.X, step.Y)));
        At(Vector3.Zero);
        for (var j0 = 0; j0 < cells; j0 += tile)
        for (var i0 = 0; i0 < cells; i0 += tile)
        {
            var i1 = Math.Min(cells, i0 + tile);
            var j1 = Math.Min(cells, j0 + tile);
            Into(new Vector3(min.X + step.X * (i0 + i1) * 0.5f, 0f, min.Y + step.Y * (j0 + j1) * 0.5f));
            SheetTile(min, step, i0, i1, j0, j1, height, colour, uvTile);
        }
    }

    private void SheetTile(Vector2 min, Vector2 step, int i0, int i1, int j0, int j1, Func<float, float, float> height,
        Func<float, float, float, Color> colour, float uvTile)
    {
        var first = _chunk.Positions.Count;
        for (var j = j0; j <= j1; j++)
        for (var i = i0; i <= i1; i++)
        {
            var x = min.X + step.X * i;
            var z = min.Y + step.Y * j;
            var y = height(x, z);
            var dx = height(x + 1f, z) - height(x - 1f, z);
            var dz = height(x, z + 1f) - height(x, z - 1f);
            var normal = Vector3.Normalize(new Vector3(-dx, 2f, -dz));
            Vertex(new Vector3(x, y, z), normal, new Vector2(x / uvTile, z / uvTile), colour(x, y, z));
        }
        var stride = i1 - i0 + 1;
        for (var j = 0; j < j1 - j0; j++)
        for (var i = 0; i < i1 - i0; i++)
        {
            var a = first + j * stride + i;
            // Facing up: clockwise seen from above in this left-handed space.
            Triangle(a, a + stride, a + 1);
            Triangle(a + 1, a + stride, a + stride + 1);
        }
    }

    /// <summary>One mesh for everything added, in the space it was built in (for things that move as one).</summary>
    public Mesh ToMesh(string name)
    {
        var all = new Chunk();
        foreach (var chunk in _chunks.Values)
        {
            var offset = all.Positions.Count;
            all.Positions.AddRange(chunk.Positions);
            all.Normals.AddRange(chunk.Normals);
            all.Uv.AddRange(chunk.Uv);
            all.Colors.AddRange(chunk.Colors);
            foreach (var index in chunk.Triangles) all.Triangles.Add(index + offset);
        }
        return Build(name, all, Vector3.Zero);
    }

    /// <summary>A mesh per square of ground, each about the square's middle, with that middle.</summary>
    public IEnumerable<(Mesh Mesh, Vector3 Origin)> ToChunks(string name)
    {
        foreach (var ((x, z), chunk) in _chunks)
        {
            if (chunk.Positions.Count == 0) continue;
            var origin = new Vector3((x + 0.5f) * ChunkSize, 0f, (z + 0.5f) * ChunkSize);
            yield return (Build($"{name}{x}_{z}", chunk, origin), origin);
        }
    }

    private static Mesh Build(string name, Chunk chunk, Vector3 origin)
    {
        var positions = chunk.Positions.ToArray();
        for (var i = 0; i < positions.Length; i++) positions[i] -= origin;
        var mesh = new Mesh(name) { vertices = positions };
        mesh.normals = chunk.Normals.ToArray();
        mesh.uv = chunk.Uv.ToArray();
        mesh.colors = chunk.Colors.ToArray();
        mesh.triangles = chunk.Triangles.ToArray();
        return mesh;
    }

    /// <summary>A colour darkened or brightened by k, with the alpha given.</summary>
    public static Color Shade(Color c, float k, float alpha) => new(c.r * k, c.g * k, c.b * k, alpha);

    /// <summary>A repeatable value in [0, 1) from three integers.</summary>
    public static float Hash(int a, int b, int c)
    {
        var h = (uint)(a * 73856093) ^ (uint)(b * 19349663) ^ (uint)(c * 83492791);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / 16777216f;
    }
}
