using System.Numerics;

namespace ThreeKeys.Platform;

/// <summary>
/// One running game world: its objects, time, input, services and engine systems. Nothing is static,
/// so several worlds can run side by side. The host calls <see cref="Step"/> once per frame.
/// </summary>
/// <remarks>
/// A frame, in order: input taken in, then every system's frame start (the interface routes pointers);
/// pending Starts; fixed steps of scaled time, each FixedUpdate then the systems' fixed step (physics and
/// its contact messages); Update, due invokes, coroutines; the systems' animation phase (animators and
/// their events, then navigation agents, then particles); LateUpdate; pending destroys, the systems'
/// frame end (audio), the settings flush and a pending scene load. Systems run in the order of
/// <see cref="EngineSystems"/>, the one place they are registered.
/// </remarks>
public sealed class World : IDisposable
{
    private readonly List<WorldSystem> _systems = new();
    private readonly List<EngineObject> _pendingDestroy = new();
    private readonly List<(EngineObject Target, double Due)> _delayedDestroy = new();
    private float _fixedAccumulator;

    /// <summary>The audio output defaults to silence; the desktop program passes the sound device.</summary>
    public World(WorldServices services, Audio.IAudioOutput? audio = null)
    {
        Services = services;
        Time = new Time();
        Input = new Input();
        Application = new ApplicationState(services);
        Scenes = new SceneManager(this);
        Layers = new LayerNames();
        Hierarchy = new Hierarchy();
        Tags = new TagIndex();
        Lifecycle = new Lifecycle(this);
        Schedules = new Schedules(this);
        Coroutines = new Coroutines(this);
        EngineSystems.AddTo(this, audio ?? Audio.NullAudioOutput.Instance);
    }

    public WorldServices Services { get; }
    public Time Time { get; }
    public Input Input { get; }
    public Screen Screen { get; } = new();
    public ApplicationState Application { get; }
    public SceneManager Scenes { get; }
    public LayerNames Layers { get; }

    internal Hierarchy Hierarchy { get; }
    internal TagIndex Tags { get; }
    internal Lifecycle Lifecycle { get; }
    internal Schedules Schedules { get; }
    internal Coroutines Coroutines { get; }

    public IReadOnlyList<Transform> Roots => Hierarchy.Roots;

    /// <summary>While set, every phase of a frame is timed and its bytes counted (a diagnostic; null in play).</summary>
    public FrameProbe? Probe { get; set; }

    // ---- systems ----

    public T AddSystem<T>(T system) where T : WorldSystem
    {
        system.World = this;
        _systems.Add(system);
        return system;
    }

    public T? GetSystem<T>() where T : WorldSystem
    {
        foreach (var s in _systems)
            if (s is T match) return match;
        return null;
    }

