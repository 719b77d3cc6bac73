namespace ThreeKeys.Desktop.Rendering;

/// <summary>
/// GPU copies of engine objects, found by identity and kept while in use. After a scene change, a copy
/// that the new scene has not asked for within its first frames is freed: a reload makes most meshes and
/// textures anew, and their old copies would otherwise stay on the GPU for good. Copies of objects that
/// <paramref name="keepsAcrossScenes"/> picks (made once for the run) are kept however long they go unused.
/// </summary>
internal sealed class SceneCache<TKey, TGpu>(Action<TGpu> free, Func<TKey, bool>? keepsAcrossScenes = null) where TKey : class
{
    /// <summary>Frames the new scene gets to ask for what it still uses.</summary>
    public const int SweepAfterFrames = 3;

    private struct Entry
    {
        public int Version;
        public TGpu Gpu;
        public int UsedFrame;
    }

    private readonly Dictionary<TKey, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<TKey> _stale = new();
    private int _frame;
    private int _generation = -1;
    private int _changedFrame = -1;

    public int Count => _entries.Count;

    /// <summary>Called once a frame with the scene's generation; frees what the old scene alone used once the new one has settled.</summary>
    public void NextFrame(int sceneGeneration)
    {
        _frame++;
        if (sceneGeneration != _generation)
        {
            if (_generation >= 0) _changedFrame = _frame;
            _generation = sceneGeneration;
        }
        if (_changedFrame < 0 || _frame < _changedFrame + SweepAfterFrames) return;
        foreach (var (key, entry) in _entries)
            if (entry.UsedFrame < _changedFrame && keepsAcrossScenes?.Invoke(key) != true) _stale.Add(key);
        foreach (var key in _stale)
        {
            free(_entries[key].Gpu);
            _entries.Remove(key);
        }
        _stale.Clear();
        _changedFrame = -1;
    }

    /// <summary>The copy made for this version of the object, marked as used; false when there is none (an older one is freed).</summary>
    public bool TryGet(TKey key, int version, out TGpu gpu)
    {
        if (_entries.TryGetValue(key, out var entry))
        {
            if (entry.Version == version)
            {
                entry.UsedFrame = _frame;
                _entries[key] = entry;
                gpu = entry.Gpu;
                return true;
            }
            free(entry.Gpu);
            _entries.Remove(key);
        }
        gpu = default!;
        return false;
    }

    /// <summary>Whether there is a copy of this version of the object; asks nothing of it.</summary>
    public bool Holds(TKey key, int version) => _entries.TryGetValue(key, out var entry) && entry.Version == version;

    public void Add(TKey key, int version, TGpu gpu) => _entries[key] = new Entry { Version = version, Gpu = gpu, UsedFrame = _frame };

    public void Clear()
    {
        foreach (var (_, entry) in _entries) free(entry.Gpu);
        _entries.Clear();
    }
}
