using System.Numerics;
using EngineMesh = ThreeKeys.Platform.Rendering.Mesh;

namespace ThreeKeys.Desktop.Rendering;

/// <summary>
/// Lighter copies of moving casters' meshes for the shadow map. A shadow texel is several centimetres
/// wide, so a mesh's vertices are merged on a grid of half a texel: the outline in the map stays the
/// same while the triangles drop to a fraction.
/// </summary>
internal sealed class ShadowMeshes : IDisposable
{
    /// <summary>Meshes this small are drawn as they are.</summary>
    public const int MinTriangles = 200;

    private readonly SceneCache<EngineMesh, GpuMesh?> _meshes = new(gpu => gpu?.Dispose());

    public int Count => _meshes.Count;

    public void NextFrame(int sceneGeneration) => _meshes.NextFrame(sceneGeneration);

    /// <summary>
    /// The lighter copy of a mesh drawn at the given largest scale, merged on a grid of
    /// <paramref name="cell"/> world units, or null where merging saves too little and the full mesh
    /// serves. Made once per mesh and grid, at the scale the mesh is first met with.
    /// </summary>
    public GpuMesh? For(EngineMesh mesh, float scale, float cell)
    {
        if (mesh.triangles.Length < MinTriangles * 3) return null;
        // A finer map wants a finer grid: either change makes the copy anew.
        var version = HashCode.Combine(mesh.Version, cell);
        if (_meshes.TryGet(mesh, version, out var gpu)) return gpu;
        var (positions, triangles) = Merge(mesh.vertices, mesh.triangles, cell / MathF.Max(scale, 1e-3f));
        gpu = triangles.Length * 2 <= mesh.triangles.Length ? GpuMesh.Upload(positions, [], [], [], triangles) : null;
        _meshes.Add(mesh, version, gpu);
        return gpu;
    }

    /// <summary>
    /// Vertex clustering: every vertex moves to the mean of the vertices in its grid cell; triangles
    /// that fold to a line or a point, and repeats, are dropped. Winding is kept.
    /// </summary>
    public static (Vector3[] Positions, int[] Triangles) Merge(ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> triangles, float cell)
    {
        var clusters = new Dictionary<(int, int, int), int>();
        var sums = new List<Vector3>();
        var counts = new List<int>();
        var remap = new int[positions.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            var p = positions[i];
            var key = ((int)MathF.Floor(p.X / cell), (int)MathF.Floor(p.Y / cell), (int)MathF.Floor(p.Z / cell));
            if (!clusters.TryGetValue(key, out var c))
            {
                c = sums.Count;
                clusters.Add(key, c);
                sums.Add(Vector3.Zero);
                counts.Add(0);
            }
            sums[c] += p;
            counts[c]++;
            remap[i] = c;
        }
        var kept = new List<int>();
        var seen = new HashSet<(int, int, int)>();
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = remap[triangles[t]], b = remap[triangles[t + 1]], c = remap[triangles[t + 2]];
            if (a == b || b == c || a == c) continue;
            // The same triangle in the same winding, whichever corner it starts from.
            var first = Math.Min(a, Math.Min(b, c));
            var key = first == a ? (a, b, c) : first == b ? (b, c, a) : (c, a, b);
            if (!seen.Add(key)) continue;
            kept.Add(a);
            kept.Add(b);
            kept.Add(c);
        }
        var merged = new Vector3[sums.Count];
        for (var i = 0; i < merged.Length; i++) merged[i] = sums[i] / counts[i];
        return (merged, kept.ToArray());
    }

    public void Dispose() => _meshes.Clear();
}