    /// <summary>An engine system every world has.</summary>
    public T System<T>() where T : WorldSystem =>
        GetSystem<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} is not among this world's engine systems.");

    /// <summary>The systems in the order they run.</summary>
    public IReadOnlyList<WorldSystem> Systems => _systems;

    // ---- objects ----

    public GameObject CreateObject(string name, Transform? parent = null) => new(this, name, parent);

    internal void Register(GameObject go, Transform? parent)
    {
        go.Registered = true;
        Tags.Add(go);
        if (parent is null) Hierarchy.AddRoot(go.transform);
        else go.transform.AttachClone(parent);
        Lifecycle.RefreshActivation(go);
    }

    /// <summary>Registers a freshly copied subtree; activation hooks are run by the caller.</summary>
    internal void RegisterTree(GameObject root, Transform? parent)
    {
        if (parent is null) Hierarchy.AddRoot(root.transform);
        else root.transform.AttachClone(parent);
        RegisterRecursive(root);

        void RegisterRecursive(GameObject go)
        {
            go.Registered = true;
            Tags.Add(go);
            foreach (var c in go.Components)
                if (c is not Transform) Lifecycle.Track(c);
            foreach (var child in go.transform.Children) RegisterRecursive(child.gameObject);
        }
    }

    public GameObject Instantiate(GameObject template) =>
        Cloner.Clone(this, template, null, template.transform.position, template.transform.rotation);

    public GameObject Instantiate(GameObject template, Transform parent) => Cloner.Clone(this, template, parent, null, null);

    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Cloner.Clone(this, template, parent, position, rotation);

    /// <summary>Destroys an object (with its subtree) or a component at the end of the frame, or after a delay of scaled time.</summary>
    public void Destroy(EngineObject target, float delay = 0f)
    {
        if (target is Transform) throw new InvalidOperationException("Destroy the object, not its transform.");
        if (delay > 0f) _delayedDestroy.Add((target, Time.time + delay));
        else _pendingDestroy.Add(target);
    }

    /// <summary>Destroys at once; only for tools and scene teardown.</summary>
    public void DestroyImmediate(EngineObject target)
    {
        switch (target)
        {
            case GameObject go: DestroyTree(go, detach: true); break;
            case Component c: Lifecycle.DestroyComponent(c); c.gameObject.RemoveComponent(c); break;
        }
    }

    private void DestroyTree(GameObject go, bool detach)
    {
        if (go.IsDestroyed) return;
        var children = go.transform.Children;
        for (var i = children.Count - 1; i >= 0; i--) DestroyTree(children[i].gameObject, detach: false);
        var components = go.Components;
        for (var i = components.Count - 1; i >= 0; i--)
            if (components[i] is not Transform) Lifecycle.DestroyComponent(components[i]);
        go.transform.IsDestroyed = true;
        go.IsDestroyed = true;
        Tags.Remove(go);
        if (!detach) return;
        if (go.transform.parent is null) Hierarchy.Detach(go.transform);
        else go.transform.DetachFromParentForDestroy();
    }

    public GameObject? FindWithTag(string tag) => Tags.First(tag);
    public GameObject[] FindGameObjectsWithTag(string tag) => Tags.All(tag);

    /// <summary>The first component of a type anywhere in the scene, in hierarchy order.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in Hierarchy.Roots)
        {
            var found = root.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var all = new List<T>();
        foreach (var root in Hierarchy.Roots) all.AddRange(root.gameObject.GetComponentsInChildren<T>(includeInactive));
        return all.ToArray();
    }

    /// <summary>An object by a slash-separated path from a root, e.g. "Canvas/Menu/Play".</summary>
    public GameObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in Hierarchy.Roots)
        {
            if (root.gameObject.name != rootName) continue;
            if (slash < 0) return root.gameObject;
            var found = root.Find(path[(slash + 1)..]);
            if (found is not null) return found.gameObject;
        }
        return null;
    }

    // ---- the frame ----

    /// <summary>Runs one frame that lasted <paramref name="unscaledDeltaTime"/> seconds of real time.</summary>
    public void Step(float unscaledDeltaTime)
    {
        if (unscaledDeltaTime < 0f || float.IsNaN(unscaledDeltaTime)) unscaledDeltaTime = 0f;
        var scaled = MathF.Min(unscaledDeltaTime, Time.maximumDeltaTime) * Time.timeScale;
        Time.frameCount++;
        Time.unscaledDeltaTime = unscaledDeltaTime;
        Time.unscaledTime += unscaledDeltaTime;
        Time.FrameDeltaTime = scaled;
        var input = Probe is null ? default : FrameProbe.Begin();
        Input.BeginFrame();
        Probe?.End(input, typeof(Input), "BeginFrame");
        if (Probe is { } probe) probe.Frames++;
        RunSystems(SystemPhase.BeginFrame);

        Lifecycle.RunPendingStarts();

        _fixedAccumulator += scaled;
        var fixedDt = Time.fixedDeltaTime;
        while (_fixedAccumulator >= fixedDt - 1e-6f)
        {
            _fixedAccumulator -= fixedDt;
            Time.fixedTime += fixedDt;
            Time.InFixedStep = true;
            Lifecycle.RunFixedUpdate();
            RunSystems(SystemPhase.FixedStep);
            Time.InFixedStep = false;
        }
        if (_fixedAccumulator < 0f) _fixedAccumulator = 0f;

        Time.time += scaled;
        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdate();
        Schedules.RunDue();
        var routines = Probe is null ? default : FrameProbe.Begin();
        Coroutines.RunDue();
        Probe?.End(routines, typeof(Coroutines), "RunDue");
        RunSystems(SystemPhase.Animate);
        Lifecycle.RunLateUpdate();
        EndFrame();
    }

    private enum SystemPhase { BeginFrame, FixedStep, Animate, FrameEnd }

    private void RunSystems(SystemPhase phase)
    {
        var probe = Probe;
        for (var i = 0; i < _systems.Count; i++)
        {
            var system = _systems[i];
            var start = probe is null ? default : FrameProbe.Begin();
            switch (phase)
            {
                case SystemPhase.BeginFrame: system.BeginFrame(); break;
                case SystemPhase.FixedStep: system.FixedStep(); break;
                case SystemPhase.Animate: system.Animate(); break;
                default: system.FrameEnd(); break;
            }
            probe?.End(start, system.GetType(), PhaseNames[(int)phase]);
        }
    }

    private static readonly string[] PhaseNames = ["BeginFrame", "FixedStep", "Animate", "FrameEnd"];

    private void EndFrame()
    {
        if (_delayedDestroy.Count > 0)
        {
            for (var i = _delayedDestroy.Count - 1; i >= 0; i--)
            {
                if (_delayedDestroy[i].Due > Time.time) continue;
                _pendingDestroy.Add(_delayedDestroy[i].Target);
                _delayedDestroy.RemoveAt(i);
            }
        }
        var destroys = Probe is null ? default : FrameProbe.Begin();
        if (_pendingDestroy.Count > 0)
        {
            // Destroying may ask for more destroys; those run in the same pass.
            for (var i = 0; i < _pendingDestroy.Count; i++) DestroyImmediate(_pendingDestroy[i]);
            _pendingDestroy.Clear();
        }
        Lifecycle.CompactIfNeeded();
        Probe?.End(destroys, typeof(World), "Destroys");
        RunSystems(SystemPhase.FrameEnd);
        var flush = Probe is null ? default : FrameProbe.Begin();
        Services.Settings.Flush();
        Probe?.End(flush, typeof(WorldServices), "Settings.Flush");
        Scenes.RunPendingLoad();
    }

    // ---- application focus ----

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (Application.isPaused == paused) return;
        Application.isPaused = paused;
        if (paused) Input.Clear();
        for (var i = 0; i < Hierarchy.Roots.Count; i++) Lifecycle.ApplicationPause(Hierarchy.Roots[i], paused);
        Services.Settings.Flush();
    }

    /// <summary>Everything is flushed before the application exits.</summary>
    public void Shutdown() => Services.Settings.Flush();

    /// <summary>Frees what the systems hold outside managed memory (the physics engine's buffers); the world is unusable after.</summary>
    public void Dispose()
    {
        for (var i = 0; i < _systems.Count; i++) (_systems[i] as IDisposable)?.Dispose();
    }

    internal void UnloadScene()
    {
        var roots = Hierarchy.Roots;
        for (var i = roots.Count - 1; i >= 0; i--) DestroyTree(roots[i].gameObject, detach: false);
        Hierarchy.Clear();
        Tags.Clear();
        Lifecycle.CompactIfNeeded();
        Lifecycle.Clear();
        Schedules.Clear();
        Coroutines.Clear();
        _pendingDestroy.Clear();
        _delayedDestroy.Clear();
        for (var i = 0; i < _systems.Count; i++) _systems[i].SceneUnloaded();
    }
}
