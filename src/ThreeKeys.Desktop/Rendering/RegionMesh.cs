using System.Numerics;
using ThreeKeys.Platform.Rendering;
using EngineColor = ThreeKeys.Platform.Color;

namespace ThreeKeys.Desktop.Rendering;

/// <summary>One square of ground's share of a <see cref="RegionMesh"/>: its own run of vertices and indices.</summary>
internal readonly record struct RegionSpan(int X, int Z, int FirstVertex, int VertexCount, int FirstIndex, int IndexCount, Bounds Bounds);

/// <summary>
/// Several meshes placed in world space and cut along a grid of squares on the ground, so each square's
/// triangles can be culled and drawn on their own. A triangle crossing a grid line is clipped into the
/// squares it covers; one smaller than half a square goes whole to the square of its centre. Squares follow one another in Z-order, so neighbours tend to sit side by side.
/// </summary>
internal sealed class RegionMesh
{
    /// <summary>The most vertices a span may hold: what 16-bit indices reach.</summary>
    public const int MaxSpanVertices = 65535;

    public readonly List<Vector3> Positions;
    public readonly List<Vector3> Normals;
    public readonly List<Vector2> Uv;
    public readonly List<EngineColor> Colors;
    /// <summary>Indices local to their span's first vertex.</summary>
    public readonly List<int> Triangles = new();
    public readonly List<RegionSpan> Spans = new();
    public Bounds Bounds;

    private RegionMesh(int vertices)
    {
        Positions = new List<Vector3>(vertices);
        Normals = new List<Vector3>(vertices);
        Uv = new List<Vector2>(vertices);
        Colors = new List<EngineColor>(vertices);
    }

    private struct Corner
    {
        public Vector3 P, N;
        public Vector2 Uv;
        public Vector4 C;

        public static Corner Lerp(in Corner a, in Corner b, float t) => new()
        {
            P = Vector3.Lerp(a.P, b.P, t), N = Vector3.Lerp(a.N, b.N, t), Uv = Vector2.Lerp(a.Uv, b.Uv, t), C = Vector4.Lerp(a.C, b.C, t),
        };
    }

