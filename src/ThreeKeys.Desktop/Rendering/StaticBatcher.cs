using System.Numerics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Desktop.Rendering;

/// <summary>
/// Keeps static, single-material, opaque renderers merged into batches, one per material and shadow mode
/// per square of ground. A batch is rebuilt when a member is switched on or off, moves, or changes its
/// mesh or material.
/// </summary>
internal sealed class StaticBatcher : IDisposable
{
    private const float CellSize = 150f;
    private static readonly ParallelOptions MergeCores = new() { MaxDegreeOfParallelism = 4 };

    private sealed class Membership
    {
        public required StaticBatch Batch;
        public Matrix4x4 Matrix;
        public required Mesh Mesh;
        public int MeshVersion;
        public int SeenFrame;
    }

    private readonly Dictionary<MeshRenderer, Membership> _members = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<BatchKey, StaticBatch> _byKey = new();
    private readonly List<StaticBatch> _batches = new();
    private readonly List<MeshRenderer> _leaving = new();
    private readonly List<StaticBatch> _rebuilding = new();
    private int _frame;

    public IReadOnlyList<StaticBatch> Batches => _batches;
    /// <summary>Goes up whenever a batch is made, rebuilt or dropped.</summary>
    public int Version { get; private set; }

    public static bool Batchable(MeshRenderer r) =>
        r.isStatic && r.mesh is { vertexCount: > 0 } && r.sharedMaterials.Length == 1 && !r.sharedMaterials[0].transparent;

    public bool Contains(MeshRenderer r) => _members.ContainsKey(r);

    public void Update(RenderWorld world)
    {
        _frame++;
        for (var i = 0; i < world.RendererCount; i++)
        {
            var r = world.Renderer(i);
            if (!Batchable(r)) continue;
            var matrix = r.transform.localToWorldMatrix;
            if (_members.TryGetValue(r, out var member))
            {
                if (member.Matrix == matrix && ReferenceEquals(member.Mesh, r.mesh) && member.MeshVersion == r.mesh!.Version
                    && ReferenceEquals(member.Batch.Key.Material, r.sharedMaterials[0]) && member.Batch.Key.Shadows == r.shadowCastingMode)
                {
                    member.SeenFrame = _frame;
                    continue;
                }
                Leave(r, member);
            }
            Join(r, matrix);
        }
        foreach (var (r, member) in _members)
            if (member.SeenFrame != _frame) _leaving.Add(r);
        foreach (var r in _leaving) Leave(r, _members[r]);
        _leaving.Clear();

        for (var i = _batches.Count - 1; i >= 0; i--)
        {
            var batch = _batches[i];
            if (!batch.Dirty) continue;
            Version++;
            if (batch.Members.Count == 0)
            {
                batch.Dispose();
                _byKey.Remove(batch.Key);
                _batches.RemoveAt(i);
                continue;
            }
            batch.Place();
            _rebuilding.Add(batch);
        }
        if (_rebuilding.Count > 1) MergeOnFewCores();
        else
            foreach (var batch in _rebuilding)
            {
                batch.Merge();
                batch.Upload();
            }
        _rebuilding.Clear();
    }

    /// <summary>
    /// A new scene brings dozens of batches at once: they merge on a few cores, each uploaded (here, on the window's
    /// thread) as soon as it is merged, so only a few merges' worth of memory is held at a time.
    /// </summary>
    private void MergeOnFewCores()
    {
        using var merged = new System.Collections.Concurrent.BlockingCollection<StaticBatch>();
        var merging = Task.Run(() =>
        {
            try { Parallel.ForEach(_rebuilding, MergeCores, batch => { batch.Merge(); merged.Add(batch); }); }
            finally { merged.CompleteAdding(); }
        });
        foreach (var batch in merged.GetConsumingEnumerable()) batch.Upload();
        merging.GetAwaiter().GetResult();
    }

    private void Join(MeshRenderer r, Matrix4x4 matrix)
    {
        var centre = r.mesh!.bounds.Transformed(matrix).center;
        var key = new BatchKey(r.sharedMaterials[0], r.shadowCastingMode, (int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize));
        if (!_byKey.TryGetValue(key, out var batch))
        {
            batch = new StaticBatch(key);
            _byKey[key] = batch;
            _batches.Add(batch);
        }
        batch.Members.Add(r);
        batch.Dirty = true;
        _members[r] = new Membership { Batch = batch, Matrix = matrix, Mesh = r.mesh, MeshVersion = r.mesh.Version, SeenFrame = _frame };
    }

    private void Leave(MeshRenderer r, Membership member)
    {
        member.Batch.Members.Remove(r);
        member.Batch.Dirty = true;
        r.isVisible = false;
        _members.Remove(r);
    }

    public void Dispose()
    {
        foreach (var batch in _batches) batch.Dispose();
        _batches.Clear();
        _byKey.Clear();
        _members.Clear();
    }
}
