using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Desktop.Rendering;

/// <summary>What merges: static renderers with the same material and shadow mode in the same patch of ground.</summary>
internal readonly record struct BatchKey(Material Material, ShadowCastingMode Shadows, int CellX, int CellZ);

/// <summary>A square of a batch: where its triangles lie on the GPU and the box round them.</summary>
internal readonly record struct BatchRegion(int Chunk, int FirstIndex, int IndexCount, Bounds Bounds);

/// <summary>
/// Static renderers drawn as one merged mesh cut into squares of ground, each culled on its own;
/// rebuilt when a member comes, goes or changes.
/// </summary>
internal sealed class StaticBatch(BatchKey key) : IDisposable
{
    /// <summary>The side of the squares: four maze cells.</summary>
    public const float RegionSide = 40f;

    public BatchKey Key { get; } = key;
    public List<MeshRenderer> Members { get; } = new();
    public bool Dirty { get; set; } = true;
    public GpuMesh? Gpu { get; private set; }
    public Bounds Bounds { get; private set; }
    public BatchRegion[] Regions { get; private set; } = [];
    public bool WasVisible { get; set; }

    private List<(Mesh, System.Numerics.Matrix4x4)>? _placed;
    private RegionMesh? _merged;

    /// <summary>Reads where the members stand; on the thread that owns the scene.</summary>
    public void Place()
    {
        Gpu?.Dispose();
        Gpu = null;
        Regions = [];
        Dirty = false;
        if (Members.Count == 0) return;
        _placed = new List<(Mesh, System.Numerics.Matrix4x4)>(Members.Count);
        foreach (var member in Members) _placed.Add((member.mesh!, member.transform.localToWorldMatrix));
    }

    /// <summary>Cuts the placed members into squares: only reads their meshes, so batches may merge side by side.</summary>
    public void Merge()
    {
        if (_placed is null) return;
        _merged = RegionMesh.Build(_placed, RegionSide);
        _placed = null;
    }

    /// <summary>Hands the merged mesh to the GPU; on the window's thread.</summary>
    public void Upload()
    {
        if (_merged is not { } mesh) return;
        _merged = null;
        Bounds = mesh.Bounds;
        var where = new (int Chunk, int FirstIndex)[mesh.Spans.Count];
        Gpu = GpuMesh.Upload(mesh, where);
        var regions = new BatchRegion[mesh.Spans.Count];
        for (var i = 0; i < regions.Length; i++)
            regions[i] = new BatchRegion(where[i].Chunk, where[i].FirstIndex, mesh.Spans[i].IndexCount, mesh.Spans[i].Bounds);
        Regions = regions;
    }

    public void Dispose()
    {
        Gpu?.Dispose();
        Gpu = null;
    }
}