    /// <summary>Cuts the members, each a mesh under its local-to-world matrix (row-vector convention), into squares of a side.</summary>
    public static RegionMesh Build(IReadOnlyList<(Mesh Mesh, Matrix4x4 LocalToWorld)> members, float side)
    {
        var vertexCount = 0;
        foreach (var (mesh, _) in members) vertexCount += mesh.vertexCount;
        // Sized for the members' own corners; those that clipping adds are few.
        var corners = new Corners(vertexCount);
        var byRegion = new Dictionary<(int X, int Z), List<int>>();
        var polygon = new Corner[16];
        var scratch = new Corner[16];
        // A mesh's triangles mostly follow one another in the same square.
        List<int>? last = null;
        var (lastX, lastZ) = (0, 0);
        foreach (var (mesh, matrix) in members)
        {
            var first = corners.Count;
            Matrix4x4.Invert(matrix, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var mirrored = matrix.GetDeterminant() < 0f;
            var vertices = mesh.vertices;
            for (var i = 0; i < vertices.Length; i++)
            {
                var c = mesh.colors.Length > 0 ? mesh.colors[i] : EngineColor.white;
                corners.Add(new Corner
                {
                    P = Vector3.Transform(vertices[i], matrix),
                    N = mesh.normals.Length > 0 ? Vector3.Normalize(Vector3.TransformNormal(mesh.normals[i], normalMatrix)) : Vector3.UnitY,
                    Uv = mesh.uv.Length > 0 ? mesh.uv[i] : Vector2.Zero,
                    C = new Vector4(c.r, c.g, c.b, c.a),
                });
            }
            var triangles = mesh.triangles;
            for (var t = 0; t < triangles.Length; t += 3)
            {
                // A mirroring matrix turns fronts into backs; swap two corners to keep them fronts.
                var a = first + triangles[t];
                var b = first + triangles[mirrored ? t + 2 : t + 1];
                var c = first + triangles[mirrored ? t + 1 : t + 2];
                var pa = corners[a].P;
                var pb = corners[b].P;
                var pc = corners[c].P;
                var minX = MathF.Min(pa.X, MathF.Min(pb.X, pc.X));
                var maxX = MathF.Max(pa.X, MathF.Max(pb.X, pc.X));
                var minZ = MathF.Min(pa.Z, MathF.Min(pb.Z, pc.Z));
                var maxZ = MathF.Max(pa.Z, MathF.Max(pb.Z, pc.Z));
                var x0 = Cell(minX, side);
                var x1 = Cell(maxX, side);
                var z0 = Cell(minZ, side);
                var z1 = Cell(maxZ, side);
                // Small triangles go whole to the square of their centre (its box grows a little);
                // only those longer than a square are cut.
                var small = maxX - minX <= side * 0.5f && maxZ - minZ <= side * 0.5f;
                if (small || (x0 == x1 && z0 == z1))
                {
                    var centre = (pa + pb + pc) / 3f;
                    var (cx, cz) = (Cell(centre.X, side), Cell(centre.Z, side));
                    if (last is null || cx != lastX || cz != lastZ) (last, lastX, lastZ) = (Region(byRegion, cx, cz), cx, cz);
                    last.Add(a);
                    last.Add(b);
                    last.Add(c);
                    continue;
                }
                for (var rz = z0; rz <= z1; rz++)
                    for (var rx = x0; rx <= x1; rx++)
                    {
                        polygon[0] = corners[a];
                        polygon[1] = corners[b];
                        polygon[2] = corners[c];
                        var n = Clip(polygon, scratch, 3, rx * side, (rx + 1) * side, rz * side, (rz + 1) * side);
                        if (n < 3) continue;
                        var list = Region(byRegion, rx, rz);
                        var fan = corners.Count;
                        for (var k = 0; k < n; k++) corners.Add(polygon[k]);
                        for (var k = 1; k + 1 < n; k++)
                        {
                            list.Add(fan);
                            list.Add(fan + k);
                            list.Add(fan + k + 1);
                        }
                    }
            }
        }
        return Gather(corners, byRegion);
    }

    private static int Cell(float v, float side) => (int)MathF.Floor(v / side);

    /// <summary>The corners met so far, read in place.</summary>
    private sealed class Corners(int capacity)
    {
        private Corner[] _items = new Corner[Math.Max(16, capacity)];

        public int Count { get; private set; }
        public ref Corner this[int index] => ref _items[index];

        public void Add(in Corner corner)
        {
            if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
            _items[Count++] = corner;
        }
    }

    private static List<int> Region(Dictionary<(int X, int Z), List<int>> byRegion, int x, int z)
    {
        if (!byRegion.TryGetValue((x, z), out var list)) byRegion[(x, z)] = list = new List<int>();
        return list;
    }

    /// <summary>Clips a convex polygon to a box on the ground (inclusive edges); returns its new corner count.</summary>
    private static int Clip(Corner[] polygon, Corner[] scratch, int count, float x0, float x1, float z0, float z1)
    {
        count = ClipPlane(polygon, scratch, count, 0, x0, +1f);
        count = ClipPlane(scratch, polygon, count, 0, x1, -1f);
        count = ClipPlane(polygon, scratch, count, 2, z0, +1f);
        count = ClipPlane(scratch, polygon, count, 2, z1, -1f);
        return count;
    }

    /// <summary>Keeps the part where sign·(p[axis] − at) ≥ 0, from <paramref name="source"/> into <paramref name="target"/>.</summary>
    private static int ClipPlane(Corner[] source, Corner[] target, int count, int axis, float at, float sign)
    {
        var written = 0;
        for (var i = 0; i < count; i++)
        {
            ref readonly var current = ref source[i];
            ref readonly var next = ref source[(i + 1) % count];
            var dc = sign * (Axis(current.P, axis) - at);
            var dn = sign * (Axis(next.P, axis) - at);
            if (dc >= 0f) target[written++] = current;
            if ((dc >= 0f) != (dn >= 0f) && written < target.Length) target[written++] = Cut(current, next, axis, at);
            if (written >= target.Length) break;
        }
        return written;
    }

    private static float Axis(Vector3 p, int axis) => axis == 0 ? p.X : p.Z;

    /// <summary>
    /// Where an edge crosses a grid line, worked out from its ends in a fixed order, so the squares on
    /// both sides get the very same point and no crack opens between them.
    /// </summary>
    private static Corner Cut(in Corner a, in Corner b, int axis, float at)
    {
        var swap = Before(b.P, a.P);
        ref readonly var first = ref swap ? ref b : ref a;
        ref readonly var second = ref swap ? ref a : ref b;
        var from = Axis(first.P, axis);
        var cut = Corner.Lerp(first, second, (at - from) / (Axis(second.P, axis) - from));
        // Exactly on the line, whatever the rounding.
        if (axis == 0) cut.P.X = at;
        else cut.P.Z = at;
        return cut;
    }

    private static bool Before(Vector3 p, Vector3 q) => p.X != q.X ? p.X < q.X : p.Y != q.Y ? p.Y < q.Y : p.Z < q.Z;

    /// <summary>Lays the squares out in Z-order, each with its own vertices, splitting any that outgrows 16-bit indices.</summary>
    private static RegionMesh Gather(Corners corners, Dictionary<(int X, int Z), List<int>> byRegion)
    {
        var result = new RegionMesh(corners.Count);
        var keys = new List<(int X, int Z)>(byRegion.Keys);
        keys.Sort((p, q) => Morton(p).CompareTo(Morton(q)));
        var local = new int[corners.Count];
        var stamp = new int[corners.Count];
        var span = 0;
        foreach (var key in keys)
        {
            var indices = byRegion[key];
            var start = 0;
            while (start < indices.Count)
            {
                span++;
                var firstVertex = result.Positions.Count;
                var firstIndex = result.Triangles.Count;
                var min = new Vector3(float.MaxValue);
                var max = new Vector3(float.MinValue);
                var t = start;
                for (; t < indices.Count; t += 3)
                {
                    if (result.Positions.Count - firstVertex > MaxSpanVertices - 3) break;
                    for (var k = 0; k < 3; k++)
                    {
                        var source = indices[t + k];
                        if (stamp[source] != span)
                        {
                            stamp[source] = span;
                            local[source] = result.Positions.Count - firstVertex;
                            ref readonly var corner = ref corners[source];
                            result.Positions.Add(corner.P);
                            result.Normals.Add(corner.N.LengthSquared() > 1e-12f ? Vector3.Normalize(corner.N) : Vector3.UnitY);
                            result.Uv.Add(corner.Uv);
                            result.Colors.Add(new EngineColor(corner.C.X, corner.C.Y, corner.C.Z, corner.C.W));
                            min = Vector3.Min(min, corner.P);
                            max = Vector3.Max(max, corner.P);
                        }
                        result.Triangles.Add(local[source]);
                    }
                }
                var bounds = Bounds.FromMinMax(min, max);
                result.Spans.Add(new RegionSpan(key.X, key.Z, firstVertex, result.Positions.Count - firstVertex,
                    firstIndex, result.Triangles.Count - firstIndex, bounds));
                result.Bounds = result.Spans.Count == 1 ? bounds : result.Bounds.Encapsulate(bounds);
                start = t;
            }
        }
        return result;
    }

    /// <summary>Interleaves the bits of a square's coordinates (offset to be non-negative).</summary>
    private static ulong Morton((int X, int Z) p)
    {
        var x = (uint)(p.X + (1 << 20));
        var z = (uint)(p.Z + (1 << 20));
        ulong code = 0;
        for (var bit = 0; bit < 22; bit++)
        {
            code |= (ulong)((x >> bit) & 1) << (2 * bit);
            code |= (ulong)((z >> bit) & 1) << (2 * bit + 1);
        }
        return code;
    }
}
