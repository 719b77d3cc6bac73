using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Desktop.Rendering;

/// <summary>What merges: static renderers with the same material and shadow mode in the same patch of ground.</summary>
internal readonly record struct BatchKey(Material Material, ShadowCastingMode Shadows, int CellX, int CellZ);

/// <summary>Static renderers drawn as one merged mesh, rebuilt when a member comes, goes or changes.</summary>
internal sealed class StaticBatch(BatchKey key) : IDisposable
{
    public BatchKey Key { get; } = key;
    public List<MeshRenderer> Members { get; } = new();
    public bool Dirty { get; set; } = true;
    public GpuMesh? Gpu { get; private set; }
    public Bounds Bounds { get; private set; }
    public bool WasVisible { get; set; }

    public void Rebuild()
    {
        Gpu?.Dispose();
        Gpu = null;
        Dirty = false;
        if (Members.Count == 0) return;
        var merged = new MergedMesh();
        foreach (var member in Members) merged.Add(member.mesh!, member.transform.localToWorldMatrix);
        Bounds = merged.Bounds;
        Gpu = GpuMesh.Upload(
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(merged.Positions),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(merged.Normals),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(merged.Uv),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(merged.Colors),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(merged.Triangles));
    }

    public void Dispose()
    {
        Gpu?.Dispose();
        Gpu = null;
    }
}
