namespace ThreeKeys.Platform;

/// <summary>A scene load in progress; progress reaches 0.9 while loading and 1 once the new scene runs.</summary>
public sealed class AsyncOperation
{
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;
}

/// <summary>Scenes by name and build index; a load happens after the frame in which it was asked.</summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly List<(string Name, Action<World> Build)> _scenes = new();
    private int _pending = -1;
    private AsyncOperation? _pendingOperation;

    internal SceneManager(World world) { _world = world; }

    public string ActiveSceneName { get; private set; } = "";
    public int ActiveSceneIndex { get; private set; } = -1;
    /// <summary>How many times a scene was built in this world.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Adds a scene to the build list; the first one added has index 0.</summary>
    public void Register(string name, Action<World> build) => _scenes.Add((name, build));

    public void LoadScene(string name) => LoadScene(IndexOf(name));

    public void LoadScene(int index)
    {
        CheckIndex(index);
        _pending = index;
        _pendingOperation = null;
    }

    public AsyncOperation LoadSceneAsync(string name) => LoadSceneAsync(IndexOf(name));

    public AsyncOperation LoadSceneAsync(int index)
    {
        CheckIndex(index);
        _pending = index;
        _pendingOperation = new AsyncOperation();
        return _pendingOperation;
    }

    /// <summary>Builds a scene at once; hosts use it for the first scene.</summary>
    public void LoadNow(string name) => Load(IndexOf(name));

    internal void RunPendingLoad()
    {
        if (_pending < 0) return;
        if (_pendingOperation is { } op)
        {
            // One frame of "loading" so a cover can show its progress.
            if (op.progress < 0.9f || !op.allowSceneActivation) { op.progress = 0.9f; return; }
        }
        var index = _pending;
        var operation = _pendingOperation;
        _pending = -1;
        _pendingOperation = null;
        Load(index);
        if (operation is not null) { operation.progress = 1f; operation.isDone = true; }
    }

    private void Load(int index)
    {
        _world.UnloadScene();
        ActiveSceneIndex = index;
        ActiveSceneName = _scenes[index].Name;
        LoadCount++;
        _scenes[index].Build(_world);
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < _scenes.Count; i++)
            if (_scenes[i].Name == name) return i;
        throw new ArgumentException($"Scene '{name}' is not in the build list.", nameof(name));
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)_scenes.Count) throw new ArgumentOutOfRangeException(nameof(index), $"No scene at build index {index}.");
    }
}
